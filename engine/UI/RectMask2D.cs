using System.Numerics;

namespace Engine;

/// <summary>A rectangular clip: nothing below is drawn or hit outside this object's rectangle.</summary>
public sealed class RectMask2D : Behaviour, ICanvasRaycastFilter
{
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        !IsActiveAndEnabled || RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera);
}
