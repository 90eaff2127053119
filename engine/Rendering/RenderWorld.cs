namespace Engine;

/// <summary>The live cameras, renderers and lights that a drawing host walks each frame.</summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<ModelRenderer> renderers = [];
    private readonly List<Light> lights = [];
    private readonly List<BlobShadow> shadows = [];

    /// <summary>
    /// What the drawing host kept for renderers that have gone (switched off or destroyed), for it to
    /// hand to renderers that come up: effects that come and go then need no new memory.
    /// </summary>
    internal readonly List<object> ReleasedCaches = [];

    public static RenderWorld Current => Runtime.GetSystem<RenderWorld>();

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>A camera, renderer, light or shadow has come up in this run; until then there is no scene to draw.</summary>
    public bool InUse { get; private set; }

    public IReadOnlyList<ModelRenderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<BlobShadow> Shadows => shadows;

    /// <summary>Fills <paramref name="into"/> with the renderers the camera draws (those on its layers), in the order they came up.</summary>
    public void Gather(Camera camera, List<ModelRenderer> into)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (camera.Draws(renderers[i].SceneObject))
            {
                into.Add(renderers[i]);
            }
        }
    }

    internal void Add(Camera c)
    {
        InUse = true;
        cameras.Add(c);
        // Drawn in depth order: lower first.
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(ModelRenderer r)
    {
        InUse = true;
        renderers.Add(r);
    }

    internal void Remove(ModelRenderer r)
    {
        renderers.Remove(r);
        if (r.renderCache is { } cache)
        {
            r.renderCache = null;
            ReleasedCaches.Add(cache);
        }
    }

    internal void Add(Light l)
    {
        InUse = true;
        lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(BlobShadow s)
    {
        InUse = true;
        shadows.Add(s);
    }

    internal void Remove(BlobShadow s) => shadows.Remove(s);

    protected internal override void OnShutdown()
    {
        cameras.Clear();
        renderers.Clear();
        lights.Clear();
        shadows.Clear();
        ReleasedCaches.Clear();
    }
}
