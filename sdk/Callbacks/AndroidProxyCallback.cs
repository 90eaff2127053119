using Engine;

namespace Sdk;

/// <summary>The SDK's start-up listener; it also carries the SDK's pause and resume of the game.</summary>
public sealed class AndroidProxyCallback : NativeProxy
{
    public AndroidProxyCallback() : base(QorStringPrefs.Listeners.Init) { }

    public void onInitSuccess()
    {
        QorDebugger.LogDebug("QorSDK init success");
        Handover.Queue(Handover.Init);
    }

    public void onInitFail()
    {
        QorDebugger.LogDebug("QorSDK init fail");
        Handover.Queue(Handover.Init);
    }

    public void onPause()
    {
        QorDebugger.LogDebug("QorSDK onPause");
        Handover.Queue(Handover.Pause);
    }

    public void onResume()
    {
        QorDebugger.LogDebug("QorSDK onResume");
        Handover.Queue(Handover.Resume);
    }

    public void pauseGame()
    {
        QorDebugger.LogDebug("QorSDK pauseGame");
        Handover.Queue(Handover.Pause);
    }

    public void resumeGame()
    {
        QorDebugger.LogDebug("QorSDK resumeGame");
        Handover.Queue(Handover.Resume);
    }
}
