/*
 * Builds the skin shop and the small 3D stage that feeds its preview. Build creates one
 * CameraTexture and shares it: Preview shows it in the card, and Stage makes a camera draw into
 * it. Buttons, Tabs and Grid fill the card downwards at fixed offsets and store their controls in
 * PanelSkin. The stage hangs under the same root as the UI, and the tree is returned inactive.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The skin shop pop-up: a ribbon title, the turning preview on a pedestal, the buy or advert button,
/// the type tabs and the skin grid. Its preview stage (camera and model holder) sits beside the UI.
/// </summary>
public static class SkinLayout
{
    /// <summary>Where the preview stands in the world: far below anything a scene camera looks at.</summary>
    public static readonly Vector3 StagePosition = new(0f, -1000f, 0f);

    /// <summary>
    /// Both the texture and the view that shows it are square, so the model is not distorted;
    /// change one side and the other must follow.
    /// </summary>
    public const int PreviewPixels = 512;
    public const float PreviewSize = 560f;

    public static SceneObject Build(SceneObject cellTemplate)
    {
        var root = UiKit.PanelRoot("PanelSkin");
        var panel = root.SceneObject.AddComponent<PanelSkin>();
        UiKit.Veil(root, "Mask");

        // The card starts low enough that the coin pill's dropping price change stays above its ribbon.
        var pop = Ui.Rect(root, "Pop");
        pop.Place(UiKit.Center, new Vector2(0f, -150f), new Vector2(1000f, 1480f));
        panel.mCvsBg = pop.SceneObject.AddComponent<CanvasGroup>();
        var card = UiKit.Card(pop, "Body", Palette.Card, 56, out var body, 16f);
        body.Stretch();
        UiKit.Ribbon(card, Const.Lang.SkinTitle, 620f);

        var close = UiKit.RoundButton(card, "BtnClose", Palette.ReduceRed, Palette.RibbonLip, 120f, Art.Cross);
        close.GetComponent<UiRect>()!.Place(UiKit.TopRight, new Vector2(-10f, -10f), new Vector2(120f, 120f), Vector2.One * 0.5f);
        panel.mBtnClose = close;

        var view = new CameraTexture(PreviewPixels, PreviewPixels) { Name = "SkinPreview" };
        Preview(card, view);
        Buttons(card, panel);
        Tabs(card, panel);
        Grid(card, panel, cellTemplate);
        Stage(root, panel, view);

        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    private static void Preview(Image card, CameraTexture view)
    {
        var glow = UiKit.Picture(card, "Glow", Sprites.Circle(256), new Color(0.48f, 0.36f, 0.94f, 0.12f)).At(UiKit.Top, 0f, -380f, 500f, 500f);
        UiKit.Picture(glow, "Pedestal", Sprites.Circle(256), new Color(0.48f, 0.36f, 0.94f, 0.22f)).At(UiKit.Bottom, 0f, 40f, 420f, 110f);
        var image = Ui.Rect(card, "Preview").SceneObject.AddComponent<TextureImage>();
        image.CameraView = view;
        image.HitTarget = false;
        // With anchor and pivot both at the top, the view covers 100 to 660 below the card's top,
        // and the buttons begin at 690.
        image.UiRect.Place(UiKit.Top, new Vector2(0f, -100f), new Vector2(PreviewSize, PreviewSize), UiKit.Top);
    }

    /// <summary>
    /// The price button, the advert button and the owned plate share one slot and are all left
    /// active here. The panel gets a reference to each, as they would cover one another if shown
    /// together.
    /// </summary>
    private static void Buttons(Image card, PanelSkin panel)
    {
        var at = new Vector2(0f, -690f);
        var size = new Vector2(440f, 130f);
        var coin = UiKit.ChunkyButton(card, "BtnCoin", Palette.Green, Palette.GreenLip, size.X, size.Y);
        coin.GetComponent<UiRect>()!.Place(UiKit.Top, at, size, UiKit.Top);
        var face = coin.TargetGraphic!;
        UiKit.Picture(face, "Icon", Art.Coin).At(UiKit.Left, 90f, 0f, 80f, 80f);
        var price = UiKit.Value(face, "Price", 60f, Color.White);
        price.UiRect.Stretch(140f, 0f, 30f, 0f);
        price.OutlineWidth = 3f;
        price.OutlineColor = Palette.GreenLip;
        panel.mBtnCoin = coin;
        panel.mTxtPrice = price;

        var ad = UiKit.ChunkyButton(card, "BtnAd", Palette.Violet, Palette.VioletLip, size.X, size.Y, Const.Lang.SkinWatchAd, Art.Play, 48f);
        ad.GetComponent<UiRect>()!.Place(UiKit.Top, at, size, UiKit.Top);
        panel.mBtnAd = ad;

        var owned = Ui.Panel(card, "Owned", Palette.Track, 48);
        owned.HitTarget = false;
        // The plate is 12 lower and 24 shorter than the buttons, so it covers 702 to 808 of their
        // 690 to 820 and stays centred.
        owned.UiRect.Place(UiKit.Top, at + new Vector2(0f, -12f), new Vector2(size.X, size.Y - 24f), UiKit.Top);
        UiKit.Text(owned, "Label", Const.Lang.SkinOwned, 50f, Palette.InkSoft).UiRect.Stretch();
        panel.mGobOwned = owned.SceneObject;
    }

    /// <summary>
    /// The number of tabs follows keys. Two take 300 + 24 + 300 = 624 of the row's 900; a third
    /// would need 948 and run past it.
    /// </summary>
    private static void Tabs(Image card, PanelSkin panel)
    {
        string[] keys = [Const.Lang.SkinTab0, Const.Lang.SkinTab1];
        var row = Ui.Rect(card, "Tabs");
        row.Place(UiKit.Top, new Vector2(0f, -860f), new Vector2(900f, 110f), UiKit.Top);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = TextAlign.MiddleLeft;
        var tabs = new TabButton[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var hit = Ui.Image(row, "Tab" + i, Sprites.RoundedRect(40), Color.Clear, ImageType.Sliced);
            hit.UiRect.SetSize(new Vector2(300f, 110f));
            var button = hit.SceneObject.AddComponent<Button>();
            button.PressedColor = Color.White;
            var on = Ui.Panel(hit, "On", Palette.Orange, 40);
            on.HitTarget = false;
            on.UiRect.Stretch();
            UiKit.Text(on, "Label", keys[i], 50f, Color.White).UiRect.Stretch();
            var off = Ui.Panel(hit, "Off", Palette.Track, 40);
            off.HitTarget = false;
            off.UiRect.Stretch();
            UiKit.Text(off, "Label", keys[i], 50f, Palette.InkSoft).UiRect.Stretch();
            var tab = hit.SceneObject.AddComponent<TabButton>();
            tab.mIndex = i;
            tab.mGobOn = on.SceneObject;
            tab.mGobOff = off.SceneObject;
            // The first tab starts as chosen. The call comes after mGobOn and mGobOff are set, so
            // SetOn has both to work with.
            tab.SetOn(i == 0);
            tabs[i] = tab;
        }

        panel.mTbtTypes = tabs;
    }

    /// <summary>
    /// The well is a plain plate; the list is its sibling, inset 10 further on each side. Both
    /// start below the tabs, which end at 860 + 110 = 970.
    /// </summary>
    private static void Grid(Image card, PanelSkin panel, SceneObject cellTemplate)
    {
        var well = Ui.Panel(card, "Well", Color.FromHex("#F2F3FA"), 40);
        well.HitTarget = false;
        well.UiRect.Stretch(40f, 40f, 40f, 990f);

        var root = Ui.Rect(card, "SkinList");
        root.Stretch(50f, 50f, 50f, 1000f);
        var scroll = root.SceneObject.AddComponent<ScrollView>();
        root.SceneObject.AddComponent<Image>().Color = Color.Clear; // drags between cells scroll too
        // Without clipping, rows scrolled out of the list would be drawn over the tabs.
        root.SceneObject.AddComponent<ClipRect>();
        var content = Ui.Rect(root, "Content");
        // Anchored along the top edge with a top pivot, the content keeps the list's width and
        // grows downwards as rows are added, so the first row stays at the top. Its height starts
        // at zero and comes from SizeToContent.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(SkinCellLayout.Size, SkinCellLayout.Size);
        grid.Spacing = new Vector2(16f, 16f);
        // Four columns take 4 * 200 + 3 * 16 + 28 = 876 of about 900; a fifth would need 1092.
        grid.ColumnCount = 4;
        grid.Padding = new Padding(14f, 14f, 16f, 16f);
        grid.ChildAlignment = TextAlign.UpperCenter;
        content.SceneObject.AddComponent<SizeToContent>().FitHeight = true;
        scroll.Content = content;
        scroll.Viewport = root;
        scroll.Horizontal = false;

        var list = root.SceneObject.AddComponent<SkinList>();
        list.mTplCell = cellTemplate;
        list.mCtnCells = content.Transform;
        panel.mSkinList = list;
    }

    // Not a UI element: a camera drawing only the preview layer into the view, and the turning model holder.
    private static void Stage(UiRect root, PanelSkin panel, CameraTexture view)
    {
        var stage = new SceneObject("PreviewStage", root.Transform);
        stage.Transform.LocalPosition = StagePosition;
        var cam = new SceneObject("PreviewCamera", stage.Transform).AddComponent<Camera>();
        // The camera stands 4.6 in front of the holder and is turned 180 degrees to look back at
        // it. The tilt of 5 degrees lowers its aim by about 0.4 at that distance, to a height near
        // 0.9.
        cam.Transform.LocalPosition = new Vector3(0f, 1.3f, 4.6f);
        cam.Transform.LocalEulerAngles = new Vector3(5f, 180f, 0f);
        cam.FieldOfView = 34f;
        cam.NearClip = 0.1f;
        cam.FarClip = 20f;
        cam.Output = view;
        // The mask has a single bit, so objects on other layers stay out of the view; the holder
        // below is put on the same layer, and a model must be on it too to be seen.
        cam.DrawnLayers = 1 << PanelSkin.PreviewLayer;
        cam.ClearColor = Palette.Card.WithAlpha(0f); // the card's colour at the model's soft edges

        var avatar = new SceneObject("Avatar", stage.Transform) { Layer = PanelSkin.PreviewLayer };
        avatar.AddComponent<SkinTurntable>();
        var shadow = avatar.AddComponent<BlobShadow>();
        shadow.Radius = 0.55f;
        // Taken from StagePosition so that it follows the stage: -1000 + 0.01 = -999.99, just
        // above the stage's origin.
        shadow.GroundHeight = StagePosition.Y + 0.01f;
        panel.mCtnAvatar = avatar.Transform;
        panel.mGobStage = stage;
    }
}
