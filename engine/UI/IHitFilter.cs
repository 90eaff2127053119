using System.Numerics;

namespace Engine;

/// <summary>A component that can veto pointer hits on its object and everything below it.</summary>
public interface IHitFilter
{
    /// <summary>Whether a hit at this screen point (pixels, origin bottom-left) may land here or below.</summary>
    bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera);
}
