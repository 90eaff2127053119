using Engine;

namespace Sdk;

/// <summary>The feature-switch listener; runs on the SDK's thread for every answer and keeps its callback.</summary>
public sealed class AndroidFunctionSwitchCalllback : NativeProxy
{
    public AndroidFunctionSwitchCalllback() : base(QorStringPrefs.Listeners.FunctionSwitch) { }

    public void onFunctionSwitchResult(string _functionKey, bool _functionSwitch)
    {
        // Only exact value names count; digits or other case are not switches.
        if (!TryParseKey(_functionKey, out var key))
        {
            return;
        }

        QorSDKCallback.FunctionSwitchCalllback?.Invoke(key, _functionSwitch);
    }

    internal static bool TryParseKey(string? text, out FunctionType key)
    {
        foreach (var value in Enum.GetValues<FunctionType>())
        {
            if (string.Equals(value.ToString(), text, StringComparison.Ordinal))
            {
                key = value;
                return true;
            }
        }

        key = default;
        return false;
    }
}
