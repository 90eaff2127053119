/*
 * Drives a NavAgent over the walled floor from NavMeshTests.WallMesh and checks its path, movement
 * and reported state. The constructor installs that mesh as the current one and sets up a fast,
 * sharply turning walker at (-6, 0, -6); each test then sets a destination and advances the host
 * by frames or seconds. Some checks follow a change with no frame in between, because the agent
 * must report the new state at once.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly NavAgent agent;

    public NavAgentTests()
    {
        NavigationSystem.Current.Mesh = NavMeshTests.WallMesh();
        var go = new SceneObject("walker");
        go.Transform.Position = new Vector3(-6f, 0f, -6f);
        agent = go.AddComponent<NavAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 720f;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Walks_round_the_wall_to_the_destination_reporting_what_is_left()
    {
        var goal = new Vector3(6f, 0f, -6f);
        world.Frames(1);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        var first = agent.RemainingDistance;
        // The goal lies 12 units away in a straight line, but the wall is open only above z = 6,
        // so the walker goes up one side and down the other, about 13 units each way.
        Assert.True(first > 20f, $"the way round is long, not {first}");

        var last = first;
        // The limit of 900 frames ends the loop for an agent that never arrives; the position
        // checks after it then fail.
        for (var i = 0; i < 60 * 15 && Vector3.Distance(agent.Transform.Position, goal) > 0.01f; i++)
        {
            world.Frames(1);
            var p = agent.Transform.Position;
            Assert.False(p.X is > -0.5f and < 0.5f && p.Z < 6f, $"inside the wall at {p}");
            // Turning at a corner may cost a few centimetres; otherwise it only shrinks.
            Assert.True(agent.RemainingDistance <= last + 0.05f, $"{agent.RemainingDistance} after {last}");
            last = agent.RemainingDistance;
        }

        world.Frames(30); // the last millimetres at braking speed
        Assert.Equal(goal.X, agent.Transform.Position.X, 2);
        Assert.Equal(goal.Z, agent.Transform.Position.Z, 2);
        Assert.True(agent.RemainingDistance < 0.01f, $"{agent.RemainingDistance}");
        Assert.True(agent.Velocity.Length() < 0.5f, $"{agent.Velocity}");
    }

    [Fact]
    public void Stopping_distance_and_stopped_flag_hold_the_agent()
    {
        world.Frames(1);
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(-6f, 0f, 4f));
        world.Host.RunSeconds(5f);
        // The goal is 10 units straight ahead, so the agent must halt about 2 short of it. The
        // range allows for braking that ends slightly to either side.
        Assert.InRange(agent.RemainingDistance, 1.7f, 2.05f);

        // With the stopping distance back at 0, only IsStopped can hold the agent, and it must
        // hold it exactly in place. Clearing the flag resumes the walk without another
        // SetDestination.
        agent.StoppingDistance = 0f;
        agent.IsStopped = true;
        var at = agent.Transform.Position;
        world.Host.RunSeconds(1f);
        Assert.Equal(at, agent.Transform.Position);
        agent.IsStopped = false;
        world.Host.RunSeconds(2f);
        Assert.True(agent.RemainingDistance < 0.01f);
    }

    [Fact]
    public void Off_the_mesh_agent_keeps_its_destination_but_does_not_move()
    {
        // The floor ends at 10, so this point is far from any mesh.
        agent.Transform.Position = new Vector3(50f, 0f, 50f);
        world.Frames(1);
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        // SetDestination returned false but still stored the point. After the warp the agent finds
        // a path to it by itself, without a second call.
        Assert.Equal(Vector3.Zero, agent.Destination);
        Assert.True(agent.Warp(new Vector3(-6f, 0f, -6f)));
        Assert.True(agent.IsOnNavMesh);
        world.Host.RunSeconds(0.5f);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Disabled_agent_is_off_the_mesh_and_has_no_path()
    {
        world.Frames(1);
        agent.SetDestination(new Vector3(6f, 0f, -6f));
        agent.Enabled = false;
        // No frame runs after disabling, so these values must change as soon as Enabled does.
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Two_agents_sent_to_one_spot_do_not_merge()
    {
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(-4f, 0f, -6f);
        var b = other.AddComponent<NavAgent>();
        world.Frames(1);
        // The agents start one unit to either side of the shared goal's x, at equal distance from
        // it, so neither gets there clearly first and they must settle apart.
        agent.SetDestination(new Vector3(-5f, 0f, 2f));
        b.SetDestination(new Vector3(-5f, 0f, 2f));
        world.Host.RunSeconds(6f);
        Assert.True(Maths.FlatDistance(agent.Transform.Position, b.Transform.Position) > 0.6f);
    }

    [Fact]
    public void Swinging_wide_past_a_corner_into_an_edge_still_gets_there()
    {
        // Engine defaults: slow to turn, so it swings wide round the wall's end and meets an edge.
        agent.Speed = 3.5f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 360f;
        world.Frames(1);
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, -6f))); // inside the wall
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The goal itself cannot be reached, so arrival is measured against the last corner of the
        // partial path.
        var end = agent.Corners[^1];

        world.Host.RunSeconds(15f);
        Assert.True(Maths.FlatDistance(agent.Transform.Position, end) < 0.05f, $"stuck at {agent.Transform.Position}, {agent.RemainingDistance} left");
        Assert.True(agent.RemainingDistance < 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_new_mesh_drops_the_path_and_what_was_left_of_it()
    {
        world.Frames(1);
        agent.SetDestination(new Vector3(6f, 0f, -6f));
        world.Frames(10);
        Assert.True(agent.RemainingDistance > 0f);

        NavigationSystem.Current.Mesh = null;
        // Read straight after the mesh is removed, with no frame in which the agent could tidy up
        // first.
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_destination_that_is_not_a_point_is_refused_and_the_agent_stays_sound()
    {
        world.Frames(1);
        var at = agent.Transform.Position;
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 2f)));
        world.Frames(30);
        Assert.Equal(at, agent.Transform.Position);
        Assert.False(agent.HasPath);

        // A valid goal afterwards shows that the refused NaN left nothing behind that would spoil
        // later steering.
        Assert.True(agent.SetDestination(new Vector3(-6f, 0f, -4f)));
        world.Host.RunSeconds(3f);
        Assert.True(agent.RemainingDistance < 0.05f);
    }
}
