namespace Sdk;

/// <summary>One world's callback slots behind <see cref="QorSDKCallback"/>.</summary>
internal sealed class QorSDKCallbackSlots
{
    public Action? InitCallback;
    public Action<bool>? GameFocusAction;
    public Action<bool, string>? UserSourceCallbackAction;
    public Action<bool, string, string>? UserSourceCallbackWithCampaignNameAction;
    public Action<FunctionType, bool>? FunctionSwitchCalllback;
    public Action<CommonCallbackCode, string>? CommonCallbackAction;
    public Action? RewardClickAction;
    public Action? InterstitialAdCallback;
    public Action<bool>? RewardCallback;
    public Action? ShowFailedCallback;
}
