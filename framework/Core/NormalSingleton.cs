namespace Framework;

/// <summary>A plain object with one lazily created instance.</summary>
public abstract class NormalSingleton<T> where T : NormalSingleton<T>
{
    private static T? _instance;

    public static T Instance => _instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    protected NormalSingleton() { }
}
