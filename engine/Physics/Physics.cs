using System.Numerics;

namespace Engine;

/// <summary>Physics queries of the running world. Layer masks have bit n set for layer n.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The mask of the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var m = 0;
        foreach (var l in layers)
        {
            m |= 1 << l;
        }

        return m;
    }

    /// <summary>Colliders overlapping a sphere, nearest centre first. Allocates; per-frame code uses the list overload.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include)
    {
        var list = new List<Collider>();
        PhysicsWorld.Current.OverlapSphere(centre, radius, list, layerMask, triggers);
        return [.. list];
    }

    /// <summary>Fills results (cleared first) with the colliders overlapping a sphere, nearest centre first.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        PhysicsWorld.Current.OverlapSphere(centre, radius, results, layerMask, triggers);

    /// <summary>Is any collider inside the sphere.</summary>
    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Include) =>
        PhysicsWorld.Current.CheckSphere(centre, radius, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out CastHit hit, float maxDistance, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.Current.SphereCast(origin, radius, direction, maxDistance, out hit, layerMask, triggers);
}
