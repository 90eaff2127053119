using System.Numerics;

namespace Engine;

/// <summary>A rectangular clip: nothing below is drawn or hit outside this object's rectangle.</summary>
public sealed class ClipRect : Behaviour, IHitFilter
{
    public UiRect UiRect => GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    public bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || UiSpace.RectangleContainsScreenPoint(UiRect, screenPoint, eventCamera);
}
