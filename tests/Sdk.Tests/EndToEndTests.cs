using Engine;
using Sdk.Desktop;

namespace Sdk.Tests;

public sealed class EndToEndTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    private void StartSdk()
    {
        var done = 0;
        QorSDKManager.Instance.InitSDK(() => done++);
        SdkWorld.StandIn.CompleteInit();
        world.Deliver();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Init_callback_runs_on_the_main_thread_in_a_later_frame()
    {
        var ranOnThread = -1;
        var ranInFrame = -1;
        QorSDKManager.Instance.InitSDK(() =>
        {
            ranOnThread = Environment.CurrentManagedThreadId;
            ranInFrame = Time.FrameCount;
        });
        var calledAtFrame = Time.FrameCount;
        // Two frames without an answer leave ranInFrame at -1: the callback waits for the SDK, not
        // merely for the next frame.
        world.Frames(2);
        Assert.Equal(-1, ranInFrame);

        SdkWorld.StandIn.CompleteInit();
        world.Deliver();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOnThread);
        Assert.True(ranInFrame > calledAtFrame);
        Assert.Equal(1, SdkWorld.StandIn.InitCalls);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Rewarded_advert_watched_to_the_end_pays_and_one_closed_early_does_not()
    {
        StartSdk();
        var results = new List<bool>();
        QorSDKManager.Instance.ShowRewardAd(QorRVPositionName.RV_Get_Coin, results.Add, null, false);
        world.Frames(1);
        Assert.Equal(AdvertKind.Rewarded, SdkWorld.StandIn.ShowingAdvert);
        Assert.True(Overlay.TryFindButton(DesktopSdkHost.CloseLabel, out _));

        // Runs 0.1 seconds beyond the configured length, so the advert ends by itself and pays
        // without a press on the close button.
        world.Host.RunSeconds(SdkWorld.StandIn.Settings.RewardedSeconds + 0.1f);
        world.Deliver();
        Assert.Equal([true], results);

        QorSDKManager.Instance.ShowRewardAd(QorRVPositionName.RV_Get_Skin, results.Add, null, false);
        world.Frames(1);
        Assert.True(Overlay.TryFindButton(DesktopSdkHost.CloseLabel, out var close));
        // Press and release are given in separate frames so that the engine sees both states of
        // the pointer. Closing early still answers, with false, and the list then holds both
        // results.
        world.Host.SetPointer(close.Center, true);
        world.Frames(1);
        world.Host.SetPointer(close.Center, false);
        world.Frames(1);
        world.Deliver();

        Assert.Equal([true, false], results);
        Assert.Equal(AdvertKind.None, SdkWorld.StandIn.ShowingAdvert);
    }

    [Fact]
    public void Interstitial_callback_runs_once()
    {
        StartSdk();
        var closed = 0;
        QorSDKManager.Instance.ShowInterstitialAd(QorIVAdPositionName.IV_Success, () => closed++, IVADType.IV1);
        world.Frames(1);
        Assert.Equal(AdvertKind.Interstitial, SdkWorld.StandIn.ShowingAdvert);

        SdkWorld.StandIn.CloseAdvert();
        world.Deliver();
        // Raises a second close by hand after the real one. The first has used up the callback, so
        // closed stays at 1.
        SdkWorld.StandIn.Answer(SdkWorld.StandIn.InterstitialListener, QorStringPrefs.Listeners.OnClosed);
        world.Deliver();

        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The button is stretched over its parent, so a press leaking through the advert would hit it
    /// anywhere. The same point is pressed twice: the first press closes the advert and counts 0
    /// clicks, the second counts 1, which proves that the button could be hit there all along.
    /// </summary>
    [Fact]
    public void The_game_beneath_an_advert_gets_no_touches_until_it_closes()
    {
        StartSdk();
        var canvas = Ui.Canvas("Canvas");
        Ui.EventSystem();
        var button = Ui.Button(canvas, "everywhere", Color.White);
        button.GetComponent<UiRect>()!.Stretch();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        world.Frames(1);

        QorSDKManager.Instance.ShowRewardAd(QorRVPositionName.RV_Get_Coin, null, null, false);
        world.Frames(1);
        Assert.True(Overlay.TryFindButton(DesktopSdkHost.CloseLabel, out var close));
        world.Host.PressAt(close.Center);
        world.Frames(1);
        Assert.Equal(AdvertKind.None, SdkWorld.StandIn.ShowingAdvert);
        Assert.Equal(0, clicks);

        world.Host.PressAt(close.Center);
        Assert.Equal(1, clicks);
    }
}
