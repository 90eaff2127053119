using System.Numerics;

namespace Engine;

/// <summary>Presses and drags on UI objects through the real event system of a headless run.</summary>
public static class HeadlessUiExtensions
{
    /// <summary>
    /// Presses at the centre of <paramref name="target"/>'s rectangle and releases over two frames.
    /// Whatever is front-most there receives the press, so covered or blocked buttons do not click.
    /// </summary>
    public static void Press(this HeadlessHost host, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(host);
        var point = ScreenCenter(target);
        host.SetPointer(point, true);
        host.Frame();
        host.SetPointer(point, false);
        host.Frame();
    }

    /// <summary>Presses at a screen point and releases over two frames.</summary>
    public static void PressAt(this HeadlessHost host, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.SetPointer(screenPoint, true);
        host.Frame();
        host.SetPointer(screenPoint, false);
        host.Frame();
    }

    /// <summary>Presses at the target's centre, moves by <paramref name="screenDelta"/> pixels over <paramref name="frames"/> frames, then releases.</summary>
    public static void Drag(this HeadlessHost host, SceneObject target, Vector2 screenDelta, int frames = 10, bool release = true) =>
        host.DragFrom(ScreenCenter(target), screenDelta, frames, release);

    /// <summary>Presses at a screen point, moves evenly by the delta over the frames, then releases (unless told not to).</summary>
    public static void DragFrom(this HeadlessHost host, Vector2 start, Vector2 screenDelta, int frames = 10, bool release = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        frames = Math.Max(1, frames);
        host.SetPointer(start, true);
        host.Frame();
        for (var i = 1; i <= frames; i++)
        {
            host.SetPointer(start + (screenDelta * (i / (float)frames)), true);
            host.Frame();
        }

        if (release)
        {
            host.SetPointer(start + screenDelta, false);
            host.Frame();
        }
    }

    /// <summary>The screen point at the centre of an object's UI rectangle, after laying the canvases out.</summary>
    public static Vector2 ScreenCenter(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var rt = target.GetComponent<UiRect>() ?? throw new ArgumentException($"{target.Name} has no UI rectangle", nameof(target));
        Canvas.RefreshLayout();
        var c = rt.WorldCenter;
        return new Vector2(c.X, c.Y);
    }
}
