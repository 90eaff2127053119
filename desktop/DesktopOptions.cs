namespace Engine.Desktop;

/// <summary>What the desktop window looks like and how long it runs.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Hide and Carry";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames (scripts and CI); null runs until the window closes.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write a PNG of the last frame here before closing.</summary>
    public string? ScreenshotPath { get; init; }
}
