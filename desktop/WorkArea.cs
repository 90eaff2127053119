using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The part of the desktop that windows may use (the screen less panels and docks), as the window
/// manager publishes it on the X root window. Null where there is none to ask: no window manager,
/// another windowing system, or no X library.
/// </summary>
internal static partial class WorkArea
{
    private const long XaCardinal = 6;

    public static ScreenRect? FromWindowManager()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Query();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The work area inside the monitor, or the whole monitor when the two do not overlap.</summary>
    public static ScreenRect Within(ScreenRect monitor, ScreenRect? work)
    {
        if (work is not { } w)
        {
            return monitor;
        }

        var left = Math.Max(monitor.X, w.X);
        var top = Math.Max(monitor.Y, w.Y);
        var right = Math.Min(monitor.X + monitor.Width, w.X + w.Width);
        var bottom = Math.Min(monitor.Y + monitor.Height, w.Y + w.Height);
        return right - left > 0 && bottom - top > 0 ? new ScreenRect(left, top, right - left, bottom - top) : monitor;
    }

    private static unsafe ScreenRect? Query()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
            if (atom == IntPtr.Zero)
            {
                return null;
            }

            // The first desktop's rectangle: four CARDINALs, which Xlib hands over as C longs.
            var status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, (IntPtr)XaCardinal,
                out _, out var format, out var count, out _, out var data);
            if (status != 0 || data == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                if (format != 32 || count < 4)
                {
                    return null;
                }

                var values = (nint*)data;
                return new ScreenRect((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            }
            finally
            {
                _ = XFree(data);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        int delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
