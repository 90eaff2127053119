namespace Engine;

/// <summary>A set of root objects. Only live scenes activate (create and update) their objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, bool live, object? arguments = null)
    {
        Name = name;
        IsLive = live;
        Arguments = arguments;
    }

    public string Name { get; }

    /// <summary>What the load passed for the builder (the level to play, say); none when loaded by name alone.</summary>
    public object? Arguments { get; }

    /// <summary>Loaded and running; the template holder and a scene being built are not.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal void AddRoot(SceneObject go)
    {
        go.rootScene = this;
        roots.Add(go);
    }

    internal void RemoveRoot(SceneObject go)
    {
        roots.Remove(go);
        go.rootScene = null;
    }

    internal int IndexOfRoot(SceneObject go) => roots.IndexOf(go);

    internal void MoveRoot(SceneObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }

    public override string ToString() => Name;
}
