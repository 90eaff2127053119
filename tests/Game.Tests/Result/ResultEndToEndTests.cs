using Engine;
using Framework;
using Sdk;
using Sdk.Desktop;
using TestSupport;

namespace Game.Tests.Result;

/// <summary>
/// Whole sessions through the real buttons: a level won by the automated player, the multiplier
/// claimed through the stand-in's advert, the rewards spent in the shop and on the next level; and
/// a lost level going home. The stand-in's event log holds what the SDK was told, in order.
/// </summary>
public sealed class ResultEndToEndTests : IDisposable
{
    private const int PlayerSkin = 2; // 300 coins in the shipped skin table
    private static readonly string[] Logged =
    [
        QorStringPrefs.Native.LevelStart, QorStringPrefs.Native.LevelEnd, QorStringPrefs.Native.ShowRewardAd,
        "rewardedAdvertEnded", QorStringPrefs.Native.ShowInterstitialAd, "interstitialAdvertEnded",
    ];

    private readonly GameFlow game = new(seed: 1234);

    public ResultEndToEndTests()
    {
        game.Host.FrameTime = 1f / 64f;
        game.BootToMain();
    }

    public void Dispose() => game.Dispose();

    private static PanelMain Main => GameFlow.Ui.GetUI<PanelMain>()!;

    private static PanelResult Result => GameFlow.Ui.GetUI<PanelResult>()!;

    private static DesktopSdk Sdk => DesktopSdk.Current;

    private void Press(Component? part) => game.Host.Press(part!.SceneObject);

    /// <summary>Presses a level's Play button and runs the level to its result screen.</summary>
    private GameLogic PlayLevel(int cell, bool autoPlayer)
    {
        Press(Main.mLevelList!.Cells[cell].mBtnEnter);
        game.Host.Frame();
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
        var logic = GameManager.Instance.CurrentGame!;
        if (autoPlayer)
        {
            AutoPlayer.Attach(logic);
        }

        Assert.True(game.Host.RunUntil(() => Result.IsOpened, (int)((logic.Level!.TotalSeconds + 10) * 64)), "the level never showed its result");
        return logic;
    }

    /// <summary>Presses the close button of the stand-in's advert on screen.</summary>
    private void CloseAdvertByButton()
    {
        game.Host.Frame();
        Assert.True(Overlay.TryFindButton(DesktopSdkHost.CloseLabel, out var close));
        game.Host.PressAt(close.Center);
        Assert.Equal(AdvertKind.None, Sdk.ShowingAdvert);
    }

    /// <summary>The level, advert and interstitial reports of the stand-in's log, as "call position".</summary>
    private static List<string> Story() => [.. ReadLog()];

    private static IEnumerable<string> ReadLog()
    {
        Assert.True(Sdk.WaitIdle(TimeSpan.FromSeconds(5)));
        foreach (var line in File.ReadLines(Sdk.EventLogPath))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            var call = doc.RootElement.GetProperty("call").GetString()!;
            if (Array.IndexOf(Logged, call) >= 0)
            {
                var args = doc.RootElement.GetProperty("args");
                yield return args.GetArrayLength() > 0 ? call + " " + args[0] : call;
            }
        }
    }

    [Fact]
    public void A_won_level_pays_the_claimed_multiple_which_buys_a_skin_worn_in_the_next_level()
    {
        var logic = PlayLevel(0, autoPlayer: true);
        Assert.True(logic.IsWin);
        var reward = Result.mCoinReward;
        Assert.Equal((reward, 1), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));

        // The multiplier: an advert closed early pays nothing; one watched to its end pays the multiple.
        game.Seconds(0.3f);
        Press(Result.mBtnAdCoin);
        Assert.Equal(AdvertKind.Rewarded, Sdk.ShowingAdvert);
        CloseAdvertByButton();
        Assert.True(game.RunUntil(() => QorSDKCallback.RewardCallback is null));
        Assert.Equal((reward, 1), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));
        Assert.True(Result.mBtnAdCoin!.SceneObject.ActiveSelf);

        Press(Result.mBtnAdCoin);
        var multiple = (int)Result.mMultiplier;
        Assert.InRange(multiple, 2, 5);
        game.Seconds(Sdk.Settings.RewardedSeconds + 0.2f);
        Assert.True(game.RunUntil(() => Result.IsLeaving));
        Assert.Equal((multiple * reward, multiple), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));
        Assert.Equal(multiple, PlayerData.Instance.Diamond);

        // Home: the interstitial shows over the main screen; the top bar tells the new totals.
        game.Seconds(1.6f);
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.Equal(AdvertKind.Interstitial, Sdk.ShowingAdvert);
        game.Seconds(Sdk.Settings.InterstitialSeconds + 0.2f);
        Assert.Equal(AdvertKind.None, Sdk.ShowingAdvert);
        var bar = GameFlow.Ui.GetUI<PanelTopBar>()!;
        Assert.Equal(UIUtils.NumForShort(multiple * reward), bar.CoinBar.Shower.mTxtCurrency!.Text);

        // Buy a skin with the coins and wear it.
        Press(Main.mBtnSkin);
        game.Seconds(0.4f);
        var shop = GameFlow.Ui.GetUI<PanelSkin>()!;
        Press(shop.mSkinList!.Cells.First(c => c.SceneObject.ActiveSelf && c.SkinData!.SkinID == PlayerSkin).mBtnClick);
        Press(shop.mBtnCoin);
        Assert.Equal(PlayerSkin, PlayerData.Instance.CurrentSkinID);
        Assert.Equal((multiple * reward) - 300, PlayerData.Instance.Coin);
        Press(shop.mBtnClose);
        game.Seconds(0.4f);

        // The next level, unlocked with a diamond of the reward, is entered wearing it.
        Press(Main.mLevelList!.Cells[1].mBtnUnlock);
        Press(Main.mLevelList!.Cells[1].mBtnEnter);
        game.Host.Frame();
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
        var avatar = GameManager.Instance.CurrentGame!.CurrentPlayer!.mTsfAvatar!;
        var worn = ResourceManager.Instance.LoadRes<SceneObject>(Const.Path.GetAvatar(PlayerSkin))!.Name;
        Assert.Equal(worn, avatar.GetChild(0).SceneObject.Name);
        game.Seconds(4f);

        Assert.Equal(
        [
            "levelStart 1", "levelEnd 1",
            "showRewardAd RV_Get_Coin", "rewardedAdvertEnded RV_Get_Coin",
            "showRewardAd RV_Get_Coin", "rewardedAdvertEnded RV_Get_Coin",
            "showInterstitialAd IV_Success", "interstitialAdvertEnded IV_Success",
            "levelStart 2",
        ], Story());
    }

    [Fact]
    public void A_lost_level_goes_home_by_its_button_and_the_interstitial_follows_there()
    {
        var logic = PlayLevel(0, autoPlayer: false);
        Assert.False(logic.IsWin);
        Assert.False(Result.mGobWin!.ActiveSelf);
        Assert.Equal((0, 0), (PlayerData.Instance.Coin, PlayerData.Instance.Diamond));

        Press(Result.mBtnHome);
        game.Host.Frame();
        Assert.Equal(GameManager.MainScene, GameFlow.SceneName);
        Assert.True(Main.IsOpened);
        Assert.Equal(AdvertKind.Interstitial, Sdk.ShowingAdvert);
        CloseAdvertByButton();

        Assert.Equal(["levelStart 1", "levelEnd 1", "showInterstitialAd IV_Fail", "interstitialAdvertEnded IV_Fail"], Story());
    }
}
