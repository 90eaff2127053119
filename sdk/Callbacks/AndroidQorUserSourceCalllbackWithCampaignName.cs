using Engine;

namespace Sdk;

/// <summary>The user-source listener that also names the campaign; runs on the SDK's thread and empties the slot.</summary>
public sealed class AndroidQorUserSourceCalllbackWithCampaignName : NativeProxy
{
    public AndroidQorUserSourceCalllbackWithCampaignName() : base(QorStringPrefs.Listeners.UserSourceWithCampaign) { }

    public void onResult(bool _isOrganic, string _userSource, string campaignName)
    {
        QorDebugger.LogDebug(string.Concat(
            UserSourceTexts.Prefix, _isOrganic.ToString(), UserSourceTexts.Source, _userSource, UserSourceTexts.Campaign, campaignName));
        var callback = QorSDKCallback.UserSourceCallbackWithCampaignNameAction;
        if (callback is null)
        {
            return;
        }

        callback(_isOrganic, _userSource, campaignName);
        QorSDKCallback.UserSourceCallbackWithCampaignNameAction = null;
    }
}
