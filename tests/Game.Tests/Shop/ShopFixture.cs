using Engine;
using Framework;
using Sdk;
using Sdk.Desktop;
using TestSupport;

namespace Game.Tests.Shop;

/// <summary>A game booted to its main screen (the SDK stand-in started, so rewarded adverts show), with the shop at hand.</summary>
public sealed class ShopFixture : IDisposable
{
    // Rows of the shipped skin table the tests lean on.
    public const int Starter = 1;        // type 0, owned from the start
    public const int Coins300 = 2;       // type 0, 300 coins
    public const int Advert = 3;         // type 0, rewarded advert
    public const int Coins500 = 4;       // type 0, 500 coins
    public const int Special = 14;       // type 1, 2500 coins
    public const int SpecialAdvert = 13; // type 1, rewarded advert

    public ShopFixture()
    {
        Game.BootToMain();
        Game.Seconds(0.2f);
    }

    public GameFlow Game { get; } = new();

    public HeadlessHost Host => Game.Host;

    public static PanelSkin Shop => GameFlow.Ui.GetUI<PanelSkin>()!;

    public static PlayerData Player => PlayerData.Instance;

    public static DesktopSdk Sdk => DesktopSdk.Current;

    /// <summary>Presses the main screen's Skins button and waits for the pop-in.</summary>
    public PanelSkin OpenByButton()
    {
        Host.Press(GameFlow.Ui.GetUI<PanelMain>()!.mBtnSkin!.SceneObject);
        Game.Seconds(0.4f);
        return Shop;
    }

    public PanelSkin Open()
    {
        GameFlow.Ui.OpenUI<PanelSkin>();
        Game.Seconds(0.4f);
        return Shop;
    }

    /// <summary>The cell showing a skin in the loaded grid.</summary>
    public static SkinCell Cell(int skinId) => Shop.mSkinList!.Cells.First(c => c.SceneObject.ActiveSelf && c.SkinData!.SkinID == skinId);

    public void Tap(int skinId) => Host.Press(Cell(skinId).mBtnClick!.SceneObject);

    public void Press(Button? button) => Host.Press(button!.SceneObject);

    /// <summary>Skins whose chosen mark is up, among the shown cells.</summary>
    public static int[] Chosen() => Shop.mSkinList!.Cells
        .Where(c => c.SceneObject.ActiveSelf && c.mGobChosen!.ActiveSelf)
        .Select(c => c.SkinData!.SkinID).ToArray();

    public static bool Shown(Button? button) => button!.SceneObject.ActiveSelf;

    /// <summary>Ends the advert on screen (watched or closed early) and runs until its answer has come back.</summary>
    public void EndAdvert(bool watched)
    {
        Assert.Equal(AdvertKind.Rewarded, Sdk.ShowingAdvert);
        if (watched)
        {
            Sdk.FinishAdvert();
        }
        else
        {
            Sdk.CloseAdvert();
        }

        Assert.True(Sdk.WaitIdle());
        Assert.True(Game.RunUntil(() => QorSDKCallback.RewardCallback is null), "the reward answer never came back");
        Game.Seconds(0.1f);
    }

    public void Dispose() => Game.Dispose();
}
