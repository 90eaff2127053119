using Engine;

namespace Framework;

/// <summary>The screens the game registered in this runtime; a new runtime starts with none, as a fresh process would.</summary>
internal static class ScreenRegistry
{
    private static readonly RuntimeSlot<ScreenParts> Registered = new();

    public static ScreenParts? Current => Registered.Value;

    public static void Register(ScreenParts parts) => Registered.Value = parts;
}
