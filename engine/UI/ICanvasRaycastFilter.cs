using System.Numerics;

namespace Engine;

/// <summary>A component that can veto pointer hits on its object and everything below it.</summary>
public interface ICanvasRaycastFilter
{
    /// <summary>Whether a hit at this screen point (pixels, origin bottom-left) may land here or below.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
