using Engine;

namespace Sdk;

/// <summary>The interstitial listener: its close or failed show ends the waiting interstitial, once.</summary>
public sealed class AndroidInterADQorAdCallback : NativeProxy
{
    public AndroidInterADQorAdCallback() : base(QorStringPrefs.Listeners.Ad) { }

    public void onLoaded() => QorDebugger.LogDebug(AdEventTexts.Loaded);

    public void onLoadFail(int code, string msg) => QorDebugger.LogDebug(AdEventTexts.LoadFail);

    public void onShow() => QorDebugger.LogDebug(AdEventTexts.Show);

    public void onShowFail(int code, string msg)
    {
        QorDebugger.LogDebug(AdEventTexts.ShowFail);
        QorDebugger.LogDebug(code switch
        {
            (int)AdShowFailCodeType.AdIsReadyCannotShow => AdEventTexts.CannotShow,
            (int)AdShowFailCodeType.AdIsNotReady => AdEventTexts.NotReady,
            _ => AdEventTexts.ShowFailReal,
        });
        Handover.Queue(Handover.InterstitialEnd);
    }

    public void onClicked() => QorDebugger.LogDebug(AdEventTexts.Clicked);

    public void onClosed()
    {
        QorDebugger.LogDebug(AdEventTexts.Closed);
        Handover.Queue(Handover.InterstitialEnd);
    }

    public void onSkip() => QorDebugger.LogDebug(AdEventTexts.Skip);
}
