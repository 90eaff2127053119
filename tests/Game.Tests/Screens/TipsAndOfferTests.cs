/*
 * Checks the short-lived tip panel and the offer to remove adverts, both opened over the main
 * scene. Tip tests show a text and step through time to follow its slide-in, hold, fade and
 * self-closing. Offer tests open the panel, attach a result callback where the answer matters, run
 * a frame and press its buttons. What is checked is the reported result, whether the panel stays
 * open, the click sound and when the purchase button appears.
 */
using Engine;
using Framework;
using TestSupport;

namespace Game.Tests.Screens;

public sealed class TipsAndOfferTests : IDisposable
{
    private readonly GameFlow game = new();

    public TipsAndOfferTests() => game.Host.LoadScene(GameManager.MainScene);

    public void Dispose() => game.Dispose();

    private static PanelTips Tips => GameFlow.Ui.GetUI<PanelTips>()!;

    [Fact]
    public void A_tip_slides_in_holds_and_closes_itself_after_one_point_six_seconds()
    {
        UIUtils.ShowTips("Hello");
        Assert.True(Tips.IsOpened);
        Assert.Equal("Hello", Tips.mTxtTip!.Text);
        // No frame has run yet, so the tip starts fully transparent.
        Assert.Equal(0f, Tips.mCvsBg!.Alpha);

        game.Host.RunFrames(20); // 0.33 s
        Assert.Equal(1f, Tips.mCvsBg.Alpha, 3);
        Assert.Equal(PanelTips.InY, Tips.mRctBg!.AnchoredPosition.Y, 1);
        game.Host.RunFrames(54); // 1.23 s
        Assert.Equal(1f, Tips.mCvsBg.Alpha, 3);
        game.Host.RunFrames(20); // 1.57 s
        // At 1.57 s the panel is nearly faded but still open; four frames later it has passed 1.6
        // s and closed, which pins the end to within those frames.
        Assert.True(Tips.IsOpened);
        Assert.True(Tips.mCvsBg.Alpha < 0.3f);
        game.Host.RunFrames(4); // 1.63 s
        Assert.False(Tips.IsOpened);
    }

    [Fact]
    public void A_second_tip_replaces_the_text_and_restarts_the_timing()
    {
        UIUtils.ShowTips("first");
        game.Seconds(0.5f);
        UIUtils.ShowTips("second");
        Assert.Equal("second", Tips.mTxtTip!.Text);

        // Without a restart the panel would have closed 1.6 s after the first tip, 1.1 s into this
        // wait.
        game.Seconds(1.5f); // 2.0 s after the first, 1.5 s after the second
        Assert.True(Tips.IsOpened);
        // 1.62 s after the second tip, just past its own end.
        game.Seconds(0.12f);
        Assert.False(Tips.IsOpened);
    }

    [Fact]
    public void The_no_ads_tip_is_the_localised_text()
    {
        UIUtils.ShowNoAdsTip();
        Assert.Equal(Texts.Get(Const.Lang.NoAdsTip), Tips.mTxtTip!.Text);
        // Comparing with the lookup alone would also pass if both sides returned the same wrong
        // text, so the opening words are checked literally.
        Assert.StartsWith("No advert is ready", Tips.mTxtTip.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Declining_the_offer_reports_false_once_and_closes_it()
    {
        var offer = GameFlow.Ui.OpenUI<PanelBuyNoAds>()!;
        var results = new List<bool>();
        offer.DelResult = results.Add;
        game.Host.Frame();

        game.Host.Press(offer.mBtnNo!.SceneObject);

        // Comparing the whole list catches a second report as well as a wrong value.
        Assert.Equal([false], results);
        Assert.False(offer.IsOpened);
        // Filtered to clicks so that other sounds, such as music, do not matter; one press must
        // give exactly one.
        Assert.Equal(["click"], GameFlow.Played.Where(c => c == "click"));
        Assert.Equal(NoAdsButton.PlacementPop, offer.mBtnNoads!.placement);
    }

    [Fact]
    public void The_purchase_button_shows_where_purchases_are_on_and_only_clicks()
    {
        var offer = GameFlow.Ui.OpenUI<PanelBuyNoAds>()!;
        // Any report fails the test at once, since only declining is meant to answer through this
        // callback.
        offer.DelResult = _ => Assert.Fail("the purchase button reports nothing");
        game.Host.Frame();
        Assert.True(offer.mBtnNoads!.SceneObject.ActiveSelf);

        game.Host.Press(offer.mBtnNoads.SceneObject);
        Assert.True(offer.IsOpened);
        Assert.False(PlayerData.Instance.IsNoAds);
        Assert.Contains("click", GameFlow.Played);
    }

    /// <summary>
    /// Each case gives one reason to hide: purchases switched off with adverts still present, then
    /// purchases on with adverts already removed.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_purchase_button_hides_without_purchases_or_once_adverts_are_removed(bool iapOn, bool alreadyRemoved)
    {
        // Both values are set before the panel opens, and a frame runs before the button is
        // checked.
        GameConfig.Instance!.UseIAP = iapOn;
        PlayerData.Instance.IsNoAds = alreadyRemoved;
        var offer = GameFlow.Ui.OpenUI<PanelBuyNoAds>()!;
        game.Host.Frame();
        Assert.False(offer.mBtnNoads!.SceneObject.ActiveSelf);
    }
}
