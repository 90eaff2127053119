using Engine;

namespace Framework;

/// <summary>Loads packed resources by path, each path once, and keeps them (and misses) for good.</summary>
public sealed class ResourceManager : D_MonoSingleton<ResourceManager>
{
    private readonly Dictionary<string, object?> mResCache = new(StringComparer.Ordinal);

    /// <summary>The resource at the path as a T, or null. The cache key is the path alone.</summary>
    public T? LoadRes<T>(string pPath) where T : class
    {
        if (!mResCache.TryGetValue(pPath, out var cached))
        {
            cached = Engine.Resources.Load(pPath, typeof(T));
            mResCache[pPath] = cached;
        }

        return cached as T;
    }
}
