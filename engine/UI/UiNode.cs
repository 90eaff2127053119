/*
 * Caches the UI components of one scene object so that callers can read fields instead of
 * searching. Refresh fills the fields and must run before they are read, as nothing else updates
 * them. UiRect holds one node for its object.
 */
namespace Engine;

/// <summary>
/// The UI components of one object, looked up once and refreshed only when the object's component
/// list changes, so the per-frame walks over the canvas do no searching.
/// </summary>
internal sealed class UiNode
{
    /// <summary>
    /// No component count equals -1, so the first Refresh scans even an object without components.
    /// </summary>
    private int stamp = -1;
    private readonly List<IHitFilter> filters = new(0);

    public Graphic? Graphic;
    public Mask? Mask;
    public ClipRect? RectMask;
    public CanvasGroup? Group;
    public LayoutGroup? Layout;
    public SizeToContent? Fitter;
    public LayoutSize? Element;
    public Canvas? Canvas;
    public Control? Control;

    public IReadOnlyList<IHitFilter> Filters => filters;

    public void Refresh(SceneObject go)
    {
        var comps = go.Components;
        // The count alone misses a component that is destroyed but still listed. With 5 listed and
        // the cached Mask destroyed, the count still matches, and AnyGone forces the rescan.
        if (comps.Count == stamp && !AnyGone())
        {
            return;
        }

        stamp = comps.Count;
        // Cleared first because the scan assigns with ??=, which would otherwise keep old entries.
        Graphic = null;
        Mask = null;
        RectMask = null;
        Group = null;
        Layout = null;
        Fitter = null;
        Element = null;
        Canvas = null;
        Control = null;
        filters.Clear();
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            // The first live component of a kind in list order wins; a second Graphic is ignored.
            switch (c)
            {
                case Graphic g:
                    Graphic ??= g;
                    break;
                case Mask m:
                    Mask ??= m;
                    break;
                case ClipRect r:
                    RectMask ??= r;
                    break;
                case CanvasGroup cg:
                    Group ??= cg;
                    break;
                case LayoutGroup lg:
                    Layout ??= lg;
                    break;
                case SizeToContent f:
                    Fitter ??= f;
                    break;
                case LayoutSize le:
                    Element ??= le;
                    break;
                case Canvas cv:
                    Canvas ??= cv;
                    break;
                case Control sel:
                    Control ??= sel;
                    break;
            }

            // Tested apart from the switch, so a component already stored above can also be a
            // filter.
            if (c is IHitFilter filter)
            {
                filters.Add(filter);
            }
        }
    }

    /// <summary>
    /// An empty field does not match the pattern, so only a cached component that was destroyed
    /// counts.
    /// </summary>
    private bool AnyGone() =>
        (Graphic is { IsDestroyed: true }) || (Mask is { IsDestroyed: true }) || (RectMask is { IsDestroyed: true }) ||
        (Group is { IsDestroyed: true }) || (Layout is { IsDestroyed: true }) || (Fitter is { IsDestroyed: true }) ||
        (Element is { IsDestroyed: true }) || (Canvas is { IsDestroyed: true }) || (Control is { IsDestroyed: true });
}
