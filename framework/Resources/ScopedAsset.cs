namespace Framework;

/// <summary>
/// A packed asset loaded on first use and again once per booted runtime; a missing one is looked
/// for again at the next access. A mutable struct: keep it in a non-readonly (static) field.
/// </summary>
internal struct ScopedAsset<T>
    where T : class
{
    private T? asset;
    private RuntimeScope? scope;

    public T? Get(string path)
    {
        var current = RuntimeScope.Current;
        if (asset is null || !ReferenceEquals(scope, current))
        {
            asset = Engine.Resources.Load<T>(path);
            scope = current;
        }

        return asset;
    }
}
