namespace Engine;

/// <summary>The slot of a per-world service type, numbered on first use.</summary>
internal static class RuntimeService<T> where T : class, new()
{
    public static readonly int Slot = RuntimeServices.NewSlot();

    public static T Create() => new();
}
