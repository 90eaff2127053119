using System.Globalization;

namespace Sdk;

/// <summary>
/// How the proxies hand an answer over: queued steps (created once and reused) that read their slot
/// on the main thread when they run, and the direct form that runs on the SDK's thread.
/// </summary>
internal static class Handover
{
    /// <summary>Shared by every code line: event text, code, this separator, message.</summary>
    public const string CodeSeparator = " msg: ";

    public static readonly Action<object?> Init = _ => RunOnce(ref QorSDKCallback.Slots.InitCallback);
    public static readonly Action<object?> Pause = _ => QorSDKCallback.GameFocusAction?.Invoke(false);
    public static readonly Action<object?> Resume = _ => QorSDKCallback.GameFocusAction?.Invoke(true);
    public static readonly Action<object?> InterstitialEnd = _ => RunOnce(ref QorSDKCallback.Slots.InterstitialAdCallback);
    public static readonly Action<object?> RewardShowFailed = _ => RunOnce(ref QorSDKCallback.Slots.ShowFailedCallback);
    public static readonly Action<object?> RewardClick = _ => QorSDKCallback.RewardClickAction?.Invoke();
    public static readonly Action<object?> Rewarded = _ => RunReward(true);
    public static readonly Action<object?> NotRewarded = _ => RunReward(false);

    public static void Queue(Action<object?> step) => Loom.QueueOnMainThread(step, QorStringPrefs.DefaultText);

    public static string CodeLine(string eventText, int code, string? msg) =>
        string.Concat(eventText, code.ToString(CultureInfo.InvariantCulture), CodeSeparator, msg);

    // The slot is read when the step runs and emptied only after the callback returns, so a
    // callback that fails stays stored and runs again on the next answer.
    private static void RunOnce(ref Action? slot)
    {
        var callback = slot;
        if (callback is null)
        {
            return;
        }

        callback();
        slot = null;
    }

    private static void RunReward(bool isReward)
    {
        var callback = QorSDKCallback.RewardCallback;
        if (callback is null)
        {
            return;
        }

        callback(isReward);
        QorSDKCallback.RewardCallback = null;
    }
}
