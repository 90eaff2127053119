using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Where the window opens: the wanted portrait size, shrunk with the same shape until it fits the
/// usable part of the monitor (its work area, less room for the title bar), and centred in it.
/// </summary>
public static class WindowFit
{
    /// <summary>Room kept above the drawing area for the window manager's title bar.</summary>
    public const int TitleAllowance = 36;

    /// <summary>Room kept below it for the bottom border.</summary>
    public const int BorderAllowance = 12;

    /// <summary>Smallest side ever asked for, so a tiny or unknown screen still gets a usable window.</summary>
    public const int SmallestSide = 160;

    public static ScreenRect Place(int wantedWidth, int wantedHeight, ScreenRect workArea)
    {
        var width = Math.Max(1, wantedWidth);
        var height = Math.Max(1, wantedHeight);
        var roomW = Math.Max(SmallestSide, workArea.Width);
        var roomH = Math.Max(SmallestSide, workArea.Height - TitleAllowance - BorderAllowance);
        var scale = Math.Min(1.0, Math.Min((double)roomW / width, (double)roomH / height));
        var w = Math.Max(1, (int)(width * scale));
        var h = Math.Max(1, (int)(height * scale));

        // Never above or left of the work area, so the title bar can always be grabbed.
        var x = workArea.X + Math.Max(0, (workArea.Width - w) / 2);
        var y = workArea.Y + TitleAllowance + Math.Max(0, (workArea.Height - TitleAllowance - BorderAllowance - h) / 2);
        return new ScreenRect(x, y, w, h);
    }

    /// <summary>Sizes and places the open window on the monitor it opened on, then shows it.</summary>
    internal static void Apply(int wantedWidth, int wantedHeight)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var screen = new ScreenRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width > 0 && screen.Height > 0)
        {
            var place = Place(wantedWidth, wantedHeight, WorkArea.Within(screen, WorkArea.FromWindowManager()));
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}
