/*
 * Tests when an interstitial gives way to the offer to buy out adverts, and how often the caller's
 * callback runs. PlayInterstitial returns true when it opened the offer and false otherwise; the
 * tests compare that answer with the panel, the SDK's recorded reports and two counters on
 * AdsUtils. Most tests first call LaterRun, because the first run holds interstitials back, and
 * use Calls to bring the counter to the point where an offer is due. The closing tests cover
 * rewarded adverts and sharing.
 */
using Engine;
using Framework;
using Sdk;
using TestSupport;

namespace Game.Tests.Result;

public sealed class AdsPacingTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    private static PanelBuyNoAds Offer => GameFlow.Ui.GetUI<PanelBuyNoAds>()!;

    /// <summary>A later run of the game on the main screen (the offer lives there), past the first-run grace.</summary>
    private static void LaterRun()
    {
        // The stage has already logged in once, so this login makes the count 2.
        PlayerData.Instance.Login();
        Assert.Equal(2, PlayerData.Instance.LoginCount);
    }

    /// <summary>Makes a number of calls with an interstitial ready, closing whatever each one shows; answers the calls that opened the offer (1-based).</summary>
    private List<int> Calls(int count)
    {
        var offers = new List<int>();
        for (var call = 1; call <= count; call++)
        {
            // Taken afresh for each call, so the check below shows that a call yields either the
            // offer or exactly one new interstitial, never both.
            var before = ResultStage.Interstitials().Count;
            var opened = AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Success, true, null);
            Assert.Equal(opened, Offer.IsOpened);
            Assert.Equal(opened ? before : before + 1, ResultStage.Interstitials().Count);
            if (opened)
            {
                offers.Add(call);
                GameFlow.Ui.CloseUI(Offer);
            }
            else
            {
                stage.EndAdvert(watched: false);
            }
        }

        return offers;
    }

    /// <summary>
    /// The counter is tested before the call advances it. With the defaults it stands at 4 on call
    /// 5, above 2 and divisible by 4, so the offer opens; 8 and 12 follow on calls 9 and 13. Calls
    /// that open the offer advance it too. After the third offer it stands still, which is why 14
    /// calls end at 13 in the first row and at 6 in the second.
    /// </summary>
    [Theory]
    [InlineData(null, null, new[] { 5, 9, 13 }, 13)]   // the defaults: RemoveAdsShow 2, RemoveAds 4
    [InlineData("-1", "2", new[] { 4, 5, 6 }, 6)]     // every remainder is 0
    [InlineData("0", "2", new int[0], 14)]            // the counter is its own remainder, never 0 past the threshold
    [InlineData("0", "-1", new[] { 1 }, 14)]          // ... so only a counter of 0 passes
    public void Offers_come_every_few_interstitials_and_at_most_three_times(string? removeAds, string? removeAdsShow, int[] offerCalls, int finalCount)
    {
        LaterRun();
        // The rows give both settings or neither; null leaves the defaults in force.
        if (removeAds is not null)
        {
            ResultStage.Sdk.Settings.Params[nameof(QorParamKey.RemoveAds)] = removeAds;
            ResultStage.Sdk.Settings.Params[nameof(QorParamKey.RemoveAdsShow)] = removeAdsShow!;
        }

        Assert.Equal(offerCalls, Calls(14));
        Assert.Equal(finalCount, AdsUtils.interstitialCount);
        Assert.Equal(offerCalls.Length, AdsUtils.noAdsOfferCount);
    }

    [Fact]
    public void A_call_without_a_ready_interstitial_does_not_advance_the_counter_and_the_offer_comes_on_the_next_ready_call()
    {
        LaterRun();
        Calls(4);
        Assert.Equal(4, AdsUtils.interstitialCount);

        // The SDK now answers that nothing is ready. The call still asks it to show an
        // interstitial, giving the fifth report, but the counter stays at 4 and the offer remains
        // due.
        ResultStage.Sdk.Methods.Define(QorStringPrefs.Native.IsInterstitialAdReady, [], _ => false);
        Assert.False(AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Fail, false, null));
        Assert.Equal(4, AdsUtils.interstitialCount);
        Assert.Equal(5, ResultStage.Interstitials().Count);
        stage.EndAdvert(watched: false);

        ResultStage.Sdk.Methods.Define(QorStringPrefs.Native.IsInterstitialAdReady, [], _ => true);
        Assert.True(AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Fail, false, null));
        Assert.True(Offer.IsOpened);
    }

    [Theory]
    [InlineData(true, false, 0)]   // owns the no-ads purchase: nothing is asked of the SDK
    [InlineData(false, true, 5)]   // purchases off: always the interstitial, never the offer
    public void No_ads_owners_and_purchases_off_never_move_the_counters(bool ownsNoAds, bool purchasesOff, int interstitials)
    {
        LaterRun();
        PlayerData.Instance.IsNoAds = ownsNoAds;
        GameConfig.Instance!.UseIAP = !purchasesOff;
        var called = 0;
        for (var i = 0; i < 5; i++)
        {
            Assert.False(AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Success, true, () => called++));
            // In the row for an owner no advert comes up, so the callback must run without one. In
            // the other row it is awaited after the advert ends, one per call.
            if (ResultStage.Sdk.ShowingAdvert != Sdk.Desktop.AdvertKind.None)
            {
                stage.EndAdvert(watched: false, () => called == i + 1);
            }
        }

        Assert.Equal(5, called);
        Assert.Equal(interstitials, ResultStage.Interstitials().Count);
        Assert.Equal(0, AdsUtils.interstitialCount);
        Assert.Equal(0, AdsUtils.noAdsOfferCount);
        Assert.False(Offer.IsOpened);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_first_run_shows_no_interstitial_until_the_play_count_passes_the_switch(int playCount, int interstitials)
    {
        Assert.Equal(1, PlayerData.Instance.LoginCount);
        PlayerData.Instance.PlayCount = playCount;
        var called = 0;

        Assert.False(AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Success, true, () => called++));

        // With a play count of 1 the callback runs inside the call. With 2 the advert is on screen
        // and the callback still waits for its end, so exactly one of the two has happened here.
        Assert.Equal(1 - interstitials, called);
        Assert.Equal(interstitials, ResultStage.Interstitials().Count);
        Assert.Equal(interstitials, AdsUtils.interstitialCount);
    }

    [Fact]
    public void Declining_the_offer_shows_the_interstitial_at_the_same_place_then_calls_back_once()
    {
        LaterRun();
        Calls(4);
        var called = 0;
        // The fifth call opens the offer. Its callback is held until the advert that follows the
        // refusal has ended.
        Assert.True(AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Replay, false, () => called++));
        Assert.Equal(0, called);

        stage.Host.Press(Offer.mBtnNo!.SceneObject);

        Assert.False(Offer.IsOpened);
        Assert.Equal(nameof(QorIVAdPositionName.IV_Replay), ResultStage.Interstitials()[^1]);
        // The second value in the report is the interstitial's type, which must be IV2 for this
        // call made with false.
        Assert.Equal((int)IVADType.IV2, ResultStage.Reports(QorStringPrefs.Native.ShowInterstitialAd)[^1][1].GetInt32());
        stage.EndAdvert(watched: true, () => called > 0);
        // The extra frames give a second callback time to show itself.
        stage.Host.RunFrames(10);
        Assert.Equal(1, called);
    }

    [Fact]
    public void An_offer_that_cannot_be_opened_gives_way_to_the_interstitial_and_counts_no_offer()
    {
        LaterRun();
        Calls(4);
        stage.Host.LoadScene(GameScenes.Init); // a scene without the offer
        stage.Host.Frame();

        Assert.False(AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Success, true, null));

        Assert.Equal(0, AdsUtils.noAdsOfferCount);
        // Four from the calls above and one from the fallback.
        Assert.Equal(5, ResultStage.Interstitials().Count);
        Assert.DoesNotContain(stage.Game.World.Errors, e => e.Contains(nameof(PanelBuyNoAds), StringComparison.Ordinal));
    }

    [Fact]
    public void An_sdk_that_never_answers_the_interstitial_is_given_up_on_once()
    {
        LaterRun();
        // An hour-long advert cannot end by itself within the test, so only the timeout can
        // release the caller.
        ResultStage.Sdk.Settings.InterstitialSeconds = 3600f;
        var called = 0;
        AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Replay, true, () => called++);

        // Checked 1 second before the limit and again half a second after it. The advert's late
        // end must then not call back a second time.
        stage.Game.Seconds(AdsUtils.InterstitialTimeout - 1f);
        Assert.Equal(0, called);
        stage.Game.Seconds(1.5f);
        Assert.Equal(1, called);

        stage.EndAdvert(watched: true);
        stage.Host.RunFrames(10);
        Assert.Equal(1, called);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_reward_pays_only_when_watched_to_the_end(bool watched, bool paid)
    {
        var results = new List<bool>();
        var successes = 0;
        // This overload reports the outcome either way, so the list gets an entry even for an
        // unwatched advert. The one used next calls back only on success.
        AdsUtils.PlayReward(QorRVPositionName.RV_Get_Coin, results.Add);
        stage.EndAdvert(watched, () => results.Count == 1);
        AdsUtils.PlayReward(QorRVPositionName.RV_Get_Skin, () => successes++);
        stage.EndAdvert(watched);
        stage.Host.RunFrames(10);

        Assert.Equal([paid], results);
        Assert.Equal(paid ? 1 : 0, successes);
        Assert.Equal([nameof(QorRVPositionName.RV_Get_Coin), nameof(QorRVPositionName.RV_Get_Skin)], ResultStage.Rewarded());
    }

    [Fact]
    public void With_all_adverts_off_the_reward_is_granted_at_once()
    {
        QorSDKManager.Instance.IsNoAllAD = true;
        var successes = 0;
        AdsUtils.PlayReward(QorRVPositionName.RV_Get_Diamond, () => successes++);
        // No frame has run since the call, so the reward must be granted within it.
        Assert.Equal(1, successes);
        Assert.Empty(ResultStage.Rewarded());
    }

    [Fact]
    public void Sharing_keeps_only_the_last_callback_and_calls_none()
    {
        var calls = 0;
        // Held in a variable so that the identity check below compares the very same delegate.
        Action<bool> second = _ => calls++;
        NativeTool.Share("first", _ => calls++);
        NativeTool.Share("second", second);
        stage.Host.RunFrames(5);

        Assert.Same(second, NativeTool.shareResultCallback);
        Assert.Equal(0, calls);
        Assert.Equal(["first", "second"], ResultStage.Reports(QorStringPrefs.Native.ShareTxt).Select(a => a[0].GetString()));
    }
}
