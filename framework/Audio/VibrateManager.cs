using Engine;
using Sdk;

namespace Framework;

/// <summary>Carries the vibration switch and passes vibrations to the SDK, which drives the phone's motor.</summary>
public sealed class VibrateManager
{
    private static readonly RuntimeSlot<VibrateManager> Slot = new();

    private bool mIsOn = true;

    private VibrateManager() { }

    /// <summary>Created on first access with vibration on.</summary>
    public static VibrateManager Instance => Slot.GetOrCreate(static () => new VibrateManager());

    public bool IsOn => mIsOn;

    public void Vibrate(VibrateType pType, float pIntensity)
    {
        if (mIsOn)
        {
            QorSDKManager.Instance.Shake((int)pType, pIntensity);
        }
    }

    /// <summary>The device's plain vibration.</summary>
    public void Shake()
    {
        if (mIsOn)
        {
            Vibration.Vibrate();
        }
    }

    public void SetVibrateOn(bool pIsOn) => mIsOn = pIsOn;
}
