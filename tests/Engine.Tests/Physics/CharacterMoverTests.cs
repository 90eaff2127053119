/*
 * Checks how CharacterMover.Move handles floors, walls, bad input and being disabled. The
 * constructor builds a floor, a wall and a body without running a frame, and the tests call Move
 * directly; only the velocity test runs a frame, because velocity depends on frame time.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

public sealed class CharacterMoverTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly CharacterMover mover;

    public CharacterMoverTests()
    {
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        // A box 1 high centred at -0.5 puts the floor's top at y = 0; the wall, 1 wide and centred
        // at x = 3, has its near face at 2.5.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 20f);
        wall.Transform.Position = new Vector3(3f, 1.5f, 0f);
        var body = new SceneObject("body");
        mover = body.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Falls_onto_the_floor_and_stands_there_grounded()
    {
        mover.Transform.Position = new Vector3(0f, 2f, 0f);
        // The moves ask for 12 units down from a height of 2, so it is the floor that stops the
        // body.
        for (var i = 0; i < 120; i++)
        {
            mover.Move(new Vector3(0f, -0.1f, 0f));
        }

        Assert.True(mover.IsGrounded);
        // Standing on a floor at 0 reads as about 0, so the position marks the feet and not the
        // middle of the body.
        Assert.InRange(mover.Transform.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void Slides_along_a_wall_instead_of_passing_it()
    {
        mover.Transform.Position = new Vector3(1f, 0f, 0f);
        for (var i = 0; i < 60; i++)
        {
            // Diagonally into the wall (x) and along it (z), pressed onto the floor.
            mover.Move(new Vector3(0.1f, -0.05f, 0.1f));
        }

        var p = mover.Transform.Position;
        Assert.InRange(p.X, 2.05f, 2.11f); // wall face at 2.5, minus the radius
        // Sixty moves ask for 6 units along z, and nearly all of that must survive while x is
        // blocked.
        Assert.InRange(p.Z, 5.5f, 6.01f);
        Assert.True(mover.IsGrounded);
        Assert.True((mover.Flags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Reports_velocity_of_the_actual_move()
    {
        mover.Transform.Position = new Vector3(0f, 0f, 0f);
        world.Host.FrameTime = 0.05f;
        // Runs a frame so that the new frame time is in force: 0.5 units over 0.05 seconds gives
        // 10.
        world.Frames(1);
        mover.Move(new Vector3(0f, 0f, 0.5f));
        Assert.Equal(10f, mover.Velocity.Z, 3);
        mover.Move(new Vector3(5f, 0f, 0f));
        // About 2.1 / 0.05 = 42, where the requested 5 units would give 100.
        Assert.InRange(mover.Velocity.X, 40f, 43f); // stopped by the wall after about 2.1 of the 5 units
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_move_that_is_not_a_number_leaves_the_body_where_it_stands(float bad)
    {
        mover.Transform.Position = new Vector3(0f, 0.5f, 0f);
        mover.Move(new Vector3(bad, 0f, 0f));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), mover.Transform.Position);
        Assert.Equal(Vector3.Zero, mover.Velocity);
        // An ordinary move must still work, which shows the bad one left no lasting state.
        mover.Move(new Vector3(0.5f, 0f, 0f));
        Assert.Equal(0.5f, mover.Transform.Position.X, 3);
    }

    [Fact]
    public void A_disabled_mover_stays_put()
    {
        mover.Enabled = false;
        mover.Move(Vector3.UnitZ);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }
}
