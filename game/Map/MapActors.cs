/*
 * Assembles the scene objects for the characters that GameMap.Build puts into the map template.
 * The player gets a CharacterMover, while companions and monsters get a NavAgent that works on the
 * map's navigation mesh. Child nodes carry names from Const.Model because other code looks them up
 * by name, as MapBuilder does for the avatar and the camera target. The models instantiated here
 * must already be registered in Resources when the map is built.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The actors' bodies placed in the map: the player and the companions (skins are put into their
/// Avatar node at run time) and the monsters with their models and catch zones.
/// </summary>
internal static class MapActors
{
    public const float PlayerRadius = 0.4f;
    public const float ActorHeight = 1.8f;

    /// <summary>
    /// GameMap.Build calls this before adding companions, so the player is child 0 of its container
    /// and MapBuilder.Dress gives it the first skin.
    /// </summary>
    public static SceneObject Player(Transform parent, Vector3 at)
    {
        var go = new SceneObject("Player", parent) { Tag = Const.Model.TagPlayer, Layer = Const.Model.LayerActor };
        go.Transform.LocalPosition = at;
        var mover = go.AddComponent<CharacterMover>();
        mover.Radius = PlayerRadius;
        mover.Height = ActorHeight;
        // Half the height puts the centre at 0.9, so the body spans 0 to 1.8 above the object's
        // origin, which lies on the floor.
        mover.Center = new Vector3(0f, ActorHeight * 0.5f, 0f);
        // Only the ground layer blocks the mover; the map's walls are on it, so a wall moved to
        // another layer would no longer stop the player.
        mover.CollisionMask = Physics.Mask(Const.Model.LayerGround);
        // Wider than the mover's 0.4, so the trigger reaches 0.15 past the body and can overlap
        // things the body has not reached.
        Touch(go, 0.55f);
        ModelKit.Shadow(go, 0.55f);
        var t = go.Transform;
        ModelKit.Node(t, Const.Model.Avatar, Vector3.Zero);
        ModelKit.Node(t, Const.Model.ItemHolder, CarryHolder.Position);
        var arrow = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Model.GuideArrowPath)!, t);
        arrow.Name = Const.Model.Indicator;
        var tip = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Model.WarningSignPath)!, t);
        tip.Name = Const.Model.BossTip;
        tip.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        tip.SetActive(false);
        var box = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Model.HideBoxPath)!, t);
        box.Name = Const.Model.HideBox;
        box.SetActive(false);
        var win = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetFx(Const.Model.FxWin))!, t);
        win.Name = Const.Model.WinFx;
        win.SetActive(false);
        ModelKit.Node(t, Const.Model.CameraTarget, new Vector3(0f, 1.5f, 0f));
        return go;
    }

    public static SceneObject Companion(Transform parent, string name, Vector3 at)
    {
        var go = new SceneObject(name, parent) { Layer = Const.Model.LayerActor };
        go.Transform.LocalPosition = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Radius = PlayerRadius;
        agent.Speed = 6f;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 540f;
        Touch(go, 0.5f);
        ModelKit.Shadow(go, 0.55f);
        ModelKit.Node(go.Transform, Const.Model.Avatar, Vector3.Zero);
        ModelKit.Node(go.Transform, Const.Model.ItemHolder, CarryHolder.Position);
        return go;
    }

    public static SceneObject Monster(Transform parent, string name, Vector3 at, float yaw, string modelPath)
    {
        var go = new SceneObject(name, parent) { Layer = Const.Model.LayerMonster };
        go.Transform.LocalPosition = at;
        // Yaw also swings the catch zone round, since that is a child set off along local z.
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var agent = go.AddComponent<NavAgent>();
        agent.Radius = 0.6f;
        agent.Speed = 4.5f;
        agent.Acceleration = 16f;
        agent.AngularSpeed = 400f;
        var body = go.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = 0.6f;
        body.Height = 2.6f;
        body.Center = new Vector3(0f, 1.3f, 0f);
        ModelKit.Shadow(go, 0.85f, 0.4f);
        var model = EngineObject.Instantiate(Resources.Load<SceneObject>(modelPath)!, go.Transform);
        model.Name = Const.Model.ModelRoot;
        var zone = new SceneObject(Const.Model.CatchZone, go.Transform) { Layer = Const.Model.LayerMonster };
        // With the 0.8 radius, the sphere reaches 1.35 ahead of the monster's origin but only 0.25
        // behind it, so catching favours the front.
        zone.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.55f);
        var catcher = zone.AddComponent<SphereCollider>();
        catcher.IsTrigger = true;
        catcher.Radius = 0.8f;
        return go;
    }

    // The trigger that touches items and the collector, and that monsters find and catch.
    private static void Touch(SceneObject go, float radius)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.IsTrigger = true;
        c.Radius = radius;
        c.Height = ActorHeight;
        c.Center = new Vector3(0f, ActorHeight * 0.5f, 0f);
    }
}
