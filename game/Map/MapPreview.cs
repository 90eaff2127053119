/*
 * Registers three preview scenes whose content is built in code, two by BuildMap and one by
 * BuildGallery. BuildMap has MapBuilder create the map, then fills it with wandering actors,
 * items, collectors and effects, and ends with either a follow camera or a fixed one. BuildGallery
 * sets models out on a plain floor before a fixed camera. Both create a PreviewDirector early,
 * because Showcase returns animators that go into its list to be replayed. Child lookups use the
 * null-forgiving operator, so a renamed child shows up as a null reference error during the build.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Desktop preview scenes of the game's 3D content: the whole map from above with every model
/// placed ("MapPreview"), the map from behind the player with the follow camera ("MapPlay"), and
/// a gallery of every model ("ModelGallery").
/// </summary>
public static class MapPreview
{
    public const string MapScene = "MapPreview";
    public const string PlayScene = "MapPlay";
    public const string GalleryScene = "ModelGallery";

    /// <summary>
    /// Hands over callbacks only, so no scene content is created here. The two map scenes share
    /// BuildMap and differ just in the flag that picks the camera.
    /// </summary>
    public static void Register()
    {
        Scenes.Register(MapScene, _ => BuildMap(overview: true));
        Scenes.Register(PlayScene, _ => BuildMap(overview: false));
        Scenes.Register(GalleryScene, _ => BuildGallery());
    }

    private static void EnsureModels() => MapBuilder.EnsureModels();

    private static SceneObject Place(string path, Vector3 at, bool stand = false) => MapBuilder.Place(path, at, stand);

    // The showcase replays its effects, so they must outlive their first play.
    private static Animator Showcase(SceneObject fx)
    {
        if (fx.GetComponent<DelayDestroy>() is { } once)
        {
            once.Enabled = false;
        }

        // Callers put the result into PreviewDirector.Effects, so the animator must sit on the
        // effect's own object, not on a child.
        return fx.GetComponent<Animator>()!;
    }

    private static void LightUp(SceneObject machine, int count) => MapBuilder.LightUp(machine, count);

    private static void BuildMap(bool overview)
    {
        var map = MapBuilder.Map();
        var director = new SceneObject("PreviewDirector").AddComponent<PreviewDirector>();
        var t = map.Transform;
        var players = MapBuilder.Players(map);
        var items = MapBuilder.ItemPoints(map);
        MapBuilder.Dress(players, [1, 6, 10, 14]);
        // Starts at 1 because child 0 is the player: it gets the boss tip and the follow camera
        // below, and must not be steered by a wanderer.
        for (var i = 1; i < players.ChildCount; i++)
        {
            players.GetChild(i).SceneObject.AddComponent<PreviewWanderer>().Points = items;
        }

        var player = players.GetChild(0);
        player.Find(Const.Model.BossTip)!.SceneObject.SetActive(true);

        foreach (var set in new[] { Const.Model.CtnMonsters, Const.Model.CtnFakeMonsters })
        {
            var ctn = t.Find(set)!;
            ctn.SceneObject.SetActive(true);
            for (var i = 0; i < ctn.ChildCount; i++)
            {
                ctn.GetChild(i).SceneObject.AddComponent<PreviewWanderer>().Points = items;
            }
        }

        // One item on a spot of every point, and the other level types' items beside them.
        for (var p = 0; p < items.ChildCount; p++)
        {
            MapBuilder.Item(items, 1, p, p);
            // The type cycles through 2, 3 and 4 as p grows (p = 0 gives 2, p = 2 gives 4, p = 3
            // gives 2 again). The last argument is p + 2 where the line above passes p, which
            // keeps the two items of a point apart.
            MapBuilder.Item(items, 2 + (p % 3), p, p + 2);
        }

        MapBuilder.Collector(map, 1);
        var machine = Place(Const.Path.GetCollector(2), new Vector3(-7f, CollectorModels.OriginHeight, -26f), stand: true);
        LightUp(machine, 6);
        var tower = Place(Const.Path.GetCollector(4), new Vector3(7f, CollectorModels.OriginHeight, -26f), stand: true);
        tower.Transform.Find(Const.Model.ModelRoot)!.Find(CollectorModels.BeaconName)!.SceneObject.SetActive(true);
        Place(Const.Model.HideBoxPath, new Vector3(2.8f, 0f, -2.5f), stand: true);
        director.Effects.Add(Showcase(Place(Const.Path.GetFx(Const.Model.FxHide), new Vector3(-3f, 0f, -2.5f), stand: true)));
        director.Effects.Add(Showcase(Place(Const.Path.GetFx(Const.Model.FxHit), new Vector3(3f, 0f, 3.5f), stand: true)));
        Place(Const.Path.GetFx(Const.Model.FxWin), new Vector3(-3f, 0f, 3.5f), stand: true);

        // The play scene stops here and leaves the view to FollowCamera; going on would add a
        // second camera to the scene.
        if (!overview)
        {
            MapBuilder.FollowCamera(player);
            return;
        }

        var cam = new SceneObject("Scene Camera") { Tag = Camera.SceneCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FarClip = 300f;
        camera.FieldOfView = 50f;
        // High above and slightly behind the map: the aim point is about 68 units away and the
        // view drops at roughly 66 degrees, well inside the far clip of 300.
        cam.Transform.Position = new Vector3(0f, 62f, -30f);
        cam.Transform.LookAt(new Vector3(0f, 0f, -2f));
    }

    private static void BuildGallery()
    {
        // Comes before the first Place call, since models are asked for by resource path from
        // there on.
        EnsureModels();
        GameMap.ApplyLook();
        GameMap.AddSun();
        var director = new SceneObject("PreviewDirector").AddComponent<PreviewDirector>();
        var floor = new SceneObject("Floor");
        var r = floor.AddComponent<ModelRenderer>();
        r.Color = ModelKit.Hex("#f0deb8");
        // Sunk by half its 0.5 thickness, so the top face lies at y = 0, the height at which the
        // skins and items are placed.
        floor.Transform.Position = new Vector3(0f, -0.25f, 4f);
        floor.Transform.LocalScale = new Vector3(30f, 0.5f, 30f);

        string[] poses = [Const.Model.AnimIdle, Const.Model.AnimRun, Const.Model.AnimWin, Const.Model.AnimCaught];
        for (var id = 1; id <= Const.Model.SkinCount; id++)
        {
            // Four skins to a row, and the row also picks the pose. Id 6 gives row 1, column 1, so
            // it stands at x = -1.1, z = 4.4 and runs. With four poses, SkinCount may not exceed
            // 16 or the index leaves the array.
            var row = (id - 1) / 4;
            var col = (id - 1) % 4;
            var skin = Place(Const.Path.GetAvatar(id), new Vector3(-3.3f + (col * 2.2f), 0f, 2f + (row * 2.4f)), stand: true);
            // Models face +Z and the camera stands at negative Z, so a half turn shows their
            // fronts.
            skin.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            skin.GetComponent<Animator>()!.Play(poses[row]);
            ModelKit.Shadow(skin, 0.5f);
        }

        var real = Place(Const.Model.MonsterRealPath, new Vector3(-6.5f, 0f, 8f), stand: true);
        // The monsters stand at opposite sides, so 160 and 200 degrees turn each of them 20
        // degrees inwards from facing the camera.
        real.Transform.EulerAngles = new Vector3(0f, 160f, 0f);
        real.GetComponent<Animator>()!.Play(Const.Model.AnimAttack);
        var fake = Place(Const.Model.MonsterFakePath, new Vector3(6.5f, 0f, 8f), stand: true);
        fake.Transform.EulerAngles = new Vector3(0f, 200f, 0f);

        // One running x serves both loops, so the other types' items continue the same row at 1.2
        // spacing: the third item lands at x = -1.8.
        var x = -4.2f;
        for (var i = 1; i <= Const.Model.ItemKindsOfType1; i++)
        {
            Place(Const.Path.GetItem(1, i), new Vector3(x, 0f, -0.5f));
            x += 1.2f;
        }

        for (var type = 2; type <= Const.Model.LevelTypes; type++)
        {
            Place(Const.Path.GetItem(type, 1), new Vector3(x, 0f, -0.5f));
            x += 1.2f;
        }

        Place(Const.Model.HideBoxPath, new Vector3(-4.3f, 0f, -3.2f), stand: true);
        var arrow = Place(Const.Model.GuideArrowPath, new Vector3(-3.6f, 0f, -6.2f), stand: true);
        arrow.Transform.EulerAngles = new Vector3(0f, 60f, 0f);
        var sign = Place(Const.Model.WarningSignPath, new Vector3(-2.4f, 0.9f, -2.6f), stand: true);
        sign.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // The director has a single clock, so both effects restart in the same frame. The win
        // effect below is not in its list and is not replayed by it.
        director.Effects.Add(Showcase(Place(Const.Path.GetFx(Const.Model.FxHide), new Vector3(-0.2f, 0f, -3.2f), stand: true)));
        director.Effects.Add(Showcase(Place(Const.Path.GetFx(Const.Model.FxHit), new Vector3(2.2f, 0f, -3.4f), stand: true)));
        Place(Const.Path.GetFx(Const.Model.FxWin), new Vector3(4.1f, 0f, -4.8f), stand: true);

        var stack = Place(Const.Path.GetCollector(1), new Vector3(-6f, CollectorModels.OriginHeight, 14f), stand: true);
        _ = stack;
        var machine = Place(Const.Path.GetCollector(2), new Vector3(0f, CollectorModels.OriginHeight, 14.5f), stand: true);
        machine.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        LightUp(machine, 5);
        var tower = Place(Const.Path.GetCollector(4), new Vector3(6f, CollectorModels.OriginHeight, 14f), stand: true);
        tower.Transform.Find(Const.Model.ModelRoot)!.Find(CollectorModels.BeaconName)!.SceneObject.SetActive(true);

        var cam = new SceneObject("Scene Camera") { Tag = Camera.SceneCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        cam.Transform.Position = new Vector3(0f, 11f, -13f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 5f));
    }
}
