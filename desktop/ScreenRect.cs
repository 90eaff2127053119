namespace Engine.Desktop;

/// <summary>A rectangle of the desktop in screen pixels, origin top left.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height);
