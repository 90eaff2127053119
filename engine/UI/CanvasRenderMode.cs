namespace Engine;

/// <summary>How a canvas is placed. Both modes draw over the 3D scene in screen space here; the camera mode only names a camera.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
}
