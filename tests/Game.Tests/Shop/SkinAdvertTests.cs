/*
 * Follows a rewarded advert from the shop's advert button to the reward's effect on the player and
 * on the panel. The tests open the shop, tap the advert skin and press the button, then may change
 * the selection, close the panel or destroy the model before EndAdvert delivers the answer. That
 * order matters, because the cases are about what has changed between the request and the reward.
 */
using Engine;
using Sdk;
using static Game.Tests.Shop.ShopFixture;

namespace Game.Tests.Shop;

public sealed class SkinAdvertTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    // The advert stops the game's touches; a selection can still change under it (a late tap, a script).
    private static void SelectWhileTheAdvertPlays(PanelSkin panel, int skinId) =>
        panel.mSkinList!.SelectCell(panel.mSkinList.Skins.ToList().FindIndex(s => s.SkinID == skinId));

    /// <summary>
    /// One body serves both endings, with the flag as the expected value. An early close must leave
    /// the lock and the advert button up and the starter skin worn. The chosen mark stays on the
    /// tapped cell either way, since it follows the selection and not ownership.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_watched_to_the_end_unlocks_and_wears_the_skin_and_one_closed_early_changes_nothing(bool watched)
    {
        var panel = shop.Open();
        shop.Tap(Advert);
        shop.Press(panel.mBtnAd);
        shop.EndAdvert(watched);

        Assert.Equal(watched, Player.HasSkin(Advert));
        Assert.Equal(watched ? Advert : Starter, Player.CurrentSkinID);
        Assert.Equal(!watched, Cell(Advert).mGobLock!.ActiveSelf);
        Assert.Equal(!watched, Shown(panel.mBtnAd));
        Assert.Equal([Advert], Chosen());
        Assert.Equal(0, Player.Coin);
    }

    /// <summary>
    /// The reward belongs to the skin for which the advert was started, not to the one selected
    /// when the answer arrives. Skin 4 is on show by then, yet skin 3 is unlocked and worn, and the
    /// panel goes back to it.
    /// </summary>
    [Fact]
    public void A_reward_that_comes_after_the_selection_changed_unlocks_the_skin_asked_for_and_shows_it()
    {
        var panel = shop.Open();
        shop.Tap(Advert);
        shop.Press(panel.mBtnAd);
        SelectWhileTheAdvertPlays(panel, Coins500);
        Assert.Equal(Coins500, panel.ShownSkinID);

        shop.EndAdvert(watched: true);

        Assert.True(Player.HasSkin(Advert));
        Assert.False(Player.HasSkin(Coins500));
        Assert.Equal(Advert, Player.CurrentSkinID);
        Assert.Equal(Advert, panel.ShownSkinID);
        Assert.Equal([Advert], Chosen());
        Assert.Equal("Avatar_" + Advert, panel.PreviewModel!.Name);
    }

    [Fact]
    public void A_reward_after_the_shop_closed_still_pays_and_leaves_the_closed_shop_alone()
    {
        var panel = shop.Open();
        shop.Tap(Advert);
        shop.Press(panel.mBtnAd);
        // Closing before the advert ends means the answer finds no open panel. The unlock must not
        // depend on the screen, and the reward must not reopen it.
        panel.Close();

        shop.EndAdvert(watched: true);

        Assert.True(Player.HasSkin(Advert));
        Assert.Equal(Advert, Player.CurrentSkinID);
        Assert.False(panel.IsOpened);
        Assert.Empty(shop.Game.World.Errors);
    }

    [Fact]
    public void A_reward_whose_screen_work_fails_pays_once_and_never_throws_into_the_sdk_layer()
    {
        var panel = shop.Open();
        shop.Tap(Advert);
        shop.Press(panel.mBtnAd);
        SelectWhileTheAdvertPlays(panel, Coins500); // the reward will show skin 3 again, whose model can no longer be made
        EngineObject.Destroy(Resources.Load<SceneObject>(Const.Path.GetAvatar(Advert)));
        shop.Game.Seconds(0.05f);

        shop.EndAdvert(watched: true);

        // The failure happens while the panel is being redrawn. An empty callback together with
        // the unlocked, worn skin shows that the payment was already complete, and the error ends
        // up in the world's log.
        Assert.Null(QorSDKCallback.RewardCallback);
        Assert.True(Player.HasSkin(Advert));
        Assert.Equal(Advert, Player.CurrentSkinID);
        Assert.Contains(shop.Game.World.Errors, e => e.Contains("destroyed", StringComparison.Ordinal));
    }
}
