namespace Sdk;

/// <summary>Switches of the SDK layer: its log switch and the levels of the review prompt.</summary>
public static class StaticOtherConfig
{
    /// <summary>Gates the debug and warning lines of <see cref="QorDebugger"/>.</summary>
    public static bool logEnabled = true;

    /// <summary>Level at which the review prompt is asked for on the first launch; -1 never.</summary>
    public static int reviewLevelFirstLaunch = -1;

    /// <summary>Level at which it is asked for on later launches; -1 never.</summary>
    public static int reviewLevelLaterLaunch = -1;

    internal static void Reset()
    {
        logEnabled = true;
        reviewLevelFirstLaunch = -1;
        reviewLevelLaterLaunch = -1;
    }
}
