using Engine;

namespace Sdk;

/// <summary>The SDK layer's log: debug and warning lines obey the log switch, error lines always pass.</summary>
public static class QorDebugger
{
    private const string ErrorPrefix = "[QorSDK] ";

    public static void LogDebug(string text)
    {
        if (StaticOtherConfig.logEnabled)
        {
            Log.Info(text);
        }
    }

    public static void LogWarning(string text)
    {
        if (StaticOtherConfig.logEnabled)
        {
            Log.Warning(text);
        }
    }

    public static void LogError(string text) => Log.Error(ErrorPrefix + text);

    /// <summary>Silences or restores every engine log line, these included.</summary>
    public static void SetEngineLogger(bool enabled) => Log.Enabled = enabled;
}
