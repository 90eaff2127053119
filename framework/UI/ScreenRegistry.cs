using Engine;

namespace Framework;

/// <summary>The screens the game registered in this runtime; a new runtime starts with none, as a fresh process would.</summary>
internal sealed class ScreenRegistry : EngineSystem
{
    public ScreenParts? Parts { get; set; }

    public static ScreenParts? Current => Runtime.FindSystem<ScreenRegistry>()?.Parts;

    public static void Register(ScreenParts parts) => Runtime.GetSystem<ScreenRegistry>().Parts = parts;
}
