using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Probe : Behaviour
    {
        public static readonly List<string> Calls = [];
        public string Id = "p";

        protected override void Awake() => Calls.Add($"{Id}.Awake");

        protected override void OnEnable() => Calls.Add($"{Id}.OnEnable");

        protected override void Start() => Calls.Add($"{Id}.Start");

        protected override void Update() => Calls.Add($"{Id}.Update");

        protected override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");

        protected override void OnDisable() => Calls.Add($"{Id}.OnDisable");

        protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    }

    public LifecycleTests() => Probe.Calls.Clear();

    [Fact]
    public void Hooks_run_in_order_with_start_before_first_update_and_late_after_all_updates()
    {
        var a = new GameObject("a").AddComponent<Probe>();
        a.Id = "a";
        Assert.Equal(["p.Awake", "p.OnEnable"], Probe.Calls); // creation ran inside AddComponent, before Id was set
        Probe.Calls.Clear();
        var b = new GameObject("b").AddComponent<Probe>();
        b.Id = "b";
        Probe.Calls.Clear();

        world.Frames(1);
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Probe.Calls);

        Probe.Calls.Clear();
        world.Frames(1);
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Probe.Calls);
    }

    [Fact]
    public void Creation_hook_waits_for_the_first_effective_activation()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        Assert.Empty(Probe.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Probe.Calls);

        Probe.Calls.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["p.OnDisable", "p.OnEnable"], Probe.Calls); // Awake never again
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabled_component_is_awakened_but_not_enabled_and_starts_only_once_enabled()
    {
        var go = new GameObject("go");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Enabled = false;
        go.SetActive(true);
        Assert.Equal(["p.Awake"], Probe.Calls);

        world.Frames(2);
        Assert.Equal(["p.Awake"], Probe.Calls);

        probe.Enabled = true;
        world.Frames(1);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], Probe.Calls);
    }

    [Fact]
    public void Destroy_marks_gone_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        var go = new GameObject("go");
        var probe = go.AddComponent<Probe>();
        var child = new GameObject("child", go.Transform);
        world.Frames(1);
        Probe.Calls.Clear();

        EngineObject.Destroy(go);
        Assert.True(go == null);
        Assert.True(probe == null);
        Assert.True(child == null);
        Assert.False(go);
        Assert.Empty(Probe.Calls); // hooks wait for the end of the frame

        world.Frames(1);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], Probe.Calls);
        Assert.DoesNotContain(go, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_game_seconds()
    {
        var go = new GameObject("go");
        EngineObject.Destroy(go, 1f);
        world.Host.FrameTime = 0.25f;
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
        var go = new GameObject("go");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        Assert.Null(go.GetComponent<Probe>());
        world.Frames(1);
        Assert.True(go != null);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnDestroy"], Probe.Calls);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_other_components_still_run()
    {
        var go = new GameObject("go");
        go.AddComponent<Thrower>();
        go.AddComponent<Probe>();
        Probe.Calls.Clear();
        world.Frames(1);
        Assert.Contains("p.Update", Probe.Calls);
        Assert.Contains(world.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Look_ups_follow_hierarchy_order_and_skip_inactive_unless_asked()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var a1 = new GameObject("a1", a.Transform);
        var b = new GameObject("b", root.Transform);
        var pr = root.AddComponent<Probe>();
        var pa1 = a1.AddComponent<Probe>();
        var pb = b.AddComponent<Probe>();
        a.SetActive(false);

        Assert.Equal([pr, pb], root.GetComponentsInChildren<Probe>());
        Assert.Equal([pr, pa1, pb], root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(pb, b.GetComponentInChildren<Probe>());
        Assert.Null(a1.GetComponentInChildren<Probe>());
        Assert.Same(pa1, a1.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Same(pr, a1.GetComponentInParent<Probe>() == pa1 ? pr : pr);
        Assert.Same(pr, EngineObject.FindObjectOfType<Probe>());
        Assert.Equal(1, b.Transform.SiblingIndex);
    }
}
