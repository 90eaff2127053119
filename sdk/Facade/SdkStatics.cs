using Engine;

namespace Sdk;

/// <summary>
/// The SDK layer keeps its process-wide state in statics (the facade, the bridge, the callback
/// slots, the dispatcher). A runtime boot stands for a new process: the first main-thread use of
/// the SDK in a runtime starts from a clean state.
/// </summary>
internal static class SdkStatics
{
    public static void EnsureFresh()
    {
        if (!Runtime.IsRunning || Runtime.FindSystem<SdkSession>() is not null)
        {
            return;
        }

        _ = Runtime.GetSystem<SdkSession>();
        ResetAll();
    }

    /// <summary>Forgets every static of the SDK layer.</summary>
    public static void ResetAll()
    {
        QorSingleton<QorSDKManager>.ResetInstance();
        QorNativeInterface.ResetInstance();
        QorSDKCallback.Reset();
        Loom.ResetStatics();
        StaticOtherConfig.Reset();
        StaticStringsKey.Reset();
    }

    /// <summary>Marks the runtime whose SDK state is current.</summary>
    private sealed class SdkSession : EngineSystem
    {
    }
}
