/*
 * Checks QorNativeInterfaceDefault, a bridge that runs the start-up callback at once, stores no
 * callbacks and gives fixed or caller-supplied answers. The SdkWorld around it collects log lines,
 * so the test can assert that calls stay silent.
 */
namespace Sdk.Tests;

public sealed class NoOpBridgeTests : IDisposable
{
    private readonly SdkWorld world = new();
    private readonly QorNativeInterfaceDefault bridge = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Start_up_completes_at_once_and_nothing_is_kept()
    {
        var runs = 0;
        bridge.Init(() => runs++);
        // A null callback has to be accepted; the count stays at 1 from the call before.
        bridge.Init(null);
        bridge.SetGameFocusListener(_ => { });
        bridge.SetRewardClickListener(() => { });

        Assert.Equal(1, runs);
        Assert.Null(QorSDKCallback.InitCallback);
        Assert.Null(QorSDKCallback.GameFocusAction);
        Assert.Null(QorSDKCallback.RewardClickAction);
    }

    [Fact]
    public void Queries_answer_false_or_the_callers_default()
    {
        // The bool query ignores the caller's default of true, whereas the int and string queries
        // return theirs, null included.
        Assert.False(bridge.GetConfigBool("k", true));
        Assert.Equal(5, bridge.GetConfigInt("k", 5));
        Assert.Equal("d", bridge.GetConfigString("k", "d"));
        Assert.Null(bridge.GetConfigString("k", null));
        Assert.Equal(string.Empty, bridge.GetChannel());
        Assert.False(bridge.isRewardAdReady() || bridge.isInterstitialAdReady() || bridge.isBannerAdReady() || bridge.IsReadyNativeAd());
        Assert.False(bridge.isVideoAdReady() || bridge.showPictureCross() || bridge.showMoreGameIcon());

        bridge.showInterstitialAd("IV_Success", IVADType.IV1);
        bridge.shake(1, 1f);
        Assert.Empty(world.Lines);
    }
}
