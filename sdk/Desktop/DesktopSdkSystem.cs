using Engine;

namespace Sdk.Desktop;

/// <summary>Holds the stand-in SDK of one runtime; it is made on first use and stopped with the runtime.</summary>
public sealed class DesktopSdkSystem : EngineSystem
{
    private DesktopSdk? sdk;

    public DesktopSdk Sdk => sdk ??= new DesktopSdk(Application.PersistentDataPath, autoAnswer: Runtime.Platform.StandInsAnswer, writesFiles: Application.IsDataFolderWritable);

    protected override void OnShutdown()
    {
        sdk?.Dispose();
        sdk = null;
    }
}
