using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Marker : Behaviour
    {
        public static readonly List<string> Calls = [];
        public string Id = "";

        protected override void Awake() => Calls.Add($"{Id}.Awake:{GameObject.Name}");

        protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy:{GameObject.Name}");
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        Marker.Calls.Clear();
        SceneManager.Register("A", _ => new GameObject("a-obj").AddComponent<Marker>());
        SceneManager.Register("B", _ => new GameObject("b-obj").AddComponent<Marker>());
        world.Host.LoadScene("A");
        var survivor = new GameObject("survivor");
        EngineObject.DontDestroyOnLoad(survivor);
        var child = new GameObject("child", survivor.Transform);

        SceneManager.LoadScene("B");
        Assert.Equal("A", SceneManager.ActiveScene.Name); // not before the frame ends
        world.Frames(1);

        Assert.Equal("B", SceneManager.ActiveScene.Name);
        Assert.Equal([".Awake:a-obj", ".OnDestroy:a-obj", ".Awake:b-obj"], Marker.Calls);
        Assert.True(survivor != null && child != null);
        Assert.True(child.ActiveInHierarchy);
        Assert.Contains(survivor, SceneManager.PersistentScene.RootObjects);
    }

    [Fact]
    public void Builders_set_fields_before_any_creation_hook_runs()
    {
        Marker.Calls.Clear();
        SceneManager.Register("Built", _ =>
        {
            var m = new GameObject("x").AddComponent<Marker>();
            m.Id = "set-by-builder";
        });
        world.Host.LoadScene("Built");
        Assert.Equal(["set-by-builder.Awake:x"], Marker.Calls);
    }

    [Fact]
    public void Unknown_scene_is_an_error_not_a_switch()
    {
        SceneManager.LoadScene("Nowhere");
        world.Frames(1);
        Assert.Contains(world.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
    }
}
