using Engine;
using Sdk;

namespace Game;

/// <summary>Vibration and sharing through the SDK facade.</summary>
public static class NativeTool
{
    private static readonly RuntimeSlot<Action<bool>> ShareCallback = new();

    /// <summary>The callback of the last <see cref="Share"/>; no share result reaches the game, so nothing calls it.</summary>
    public static Action<bool>? shareResultCallback => ShareCallback.Find();

    public static void Shake(int pKind, float pIntensity) => QorSDKManager.Instance.Shake(pKind, pIntensity);

    public static void Share(string pText, Action<bool>? pResult)
    {
        ShareCallback.Value = pResult;
        QorSDKManager.Instance.Share(pText);
    }
}
