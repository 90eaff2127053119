/*
 * Plays the end-of-level result panel through wins, losses, adverts and the way to the next scene.
 * A test usually opens the panel with stage.Open, which also calls SetWin, then presses buttons,
 * ends any advert with stage.EndAdvert and lets game time pass. Outcomes are read from PlayerData,
 * the current scene name, the stage's list of loaded scenes and the SDK's event log. xUnit builds
 * a new instance for each case, so the stage is booted anew and disposed afterwards; the absolute
 * coin and diamond totals rely on that fresh start.
 */
using System.Numerics;
using Engine;
using Framework;
using Sdk;
using Sdk.Desktop;
using TestSupport;

namespace Game.Tests.Result;

public sealed class ResultScreenTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    private static PanelResult Panel => ResultStage.Panel;

    /// <summary>
    /// Looks at the whole parent chain, so a button counts as hidden when only a group above it is
    /// switched off.
    /// </summary>
    private static bool Shown(Component? part) => part!.SceneObject.ActiveInHierarchy;

    /// <summary>Puts the needle in a zone and lets it read the multiplier there without moving on.</summary>
    private void HoldNeedleAt(float x)
    {
        var roller = Panel.mRoller!;
        // Speed has to be zero before the frame runs, or the roller would carry the needle away
        // from x before reading its zone.
        roller.mRollSpeed = 0f;
        roller.mRctNeedle!.AnchoredPosition = new Vector2(x, roller.mRctNeedle.AnchoredPosition.Y);
        stage.Host.Frame();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_shows_the_state_of_the_result_and_a_loss_pays_nothing(bool won)
    {
        var panel = stage.Open(won);
        stage.Host.Frame();

        Assert.True(panel.IsOpened);
        Assert.Equal(won, panel.mGobWin!.ActiveSelf);
        Assert.Equal(!won, panel.mGobLose!.ActiveSelf);
        Assert.Equal(won, Shown(panel.mBtnAdDiamond));
        Assert.Equal(!won, Shown(panel.mBtnHome));
        Assert.True(Shown(panel.mBtnReplay));
        // The win is paid while the screen opens, before any button is pressed, so the totals
        // already hold the reward here.
        Assert.Equal(won ? panel.mCoinReward : 0, PlayerData.Instance.Coin);
        Assert.Equal(won ? 1 : 0, PlayerData.Instance.Diamond);
        Assert.Equal(won, panel.mRoller!.IsRolling);
        // The pattern is false for a null loop as well as a stopped one, so a loss passes whether
        // or not a loop object exists.
        Assert.Equal(won, panel.mPrizeLoop is { IsPlaying: true });
        Assert.Equal(won, GameFlow.Output.Played.Any(p => p is { Clip: "prize_wheel", Loop: true }));
    }

    [Fact]
    public void The_reward_is_always_150_to_300_coins_and_one_diamond_paid_at_once()
    {
        var panel = stage.Open(true);
        var seen = new HashSet<int>();
        // The reward varies from call to call, so many rounds are needed for both ends of the
        // range to turn up; InRange counts 150 and 300 as inside.
        for (var i = 0; i < 1000; i++)
        {
            var coins = PlayerData.Instance.Coin;
            var diamonds = PlayerData.Instance.Diamond;
            // Stops the loop kept from the previous SetWin before the next call can replace the
            // reference to it.
            AudioManager.Instance.StopSoundLoop(panel.mPrizeLoop);
            panel.SetWin(true);
            Assert.InRange(panel.mCoinReward, 150, 300);
            // SetWin pays on top of the running total, so each round is compared with the balance
            // read just before it.
            Assert.Equal(coins + panel.mCoinReward, PlayerData.Instance.Coin);
            Assert.Equal(diamonds + 1, PlayerData.Instance.Diamond);
            seen.Add(panel.mCoinReward);
        }

        Assert.Contains(150, seen);
        Assert.Contains(300, seen);
        Assert.Equal(panel.mCoinReward.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.mTxtCoin!.Text);
    }

    [Fact]
    public void The_no_button_shows_after_two_seconds()
    {
        var panel = stage.Open(true);
        Assert.False(Shown(panel.mBtnNo));
        // The two waits bracket the delay: still hidden at 1.9 s, shown by 2.1 s.
        stage.Game.Seconds(1.9f);
        Assert.False(Shown(panel.mBtnNo));
        stage.Game.Seconds(0.2f);
        Assert.True(Shown(panel.mBtnNo));
    }

    /// <summary>
    /// The multiple applies to the total, not to an extra payment. With a reward of 200 and the
    /// needle at 0, the button offers 1000 coins and 5 diamonds; 200 and 1 were paid on opening, so
    /// the claim adds 800 and 4. A multiple of 1 therefore adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(150f, 4)]
    [InlineData(-250f, 3)]
    [InlineData(380f, 2)]
    [InlineData(null, 1)] // claimed before the needle's first frame
    public void A_claim_pays_exactly_the_multiple_of_the_reward(float? needle, int multiple)
    {
        var panel = stage.Open(true);
        if (needle is { } x)
        {
            HoldNeedleAt(x);
            Assert.Equal((multiple * panel.mCoinReward).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.mTxtAdCoin!.Text);
            Assert.Equal(multiple.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.mTxtAdDiamond!.Text);
            stage.Host.Press(panel.mBtnAdCoin!.SceneObject);
        }
        else
        {
            // Calls the handler directly, with no frame in between, so the roller has not read a
            // zone yet.
            panel.mBtnAdCoin!.OnClick.Invoke();
        }

        // Checked while the advert is still showing: the press itself stops the needle and drops
        // the loop, not the reward.
        Assert.False(panel.mRoller!.IsRolling);
        Assert.Null(panel.mPrizeLoop);
        // IsLeaving turns true once the reward has been handled, so waiting for it makes the
        // totals below final.
        stage.EndAdvert(watched: true, () => panel.IsLeaving);

        Assert.Equal(multiple * panel.mCoinReward, PlayerData.Instance.Coin);
        Assert.Equal(multiple, PlayerData.Instance.Diamond);
        Assert.False(Shown(panel.mBtnAdCoin));
        Assert.False(Shown(panel.mBtnNo));
        Assert.Equal([nameof(QorRVPositionName.RV_Get_Coin)], ResultStage.Rewarded());

        // Going home takes 1.5 s after the claim. The coins are read again afterwards to show that
        // the scene change pays nothing more.
        stage.Game.Seconds(1.6f);
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.Equal(multiple * panel.mCoinReward, PlayerData.Instance.Coin);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_no_then_pays_no_more_than_the_base()
    {
        var panel = stage.Open(true);
        var reward = panel.mCoinReward;
        stage.Game.Seconds(0.5f);
        stage.Host.Press(panel.mBtnAdCoin!.SceneObject);
        stage.EndAdvert(watched: false);
        stage.Host.RunFrames(10);

        // Only the base reward from opening is there; the unwatched advert added nothing and the
        // button stays on offer, though the needle remains stopped.
        Assert.Equal(reward, PlayerData.Instance.Coin);
        Assert.Equal(1, PlayerData.Instance.Diamond);
        Assert.False(panel.IsLeaving);
        Assert.True(Shown(panel.mBtnAdCoin));
        Assert.False(panel.mRoller!.IsRolling);

        // Together with the 0.5 s before the advert this passes the two-second delay, so the No
        // button can be pressed.
        stage.Game.Seconds(2f);
        stage.Host.Press(panel.mBtnNo!.SceneObject);
        Assert.True(panel.IsLeaving);
        Assert.False(Shown(panel.mBtnNo));
        stage.Game.Seconds(0.5f);
        // Half a second after No, the top bar is already counting towards the base reward.
        Assert.Equal(reward, GameFlow.Ui.GetUI<PanelTopBar>()!.CoinBar.Shower.FinalCount);

        // Adds up to 1.6 s since No was pressed, just past the 1.5 s way home.
        stage.Game.Seconds(1.1f);
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.Equal(reward, PlayerData.Instance.Coin);
        Assert.Equal(1, PlayerData.Instance.Diamond);
    }

    [Fact]
    public void The_diamond_advert_pays_two_and_goes_home_a_second_later_with_the_needle_still_rolling()
    {
        var panel = stage.Open(true);
        stage.Host.Press(panel.mBtnAdDiamond!.SceneObject);
        Assert.True(panel.mRoller!.IsRolling);
        stage.EndAdvert(watched: true, () => panel.IsLeaving);

        // One diamond from the win plus two from the advert. Unlike the coin claim, this button
        // leaves the roller running.
        Assert.Equal(3, PlayerData.Instance.Diamond);
        Assert.False(Shown(panel.mBtnAdDiamond));
        Assert.True(panel.mRoller.IsRolling);
        // 0.9 s is still short of the one-second way home and 1.1 s is past it.
        stage.Game.Seconds(0.9f);
        Assert.Equal(ResultStage.Scene, GameFlow.SceneName);
        stage.Game.Seconds(0.2f);
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
    }

    [Fact]
    public void After_a_claim_every_button_is_ignored_and_the_no_button_stays_away()
    {
        var panel = stage.Open(true);
        // The No button's delay counts from opening, while the way home counts from the claim.
        // Claiming at about 0.7 s puts the scene change near 2.2 s, which leaves room to look at
        // the panel at 2.1 s, when No would otherwise have appeared.
        var opened = Time.GameTime;
        stage.Game.Seconds(0.7f);
        stage.Host.Press(panel.mBtnAdCoin!.SceneObject);
        stage.EndAdvert(watched: true, () => panel.IsLeaving);
        var coins = PlayerData.Instance.Coin;
        var diamonds = PlayerData.Instance.Diamond;

        stage.Host.Press(panel.mBtnAdDiamond!.SceneObject);
        stage.Host.Press(panel.mBtnReplay!.SceneObject);
        // Neither press started an advert, so both buttons were ignored while the panel was
        // leaving.
        Assert.Equal(AdvertKind.None, ResultStage.Sdk.ShowingAdvert);
        // The No button's delay is over, the way home (1.5 s after the claim) not yet.
        Assert.True(stage.Host.RunUntil(() => Time.GameTime - opened >= PanelResult.NoButtonDelay + 0.1f));
        Assert.Equal(ResultStage.Scene, GameFlow.SceneName);
        Assert.False(Shown(panel.mBtnNo));

        stage.Game.Seconds(1f);
        Assert.Equal([GameManager.MainScene], stage.AfterStage);
        Assert.Equal([nameof(QorRVPositionName.RV_Get_Coin)], ResultStage.Rewarded());
        Assert.Empty(ResultStage.Interstitials());
        Assert.Equal(coins, PlayerData.Instance.Coin);
        Assert.Equal(diamonds, PlayerData.Instance.Diamond);
    }

    [Fact]
    public void A_reward_that_lands_after_no_still_pays_but_sends_nobody_home_again()
    {
        PlayerData.Instance.PlayCount = 2; // past the first-run grace: going home asks for an interstitial
        var panel = stage.Open(true);
        stage.Game.Seconds(2.1f);
        stage.Host.Press(panel.mBtnAdDiamond!.SceneObject);
        // The order matters: the SDK finishes the advert first, but its answer reaches the game
        // only in later frames, which lets No get in between.
        ResultStage.Sdk.FinishAdvert();
        panel.mBtnNo!.OnClick.Invoke(); // pressed before the SDK's answer reaches the game
        stage.Host.RunFrames(3);
        Assert.True(stage.Game.RunUntil(() => PlayerData.Instance.Diamond == 3));

        // A normal diamond claim hides this button. Here the panel was already leaving, so the
        // reward is paid without changing the screen.
        Assert.True(Shown(panel.mBtnAdDiamond));
        stage.Game.Seconds(1.2f);
        Assert.Equal(ResultStage.Scene, GameFlow.SceneName); // not sent home by the diamonds' 1 s
        stage.Game.Seconds(0.5f);
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        // Extra time in which a second trip home would show up in AfterStage.
        stage.Game.Seconds(2f);
        Assert.Single(stage.AfterStage, l => l == GameManager.MainScene);
        Assert.Equal([nameof(QorIVAdPositionName.IV_Success)], ResultStage.Interstitials());
    }

    [Fact]
    public void A_reward_that_lands_after_the_screen_has_gone_pays_once_and_touches_nothing()
    {
        var panel = stage.Open(true);
        stage.Host.Press(panel.mBtnAdDiamond!.SceneObject);
        GameManager.Instance.LoadMain();
        stage.Host.Frame();
        // Uses the engine object's conversion to bool, which is false once the panel has been
        // destroyed with its scene.
        Assert.False(panel);

        // Waits on the diamonds, one from the win plus two from the advert, because the panel is
        // no longer there to report IsLeaving.
        stage.EndAdvert(watched: true, () => PlayerData.Instance.Diamond == 3);
        stage.Game.Seconds(2f);

        Assert.Null(QorSDKCallback.RewardCallback);
        Assert.Empty(stage.Game.World.Errors);
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.Single(stage.AfterStage, l => l == GameManager.MainScene);
        Assert.False(AdsUtils.HasMainScreenRequest);
    }

    [Fact]
    public void Replay_asks_for_one_interstitial_and_loads_the_same_level_once()
    {
        PlayerData.Instance.PlayCount = 2;
        var level = TableLevel.Instance![1];
        GameManager.Instance.CurrentDataLevel = level;
        var panel = stage.Open(false);
        // Invoked twice in a row, followed by Home: only the first click may count, so one
        // interstitial and one load are expected.
        panel.mBtnReplay!.OnClick.Invoke();
        panel.mBtnReplay.OnClick.Invoke();
        stage.Host.Press(panel.mBtnHome!.SceneObject);

        Assert.Equal([nameof(QorIVAdPositionName.IV_Replay)], ResultStage.Interstitials());
        stage.EndAdvert(watched: true, () => GameFlow.SceneName == GameManager.GameScene);
        stage.Game.Seconds(1f);
        Assert.Single(stage.AfterStage, l => l == GameManager.GameScene);
        Assert.DoesNotContain(GameManager.MainScene, stage.AfterStage);
        Assert.Same(level, GameManager.Instance.CurrentDataLevel);
        // The reloaded game must run on the very same table row, not merely an equal one.
        Assert.Same(level, GameManager.Instance.CurrentGame?.Level);
    }

    [Fact]
    public void Replay_goes_on_when_the_sdk_never_answers()
    {
        PlayerData.Instance.PlayCount = 2;
        // An hour-long advert cannot end within the test, so only the game's own timeout can move
        // it on.
        ResultStage.Sdk.Settings.InterstitialSeconds = 3600f;
        var panel = stage.Open(true);
        stage.Host.Press(panel.mBtnReplay!.SceneObject);
        Assert.Equal(AdvertKind.Interstitial, ResultStage.Sdk.ShowingAdvert);

        stage.Game.Seconds(AdsUtils.InterstitialTimeout + 0.5f);
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
        // The late answer arrives after the timeout has already loaded the game, and must not load
        // it a second time.
        stage.EndAdvert(watched: true);
        stage.Game.Seconds(1f);
        Assert.Single(stage.AfterStage, l => l == GameManager.GameScene);
    }

    [Fact]
    public void A_lost_level_goes_home_and_the_interstitial_follows_once_the_main_screen_is_up()
    {
        PlayerData.Instance.PlayCount = 2;
        var panel = stage.Open(false);
        stage.Host.Press(panel.mBtnHome!.SceneObject);
        // On a loss nothing is asked for at the press; the request appears only after the next
        // frame has brought up the main screen.
        Assert.Empty(ResultStage.Interstitials());

        stage.Host.Frame();
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.True(GameFlow.Ui.GetUI<PanelMain>()!.IsOpened);
        Assert.Equal([nameof(QorIVAdPositionName.IV_Fail)], ResultStage.Interstitials());
        Assert.Equal((int)IVADType.IV2, ResultStage.Reports(QorStringPrefs.Native.ShowInterstitialAd)[0][1].GetInt32());
    }

    [Fact]
    public void The_no_ads_offer_due_on_the_way_home_opens_on_the_main_screen()
    {
        PlayerData.Instance.PlayCount = 2;
        // Four interstitials beforehand make the no-ads offer due on the next way home.
        for (var i = 0; i < 4; i++)
        {
            AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Success, true, null);
            stage.EndAdvert(watched: false);
        }

        var panel = stage.Open(true);
        stage.Game.Seconds(2.1f);
        stage.Host.Press(panel.mBtnNo!.SceneObject);
        stage.Game.Seconds(1.6f);

        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.True(GameFlow.Ui.GetUI<PanelBuyNoAds>()!.IsOpened);
        Assert.Equal(1, AdsUtils.noAdsOfferCount);
        // The offer holds back the way home's own interstitial, so the count stays at four until
        // No on the offer lets the fifth through.
        Assert.Equal(4, ResultStage.Interstitials().Count);

        stage.Host.Press(GameFlow.Ui.GetUI<PanelBuyNoAds>()!.mBtnNo!.SceneObject);
        Assert.Equal(5, ResultStage.Interstitials().Count);
    }

    [Fact]
    public void The_result_screen_sits_under_the_top_bar_so_the_rewards_fly_over_it()
    {
        stage.Host.LoadScene(ResultStage.Scene);
        stage.Host.Frame();
        var bar = GameFlow.Ui.GetUI<PanelTopBar>()!;
        // Sends the bar to the back before either panel opens, so the final order can come only
        // from OpenUI. stage.Open is not used because it leaves no room for this step.
        bar.Transform.SetAsFirstSibling();
        GameFlow.Ui.OpenUI<PanelTopBar>();
        var panel = GameFlow.Ui.OpenUI<PanelResult>()!;

        Assert.True(panel.Transform.SiblingIndex < bar.Transform.SiblingIndex);
    }
}
