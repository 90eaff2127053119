using Engine;

namespace Game;

/// <summary>
/// The advert helpers keep their state in statics for the life of the process. A runtime boot
/// stands for a new process: the first use in a runtime starts from zero counters.
/// </summary>
internal static class AdsStatics
{
    public static void EnsureFresh()
    {
        if (!Runtime.IsRunning || Runtime.FindSystem<AdsSession>() is not null)
        {
            return;
        }

        _ = Runtime.GetSystem<AdsSession>();
        AdsUtils.Reset();
        NativeTool.Reset();
    }

    /// <summary>Marks the runtime whose advert state is current.</summary>
    private sealed class AdsSession : EngineSystem
    {
    }
}
