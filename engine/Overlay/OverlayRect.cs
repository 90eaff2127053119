using System.Numerics;

namespace Engine;

/// <summary>A screen rectangle in pixels, origin bottom-left like <see cref="Input.PointerPosition"/>.</summary>
public readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public float Top => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>A rectangle of the given size centred on a point.</summary>
    public static OverlayRect Centered(Vector2 center, float width, float height) =>
        new(center.X - (width * 0.5f), center.Y - (height * 0.5f), width, height);
}
