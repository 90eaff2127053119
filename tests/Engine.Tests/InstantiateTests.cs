/*
 * Checks what EngineObject.Instantiate copies from a template tree and how the copy is wired
 * together. BuildTemplate makes a template with one child and a Holder whose fields point inside
 * the tree, outside it and into a nested settings object; the tests clone that tree and inspect
 * the result. Holder also asserts from its own OnCreate, so part of the checking happens while the
 * clone wakes. Holder.Created is static and outlives a test, so the test that counts wake-ups
 * resets it first.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class InstantiateTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Serializable]
    public sealed class Settings
    {
        /// <summary>
        /// The default differs from the 9 that BuildTemplate sets, so a clone given a fresh
        /// Settings instead of a copied one would show 3.
        /// </summary>
        public int Speed = 3;
        public SceneObject? Target;
    }

    private sealed class Holder : Behaviour
    {
        public static int Created;
        public SceneObject? mChild;
        public Holder? mSelf;
        public SceneObject? mOutside;
        public List<Transform> mPoints = [];
        public Settings mSettings = new();
        /// <summary>
        /// Private but marked, so its 7 must reach the clone; runtimeOnly is private without the
        /// mark and must come back as 0.
        /// </summary>
        [Serialized] private int hidden;
        public int NotCopiedProperty { get; set; }
        private int runtimeOnly;

        public int Hidden { get => hidden; set => hidden = value; }

        public int RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }

        /// <summary>
        /// Adding a Holder to a template does not run this, which is why BuildTemplate can set
        /// mSelf after AddComponent without tripping the assertion.
        /// </summary>
        protected override void OnCreate()
        {
            Created++;
            // Fields are already remapped when the copy wakes up.
            Assert.True(mSelf is not null && ReferenceEquals(mSelf, this));
        }
    }

    private static (SceneObject Template, Holder Holder, SceneObject Outside) BuildTemplate()
    {
        // Stands outside the template tree, so a clone must keep this very object and not a copy
        // of it.
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("Enemy");
        var child = new SceneObject("Eye", template.Transform);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var h = template.AddComponent<Holder>();
        h.mChild = child;
        h.mSelf = h;
        h.mOutside = outside;
        h.mPoints.Add(child.Transform);
        h.mSettings = new Settings { Speed = 9, Target = child };
        h.Hidden = 7;
        h.NotCopiedProperty = 5;
        h.RuntimeOnly = 11;
        return (template, h, outside);
    }

    [Fact]
    public void Templates_never_wake_and_clones_remap_references_inside_the_tree()
    {
        Holder.Created = 0;
        var (template, source, outside) = BuildTemplate();
        Assert.Equal(0, Holder.Created);
        Assert.False(template.ActiveInHierarchy);

        var clone = EngineObject.Instantiate(template);
        var h = clone.GetComponent<Holder>()!;
        var eye = clone.Transform.GetChild(0).SceneObject;
        Assert.Equal(1, Holder.Created);
        Assert.Same(eye, h.mChild);
        Assert.Same(h, h.mSelf);
        Assert.Same(outside, h.mOutside);
        Assert.Same(eye.Transform, h.mPoints[0]);
        Assert.NotSame(source.mPoints, h.mPoints);
        Assert.NotSame(source.mSettings, h.mSettings);
        Assert.Equal(9, h.mSettings.Speed);
        Assert.Same(eye, h.mSettings.Target);
        Assert.Equal(7, h.Hidden);
        Assert.Equal(0, h.NotCopiedProperty);
        Assert.Equal(0, h.RuntimeOnly);
        Assert.Equal(new Vector3(0, 2, 0), eye.Transform.LocalPosition);
        Assert.Equal("Enemy", clone.Name); // a copy keeps its template's name
        Assert.Contains(clone, Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Clone_under_a_parent_keeps_local_values_and_at_a_pose_takes_the_world_pose()
    {
        var (template, _, _) = BuildTemplate();
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var under = EngineObject.Instantiate(template, parent.Transform);
        Assert.Equal(new Vector3(1, 0, 0), under.Transform.LocalPosition);
        // The parent at x = 10 plus the kept local x = 1 gives 11.
        Assert.Equal(new Vector3(11, 0, 0), under.Transform.Position);

        // The given pose replaces the template's own offset of (1, 0, 0). A yaw of 90 degrees
        // turns forward onto +X, compared with a tolerance because the rotation is rounded.
        var placed = EngineObject.Instantiate(template, new Vector3(0, 0, 5), Rotations.Euler(0, 90, 0));
        Assert.Equal(new Vector3(0, 0, 5), placed.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), placed.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Inactive_template_parts_stay_inactive_in_the_clone()
    {
        var (template, _, _) = BuildTemplate();
        template.Transform.GetChild(0).SceneObject.SetActive(false);
        var clone = EngineObject.Instantiate(template);
        // ActiveSelf reads the child's own switch, so this shows the flag itself was copied while
        // the clone's root is active.
        Assert.False(clone.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(clone.ActiveInHierarchy);
    }
}
