/*
 * Builds one skin tile and stores its button, icon, ring and lock group in the SkinCell on the
 * root. The card takes the touch, and the ring and lock group lie over it as children, both left
 * active here.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>One tile of the skin grid: the icon on a card, a lock badge while not owned, a ring while chosen.</summary>
public static class SkinCellLayout
{
    /// <summary>
    /// SkinLayout.Grid uses this as its cell size, so the tile and its slot stay equal.
    /// </summary>
    public const float Size = 200f;

    public static SceneObject Build()
    {
        var root = Ui.Template("SkinCell");
        root.SetSize(new Vector2(Size, Size));
        var cell = root.SceneObject.AddComponent<SkinCell>();
        var card = Ui.Panel(root, "Card", Palette.CardLocked, 36);
        card.UiRect.Stretch();
        var button = card.SceneObject.AddComponent<Button>();
        button.PressedColor = new Color(0.85f, 0.85f, 0.92f);
        cell.mBtnClick = button;

        cell.mImgIcon = UiKit.Picture(card, "Icon", Art.SkinIcon(1)).At(UiKit.Center, 0f, 4f, 164f, 164f);

        var chosen = Ui.Image(card, "Chosen", Sprites.RoundedFrame(40, 10), Palette.Orange, ImageType.Sliced);
        chosen.HitTarget = false;
        // Negative insets push the ring 6 past the card on each side, to 212 across.
        chosen.UiRect.Stretch(-6f, -6f, -6f, -6f);
        cell.mGobChosen = chosen.SceneObject;

        var locked = Ui.Rect(card, "Lock");
        locked.Stretch();
        var veil = UiKit.Picture(locked, "Veil", Sprites.RoundedRect(36), new Color(0.25f, 0.22f, 0.45f, 0.35f));
        // Picture takes no image type, so slicing is set afterwards; it keeps the rounded corners
        // from stretching with the tile.
        veil.Type = ImageType.Sliced;
        veil.UiRect.Stretch();
        var badge = UiKit.Picture(locked, "Badge", Sprites.Circle(128), Palette.Ink).At(UiKit.Center, 56f, -56f, 70f, 70f);
        UiKit.Picture(badge, "Icon", Art.Lock).At(UiKit.Center, 0f, 2f, 40f, 40f);
        cell.mGobLock = locked.SceneObject;
        return root.SceneObject;
    }
}
