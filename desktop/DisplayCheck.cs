namespace Engine.Desktop;

/// <summary>Raised instead of letting the window library crash the process when there is no display.</summary>
public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>Tells, before touching the window library, whether a window can be opened at all.</summary>
public static class DisplayCheck
{
    public static bool IsAvailable(out string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            reason = string.Empty;
            return true;
        }

        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            reason = string.Empty;
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display: DISPLAY is not set (run under a desktop session, or use xvfb-run)";
            return false;
        }

        // ":N" or ":N.S" is a local server with a socket we can look for; other forms we trust.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            var socket = $"/tmp/.X11-unix/X{number}";
            if (!Path.Exists(socket))
            {
                reason = $"no display: no X server answers on {display}";
                return false;
            }
        }

        reason = string.Empty;
        return true;
    }
}
