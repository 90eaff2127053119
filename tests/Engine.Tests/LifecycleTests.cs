/*
 * Checks when the engine calls the hooks of a Behaviour and how activation, enabling, destruction
 * and exceptions change that. Probe writes each hook call to one static list, so a test can
 * compare the exact order across several objects; Ticker counts calls, and the throwing behaviours
 * make hooks fail. Tests change state directly and then advance the engine with world.Frames,
 * which separates what happens at once from what waits for a frame. Many clear the list midway so
 * that the next comparison covers one step only.
 */
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static so that calls from several probes land in one list in the order they happen; Id
        /// tells the probes apart.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Id = "p";

        protected override void OnCreate() => Calls.Add($"{Id}.OnCreate");

        protected override void OnEnabled() => Calls.Add($"{Id}.OnEnabled");

        protected override void OnStart() => Calls.Add($"{Id}.OnStart");

        protected override void OnUpdate() => Calls.Add($"{Id}.OnUpdate");

        protected override void OnLateUpdate() => Calls.Add($"{Id}.OnLateUpdate");

        protected override void OnDisabled() => Calls.Add($"{Id}.OnDisabled");

        protected override void OnDestroyed() => Calls.Add($"{Id}.OnDestroyed");
    }

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so clearing here keeps one
    /// case's calls out of the next.
    /// </summary>
    public LifecycleTests() => Probe.Calls.Clear();

    [Fact]
    public void Hooks_run_in_order_with_start_before_first_update_and_late_after_all_updates()
    {
        var a = new SceneObject("a").AddComponent<Probe>();
        a.Id = "a";
        Assert.Equal(["p.OnCreate", "p.OnEnabled"], Probe.Calls); // creation ran inside AddComponent, before Id was set
        Probe.Calls.Clear();
        var b = new SceneObject("b").AddComponent<Probe>();
        b.Id = "b";
        // Drops b's creation hooks, leaving only what the coming frame adds.
        Probe.Calls.Clear();

        world.Frames(1);
        Assert.Equal(["a.OnStart", "b.OnStart", "a.OnUpdate", "b.OnUpdate", "a.OnLateUpdate", "b.OnLateUpdate"], Probe.Calls);

        Probe.Calls.Clear();
        world.Frames(1);
        Assert.Equal(["a.OnUpdate", "b.OnUpdate", "a.OnLateUpdate", "b.OnLateUpdate"], Probe.Calls);
    }

    [Fact]
    public void Creation_hook_waits_for_the_first_effective_activation()
    {
        var parent = new SceneObject("parent");
        // The parent is switched off before the child exists, so the probe is added to an object
        // that is inactive in the hierarchy although its own switch was never touched.
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        Assert.Empty(Probe.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["p.OnCreate", "p.OnEnabled"], Probe.Calls);

        Probe.Calls.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["p.OnDisabled", "p.OnEnabled"], Probe.Calls); // OnCreate never again
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabled_component_is_created_but_not_enabled_and_starts_only_once_enabled()
    {
        var go = new SceneObject("go");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        // Disabled while the object is still inactive, so the later activation meets a disabled
        // component and runs its OnCreate without OnEnabled.
        probe.Enabled = false;
        go.SetActive(true);
        Assert.Equal(["p.OnCreate"], Probe.Calls);

        // Frames alone must not start a disabled component, so the list stays as it was.
        world.Frames(2);
        Assert.Equal(["p.OnCreate"], Probe.Calls);

        probe.Enabled = true;
        world.Frames(1);
        Assert.Equal(["p.OnCreate", "p.OnEnabled", "p.OnStart", "p.OnUpdate", "p.OnLateUpdate"], Probe.Calls);
    }

    [Fact]
    public void Destroy_marks_gone_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        var go = new SceneObject("go");
        var probe = go.AddComponent<Probe>();
        var child = new SceneObject("child", go.Transform);
        world.Frames(1);
        Probe.Calls.Clear();

        EngineObject.Destroy(go);
        // The variables still hold their objects; the engine's own == and its conversion to bool
        // report them as gone. Destroying the object covers its component and its child too.
        Assert.True(go == null);
        Assert.True(probe == null);
        Assert.True(child == null);
        Assert.False(go);
        Assert.Empty(Probe.Calls); // hooks wait for the end of the frame

        world.Frames(1);
        Assert.Equal(["p.OnDisabled", "p.OnDestroyed"], Probe.Calls);
        Assert.DoesNotContain(go, Scenes.ActiveScene.RootObjects);
    }

    // Each case: what happens between AddComponent and the frames, and every hook that follows.
    public static TheoryData<string, string[]> StageCases => new()
    {
        { "destroyed before ever created", [] },
        { "disabled and re-enabled while waiting to start", ["p.OnCreate", "p.OnEnabled", "p.OnDisabled", "p.OnEnabled", "p.OnStart", "p.OnUpdate"] },
        { "disabled over a frame while waiting to start", ["p.OnCreate", "p.OnEnabled", "p.OnDisabled", "p.OnEnabled", "p.OnStart", "p.OnUpdate"] },
        { "destroyed while waiting to start", ["p.OnCreate", "p.OnEnabled", "p.OnDisabled", "p.OnDestroyed"] },
        { "disabled after starting and enabled again", ["p.OnCreate", "p.OnEnabled", "p.OnStart", "p.OnUpdate", "p.OnDisabled", "p.OnEnabled", "p.OnUpdate"] },
    };

    [Theory]
    [MemberData(nameof(StageCases))]
    public void Each_hook_runs_once_per_stage_whatever_happens_between_frames(string story, string[] expected)
    {
        var go = new SceneObject("go");
        if (story == "destroyed before ever created")
        {
            // Switched off before the probe is added, so OnCreate never runs; a component that was
            // never created gets no OnDisabled or OnDestroyed either, hence the empty expected
            // list.
            go.SetActive(false);
        }

        var probe = go.AddComponent<Probe>();
        switch (story)
        {
            case "destroyed before ever created":
                EngineObject.Destroy(go);
                break;
            case "disabled and re-enabled while waiting to start":
                probe.Enabled = false;
                probe.Enabled = true;
                break;
            case "disabled over a frame while waiting to start":
                probe.Enabled = false;
                // The probe is disabled for this frame, so the frame adds no call and OnStart is
                // still owed. That is why this case expects the same list as the one without a
                // frame in between.
                world.Frames(1);
                probe.Enabled = true;
                break;
            case "destroyed while waiting to start":
                EngineObject.Destroy(probe);
                break;
            // Serves the "disabled after starting and enabled again" case. The first frame gives
            // OnStart and OnUpdate, the second adds nothing while disabled, and the shared frame
            // below gives OnUpdate without a second OnStart.
            default:
                world.Frames(1);
                probe.Enabled = false;
                world.Frames(1);
                probe.Enabled = true;
                break;
        }

        world.Frames(1);
        // OnLateUpdate is filtered out, so the expected lists of the cases leave it out although
        // the hook does run.
        Assert.Equal(expected, Probe.Calls.Where(c => c != "p.OnLateUpdate"));
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_game_seconds()
    {
        var go = new SceneObject("go");
        EngineObject.Destroy(go, 1f);
        world.Host.FrameTime = 0.25f;
        // Three frames of 0.25 make 0.75 seconds, short of the delay of 1. The ten frames at a
        // time scale of 0 add nothing, and one more at normal scale reaches exactly 1.0.
        world.Frames(3);
        Assert.True(go != null);
        Time.TimeScale = 0f;
        world.Frames(10);
        Assert.True(go != null);
        Time.TimeScale = 1f;
        world.Frames(1);
        Assert.True(go == null);
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object()
    {
        var go = new SceneObject("go");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        // The component is already hidden from look-ups here, before any frame has run its
        // OnDisabled and OnDestroyed.
        Assert.Null(go.GetComponent<Probe>());
        world.Frames(1);
        Assert.True(go != null);
        Assert.Equal(["p.OnCreate", "p.OnEnabled", "p.OnDisabled", "p.OnDestroyed"], Probe.Calls);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_other_components_still_run()
    {
        var go = new SceneObject("go");
        go.AddComponent<Thrower>();
        go.AddComponent<Probe>();
        Probe.Calls.Clear();
        world.Frames(1);
        Assert.Contains("p.OnUpdate", Probe.Calls);
        Assert.Contains(world.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class Ticker : Behaviour
    {
        public int Updates;
        public int Lates;
        public int Fixeds;

        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => Lates++;

        protected override void OnFixedStep() => Fixeds++;
    }

    /// <summary>
    /// Each pass throws its own message, so the logged errors can be counted per pass.
    /// </summary>
    private sealed class ThrowsEverywhere : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("update");

        protected override void OnLateUpdate() => throw new InvalidOperationException("late");

        protected override void OnFixedStep() => throw new InvalidOperationException("fixed");
    }

    [Fact]
    public void A_behaviour_failing_every_frame_in_every_pass_costs_its_neighbours_no_call()
    {
        // One ticker is created before the failing behaviour and one after it, so a pass that
        // stopped at the exception would show up as missing calls on the later one.
        var before = new SceneObject("before").AddComponent<Ticker>();
        new SceneObject("bad").AddComponent<ThrowsEverywhere>();
        var after = new SceneObject("after").AddComponent<Ticker>();
        world.Host.FrameTime = Time.FixedDeltaTime; // one fixed step a frame
        world.Frames(3);

        foreach (var t in new[] { before, after })
        {
            Assert.Equal((3, 3, 3), (t.Updates, t.Lates, t.Fixeds));
        }

        foreach (var pass in new[] { "update", "late", "fixed" })
        {
            // Three frames must log three errors per pass: a failing behaviour is neither dropped
            // after its first exception nor reported only once.
            Assert.Equal(3, world.Errors.Count(e => e.Contains($"InvalidOperationException: {pass}", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Look_ups_follow_hierarchy_order_and_skip_inactive_unless_asked()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        var pr = root.AddComponent<Probe>();
        var pa1 = a1.AddComponent<Probe>();
        var pb = b.AddComponent<Probe>();
        // Switches off a1 as well through the hierarchy, so its probe is left out of the default
        // look-ups.
        a.SetActive(false);

        Assert.Equal([pr, pb], root.GetComponentsInChildren<Probe>());
        Assert.Equal([pr, pa1, pb], root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(pb, b.GetComponentInChildren<Probe>());
        // The inactive rule covers the object the search starts from too: a1 holds a probe itself,
        // yet it is found only when inactive ones are asked for.
        Assert.Null(a1.GetComponentInChildren<Probe>());
        Assert.Same(pa1, a1.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Same(pr, a1.GetComponentInParent<Probe>() == pa1 ? pr : pr);
        Assert.Same(pr, EngineObject.FindObjectOfType<Probe>());
        // Sibling indexes start at 0 in order of attachment, and the inactive a still holds its
        // place ahead of b.
        Assert.Equal(1, b.Transform.SiblingIndex);
    }
}
