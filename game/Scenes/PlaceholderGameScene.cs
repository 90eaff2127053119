using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The game scene until levels are playable: a small yard seen from above with the entered level's
/// title and a button home.
/// </summary>
public static class PlaceholderGameScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var cam = SceneKit.Camera(Color.FromHex("#9FD3FF"));
        cam.Transform.Position = new Vector3(0f, 17f, -15f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 1f));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        Yard();

        var root = SceneKit.UiRoot();
        var hud = Ui.Rect(root, "Hud");
        hud.Stretch();
        var logic = new GameObject("PlaceholderGameLogic").AddComponent<PlaceholderGameLogic>();
        var plate = Ui.Panel(hud, "TitlePlate", Palette.Pill, 50);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(UiKit.Top, new Vector2(0f, -110f), new Vector2(720f, 120f));
        logic.mTxtTitle = UiKit.Value(plate, "Title", 58f, Color.White);
        logic.mTxtTitle.RectTransform.Stretch();
        logic.mTxtTitle.OutlineWidth = 3f;
        logic.mTxtTitle.OutlineColor = Palette.VioletLip;
        var home = UiKit.ChunkyButton(hud, "BtnHome", Palette.Orange, Palette.OrangeLip, 420f, 140f, Const.Lang.ResultHome, null, 54f);
        home.GetComponent<RectTransform>()!.Place(UiKit.Bottom, new Vector2(0f, 90f), new Vector2(420f, 140f), new Vector2(0.5f, 0f));
        logic.mBtnHome = home;
    }

    private static void Yard()
    {
        SceneKit.Shape("Ground", PrimitiveShape.Box, new Vector3(0f, -0.25f, 0f), new Vector3(18f, 0.5f, 22f), Color.FromHex("#8FCF7A"));
        SceneKit.Shape("Path", PrimitiveShape.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(3f, 1f, 20f), Color.FromHex("#E8D3A6"));
        SceneKit.Shape("WallN", PrimitiveShape.Box, new Vector3(0f, 0.75f, 11f), new Vector3(18f, 1.5f, 0.6f), Color.FromHex("#F2E6D8"));
        SceneKit.Shape("WallW", PrimitiveShape.Box, new Vector3(-9f, 0.75f, 0f), new Vector3(0.6f, 1.5f, 22f), Color.FromHex("#F2E6D8"));
        SceneKit.Shape("WallE", PrimitiveShape.Box, new Vector3(9f, 0.75f, 0f), new Vector3(0.6f, 1.5f, 22f), Color.FromHex("#F2E6D8"));
        SceneKit.Shape("Collector", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 8f), new Vector3(3f, 0.2f, 3f), Color.FromHex("#FFD166"));
        for (var i = 0; i < 6; i++)
        {
            var x = i % 2 == 0 ? -5f : 5f;
            var z = -6f + (i * 2.6f);
            SceneKit.Shape("Crate" + i, PrimitiveShape.Box, new Vector3(x, 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#C8894B"));
        }

        SceneKit.Shape("Bush1", PrimitiveShape.Sphere, new Vector3(-7f, 0.8f, 6f), new Vector3(2f, 1.6f, 2f), Color.FromHex("#4FA35B"));
        SceneKit.Shape("Bush2", PrimitiveShape.Sphere, new Vector3(7f, 0.8f, -3f), new Vector3(2.2f, 1.6f, 2.2f), Color.FromHex("#4FA35B"));
        SceneKit.Shape("Hero", PrimitiveShape.Capsule, new Vector3(0f, 1f, -6f), new Vector3(0.9f, 1f, 0.9f), Color.FromHex("#FFD166"));
        SceneKit.Shape("Buddy", PrimitiveShape.Capsule, new Vector3(-1.6f, 1f, -7f), new Vector3(0.8f, 0.9f, 0.8f), Color.FromHex("#7BDFF2"));
        SceneKit.Shape("Monster", PrimitiveShape.Capsule, new Vector3(3f, 1.3f, 3f), new Vector3(1.4f, 1.3f, 1.4f), Color.FromHex("#7B5CD6"));
    }
}
