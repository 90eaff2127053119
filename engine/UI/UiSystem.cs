using System.Numerics;

namespace Engine;

/// <summary>
/// The UI module of a running game: the live canvases, their layout and draw lists (rebuilt in the
/// input phase before pointer events, and again after OnLateUpdate for drawing), the pointer hit
/// list and the current event system.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private static readonly Rect NoClip = new(0f, 0f, -1f, -1f);

    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawLayer> layers = [];
    private readonly List<UiDrawLayer> layerPool = [];
    private readonly List<Graphic> hitList = new(128);
    private readonly List<EventSystem> eventSystems = [];
    private int nextOrder;
    private int builtVersion = -1;
    private int builtWidth = -1;
    private int builtHeight = -1;
    private Font? defaultFont;

    public UiSystem()
    {
        Resources.RegisterLoader(new FontLoader());
        Resources.RegisterLoader(new PngLoader());
    }

    public static UiSystem Current => Runtime.GetSystem<UiSystem>();

    /// <summary>Draw lists in drawing order (back to front).</summary>
    public IReadOnlyList<UiDrawLayer> Layers => layers;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The event system receiving the pointer: the latest enabled one.</summary>
    public EventSystem? EventSystem => eventSystems.Count == 0 ? null : eventSystems[^1];

    internal Font DefaultFont => defaultFont ??= Font.LoadDefault();

    /// <summary>Number of graphics the pointer can hit, as of the last rebuild.</summary>
    public int HitTargetCount => hitList.Count;

    /// <summary>
    /// Every graphic under a screen point that the pointer can hit, front-most first. Hidden objects,
    /// graphics with hit testing off, groups that do not block and points that a mask or filter above
    /// rejects are left out.
    /// </summary>
    public void HitTestAll(Vector2 screenPoint, List<UiHit> results)
    {
        results.Clear();
        for (var i = hitList.Count - 1; i >= 0; i--)
        {
            var g = hitList[i];
            if (g.IsDestroyed || !g.IsActiveAndEnabled || !g.HitTest(screenPoint, null) || !PassesFilters(g, screenPoint))
            {
                continue;
            }

            results.Add(new UiHit(g.SceneObject, g, results.Count, screenPoint));
        }
    }

    /// <summary>Number of rebuilds since start, for tests and benchmarks.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Lays out and collects every canvas now.</summary>
    public void Rebuild()
    {
        RebuildCount++;
        var startVersion = UiVersion.Current;
        builtWidth = Screen.Width;
        builtHeight = Screen.Height;
        RecycleLayers();
        hitList.Clear();
        SortCanvases();
        var w = Screen.Width;
        var h = Screen.Height;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas)
            {
                continue;
            }

            c.FitToScreen(w, h);
            Fit(c.UiRect);
            var layer = RentLayer(c, c.DrawKey);
            Visit(c.UiRect, layer, 1f, true, true, 0, NoClip, true);
        }

        // Layers were appended in tree order; sort-overriding canvases take their place by order.
        layers.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));

        // Changes the pass itself made (a control's tint following its group) count for the next frame.
        builtVersion = startVersion;
        for (var l = 0; l < layers.Count; l++)
        {
            var items = layers[l].items;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is { Kind: UiDrawKind.Graphic or UiDrawKind.MaskBegin, Graphic: { HitTarget: true } g } && g.HitEligible)
                {
                    hitList.Add(g);
                }
            }
        }
    }

    internal int Register(Canvas c)
    {
        UiVersion.Bump();
        if (!canvases.Contains(c))
        {
            canvases.Add(c);
        }

        return nextOrder++;
    }

    internal void Unregister(Canvas c)
    {
        UiVersion.Bump();
        canvases.Remove(c);
    }

    internal void Register(EventSystem e)
    {
        eventSystems.Remove(e);
        eventSystems.Add(e);
    }

    internal void Unregister(EventSystem e) => eventSystems.Remove(e);

    protected internal override void OnInput()
    {
        RebuildIfChanged();
        if (EventSystem is { IsActiveAndEnabled: true } es)
        {
            es.Process();
        }
    }

    protected internal override void OnLateUpdate()
    {
        RebuildIfChanged();
    }

    /// <summary>Rebuilds twice a frame whatever changed, as the UI did before it kept its lists; for comparisons in the benchmark.</summary>
    public static bool RebuildEveryFrame { get; set; }

    // A still UI keeps last frame's layout, draw lists and hit list.
    private void RebuildIfChanged()
    {
        if (!RebuildEveryFrame && builtVersion == UiVersion.Current && builtWidth == Screen.Width && builtHeight == Screen.Height)
        {
            return;
        }

        Rebuild();
    }

    protected internal override void OnShutdown()
    {
        canvases.Clear();
        layers.Clear();
        layerPool.Clear();
        hitList.Clear();
        eventSystems.Clear();
    }

    /// <summary>Fits and arranges one subtree now (sizes, then places), without drawing lists.</summary>
    public static void Layout(UiRect root)
    {
        Fit(root);
        Arrange(root);
    }

    private static void Arrange(UiRect rt)
    {
        var node = rt.Node;
        node.Refresh(rt.SceneObject);
        rt.Apply();
        if (node.Layout is { IsActiveAndEnabled: true } lg)
        {
            lg.Arrange(rt);
        }

        var kids = rt.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var go = kids[i].SceneObject;
            if (go.ActiveSelf && go.GetComponent<UiRect>() is { } child)
            {
                Arrange(child);
            }
        }
    }

    /// <summary>Content size fitting, children before parents.</summary>
    private static void Fit(UiRect rt)
    {
        var kids = rt.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var go = kids[i].SceneObject;
            if (go.ActiveSelf && go.GetComponent<UiRect>() is { } child)
            {
                Fit(child);
            }
        }

        var node = rt.Node;
        node.Refresh(rt.SceneObject);
        if (node.Fitter is { IsActiveAndEnabled: true } fitter)
        {
            fitter.Fit(rt, node);
        }
    }

    private void Visit(UiRect rt, UiDrawLayer layer, float alpha, bool blocks, bool interactable, int depth, Rect clip, bool isRoot)
    {
        var go = rt.SceneObject;
        var node = rt.Node;
        node.Refresh(go);
        if (!isRoot && node.Canvas is { IsActiveAndEnabled: true, OverrideSorting: true } nested)
        {
            layer = RentLayer(nested, (long)nested.SortingOrder << 32 | (uint)nested.RegisteredOrder);
        }

        rt.Apply();
        if (node.Group is { IsActiveAndEnabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksHits : blocks && group.BlocksHits;
            interactable = group.IgnoreParentGroups ? group.Interactable : interactable && group.Interactable;
        }

        if (node.Control is { } selectable)
        {
            selectable.GroupsAllow = interactable;
            selectable.RefreshTint();
        }

        if (node.Layout is { IsActiveAndEnabled: true } lg)
        {
            lg.Arrange(rt);
        }

        var g = node.Graphic is { IsActiveAndEnabled: true } graphic ? graphic : null;
        var masking = node.Mask is { IsActiveAndEnabled: true } mask && g is not null ? mask : null;
        var clipping = node.RectMask is { IsActiveAndEnabled: true };
        var outerClip = clip;
        if (g is not null)
        {
            g.InheritedAlpha = alpha;
            g.MaskDepth = depth;
            g.HitEligible = blocks;
        }

        if (clipping)
        {
            var bounds = rt.WorldBounds;
            clip = clip.Width < 0f ? bounds : Rect.Intersect(clip, bounds);
            layer.items.Add(new UiDrawItem(UiDrawKind.Clip, null, depth, clip));
        }

        if (masking is not null)
        {
            depth++;
            layer.items.Add(new UiDrawItem(UiDrawKind.MaskBegin, g, depth, clip, masking.ShowMaskGraphic));
        }
        else if (g is not null)
        {
            layer.items.Add(new UiDrawItem(UiDrawKind.Graphic, g, depth, clip));
        }

        var kids = rt.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<UiRect>() is { } crt)
            {
                Visit(crt, layer, alpha, blocks, interactable, depth, clip, false);
            }
        }

        if (masking is not null)
        {
            layer.items.Add(new UiDrawItem(UiDrawKind.MaskEnd, g, depth, clip));
        }

        if (clipping)
        {
            layer.items.Add(new UiDrawItem(UiDrawKind.Clip, null, depth, outerClip));
        }
    }

    private static bool PassesFilters(Graphic g, Vector2 screenPoint)
    {
        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            var rt = t.SceneObject.GetComponent<UiRect>();
            if (rt is null)
            {
                break;
            }

            var filters = rt.Node.Filters;
            for (var i = 0; i < filters.Count; i++)
            {
                if (!filters[i].AcceptsHit(screenPoint, null))
                {
                    return false;
                }
            }

            if (rt.Node.Canvas is { } c && c.IsRootCanvas)
            {
                break;
            }
        }

        return true;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always sorted already.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].DrawKey > c.DrawKey)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private UiDrawLayer RentLayer(Canvas c, long key)
    {
        UiDrawLayer layer;
        if (layerPool.Count > 0)
        {
            layer = layerPool[^1];
            layerPool.RemoveAt(layerPool.Count - 1);
        }
        else
        {
            layer = new UiDrawLayer();
        }

        layer.Canvas = c;
        layer.SortKey = key;
        layers.Add(layer);
        return layer;
    }

    private void RecycleLayers()
    {
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].items.Clear();
            layerPool.Add(layers[i]);
        }

        layers.Clear();
    }
}
