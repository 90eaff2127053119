using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>Drives the start-up scene: starts the SDK, then logs the player in and goes to the main scene.</summary>
public sealed class InitLogic : Behaviour
{
    public const int FrameRate = 60;

    protected override void OnStart()
    {
        Time.TargetFrameRate = FrameRate;
        Input.MultiTouchEnabled = true;
        QorSDKManager.Instance.InitSDK(OnSdkInitDone);
        if (GameConfig.Instance is { IsDebug: true })
        {
            DebugConsole.Enable();
            DebugConsole.AddOptions(DebugOptions.Current);
        }

        StartupWarmup.Begin(); // the next screens' parts, built while the SDK starts
    }

    private static void OnSdkInitDone()
    {
        var game = GameManager.Instance;
        var player = PlayerData.Instance;
        player.Login();
        QorSDKManager.Instance.IsRemoveAds = player.IsNoAds;
        game.LoadMain();
    }
}
