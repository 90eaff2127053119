/*
 * Checks the mesh that NavMeshBuilder makes from floors and obstacles, and the paths found on it.
 * Rect and WallMesh supply the shapes, and NavAgentTests walks on the same WallMesh, so changing
 * its sizes shifts the expected numbers there too. SegmentHitsRect tests path segments against the
 * real wall rather than the mesh, which keeps the path check independent of the builder. The last
 * test builds from scene components through NavMeshSurface instead of a hand-made source.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Navigation;

public sealed class NavMeshTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Corners run round the rectangle in order, and the second component of each Vector2 is world
    /// z, not height.
    /// </summary>
    private static Vector2[] Rect(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    // A 20 x 20 floor with a wall across the middle that leaves a gap only at the top (z > 6).
    internal static NavMesh WallMesh()
    {
        var source = new NavMeshSource { AgentRadius = 0.4f };
        source.Floors.Add(Rect(-10f, -10f, 10f, 10f));
        source.Obstacles.Add(Rect(-0.5f, -10f, 0.5f, 6f));
        return NavMeshBuilder.Build(source);
    }

    /// <summary>
    /// Samples 201 points including both ends, so a 20-unit segment is tested every 0.1. The
    /// comparisons are strict, so running along an edge does not count as a hit.
    /// </summary>
    internal static bool SegmentHitsRect(Vector3 a, Vector3 b, float x0, float z0, float x1, float z1)
    {
        for (var i = 0; i <= 200; i++)
        {
            var p = Vector3.Lerp(a, b, i / 200f);
            if (p.X > x0 && p.X < x1 && p.Z > z0 && p.Z < z1)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void Mesh_covers_the_floor_minus_the_inflated_obstacle()
    {
        // The floor loses 0.4 on each side, giving 19.2 x 19.2 = 368.64. The wall grows to 1.8
        // wide and reaches from the shrunken edge at -9.6 up to 6.4, which is 16 long.
        var mesh = WallMesh();
        // (20 - 0.8)^2 minus the grown wall inside it (1.8 x 16), give or take its rounded end.
        Assert.InRange(mesh.Area, 368.64f - 28.8f - 0.3f, 368.64f - 28.8f + 0.3f);
        // The wall's face at 0.5 grows to 0.9, so 0.8 is off the mesh and 1.2 is on it; the
        // floor's edge at 10 shrinks to 9.6, so 9.8 is off.
        Assert.False(mesh.IsOnMesh(new Vector3(0f, 0f, 0f)));
        Assert.False(mesh.IsOnMesh(new Vector3(0.8f, 0f, 0f))); // within the agent radius of the wall
        Assert.True(mesh.IsOnMesh(new Vector3(1.2f, 0f, 0f)));
        Assert.False(mesh.IsOnMesh(new Vector3(9.8f, 0f, 0f))); // within the radius of the floor's edge
    }

    [Theory]
    [InlineData(-8f, -8f, 8f, -8f)]
    [InlineData(-5f, 0f, 5f, 0f)]
    [InlineData(-1.5f, -9f, 1.5f, -9f)]
    public void Path_goes_round_the_wall_and_never_crosses_it(float sx, float sz, float ex, float ez)
    {
        var mesh = WallMesh();
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(new Vector3(sx, 0f, sz), new Vector3(ex, 0f, ez), corners));
        // Start, goal and at least one bend, since none of the straight lines clears the wall.
        Assert.True(corners.Count >= 3);
        Assert.Equal(new Vector3(sx, 0f, sz), corners[0]);
        Assert.Equal(new Vector3(ex, 0f, ez), corners[^1]);
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            Assert.False(SegmentHitsRect(corners[i], corners[i + 1], -0.5f, -10f, 0.5f, 6f), $"segment {i} crosses the wall");
        }

        // The corners hug the gap: the route passes just above the wall's end.
        Assert.Contains(corners, c => c.Z is > 6f and < 7f);
    }

    [Fact]
    public void Straight_line_when_nothing_is_in_the_way()
    {
        var corners = new List<Vector3>();
        // Both points lie to the right of the wall, so the path must hold just its two ends with
        // no extra corners from the mesh's inner edges.
        WallMesh().CalculatePath(new Vector3(2f, 0f, -8f), new Vector3(8f, 0f, 4f), corners);
        Assert.Equal([new Vector3(2f, 0f, -8f), new Vector3(8f, 0f, 4f)], corners);
    }

    [Fact]
    public void Unreachable_goal_gives_a_partial_path_to_the_nearest_point()
    {
        var source = new NavMeshSource { AgentRadius = 0.4f };
        source.Floors.Add(Rect(-10f, -10f, 10f, 10f));
        source.Obstacles.Add(Rect(-0.5f, -10f, 0.5f, 10f)); // splits the floor in two
        var mesh = NavMeshBuilder.Build(source);
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Partial, mesh.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), corners));
        // The wall's left face at -0.5 grows to -0.9, the closest the path can get to the goal on
        // the start's side.
        Assert.InRange(corners[^1].X, -1f, -0.8f);
        // A start off the mesh makes the path Invalid, while an unreachable goal still gives a
        // Partial one.
        Assert.Equal(NavPathStatus.Invalid, mesh.CalculatePath(new Vector3(500f, 0f, 0f), Vector3.Zero, corners));
    }

    [Fact]
    public void Surface_builds_from_its_children_and_leaves_out_switched_off_ones()
    {
        var root = new SceneObject("level");
        var floor = new SceneObject("floor", root.Transform).AddComponent<NavFloor>();
        floor.Size = new Vector2(20f, 20f);
        var crate = new SceneObject("crate", root.Transform);
        crate.Transform.Position = new Vector3(3f, 0f, 3f);
        crate.AddComponent<NavObstacle>().Size = new Vector2(2f, 2f);
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.Transform.Position = new Vector3(-3f, 0f, -3f);
        hidden.AddComponent<NavObstacle>().Size = new Vector2(2f, 2f);
        hidden.SetActive(false);

        var template = SceneObject.CreateTemplate("t");
        _ = template;
        var surface = root.AddComponent<NavMeshSurface>();
        var mesh = surface.Build();
        // Build returns the mesh and also installs it as the current one.
        Assert.Same(mesh, NavigationSystem.Current.Mesh);
        // The crate and the hidden obstacle have the same size at mirrored places, so the active
        // state alone explains why one leaves a hole and the other does not.
        Assert.False(mesh.IsOnMesh(new Vector3(3f, 0f, 3f)));
        Assert.True(mesh.IsOnMesh(new Vector3(-3f, 0f, -3f)));
    }
}
