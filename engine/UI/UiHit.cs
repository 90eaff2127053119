using System.Numerics;

namespace Engine;

/// <summary>One pointer hit: the object and graphic hit, its rank (0 is front-most) and the screen point.</summary>
public readonly record struct UiHit(SceneObject SceneObject, Graphic Graphic, int Rank, Vector2 ScreenPosition)
{
    public bool IsValid => SceneObject is not null;

    /// <summary>The hit object's layer (UI objects are on <see cref="Canvas.UiLayer"/>).</summary>
    public int Layer => SceneObject.Layer;
}
