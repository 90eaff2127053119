/*
 * Checks two small components on bare objects in a headless world. The relay test moves a body in
 * and out of a trigger zone and reads the order in which the delegates fire. The spin test runs a
 * known span of game time and compares axes, then stops the time scale and expects no turn.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Level;

/// <summary>The small parts the level's objects use: the trigger relay and the idle spin.</summary>
public sealed class LevelPartsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_trigger_relay_passes_enter_stay_and_exit_on_and_stops_while_switched_off()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var relay = zone.AddComponent<GameTrigger>();
        var seen = new List<string>();
        relay.DelTriggerEnter = c => seen.Add("enter " + c.SceneObject.Name);
        relay.DelTriggerStay = c => seen.Add("stay");
        relay.DelTriggerExit = c => seen.Add("exit " + c.SceneObject.Name);
        var body = new SceneObject("Body");
        var solid = body.AddComponent<SphereCollider>();
        solid.Radius = 0.5f;
        // The body begins well outside the zone at the origin, so the empty list below proves that
        // nothing fires without contact.
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Frames(2);
        Assert.Empty(seen);

        body.Transform.Position = Vector3.Zero;
        world.Frames(3);
        Assert.Equal("enter Body", seen[0]);
        Assert.Contains("stay", seen);
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Frames(2);
        Assert.Equal("exit Body", seen[^1]);

        seen.Clear();
        // Switching the relay off disables the zone's collider. The body then moves in unseen, and
        // switching on again must report an enter for a body that is already inside.
        relay.IsActive = false;
        Assert.False(zone.GetComponent<SphereCollider>()!.Enabled);
        body.Transform.Position = Vector3.Zero;
        world.Frames(3);
        Assert.Empty(seen);
        relay.IsActive = true;
        world.Frames(2);
        Assert.Equal("enter Body", seen[0]);
    }

    [Fact]
    public void The_idle_spin_turns_about_the_nodes_own_axes_at_its_rate_in_scaled_time()
    {
        world.Host.FrameTime = 1f / 64f;
        var go = new SceneObject("Spinner");
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f); // tipped over: its own y is the world's z
        var spin = go.AddComponent<AutoRotate>();
        spin.mRotateSpeed = new Vector3(0f, 90f, 0f);
        // 64 frames of 1/64 s make one second, so 90 degrees per second gives a quarter turn.
        world.Host.RunFrames(64);
        var up = go.Transform.Up;
        var expected = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f));
        // Turning about its own y leaves the node's up where it was; a spin about the world's y
        // would swing it a quarter turn away.
        Assert.True(Vector3.Distance(expected, up) < 1e-3f, $"own up {up}");
        var forward = go.Transform.Forward;
        Assert.True(MathF.Abs(Vector3.Dot(forward, Vector3.UnitX)) > 0.999f, $"a quarter turn about its own axis: forward {forward}");

        Time.TimeScale = 0f;
        try
        {
            var before = go.Transform.Rotation;
            world.Host.RunFrames(10);
            // A quaternion and its negative are the same rotation, hence the absolute value.
            Assert.True(MathF.Abs(Quaternion.Dot(before, go.Transform.Rotation)) > 0.99999f, "spun while the game was paused");
        }
        finally
        {
            // The time scale is static and outlives this test, so it is restored even when the
            // assert throws.
            Time.TimeScale = 1f;
        }
    }
}
