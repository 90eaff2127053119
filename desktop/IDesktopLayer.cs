namespace Engine.Desktop;

/// <summary>
/// Something the desktop platform draws every frame it paints, in increasing <see cref="Order"/>:
/// the scene (0), the UI (100), overlays (200), the debug console (1000). The platform makes its
/// layers once the runtime has booted and disposes them when the window closes.
/// </summary>
public interface IDesktopLayer : IDisposable
{
    int Order { get; }

    /// <summary>
    /// True when this layer must be painted this frame although <see cref="FrameChanges"/> saw no
    /// change (it draws something of its own that moves). The platform paints every layer, or none.
    /// </summary>
    bool WantsRepaint => true;

    void Draw(DesktopFrame frame);
}
