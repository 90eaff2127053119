namespace Sdk;

/// <summary>Switches of the SDK layer: its log switch and the levels of the review prompt.</summary>
public static class StaticOtherConfig
{
    /// <summary>Gates the debug and warning lines of <see cref="QorDebugger"/>.</summary>
    public static bool logEnabled
    {
        get => Values.logEnabled;
        set => Values.logEnabled = value;
    }

    /// <summary>Level at which the review prompt is asked for on the first launch; -1 never.</summary>
    public static int reviewLevelFirstLaunch
    {
        get => Values.reviewLevelFirstLaunch;
        set => Values.reviewLevelFirstLaunch = value;
    }

    /// <summary>Level at which it is asked for on later launches; -1 never.</summary>
    public static int reviewLevelLaterLaunch
    {
        get => Values.reviewLevelLaterLaunch;
        set => Values.reviewLevelLaterLaunch = value;
    }

    private static StaticOtherConfigValues Values => SdkState.Get<StaticOtherConfigValues>();
}
