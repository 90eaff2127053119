using Engine;
using Sdk.Desktop;
using TestSupport;

namespace Sdk.Tests;

/// <summary>A fresh headless game (its world starts with fresh SDK state), and helpers to reach its stand-in SDK.</summary>
public class SdkWorld : TestWorld
{
    public SdkWorld() : this(null) { }

    public SdkWorld(string? dataFolder, IPlatform? platform = null) : base(dataFolder, platform: platform) { }

    public static DesktopSdk StandIn => DesktopSdk.Current;

    /// <summary>Waits for the SDK's thread to deliver its answers, then runs one frame so queued ones reach the game.</summary>
    public void Deliver()
    {
        Assert.True(StandIn.WaitIdle(TimeSpan.FromSeconds(5)), "the stand-in SDK did not go idle");
        Frames(1);
    }

    public void WriteSettings(string json) => File.WriteAllText(DesktopSdkSettings.PathIn(DataFolder), json);

    public IReadOnlyList<string> InfoLines
    {
        get
        {
            lock (Lines)
            {
                return Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToList();
            }
        }
    }

    public new SdkWorld Restart()
    {
        Host.Dispose();
        return new SdkWorld(DataFolder);
    }

    public override void Dispose()
    {
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
