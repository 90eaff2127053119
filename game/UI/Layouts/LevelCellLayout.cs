/*
 * Builds the template of one level card and hands its changeable parts to LevelCell. What both
 * states share goes straight on the card; the rest sits in two full-size groups, Normal and
 * Locked, which can be toggled as wholes. Build leaves both groups active, and likewise the
 * progress bar and the unlock button, so the choice between them falls to whoever fills the cell.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>One level card: icon, title, monsters and wins, clock; a play button, or the cost, progress and unlock button.</summary>
public static class LevelCellLayout
{
    /// <summary>
    /// The offsets below are set by hand against this size, so a change here means checking them.
    /// </summary>
    public const float Width = 1000f;
    public const float Height = 236f;

    public static SceneObject Build()
    {
        var root = Ui.Template("LevelCell");
        root.SetSize(new Vector2(Width, Height));
        var cell = root.SceneObject.AddComponent<LevelCell>();
        var card = UiKit.Card(root, "Body", Palette.Card, 44, out var body);
        body.Stretch(0f, 14f, 0f, 0f);
        card.HitTarget = false; // drags on a card scroll the list

        // Spans 25 to 195 from the left, which is why the texts start at 220. The veil further
        // down repeats these numbers to cover it exactly.
        cell.mImgIcon = UiKit.Picture(card, "Icon", Art.LevelIcon(1)).At(UiKit.Left, 110f, 0f, 170f, 170f);

        cell.mTxtTitle = UiKit.Value(card, "Title", 54f, Palette.Ink, TextAlign.MiddleLeft);
        // With the pivot at the left middle, x is the text's left edge. The title runs from 220 to
        // 690 and stays clear of the buttons, which begin at 1000 - 30 - 230 = 740.
        cell.mTxtTitle.UiRect.Place(UiKit.Left, new Vector2(220f, 54f), new Vector2(470f, 84f), new Vector2(0f, 0.5f));

        // Centred at 242 and 44 wide, so its left edge lines up with the title at 220.
        UiKit.Picture(card, "MonsterIcon", Art.Monster, Palette.Violet).At(UiKit.Left, 242f, -14f, 44f, 44f);
        cell.mTxtInfo = UiKit.Value(card, "Info", 34f, Palette.InkSoft, TextAlign.MiddleLeft);
        cell.mTxtInfo.UiRect.Place(UiKit.Left, new Vector2(278f, -14f), new Vector2(420f, 50f), new Vector2(0f, 0.5f));

        UiKit.Picture(card, "ClockIcon", Art.Clock, Palette.Orange).At(UiKit.Left, 242f, -70f, 44f, 44f);
        cell.mTxtTime = UiKit.Value(card, "Time", 36f, Palette.InkSoft, TextAlign.MiddleLeft);
        cell.mTxtTime.UiRect.Place(UiKit.Left, new Vector2(278f, -70f), new Vector2(200f, 56f), new Vector2(0f, 0.5f));

        // Unlocked: the play button.
        var normal = Ui.Rect(card, "Normal");
        // Fills the card, so children are placed as if they sat on the card itself.
        normal.Stretch();
        cell.mGobNormal = normal.SceneObject;
        var enter = UiKit.ChunkyButton(normal, "BtnEnter", Palette.Green, Palette.GreenLip, 230f, 120f, Const.Lang.LevelPlay, Art.Play, 46f);
        enter.GetComponent<UiRect>()!.Place(UiKit.Right, new Vector2(-30f, 0f), new Vector2(230f, 120f), new Vector2(1f, 0.5f));
        cell.mBtnEnter = enter;

        // Locked: a veil and a lock over the icon, the cost, and either the progress or the unlock button.
        var locked = Ui.Rect(card, "Locked");
        locked.Stretch();
        cell.mGobLocked = locked.SceneObject;
        UiKit.Picture(locked, "Veil", Sprites.RoundedRect(36), new Color(0.25f, 0.22f, 0.45f, 0.45f)).At(UiKit.Left, 110f, 0f, 170f, 170f).Type = ImageType.Sliced;
        // Overlaps the icon's lower right corner, and comes after the veil so that it is not
        // dimmed.
        var badge = UiKit.Picture(locked, "LockBadge", Sprites.Circle(128), Palette.Ink).At(UiKit.Left, 160f, -52f, 76f, 76f);
        UiKit.Picture(badge, "Lock", Art.Lock).At(UiKit.Center, 0f, 2f, 44f, 44f);

        var costTag = Ui.Panel(locked, "CostTag", new Color(0.22f, 0.78f, 0.96f, 0.16f), 28);
        costTag.HitTarget = false;
        // Spans 20 to 84 above the card's middle. The unlock button's top is at -40 + 50 = 10, so
        // 10 stays free between them.
        costTag.UiRect.Place(UiKit.Right, new Vector2(-30f, 52f), new Vector2(230f, 64f), new Vector2(1f, 0.5f));
        UiKit.Picture(costTag, "Diamond", Art.Diamond).At(UiKit.Left, 44f, 0f, 52f, 52f);
        cell.mTxtCost = UiKit.Value(costTag, "Cost", 44f, Palette.Ink, TextAlign.MiddleLeft);
        cell.mTxtCost.UiRect.Place(UiKit.Left, new Vector2(84f, 0f), new Vector2(140f, 64f), new Vector2(0f, 0.5f));

        var progress = Ui.Rect(locked, "Progress");
        progress.Place(UiKit.Right, new Vector2(-30f, -40f), new Vector2(230f, 56f), new Vector2(1f, 0.5f));
        cell.mGobProgress = progress.SceneObject;
        var track = Ui.Panel(progress, "Track", Palette.Track, 28);
        track.HitTarget = false;
        track.UiRect.Stretch();
        track.SceneObject.AddComponent<Mask>(); // the fill's straight edges are cut to the track's rounded ends
        var fill = Ui.Image(track, "Fill", null, Palette.Cyan, ImageType.Filled);
        fill.HitTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar has the full track size; progress shows through the fill amount, not through the
        // width.
        fill.UiRect.Stretch();
        cell.mImgProgress = fill;
        // Added after the fill so the text lies over the bar.
        cell.mTxtProgress = UiKit.Value(track, "ProgressText", 36f, Palette.Ink);
        cell.mTxtProgress.UiRect.Stretch();

        var unlock = UiKit.ChunkyButton(locked, "BtnUnlock", Palette.Violet, Palette.VioletLip, 230f, 100f, Const.Lang.LevelUnlock, null, 42f);
        // Same centre and right edge as the progress bar, so showing both would stack them.
        unlock.GetComponent<UiRect>()!.Place(UiKit.Right, new Vector2(-30f, -40f), new Vector2(230f, 100f), new Vector2(1f, 0.5f));
        cell.mBtnUnlock = unlock;
        return root.SceneObject;
    }
}
