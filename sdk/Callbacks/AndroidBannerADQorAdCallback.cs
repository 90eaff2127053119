using Engine;

namespace Sdk;

/// <summary>The banner listener: it only logs.</summary>
public sealed class AndroidBannerADQorAdCallback : NativeProxy
{
    public AndroidBannerADQorAdCallback() : base(QorStringPrefs.Listeners.Ad) { }

    public void onLoaded() => QorDebugger.LogDebug(AdEventTexts.Loaded);

    public void onLoadFail(int code, string msg) => QorDebugger.LogDebug(Handover.CodeLine(AdEventTexts.BannerLoadFail, code, msg));

    public void onShow() => QorDebugger.LogDebug(AdEventTexts.Show);

    public void onShowFail(int code, string msg) => QorDebugger.LogDebug(Handover.CodeLine(AdEventTexts.BannerShowFail, code, msg));

    public void onClicked() => QorDebugger.LogDebug(AdEventTexts.Clicked);

    public void onClosed() => QorDebugger.LogDebug(AdEventTexts.Closed);

    public void onSkip() => QorDebugger.LogDebug(AdEventTexts.Skip);
}
