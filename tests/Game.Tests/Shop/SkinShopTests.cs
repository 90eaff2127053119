/*
 * Tests the skin shop panel against the player's data: which skin and tab it opens on, which
 * buttons it offers, and what buying and tapping change. Player state is set before the shop is
 * opened, and the tests then act through real presses on cells and buttons, or through the panel's
 * methods where a press could not reach the case. Two ideas are kept apart throughout: the skin
 * shown in the panel and the skin the player wears. Restarting the game shows what was saved.
 */
using Engine;
using Framework;
using TestSupport;
using static Game.Tests.Shop.ShopFixture;

namespace Game.Tests.Shop;

public sealed class SkinShopTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    private static PanelTopBar TopBar => GameFlow.Ui.GetUI<PanelTopBar>()!;

    [Fact]
    public void The_skins_button_opens_the_shop_on_the_worn_skin_with_the_diamond_bar_hidden_until_it_closes()
    {
        var panel = shop.OpenByButton();

        Assert.True(panel.IsOpened);
        Assert.Equal(Starter, panel.ShownSkinID);
        Assert.Equal(0, panel.ShownType);
        // The first tab's mark is on and the second's is off, in line with ShownType 0. The 12
        // skins below are the type 0 rows only, so those of the other tab are not loaded.
        Assert.Equal([true, false], panel.mTbtTypes.Select(t => t.mGobOn!.ActiveSelf));
        Assert.Equal(12, panel.mSkinList!.Skins.Count);
        Assert.Equal([Starter], Chosen());
        Assert.False(Cell(Starter).mGobLock!.ActiveSelf);
        Assert.True(Cell(Coins300).mGobLock!.ActiveSelf);
        // The diamond bar is hidden only while the shop is up, so closing has to bring it back.
        // The coin bar stays, as prices are paid in coins.
        Assert.False(TopBar.mDiamondBar!.SceneObject.ActiveSelf);
        Assert.True(TopBar.mCoinBar!.SceneObject.ActiveSelf);

        shop.Press(panel.mBtnClose);
        shop.Game.Seconds(0.4f);
        Assert.False(panel.IsOpened);
        Assert.True(TopBar.mDiamondBar.SceneObject.ActiveSelf);
        Assert.DoesNotContain(RenderWorld.Current.Cameras, c => c.Output is not null);
    }

    /// <summary>
    /// The pair 300 and 299 marks the border: a balance equal to the price is enough, and one coin
    /// less keeps the button visible but disabled and recolours the price. The starter skin is
    /// owned, so even 5000 coins bring up no button, only the owned mark.
    /// </summary>
    [Theory]
    [InlineData(Coins300, 300, true, false, "300", true)]
    [InlineData(Coins300, 299, true, false, "300", false)]
    [InlineData(Advert, 0, false, true, null, false)]
    [InlineData(Starter, 5000, false, false, null, false)]
    public void The_buttons_follow_the_unlock_kind_and_the_coins(int skin, int coins, bool coinShown, bool adShown, string? price, bool affordable)
    {
        Player.Coin = coins;
        var panel = shop.Open();
        shop.Tap(skin);

        Assert.Equal(skin, panel.ShownSkinID);
        Assert.Equal((coinShown, adShown), (Shown(panel.mBtnCoin), Shown(panel.mBtnAd)));
        Assert.Equal(!coinShown && !adShown, panel.mGobOwned!.ActiveSelf);
        if (price is not null)
        {
            Assert.Equal(price, panel.mTxtPrice!.Text);
            Assert.Equal(affordable ? PanelSkin.PriceEnough : PanelSkin.PriceShort, panel.mTxtPrice.Color);
            Assert.Equal(affordable, panel.mBtnCoin!.Enabled);
        }
    }

    /// <summary>
    /// The row is altered before the shop opens, so the panel reads kind 2 when the skin is tapped.
    /// The skin is still locked, which is why the owned mark stays down too.
    /// </summary>
    [Fact]
    public void An_unlock_kind_the_shop_does_not_know_offers_neither_button()
    {
        TableSkin.Instance!.GetData(Coins500)!.UnlockType = 2;
        var panel = shop.Open();
        shop.Tap(Coins500);
        Assert.False(Shown(panel.mBtnCoin) || Shown(panel.mBtnAd) || panel.mGobOwned!.ActiveSelf);
    }

    [Fact]
    public void Buying_takes_the_price_unlocks_and_wears_the_skin_and_hides_both_buttons()
    {
        Player.Coin = 300;
        var panel = shop.Open();
        shop.Tap(Coins300);
        shop.Press(panel.mBtnCoin);

        Assert.Equal(0, Player.Coin);
        Assert.True(Player.HasSkin(Coins300));
        Assert.Equal(Coins300, Player.CurrentSkinID);
        Assert.False(Cell(Coins300).mGobLock!.ActiveSelf);
        Assert.Equal([Coins300], Chosen());
        Assert.False(Shown(panel.mBtnCoin) || Shown(panel.mBtnAd));
        Assert.Equal("0", TopBar.mCoinBar!.Shower.mTxtCurrency!.Text);

        // PlayerData.Instance is read again after the restart, so these values come from what the
        // purchase saved and not from the object used above.
        shop.Game.Restart();
        Assert.Equal((0, Coins300), (PlayerData.Instance.Coin, PlayerData.Instance.CurrentSkinID));
        Assert.True(PlayerData.Instance.HasSkin(Coins300));
    }

    [Fact]
    public void One_coin_short_the_press_does_nothing()
    {
        Player.Coin = 299;
        var panel = shop.Open();
        shop.Tap(Coins300);
        shop.Press(panel.mBtnCoin);

        Assert.Equal(299, Player.Coin);
        Assert.False(Player.HasSkin(Coins300));
        Assert.Equal(Starter, Player.CurrentSkinID);
    }

    /// <summary>
    /// The button was enabled at 300 coins and is not refreshed when the balance drops.
    /// BuyWithCoins is called directly, so it has to check the balance itself. At 100 coins it
    /// refuses and also brings the button and the price colour up to date.
    /// </summary>
    [Fact]
    public void Coins_spent_since_the_buttons_were_set_stop_the_purchase_instead_of_going_below_zero()
    {
        Player.Coin = 300;
        var panel = shop.Open();
        shop.Tap(Coins300);
        Assert.True(panel.mBtnCoin!.Enabled);

        Player.Coin = 100; // spent elsewhere while the shop stayed up
        panel.BuyWithCoins();

        Assert.Equal(100, Player.Coin);
        Assert.False(Player.HasSkin(Coins300));
        Assert.False(panel.mBtnCoin.Enabled);
        Assert.Equal(PanelSkin.PriceShort, panel.mTxtPrice!.Color);

        // A second press on a skin already bought takes nothing either.
        Player.Coin = 900;
        panel.BuyWithCoins();
        panel.BuyWithCoins();
        // 900 less one price of 300 is 600. A second charge would have left 300.
        Assert.Equal(600, Player.Coin);
    }

    /// <summary>
    /// GetSkin unlocks skin 4 without wearing it, so the starter is still worn after the first tap.
    /// Tapping locked skin 3 moves only the chosen mark, while tapping owned skin 4 moves the mark
    /// and the worn skin together.
    /// </summary>
    [Fact]
    public void Tapping_an_owned_skin_wears_it_at_once_and_tapping_a_locked_one_does_not()
    {
        Player.GetSkin(Coins500);
        var panel = shop.Open();
        shop.Tap(Advert);
        Assert.Equal(Starter, Player.CurrentSkinID);
        Assert.Equal([Advert], Chosen());

        shop.Tap(Coins500);
        Assert.Equal(Coins500, Player.CurrentSkinID);
        Assert.Equal([Coins500], Chosen());
        shop.Game.Restart();
        Assert.Equal(Coins500, PlayerData.Instance.CurrentSkinID);
    }

    /// <summary>
    /// A selection lasts only as long as the panel is open. Opening again starts from
    /// CurrentSkinID, so the list, the mark and the model all return to the starter.
    /// </summary>
    [Fact]
    public void Reopening_after_looking_at_a_locked_skin_shows_the_worn_one_again()
    {
        var panel = shop.Open();
        shop.Tap(Advert);
        panel.Close();
        shop.Open();

        Assert.Equal(Starter, panel.ShownSkinID);
        Assert.Equal([Starter], Chosen());
        Assert.Equal("Avatar_" + Starter, panel.PreviewModel!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_tab_shows_only_while_the_content_switch_is_on_and_tabs_reload_the_grid(bool useIP)
    {
        Player.UseIP = useIP;
        var panel = shop.Open();
        Assert.True(panel.mTbtTypes[0].SceneObject.ActiveSelf);
        Assert.Equal(useIP, panel.mTbtTypes[1].SceneObject.ActiveSelf);
        // With the switch off the second tab is hidden and cannot be pressed, so there is nothing
        // more to check in that case.
        if (!useIP)
        {
            return;
        }

        shop.Press(panel.mTbtTypes[1].GetComponent<Button>());
        Assert.Equal(1, panel.ShownType);
        Assert.Equal([13, 14, 15, 16], panel.mSkinList!.Skins.Select(s => s.SkinID));
        Assert.Equal(4, panel.mSkinList.Cells.Count(c => c.SceneObject.ActiveSelf));
        // The worn starter is a type 0 skin and has no cell in this grid, so no mark is up. Going
        // back to the first tab loads its cell again and the mark returns.
        Assert.Empty(Chosen());
        Assert.Equal([false, true], panel.mTbtTypes.Select(t => t.mGobOn!.ActiveSelf));

        shop.Press(panel.mTbtTypes[0].GetComponent<Button>());
        Assert.Equal([Starter], Chosen());
    }

    /// <summary>
    /// Skin 14 is worn but belongs to the tab that is hidden here. The panel falls back to tab 0
    /// for its grid, yet keeps 14 as the shown skin. Opening the shop must not swap the worn skin
    /// for one the grid can display.
    /// </summary>
    [Fact]
    public void A_worn_skin_of_a_hidden_tab_opens_on_the_first_shown_tab_and_stays_worn()
    {
        Player.GetSkin(Special);
        Player.UseSkin(Special);
        Player.UseIP = false;
        var panel = shop.Open();

        Assert.Equal(0, panel.ShownType);
        Assert.Equal([true, false], panel.mTbtTypes.Select(t => t.mGobOn!.ActiveSelf));
        Assert.All(panel.mSkinList!.Skins, s => Assert.Equal(0, s.SkinType));
        Assert.Empty(Chosen());
        Assert.Equal(Special, panel.ShownSkinID);
        Assert.Equal(Special, Player.CurrentSkinID);
    }

    /// <summary>
    /// UseSkin accepts 77 although the table has no such row. ShownSkin is then null, and the code
    /// behind the buttons, the marks and the preview has to bear that without logging an error.
    /// Only the tap on the starter replaces 77.
    /// </summary>
    [Fact]
    public void A_worn_skin_with_no_table_row_opens_without_buttons_and_is_only_changed_by_the_player()
    {
        Player.UseSkin(77);
        var panel = shop.Open();

        Assert.True(panel.IsOpened);
        Assert.Null(panel.ShownSkin);
        Assert.Equal(0, panel.ShownType);
        Assert.False(Shown(panel.mBtnCoin) || Shown(panel.mBtnAd));
        Assert.Empty(Chosen());
        Assert.Equal(77, Player.CurrentSkinID);
        Assert.Empty(shop.Game.World.Errors);

        shop.Tap(Starter);
        Assert.Equal(Starter, Player.CurrentSkinID);
    }
}
