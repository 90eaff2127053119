/*
 * Tests sphere overlap, check and cast queries for layer masks, trigger filtering, result order
 * and freshness. The constructor places five small spheres that the tests share, and most expected
 * values follow from their positions and the radius 0.5. The last test adds hundreds of scattered
 * spheres on other layers and compares the engine's answers with a plain distance check. No test
 * here steps a frame, so the queries must themselves take in new, moved and disabled colliders.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

public sealed class SphereQueryTests : IDisposable
{
    private readonly TestWorld world = new();

    public SphereQueryTests()
    {
        Make("near-item", new Vector3(1f, 0f, 0f), 6, trigger: true);
        Make("far-item", new Vector3(6f, 0f, 0f), 6, trigger: false);
        Make("wall", new Vector3(2f, 0f, 0f), 0, trigger: false);
        Make("actor", new Vector3(0f, 0f, 3f), 8, trigger: true);
        Make("outside", new Vector3(30f, 0f, 0f), 6, trigger: false);
    }

    public void Dispose() => world.Dispose();

    private static void Make(string name, Vector3 at, int layer, bool trigger)
    {
        var go = new SceneObject(name) { Layer = layer };
        go.Transform.Position = at;
        var c = go.AddComponent<SphereCollider>();
        c.IsTrigger = trigger;
        c.Radius = 0.5f;
    }

    [Theory]
    [InlineData(Engine.Physics.AllLayers, QueryTriggers.Include, "near-item,wall,actor,far-item")]
    [InlineData(1 << 6, QueryTriggers.Include, "near-item,far-item")]
    [InlineData(1 << 6, QueryTriggers.Ignore, "far-item")]
    [InlineData((1 << 6) | (1 << 8), QueryTriggers.Include, "near-item,actor,far-item")]
    [InlineData(1 << 9, QueryTriggers.Include, "")]
    public void Overlap_filters_by_mask_and_triggers_nearest_first(int mask, QueryTriggers triggers, string expected)
    {
        var found = new List<Collider>();
        // Centres lie 1, 2, 3 and 6 from the origin with equal radii, so ordering by centre or by
        // surface agrees. The names are compared unsorted, which makes the order part of the test.
        Engine.Physics.OverlapSphere(Vector3.Zero, 6f, found, mask, triggers);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.SceneObject.Name)));
    }

    /// <summary>
    /// The near-item surface starts at x = 0.5: from the origin 0.6 reaches it and 0.4 falls short,
    /// and from -2 the gap is 2.5. It is a trigger, so a true answer also shows that triggers count
    /// by default.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, true)]
    [InlineData(0f, 0.4f, false)]
    [InlineData(-2f, 2.6f, true)]
    public void Check_sphere_answers_whether_anything_is_inside(float x, float radius, bool expected) =>
        Assert.Equal(expected, Engine.Physics.CheckSphere(new Vector3(x, 0f, 0f), radius, 1 << 6));

    [Fact]
    public void Queries_see_moved_and_disabled_colliders()
    {
        var found = new List<Collider>();
        var mover = SceneObject.FindObjectOfType<SphereCollider>()!; // near-item
        mover.Transform.Position = new Vector3(20f, 0f, 20f);
        Engine.Physics.OverlapSphere(new Vector3(20f, 0f, 20f), 1f, found);
        Assert.Equal([mover], found);
        mover.Enabled = false;
        Assert.False(Engine.Physics.CheckSphere(new Vector3(20f, 0f, 20f), 1f));
    }

    [Fact]
    public void Sphere_cast_stops_at_the_first_solid_collider()
    {
        // The sweep passes through near-item, a trigger, without stopping. Its centre halts at x =
        // 1.25, having travelled 4.25.
        Assert.True(Engine.Physics.SphereCast(new Vector3(-3f, 0f, 0f), 0.25f, Vector3.UnitX, out var hit, 20f));
        Assert.Equal("wall", hit.Collider.SceneObject.Name);
        Assert.InRange(hit.Distance, 4.2f, 4.3f); // wall surface at x = 1.5, minus the cast radius
    }

    [Fact]
    public void Grid_answers_match_a_brute_force_check_for_scattered_moving_spheres()
    {
        // The fixed seed repeats the same layout and queries on every run of the same runtime.
        var rng = new Random(5);
        var spheres = new List<SphereCollider>();
        for (var i = 0; i < 400; i++)
        {
            var go = new SceneObject("s" + i) { Layer = 10 + (i % 3) };
            go.Transform.Position = new Vector3((rng.NextSingle() * 200f) - 100f, rng.NextSingle() * 4f, (rng.NextSingle() * 200f) - 100f);
            var c = go.AddComponent<SphereCollider>();
            // A few very large ones take the grid's oversize path.
            c.Radius = i % 50 == 0 ? 40f : 0.2f + (rng.NextSingle() * 3f);
            spheres.Add(c);
        }

        // Reused for all queries without a Clear, so the comparison holds just when OverlapSphere
        // replaces the old contents.
        var found = new List<Collider>();
        for (var q = 0; q < 200; q++)
        {
            // Every twentieth query first shifts 40 spheres by up to 15 units along x and z, so
            // stale grid entries would show as wrong answers.
            if (q % 20 == 0)
            {
                foreach (var c in spheres.Take(40))
                {
                    c.Transform.Position += new Vector3((rng.NextSingle() * 30f) - 15f, 0f, (rng.NextSingle() * 30f) - 15f);
                }
            }

            var centre = new Vector3((rng.NextSingle() * 220f) - 110f, 2f, (rng.NextSingle() * 220f) - 110f);
            var radius = rng.NextSingle() * 12f;
            var mask = q % 2 == 0 ? Engine.Physics.Mask(10, 11, 12) : 1 << 11; // the fixture's own colliders sit on other layers
            Engine.Physics.OverlapSphere(centre, radius, found, mask);
            // Spheres overlap when their centres are no further apart than the sum of the radii;
            // the objects are unscaled, so Radius is the world size.
            var expected = spheres
                .Where(c => (mask & (1 << c.SceneObject.Layer)) != 0 && Vector3.Distance(c.Transform.Position, centre) <= radius + c.Radius)
                .OrderBy(c => c.GetHashCode())
                .ToList();
            // Hash order serves merely to line up the two lists, since the query's order differs
            // from creation order.
            Assert.Equal(expected, found.OrderBy(c => c.GetHashCode()).ToList());
        }
    }
}
