/*
 * Checks the four singleton bases through small private classes: one that creates itself, one
 * placed in a scene, one that outlives scene loads, and a plain object. The classes count or log
 * their OnInit and OnRelease calls in static members, which outlast a single test, so tests that
 * compare them reset them first. Destroying an object and tearing it down are separate steps, and
 * world.Frames(1) runs the second. The last test switches between two worlds to show that
 * instances belong to a world and not to the process.
 */
using Engine;
using Framework;
using Game;
using TestSupport;

namespace Framework.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Service : D_MonoSingleton<Service>
    {
        public static readonly List<string> Calls = [];
        /// <summary>
        /// Filled in during OnInit, because the state at that moment cannot be seen from outside
        /// once Instance has returned.
        /// </summary>
        public bool InstanceWasEmptyInInit;

        protected override void OnInit()
        {
            InstanceWasEmptyInInit = !HasInstance;
            Calls.Add("init");
        }

        /// <summary>
        /// The logged word tells whether the instance was still registered while the release ran.
        /// </summary>
        protected override void OnRelease() => Calls.Add(HasInstance ? "release-with-instance" : "release");
    }

    private sealed class Placed : S_MonoSingleton<Placed>
    {
        public static int Inits;

        protected override void OnInit() => Inits++;
    }

    private sealed class Kept : O_MonoSingleton<Kept>
    {
        public static int Inits;

        protected override void OnInit() => Inits++;
    }

    private sealed class Plain : NormalSingleton<Plain>
    {
        /// <summary>
        /// The private constructor keeps other classes from making a second object with new.
        /// </summary>
        private Plain() { }
    }

    [Fact]
    public void Self_creating_service_is_made_once_and_anew_after_destruction()
    {
        Service.Calls.Clear();
        var a = Service.Instance;
        Assert.Same(a, Service.Instance);
        Assert.True(a.InstanceWasEmptyInInit);
        Assert.Equal("[Service] " + typeof(Service).FullName, a.SceneObject.Name);
        Assert.Contains(a.SceneObject, Scenes.PersistentScene.RootObjects);
        Assert.Single(Scenes.PersistentScene.RootObjects, o => o.Name.EndsWith("Service", StringComparison.Ordinal));

        EngineObject.Destroy(a.SceneObject);
        world.Frames(1);
        // The plain "release" shows that HasInstance was already false when OnRelease ran.
        Assert.Equal(["init", "release"], Service.Calls);

        var b = Service.Instance;
        Assert.NotSame(a, b);
        Assert.Equal(["init", "release", "init"], Service.Calls);
    }

    [Fact]
    public void Destroyed_but_not_yet_torn_down_service_is_replaced_at_once()
    {
        var a = Service.Instance;
        EngineObject.Destroy(a.SceneObject);
        var b = Service.Instance; // same frame: the old one already compares as gone
        Assert.NotSame(a, b);
        world.Frames(1);
        Assert.Same(b, Service.Instance); // the old one's teardown leaves the replacement registered
    }

    [Fact]
    public void Scene_placed_singleton_registers_itself_and_a_duplicate_removes_its_own_object()
    {
        Placed.Inits = 0;
        // Unlike the self-creating kind, reading Instance here makes nothing and gives null until
        // a component is added.
        Assert.Null(Placed.Instance);
        var first = new SceneObject("first").AddComponent<Placed>();
        Assert.Same(first, Placed.Instance);

        var dupObject = new SceneObject("dup");
        dupObject.AddComponent<Placed>();
        Assert.Same(first, Placed.Instance);
        // The variable still holds a reference, but a destroyed object compares equal to null. The
        // whole object is gone, not just the added component.
        Assert.True(dupObject == null);
        Assert.Equal(1, Placed.Inits);

        world.Frames(1);
        Assert.Same(first, Placed.Instance); // the duplicate's teardown leaves the registration alone

        EngineObject.Destroy(first.SceneObject);
        world.Frames(1);
        Assert.Null(Placed.Instance);
    }

    [Fact]
    public void Surviving_singleton_outlives_a_scene_load_and_rejects_the_next_scenes_copy()
    {
        Kept.Inits = 0;
        // The scene's builder makes a new Kept on each load, so the second load below produces a
        // copy that has to give way.
        Scenes.Register("One", _ => new SceneObject("kept").AddComponent<Kept>());
        world.Host.LoadScene("One");
        var kept = Kept.Instance!;
        world.Host.LoadScene("One");
        Assert.Same(kept, Kept.Instance);
        Assert.Equal(1, Kept.Inits);
        // An object called "kept" may still be listed while it waits for its teardown, so
        // destroyed ones are not counted.
        Assert.DoesNotContain(Scenes.ActiveScene.RootObjects, o => o.Name == "kept" && !o.IsDestroyed);
    }

    [Fact]
    public void Plain_singleton_is_one_object()
    {
        Assert.Same(Plain.Instance, Plain.Instance);
    }

    [Fact]
    public void Each_world_has_its_own_instance_of_every_kind_of_singleton_and_record()
    {
        var service = Service.Instance;
        var placed = new SceneObject("placed").AddComponent<Placed>();
        var plain = Plain.Instance;
        PlayerData.Instance.mCoin = 77;
        // Detaching leaves the first world alive but no longer current, so a second one can start
        // beside it and the first can be entered again below.
        Runtime.Detach();

        using var other = new TestWorld();
        Assert.False(Service.HasInstance);
        Assert.Null(Placed.Instance);
        Assert.NotSame(service, Service.Instance);
        Assert.NotSame(plain, Plain.Instance);
        Assert.NotEqual(77, PlayerData.Instance.mCoin);
        var second = new SceneObject("placed").AddComponent<Placed>();
        Assert.Same(second, Placed.Instance);

        // Makes the first world current for this block. Its instances and the 77 coins must be
        // unchanged by what the second world did.
        using (world.Host.Enter())
        {
            Assert.Same(service, Service.Instance);
            Assert.Same(placed, Placed.Instance);
            Assert.Same(plain, Plain.Instance);
            Assert.Equal(77, PlayerData.Instance.mCoin);
        }
    }
}
