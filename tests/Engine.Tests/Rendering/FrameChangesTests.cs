/*
 * Exercises FrameChanges, whose Check tells whether what is drawn differs from what it was at the
 * previous Check. The constructor builds one small scene with a camera, a box under a holder, a
 * light, a blob shadow and an overlay, then takes a first reading as the baseline. A test alters
 * one thing, runs a frame so that the alteration reaches the drawing, and only then calls Check.
 * Because each Check also moves the baseline on, a reading left out would let an earlier change
 * show up in a later assertion.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.Rendering;

/// <summary>A frame counts as changed exactly when something a camera or the overlay draws changed.</summary>
public sealed class FrameChangesTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly FrameChanges changes = new();
    private readonly Camera camera;
    private readonly ModelRenderer box;
    private readonly SceneObject holder;
    private readonly Light sun;
    private readonly OverlayDrawer overlay;

    /// <summary>
    /// The result of this Check is dropped on purpose: it only takes in the new scene, so the
    /// objects' first appearance is not counted as a change in a test.
    /// </summary>
    public FrameChangesTests()
    {
        camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        holder = new SceneObject("holder");
        box = new SceneObject("box", holder.Transform).AddComponent<ModelRenderer>();
        sun = new SceneObject("sun").AddComponent<Light>();
        new SceneObject("shadow", box.Transform).AddComponent<BlobShadow>();
        overlay = new SceneObject("overlay").AddComponent<OverlayDrawer>();
        world.Frames(2);
        changes.Check();
    }

    public void Dispose() => world.Dispose();

    private sealed class OverlayDrawer : Behaviour
    {
        public string? Text;

        /// <summary>
        /// The text is handed to the overlay again on each update, so setting Text to null is
        /// enough to make it vanish in the next frame.
        /// </summary>
        protected override void OnUpdate()
        {
            if (Text is not null)
            {
                Overlay.Text(new OverlayRect(10f, 10f, 200f, 40f), Text, 20f, Color.White);
            }
        }
    }

    [Fact]
    public void Nothing_moving_is_a_still_frame_even_with_an_overlay_drawn_the_same_each_frame()
    {
        overlay.Text = "Advert";
        world.Frames(1);
        Assert.True(changes.Check());
        for (var i = 0; i < 10; i++)
        {
            world.Frames(1);
            Assert.False(changes.Check());
        }
    }

    public static TheoryData<string> Changes =>
    [
        "renderer moved", "parent moved", "renderer turned", "renderer colour", "renderer shape", "renderer switched off",
        "renderer added", "renderer destroyed", "camera moved", "camera field of view", "camera draws into a texture",
        "light intensity", "shadow opacity", "fog", "overlay appears", "overlay text", "overlay goes",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anything_draws_makes_the_frame_changed(string change)
    {
        // Both cases need a text that is already on screen and already checked. Without this,
        // "overlay goes" would pass from null to null and change nothing.
        if (change is "overlay text" or "overlay goes")
        {
            overlay.Text = "Reward in 3";
            world.Frames(1);
            changes.Check();
        }

        // The fog case doubles this density, so it relies on a starting value other than zero. The
        // finally block puts it back even when an assertion fails.
        var fog = SceneLighting.FogDensity;
        try
        {
            switch (change)
            {
                case "renderer moved": box.Transform.Position += Vector3.UnitX; break;
                case "parent moved": holder.Transform.Position += Vector3.UnitZ; break;
                case "renderer turned": box.Transform.EulerAngles = new Vector3(0f, 30f, 0f); break;
                case "renderer colour": box.Color = Color.Red; break;
                case "renderer shape": box.Shape = PrimitiveShape.Sphere; break;
                case "renderer switched off": box.Enabled = false; break;
                case "renderer added": new SceneObject("more").AddComponent<ModelRenderer>(); break;
                case "renderer destroyed": EngineObject.Destroy(box.SceneObject); break;
                case "camera moved": camera.Transform.Position += Vector3.UnitY; break;
                case "camera field of view": camera.FieldOfView = 40f; break;
                case "camera draws into a texture": camera.Output = new CameraTexture(64, 64); break;
                case "light intensity": sun.Intensity = 0.5f; break;
                case "shadow opacity": box.GetComponentInChildren<BlobShadow>()!.Opacity = 0.1f; break;
                case "fog": SceneLighting.FogDensity = fog * 2f; break;
                case "overlay appears": overlay.Text = "Advert"; break;
                case "overlay text": overlay.Text = "Reward in 2"; break;
                // Takes "overlay goes". A name in Changes without a case of its own would also
                // land here and fail, since Text is already null.
                default: overlay.Text = null; break;
            }

            world.Frames(1);
            Assert.True(changes.Check());
            // A change counts for one frame only: with nothing altered since, the next reading
            // must be still.
            world.Frames(1);
            Assert.False(changes.Check());
        }
        finally
        {
            SceneLighting.FogDensity = fog;
        }
    }
}
