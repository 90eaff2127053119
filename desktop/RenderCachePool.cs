namespace Engine.Desktop;

/// <summary>
/// Caches of renderers that have gone, kept by shape for the next renderer of that shape: its
/// arrays already have the right size, so a hit effect or a switched-on sign allocates nothing.
/// </summary>
internal sealed class RenderCachePool
{
    // Enough for a scene's worth of one shape; past that a leaving scene's caches go to the collector.
    private const int MaxPerShape = 512;

    private readonly List<RenderCache>[] spare;

    public RenderCachePool()
    {
        var shapes = Enum.GetValues<PrimitiveShape>().Length;
        spare = new List<RenderCache>[shapes];
        for (var i = 0; i < shapes; i++)
        {
            spare[i] = [];
        }
    }

    public int Count(PrimitiveShape shape) => spare[(int)shape].Count;

    /// <summary>Moves the caches the render world let go into the pool and empties its list.</summary>
    public void Take(List<object> released)
    {
        for (var i = 0; i < released.Count; i++)
        {
            if (released[i] is RenderCache cache && spare[(int)cache.Shape] is { Count: < MaxPerShape } list)
            {
                cache.Version = int.MinValue; // rebuilt for its next renderer
                list.Add(cache);
            }
        }

        released.Clear();
    }

    /// <summary>A cache for a renderer of the shape: a spare one when there is one, else a new one.</summary>
    public RenderCache Get(PrimitiveShape shape)
    {
        var list = spare[(int)shape];
        if (list.Count == 0)
        {
            return new RenderCache();
        }

        var cache = list[^1];
        list.RemoveAt(list.Count - 1);
        return cache;
    }
}
