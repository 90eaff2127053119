/*
 * Pins down when overlap callbacks fire: enter on the first frame of contact, stay on later ones,
 * exit once when it ends. Body makes a sphere with a Recorder, whose log the tests compare after
 * stepping frames. Because a continuing contact logs one line per frame, the number of frames run
 * decides the expected list. Contacts are ended by moving, disabling, deactivating, destroying and
 * changing layer, and pairs that must stay silent are covered too.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Keeps one list for the three callbacks, so the log shows their order as well as their
    /// number.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = [];

        protected override void OnOverlapBegin(Collider other) => Log.Add("enter " + other.SceneObject.Name);

        protected override void OnOverlapStay(Collider other) => Log.Add("stay " + other.SceneObject.Name);

        protected override void OnOverlapEnd(Collider other) => Log.Add("exit " + other.SceneObject.Name);
    }

    /// <summary>
    /// Returns the collider and recorder along with the object, so tests can switch the one and
    /// read the other without lookups.
    /// </summary>
    private static (SceneObject Go, Recorder Rec, SphereCollider Col) Body(string name, Vector3 at, bool trigger)
    {
        var go = new SceneObject(name);
        go.Transform.Position = at;
        var col = go.AddComponent<SphereCollider>();
        col.IsTrigger = trigger;
        return (go, go.AddComponent<Recorder>(), col);
    }

    [Fact]
    public void Enter_stay_exit_reach_both_objects_once_per_change()
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        var walker = Body("walker", new Vector3(5f, 0f, 0f), trigger: false);
        world.Frames(1);
        walker.Go.Transform.Position = new Vector3(0.5f, 0f, 0f);
        // Three frames in contact give one enter and two stays; the two frames after leaving give
        // one exit and then silence.
        world.Frames(3);
        walker.Go.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Frames(2);

        Assert.Equal(["enter walker", "stay walker", "stay walker", "exit walker"], zone.Rec.Log);
        // The solid walker hears the same sequence as the zone: one trigger in a pair is enough
        // for both sides.
        Assert.Equal(["enter zone", "stay zone", "stay zone", "exit zone"], walker.Rec.Log);
    }

    [Fact]
    public void Two_solid_colliders_never_report_contacts()
    {
        var a = Body("a", Vector3.Zero, trigger: false);
        Body("b", new Vector3(0.2f, 0f, 0f), trigger: false);
        world.Frames(3);
        Assert.Empty(a.Rec.Log);
    }

    public static TheoryData<string> Enders => ["disable collider", "deactivate object", "destroy object"];

    [Theory]
    [MemberData(nameof(Enders))]
    public void Ending_a_collider_mid_contact_sends_one_exit_to_the_other_side(string how)
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        var walker = Body("walker", new Vector3(0.3f, 0f, 0f), trigger: false);
        world.Frames(2);
        // Dropping the enter and stay lines leaves just what the ending itself causes.
        zone.Rec.Log.Clear();
        walker.Rec.Log.Clear();

        switch (how)
        {
            case "disable collider":
                walker.Col.Enabled = false;
                break;
            case "deactivate object":
                walker.Go.SetActive(false);
                break;
            default:
                EngineObject.Destroy(walker.Go);
                break;
        }

        // More frames than the exit needs, so a repeated exit or a late stay would show.
        world.Frames(3);
        Assert.Equal(["exit walker"], zone.Rec.Log);
        // Only a walker whose behaviours still run hears its own exit.
        Assert.Equal(how == "disable collider" ? ["exit zone"] : [], walker.Rec.Log);
    }

    [Fact]
    public void Reenabled_collider_enters_again()
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        var walker = Body("walker", new Vector3(0.3f, 0f, 0f), trigger: false);
        world.Frames(1);
        // One frame per step: the disabled frame yields the exit, and re-enabling in place must
        // give a fresh enter, not a stay.
        walker.Col.Enabled = false;
        world.Frames(1);
        walker.Col.Enabled = true;
        world.Frames(1);
        Assert.Equal(["enter walker", "exit walker", "enter walker"], zone.Rec.Log);
    }

    [Fact]
    public void Changing_layer_mid_contact_ends_the_contact_then_it_begins_again()
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        var walker = Body("walker", new Vector3(5f, 0f, 0f), trigger: false);
        // Set before the first frame, so the later switch to layer 0 is the sole layer change the
        // contact sees.
        walker.Go.Layer = 6;
        world.Frames(1);
        walker.Go.Transform.Position = new Vector3(0.3f, 0f, 0f);
        world.Frames(2);
        // The walker stays put, so the layer alone breaks the contact. The next two frames log
        // exit and enter with no stay: it ends in one and restarts in the other.
        walker.Go.Layer = 0;
        world.Frames(2);
        Assert.Equal(["enter walker", "stay walker", "exit walker", "enter walker"], zone.Rec.Log);
    }

    [Fact]
    public void Child_colliders_do_not_touch_their_parent()
    {
        var parent = Body("parent", Vector3.Zero, trigger: false);
        var child = new SceneObject("child", parent.Go.Transform);
        // The child sits at its parent's position and is a trigger, so overlap and trigger rules
        // are both met and kinship alone keeps the log empty.
        child.AddComponent<SphereCollider>().IsTrigger = true;
        world.Frames(2);
        Assert.Empty(parent.Rec.Log);
    }

    [Fact]
    public void Rotated_boxes_and_capsules_touch_only_when_their_shapes_meet()
    {
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 0.2f);
        // The yaw turns the long side towards (+x, -z). The point (1.2, 0, 1.2) is then about 1.7
        // from the slab, while (1.2, 0, -1.2) lies on it, 1.7 along a half length of 2.
        box.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var rec = box.AddComponent<Recorder>();
        var cap = new SceneObject("cap");
        var cc = cap.AddComponent<CapsuleCollider>();
        cc.IsTrigger = true;
        cc.Radius = 0.2f;
        // Inside the box's corner-to-corner bounds but beside the thin rotated slab.
        cap.Transform.Position = new Vector3(1.2f, 0f, 1.2f);
        world.Frames(1);
        Assert.Empty(rec.Log);
        cap.Transform.Position = new Vector3(1.2f, 0f, -1.2f);
        world.Frames(1);
        Assert.Equal(["enter cap"], rec.Log);
    }
}
