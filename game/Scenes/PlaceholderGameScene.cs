using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The game scene until levels are playable: the level's map with the player in the current skin
/// and three companions, the level type's collector and a few of its items, walkable with the
/// on-screen stick behind the follow camera; the level's title and a button home.
/// </summary>
public static class PlaceholderGameScene
{
    public const int CompanionCount = 3;
    public const int ItemsShown = 4;
    public const float StickSize = 300f;

    public static void Build(Scene scene)
    {
        _ = scene;
        var levelType = GameManager.Instance.CurrentDataLevel?.LevelType ?? 1;
        var map = MapBuilder.Map();
        var players = MapBuilder.Players(map);
        MapBuilder.Dress(players, Skins(players.ChildCount));
        MapBuilder.Collector(map, levelType);
        var points = MapBuilder.ItemPoints(map);
        for (var i = 0; i < ItemsShown && i < points.ChildCount; i++)
        {
            // Spread over the house: every other point, one spot each.
            MapBuilder.Item(points, levelType, (i * 2) % points.ChildCount, i);
        }

        var player = players.GetChild(0);
        MapBuilder.FollowCamera(player);
        var walker = player.SceneObject.AddComponent<MapWalker>();

        var root = SceneKit.UiRoot();
        var hud = Ui.Rect(root, "Hud");
        hud.Stretch();
        var logic = new SceneObject("PlaceholderGameLogic").AddComponent<PlaceholderGameLogic>();
        var plate = Ui.Panel(hud, "TitlePlate", Palette.Pill, 50);
        plate.HitTarget = false;
        plate.UiRect.Place(UiKit.Top, new Vector2(0f, -110f), new Vector2(720f, 120f));
        logic.mTxtTitle = UiKit.Value(plate, "Title", 58f, Color.White);
        logic.mTxtTitle.UiRect.Stretch();
        logic.mTxtTitle.OutlineWidth = 3f;
        logic.mTxtTitle.OutlineColor = Palette.VioletLip;
        var home = UiKit.ChunkyButton(hud, "BtnHome", Palette.Orange, Palette.OrangeLip, 300f, 120f, Const.Lang.ResultHome, null, 48f);
        home.GetComponent<UiRect>()!.Place(new Vector2(1f, 0f), new Vector2(-60f, 90f), new Vector2(300f, 120f), new Vector2(1f, 0f));
        logic.mBtnHome = home;
        logic.mJysMove = Stick(hud);
        walker.Stick = logic.mJysMove;
    }

    /// <summary>The player's skin, then a different skin drawn from the skin table for each companion.</summary>
    private static int[] Skins(int count)
    {
        var skins = new int[Math.Min(count, CompanionCount + 1)];
        skins[0] = PlayerData.Instance.CurrentSkinID;
        var table = TableSkin.Instance;
        var rows = table is null ? 0 : PlayerData.Instance.UseIP ? table.Count : Math.Min(table.Count, Const.Model.CompanionSkinCount);
        for (var i = 1; i < skins.Length; i++)
        {
            // From a random row, the first skin nobody wears yet.
            var start = Rng.Range(0, Math.Max(rows, 1));
            skins[i] = rows > 0 ? table![start].SkinID : 1 + (i % Const.Model.CompanionSkinCount);
            for (var step = 1; step < rows && Array.IndexOf(skins, skins[i], 0, i) >= 0; step++)
            {
                skins[i] = table![(start + step) % rows].SkinID;
            }
        }

        return skins;
    }

    // The stick at the bottom left: a soft ring with a knob that follows the finger.
    private static Joystick Stick(Component parent)
    {
        var ring = Ui.Image(parent, "JysMove", Sprites.Circle(256), new Color(0.12f, 0.1f, 0.32f, 0.3f));
        ring.UiRect.Place(Vector2.Zero, new Vector2(80f, 60f), new Vector2(StickSize, StickSize), Vector2.Zero);
        var rim = Ui.Image(ring, "Rim", Sprites.Ring(256, 10), new Color(1f, 1f, 1f, 0.7f));
        rim.HitTarget = false;
        rim.UiRect.Stretch();
        var knob = Ui.Image(ring, "Handle", Sprites.Circle(128), new Color(1f, 1f, 1f, 0.85f));
        knob.HitTarget = false;
        knob.UiRect.Place(UiKit.Center, Vector2.Zero, new Vector2(StickSize * 0.42f, StickSize * 0.42f));
        var stick = ring.SceneObject.AddComponent<Joystick>();
        stick.Handle = knob.UiRect;
        stick.Range = StickSize * 0.36f;
        return stick;
    }
}
