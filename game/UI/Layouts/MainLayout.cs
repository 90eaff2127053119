/*
 * Assembles the main screen as a tree of scene objects and wires it to the PanelMain component on
 * its root. Build creates the title, the level list and the dock in turn, and stores the list and
 * the two buttons in the panel's fields. The title and list hang under a safe-area rect, while the
 * backdrop and dock hang under the root itself. The cell template is only passed on to LevelList.
 */
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>The main screen: sky backdrop, the level list in the middle, the skin and settings buttons below.</summary>
public static class MainLayout
{
    public static SceneObject Build(SceneObject cellTemplate)
    {
        var root = UiKit.PanelRoot("PanelMain");
        var panel = root.SceneObject.AddComponent<PanelMain>();
        UiKit.Backdrop(root);
        var safe = Ui.Rect(root, "Safe");
        safe.Stretch();
        safe.SceneObject.AddComponent<XAdaptor>(); // below the notch on tall phones

        var title = UiKit.Text(safe, "Title", Const.Lang.MainLevels, 76f, Color.White);
        title.UiRect.Place(UiKit.Top, new Vector2(0f, -200f), new Vector2(800f, 124f));
        title.OutlineWidth = 4f;
        title.OutlineColor = Palette.VioletLip;

        var scroll = Ui.VerticalList(safe, "LevelList", 26f, new Padding(0f, 0f, 16f, 40f));
        // The insets run left, bottom, right, top. The dock ends 30 + 180 = 210 above the bottom,
        // so 230 leaves a gap of 20.
        scroll.GetComponent<UiRect>()!.Stretch(40f, 230f, 40f, 310f);
        var list = scroll.SceneObject.AddComponent<LevelList>();
        list.mTplCell = cellTemplate;
        list.mCtnCells = scroll.Content!.Transform;
        panel.mLevelList = list;

        var dock = Ui.Panel(root, "Dock", new Color(1f, 1f, 1f, 0.16f), 60);
        dock.UiRect.Place(UiKit.Bottom, new Vector2(0f, 30f), new Vector2(1000f, 180f), new Vector2(0.5f, 0f));
        var skin = UiKit.ChunkyButton(dock, "BtnSkin", Palette.Violet, Palette.VioletLip, 460f, 140f, Const.Lang.MainSkins, Art.Shirt, 50f);
        skin.GetComponent<UiRect>()!.Place(UiKit.Left, new Vector2(20f, 0f), new Vector2(460f, 140f), new Vector2(0f, 0.5f));
        var settings = UiKit.ChunkyButton(dock, "BtnSettings", Palette.Orange, Palette.OrangeLip, 460f, 140f, Const.Lang.MainSettings, Art.Gear, 50f);
        settings.GetComponent<UiRect>()!.Place(UiKit.Right, new Vector2(-20f, 0f), new Vector2(460f, 140f), new Vector2(1f, 0.5f));
        panel.mBtnSkin = skin;
        panel.mBtnSettings = settings;

        // Done last, so the returned tree is complete but stays hidden until something activates
        // it.
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
