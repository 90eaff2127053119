/*
 * Builds the no-ads pop-up and returns it inactive. Build puts PanelBuyNoAds on the root, adds a
 * veil and a card, fills the card from ribbon to refusal button, and hands both buttons to the
 * panel.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The no-ads offer: a card with the offer, the purchase button and a quiet "no, thanks".</summary>
public static class NoAdsLayout
{
    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelBuyNoAds");
        var panel = root.SceneObject.AddComponent<PanelBuyNoAds>();
        UiKit.Veil(root, "Veil");
        var card = UiKit.Card(root, "Body", Palette.Card, 56, out var body, 16f);
        body.Place(UiKit.Center, new Vector2(0f, 0f), new Vector2(880f, 960f));
        UiKit.Ribbon(card, Const.Lang.NoAdsTitle, 620f);
        UiKit.Picture(card, "Art", Art.NoAds).At(UiKit.Center, 0f, 200f, 260f, 260f);
        var desc = UiKit.Text(card, "Desc", Const.Lang.NoAdsDesc, 48f, Palette.Ink);
        desc.UiRect.Place(UiKit.Center, new Vector2(0f, -40f), new Vector2(760f, 160f));

        var buy = UiKit.ChunkyButton(card, "BtnNoAds", Palette.Green, Palette.GreenLip, 600f, 140f, Const.Lang.NoAdsBuy, null, 54f);
        buy.GetComponent<UiRect>()!.Place(UiKit.Bottom, new Vector2(0f, 180f), new Vector2(600f, 140f), new Vector2(0.5f, 0f));
        // The panel gets the NoAdsButton component, which shares the object with the chunky
        // button, not the button itself.
        panel.mBtnNoads = buy.SceneObject.AddComponent<NoAdsButton>();

        // The image is fully transparent: it is there to give the text-only button an area of 420
        // by 100 to touch.
        var no = Ui.Image(card, "BtnNo", Sprites.RoundedRect(40), Color.Clear, ImageType.Sliced);
        no.UiRect.Place(UiKit.Bottom, new Vector2(0f, 50f), new Vector2(420f, 100f), new Vector2(0.5f, 0f));
        var noButton = no.SceneObject.AddComponent<Button>();
        UiKit.Text(no, "Label", Const.Lang.NoAdsNo, 44f, Palette.InkSoft).UiRect.Stretch();
        panel.mBtnNo = noButton;
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
