namespace Framework;

/// <summary>A plain object with one lazily created instance per world.</summary>
public abstract class NormalSingleton<T> where T : NormalSingleton<T>
{
    private static readonly Engine.RuntimeSlot<T> Slot = new();

    public static T Instance => Slot.GetOrCreate(Create);

    private static T Create() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    protected NormalSingleton() { }
}
