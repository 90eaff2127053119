using System.Numerics;

namespace Engine;

/// <summary>
/// Something the UI draws in its rectangle: a colour, whether the pointer can hit it and whether
/// masks above clip it. Graphics draw in hierarchy order (children over parents, later siblings
/// over earlier ones) and the pointer hits the front-most one first.
/// </summary>
public abstract class Graphic : Behaviour
{
    private UiRect? rect;

    [field: Serialized] public Color Color { get; set => UiVersion.Set(ref field, value); } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    [field: Serialized] public bool HitTarget { get; set => UiVersion.Set(ref field, value); } = true;

    /// <summary>Whether masks above clip it.</summary>
    [field: Serialized] public bool Maskable { get; set => UiVersion.Set(ref field, value); } = true;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A colour the owning control multiplies in (a button's pressed or disabled tint), apart from <see cref="Color"/>.</summary>
    public Color StateTint { get; set => UiVersion.Set(ref field, value); } = Color.White;

    public UiRect UiRect => rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>Alpha of the canvas groups above it, as of the last layout pass.</summary>
    public float InheritedAlpha { get; internal set; } = 1f;

    // Inside groups that block the pointer, as of the last layout pass.
    internal bool HitEligible { get; set; }

    /// <summary>Number of enclosing shaped masks, as of the last layout pass.</summary>
    public int MaskDepth { get; internal set; }

    /// <summary>The colour drawn: own colour, state tint and group alpha together.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * StateTint;
            return c with { A = c.A * InheritedAlpha };
        }
    }

    /// <summary>Whether a screen point falls on the graphic (its rectangle by default).</summary>
    public virtual bool HitTest(Vector2 screenPoint, Camera? eventCamera) =>
        UiSpace.RectangleContainsScreenPoint(UiRect, screenPoint, eventCamera);

    /// <summary>Sizes the rectangle to the graphic's own picture, where it has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>
    /// The stencil test this graphic draws with inside <paramref name="depth"/> masks. The default
    /// draws only inside every enclosing mask; a graphic that carries a mask itself is drawn by that mask.
    /// </summary>
    public virtual StencilState GetStencilState(int depth)
    {
        if (!Maskable || depth <= 0)
        {
            return StencilState.None;
        }

        var id = (1 << depth) - 1;
        return new StencilState(id, StencilCompare.Equal, id);
    }

    protected internal override void OnCreate() => _ = UiRect;
}
