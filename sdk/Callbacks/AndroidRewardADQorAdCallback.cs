using System.Globalization;
using Engine;

namespace Sdk;

/// <summary>The rewarded-advert listener: the reward result and a failed show end the advert; clicks are reported every time.</summary>
public sealed class AndroidRewardADQorAdCallback : NativeProxy
{
    public AndroidRewardADQorAdCallback() : base(QorStringPrefs.Listeners.RewardAd) { }

    public void onLoaded() => QorDebugger.LogDebug("QorSDK reward loaded");

    public void onLoadFail(int code, string msg) => QorDebugger.LogDebug(Handover.CodeLine("QorSDK reward load fail code: ", code, msg));

    public void onShow() => QorDebugger.LogDebug("QorSDK reward show");

    public void onShowFail(int code, string msg)
    {
        QorDebugger.LogDebug(Handover.CodeLine("QorSDK reward show fail code: ", code, msg));
        Handover.Queue(Handover.RewardShowFailed);
    }

    public void onClicked()
    {
        QorDebugger.LogDebug("QorSDK reward clicked");
        Handover.Queue(Handover.RewardClick);
    }

    public void onClosed() => QorDebugger.LogDebug("QorSDK reward closed");

    public void onSkip() => QorDebugger.LogDebug("QorSDK reward skip");

    public void onReward(string msg, int code, bool isReward)
    {
        QorDebugger.LogDebug(string.Concat(
            "QorSDK reward msg: ", msg, " code: ", code.ToString(CultureInfo.InvariantCulture), " isReward: ", isReward.ToString()));
        Handover.Queue(isReward ? Handover.Rewarded : Handover.NotRewarded);
    }
}
