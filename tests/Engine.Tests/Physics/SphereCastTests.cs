using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

/// <summary>Sphere casts against one wall whose near face is the plane x = 1.</summary>
public sealed class SphereCastTests : IDisposable
{
    private const float Radius = 0.25f;
    private readonly TestWorld world = new();

    public SphereCastTests()
    {
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 10f);
        wall.Transform.Position = new Vector3(1.5f, 0f, 0f);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    // The wall is touched only in the last part of the sweep, short of a whole march step.
    [InlineData(-0.53f, 1f, 0f, 1.3f, 1.28f)]
    [InlineData(-0.6f, 1f, 0f, 1.3f, 1.35f)] // the touch lies past the end: no hit
    // Starting against the wall: going into it or along it stops at once, going away from it does not.
    [InlineData(0.9f, 1f, 0f, 5f, 0f)]
    [InlineData(0.9f, 0f, 1f, 5f, 0f)]
    [InlineData(0.9f, -1f, 0f, 5f, -1f)]
    [InlineData(0.9f, -0.5f, 1f, 5f, -1f)]
    [InlineData(1.5f, -1f, 0f, 5f, 0f)] // starting inside it never gets out
    public void A_cast_stops_where_the_sphere_first_touches_the_wall_on_its_way(float x, float dx, float dz, float max, float expected)
    {
        var found = Engine.Physics.SphereCast(new Vector3(x, 0f, 0f), Radius, new Vector3(dx, 0f, dz), out var hit, max);
        if (expected < 0f || expected > max)
        {
            Assert.False(found, $"hit at {hit.Distance}");
            return;
        }

        Assert.True(found);
        Assert.Equal(expected, hit.Distance, 0.01f);
        Assert.Equal("wall", hit.Collider.SceneObject.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_colliders_touched_within_one_march_step_the_nearer_is_found_whichever_comes_first(bool postFirst)
    {
        // A thin post just before the wall's face: touched at 3.70, the wall at 3.75.
        var post = new SceneObject("post");
        post.Transform.Position = new Vector3(1f, 0f, 0f);
        if (postFirst)
        {
            post.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 1f);
        }

        var wall = new SceneObject("wall2");
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 10f);
        wall.Transform.Position = new Vector3(1.5f, 0f, 0f);
        if (!postFirst)
        {
            post.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 1f);
        }

        Assert.True(Engine.Physics.SphereCast(new Vector3(-3f, 0f, 0f), Radius, Vector3.UnitX, out var hit, 10f));
        Assert.Equal("post", hit.Collider.SceneObject.Name);
        Assert.Equal(3.70f, hit.Distance, 0.01f);
    }
}
