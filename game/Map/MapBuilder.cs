using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the level's world into the active scene: its look and sun, the map, the actors' skins,
/// the collector, items on their spots and the follow camera. The game scene and the previews share it.
/// </summary>
internal static class MapBuilder
{
    public const float CameraPitch = 38f;
    public const float CameraDistance = 9f;

    public static void EnsureModels()
    {
        if (Resources.Load<SceneObject>(Const.Model.MapPath) is null)
        {
            GameModels.RegisterAll();
        }
    }

    public static T Load<T>(string path) where T : class => Resources.Load<T>(path) ?? throw new InvalidOperationException($"no asset at {path}");

    /// <summary>The level's look and sun, and a live copy of the map; given a level type, its navigation mesh is built round that type's collector.</summary>
    public static SceneObject Map(int levelType = 0)
    {
        EnsureModels();
        GameMap.ApplyLook();
        GameMap.AddSun();
        var template = Load<SceneObject>(Const.Model.MapPath);
        if (levelType <= 0)
        {
            return EngineObject.Instantiate(template);
        }

        // Copied under a switched-off holder and woken once the collection place has the collector's
        // outline, so the navigation mesh is built once, with it.
        var holder = new SceneObject("MapHolder");
        holder.SetActive(false);
        var map = EngineObject.Instantiate(template, holder.Transform);
        FitCollectorPlace(map, levelType, rebuild: false);
        map.Transform.SetParent(null, worldPositionStays: false);
        EngineObject.Destroy(holder);
        return map;
    }

    public static Transform Players(SceneObject map) => map.Transform.Find(Const.Model.CtnPlayers)!;

    public static Transform ItemPoints(SceneObject map) => map.Transform.Find(Const.Model.CtnItems)!;

    /// <summary>Dresses the players' container in order: the player first, then the companions.</summary>
    public static void Dress(Transform players, ReadOnlySpan<int> skins)
    {
        for (var i = 0; i < players.ChildCount && i < skins.Length; i++)
        {
            EngineObject.Instantiate(Load<SceneObject>(Const.Path.GetAvatar(skins[i])), players.GetChild(i).Find(Const.Model.Avatar)!);
        }
    }

    /// <summary>The level type's collector, in the map's collection place, its face turned to where the players start.</summary>
    public static SceneObject Collector(SceneObject map, int levelType)
    {
        var collection = map.Transform.Find(Const.Model.CtnCollection)!;
        collection.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        FitCollectorPlace(map, levelType);
        var collector = EngineObject.Instantiate(Load<SceneObject>(Const.Path.GetCollector(levelType)), collection);
        return collector;
    }

    /// <summary>
    /// Gives the collection place the outline of the level type's collector and rebuilds the
    /// navigation mesh with it, so companions walk up to that collector's edge, not into it nor
    /// short of it. The collector itself comes later, when the level starts.
    /// </summary>
    public static void FitCollectorPlace(SceneObject map, int levelType, bool rebuild = true)
    {
        if (Resources.Load<SceneObject>(Const.Path.GetCollector(levelType)) is not { } template)
        {
            return;
        }

        var t = map.Transform;
        var place = t.Find(GameMap.CollectorPlaceName)!;
        if (place.SceneObject.GetComponent<NavObstacle>() is { } clear)
        {
            clear.Enabled = false;
        }

        // Beside the container rather than in it, which holds the collector alone; turned as it is.
        var collection = t.Find(Const.Model.CtnCollection)!;
        var outline = ModelKit.Node(place, GameMap.CollectorOutlineName, Vector3.Zero);
        outline.Rotation = collection.Rotation;
        foreach (var o in template.GetComponentsInChildren<NavObstacle>(includeInactive: true))
        {
            var copy = ModelKit.Node(outline, o.SceneObject.Name, o.Transform.Position);
            copy.LocalRotation = o.Transform.Rotation;
            var n = copy.SceneObject.AddComponent<NavObstacle>();
            n.IsCircle = o.IsCircle;
            n.Size = o.Size;
            n.Radius = o.Radius;
            n.Center = o.Center;
        }

        if (rebuild)
        {
            map.GetComponent<NavMeshSurface>()?.Build();
        }
    }

    /// <summary>The level type's item on a spot of an item point (type 1 has one kind per point).</summary>
    public static SceneObject Item(Transform itemPoints, int levelType, int point, int spot)
    {
        var p = itemPoints.GetChild(point);
        return Place(Const.Path.GetItem(levelType, GameMap.ItemPointKinds[point]), p.GetChild(spot % p.ChildCount).Position);
    }

    /// <summary>The main camera behind the player, following its camera target, kept out of walls and furniture and inside the house.</summary>
    public static Camera FollowCamera(Transform player)
    {
        var cam = new SceneObject("Scene Camera") { Tag = Camera.SceneCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FarClip = 300f;
        camera.FieldOfView = 55f;
        var target = player.Find(Const.Model.CameraTarget)!;
        target.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        var follow = cam.AddComponent<FollowCamera>();
        follow.Target = target;
        follow.Distance = CameraDistance;
        follow.WallMask = Physics.Mask(Const.Model.LayerGround);
        // Nearer than this a close-up of the player's back shows less than the view from over the wall;
        // looking up from low down still keeps the camera behind (the floor stops it farther off).
        follow.MinDistance = 2f;
        follow.KeepInside = true;
        follow.InsideMin = GameMap.InsideMin;
        follow.InsideMax = GameMap.InsideMax;
        return camera;
    }

    /// <summary>A template's copy at a point; loose items float a little above the floor.</summary>
    public static SceneObject Place(string path, Vector3 at, bool stand = false)
    {
        var go = EngineObject.Instantiate(Load<SceneObject>(path));
        go.Transform.Position = stand ? at : new Vector3(at.X, 0.4f, at.Z);
        return go;
    }

    /// <summary>Switches on the first lights of each row of a collector machine.</summary>
    public static void LightUp(SceneObject machine, int count)
    {
        var model = machine.Transform.Find(Const.Model.ModelRoot)!;
        for (var row = 1; row <= 3; row++)
        {
            var group = model.Find(string.Format(CultureInfo.InvariantCulture, CollectorModels.LightRowFormat, row))!;
            for (var i = 0; i < count; i++)
            {
                group.Find(CollectorModels.LightName + i)!.SceneObject.SetActive(true);
            }
        }
    }
}
