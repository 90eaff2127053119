using System.Numerics;

namespace Engine;

/// <summary>
/// A shaped mask: the graphic on the same object (its sprite's opaque pixels) becomes the stencil
/// that clips everything below it. Points outside the mask's rectangle are not hit below it.
/// </summary>
public class Mask : Behaviour, IHitFilter
{
    /// <summary>Whether the mask's own graphic is drawn, or only cuts.</summary>
    [field: Serialized] public bool ShowMaskGraphic { get; set => UiVersion.Set(ref field, value); } = true;

    public UiRect UiRect => GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>The graphic that shapes the mask.</summary>
    public Graphic? Graphic => GetComponent<Graphic>();

    /// <summary>Masking is on while enabled with a graphic on an active object.</summary>
    public bool MaskEnabled => IsActiveAndEnabled && Graphic is { IsActiveAndEnabled: true };

    public virtual bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || UiSpace.RectangleContainsScreenPoint(UiRect, screenPoint, eventCamera);
}
