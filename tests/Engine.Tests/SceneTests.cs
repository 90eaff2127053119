/*
 * Covers how scenes are registered, built, swapped and given arguments. Host.LoadScene loads at
 * once, while Scenes.LoadScene only files a request that is carried out when the frame ends, so
 * the tests run a frame before looking at the outcome. The Marker behaviour logs its creation and
 * destruction, and the order of these entries shows the order of the swap.
 */
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so entries outlive a test and its world. A test that reads the list has to clear
        /// it first.
        /// </summary>
        public static readonly List<string> Calls = [];
        public string Id = "";

        protected override void OnCreate() => Calls.Add($"{Id}.OnCreate:{SceneObject.Name}");

        protected override void OnDestroyed() => Calls.Add($"{Id}.OnDestroyed:{SceneObject.Name}");
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        Marker.Calls.Clear();
        Scenes.Register("A", _ => new SceneObject("a-obj").AddComponent<Marker>());
        Scenes.Register("B", _ => new SceneObject("b-obj").AddComponent<Marker>());
        world.Host.LoadScene("A");
        var survivor = new SceneObject("survivor");
        EngineObject.KeepAcrossLoads(survivor);
        // Never marked as kept itself; it survives the load through its parent.
        var child = new SceneObject("child", survivor.Transform);

        Scenes.LoadScene("B");
        Assert.Equal("A", Scenes.ActiveScene.Name); // not before the frame ends
        world.Frames(1);

        Assert.Equal("B", Scenes.ActiveScene.Name);
        // The old scene's objects are destroyed before the new scene's are created.
        Assert.Equal([".OnCreate:a-obj", ".OnDestroyed:a-obj", ".OnCreate:b-obj"], Marker.Calls);
        Assert.True(survivor != null && child != null);
        Assert.True(child.ActiveInHierarchy);
        Assert.Contains(survivor, Scenes.PersistentScene.RootObjects);
    }

    [Fact]
    public void Builders_set_fields_before_any_creation_hook_runs()
    {
        Marker.Calls.Clear();
        Scenes.Register("Built", _ =>
        {
            // OnCreate must wait until the builder returns. Run inside AddComponent, it would log
            // before the Id is set.
            var m = new SceneObject("x").AddComponent<Marker>();
            m.Id = "set-by-builder";
        });
        world.Host.LoadScene("Built");
        Assert.Equal(["set-by-builder.OnCreate:x"], Marker.Calls);
    }

    [Fact]
    public void A_load_hands_its_own_arguments_to_the_builder_and_the_last_request_of_a_frame_wins()
    {
        var built = new List<string>();
        Scenes.Register("A", scene => built.Add($"A:{scene.Arguments ?? "none"}"));
        Scenes.Register("B", scene => built.Add($"B:{scene.Arguments ?? "none"}"));

        world.Host.LoadScene("A");
        Scenes.LoadScene("A", "row 3");
        world.Frames(1);
        Scenes.LoadScene("A", "row 5");
        // Replaces the request above together with its arguments, so B is built with none and "row
        // 5" reaches no builder.
        Scenes.LoadScene("B");
        world.Frames(1);
        Scenes.LoadScene("B", "row 7");
        // An unknown name does not displace the valid request made before it in the same frame: B
        // is still built with "row 7".
        Scenes.LoadScene("Nowhere", "lost");
        world.Frames(1);

        Assert.Equal(["A:none", "A:row 3", "B:none", "B:row 7"], built);
        Assert.Equal("row 7", Scenes.ActiveScene.Arguments);
    }

    [Fact]
    public void Unknown_scene_is_an_error_not_a_switch()
    {
        Scenes.LoadScene("Nowhere");
        // The failure is logged as an error when the request is handled; nothing is thrown to the
        // caller.
        world.Frames(1);
        Assert.Contains(world.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
    }
}
