namespace Engine;

/// <summary>The device's plain vibration. Desktops have no motor, so a vibration is a log line there.</summary>
public static class Vibration
{
    public const string VibrateLine = "vibrate";

    public static void Vibrate() => Log.Info(VibrateLine);
}
