using System.Numerics;

namespace Engine;

/// <summary>
/// Conversions between screen points (pixels, origin bottom-left), world points and local points
/// of UI rectangles. Canvases live in screen space, so a camera argument is only needed to bring a
/// 3D world point to the screen; for UI elements pass null.
/// </summary>
public static class UiSpace
{
    /// <summary>The local point of <paramref name="rect"/> under a screen point; false when the rectangle's plane cannot be reached.</summary>
    public static bool ScreenPointToLocalPointInRectangle(UiRect rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        _ = camera; // screen canvases: the world is the screen
        var m = rect.Transform.WorldMatrix;
        if (!Matrix4x4.Invert(m, out var inverse))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        // Intersect the view ray (along Z) with the rectangle's plane so tilted elements still answer.
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        var dir = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(dir.Z) < 1e-6f)
        {
            localPoint = new Vector2(origin.X, origin.Y);
            return MathF.Abs(origin.Z) < 1e-3f;
        }

        var t = -origin.Z / dir.Z;
        var p = origin + (dir * t);
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(UiRect rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point on the screen: through the camera for 3D points, as is (x, y) without one.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
        {
            return new Vector2(worldPoint.X, worldPoint.Y);
        }

        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The world point of a screen point on the rectangle's plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(UiRect rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        if (ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local))
        {
            worldPoint = rect.Transform.TransformPoint(new Vector3(local, 0f));
            return true;
        }

        worldPoint = default;
        return false;
    }
}
