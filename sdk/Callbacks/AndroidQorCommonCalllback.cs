using Engine;

namespace Sdk;

/// <summary>The SDK's common listener; answers run on the SDK's thread and empty the slot.</summary>
public sealed class AndroidQorCommonCalllback : NativeProxy
{
    public AndroidQorCommonCalllback() : base(QorStringPrefs.Listeners.Common) { }

    public void onCall(int _code, string _msg)
    {
        QorDebugger.LogDebug(Handover.CodeLine("QorSDK common callback code: ", _code, _msg));
        var callback = QorSDKCallback.CommonCallbackAction;
        if (callback is null)
        {
            return;
        }

        callback((CommonCallbackCode)_code, _msg);
        QorSDKCallback.CommonCallbackAction = null;
    }
}
