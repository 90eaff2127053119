namespace Engine.Desktop;

/// <summary>The size of the frame being drawn.</summary>
public readonly record struct DesktopFrame(int Width, int Height);
