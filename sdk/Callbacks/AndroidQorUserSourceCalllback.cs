using Engine;

namespace Sdk;

/// <summary>The user-source listener; the answer runs on the SDK's thread and empties the slot.</summary>
public sealed class AndroidQorUserSourceCalllback : NativeProxy
{
    public AndroidQorUserSourceCalllback() : base(QorStringPrefs.Listeners.UserSource) { }

    public void onResult(bool _isOrganic, string _userSource)
    {
        QorDebugger.LogDebug(string.Concat(UserSourceTexts.Prefix, _isOrganic.ToString(), UserSourceTexts.Source, _userSource));
        var callback = QorSDKCallback.UserSourceCallbackAction;
        if (callback is null)
        {
            return;
        }

        callback(_isOrganic, _userSource);
        QorSDKCallback.UserSourceCallbackAction = null;
    }
}
