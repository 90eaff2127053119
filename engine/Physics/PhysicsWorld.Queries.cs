using System.Numerics;

namespace Engine;

/// <summary>Sphere queries and casts against the colliders as they stand (the grid synced first).</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Fills results with the colliders overlapping the sphere, nearest centre first; answers the count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        Sync();
        var r = new Vector3(radius);
        Candidates(centre - r, centre + r, candidates);
        foreach (var c in candidates)
        {
            if (Accepts(c, layerMask, triggers) && ShapeMath.OverlapsSphere(c.worldShape, centre, radius))
            {
                results.Add(c);
            }
        }

        // Insertion sort: results are short, and nearest-first gives callers a stable "first".
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var d = Vector3.DistanceSquared(item.worldShape.Centre, centre);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(results[j].worldShape.Centre, centre) > d)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }

        return results.Count;
    }

    public bool CheckSphere(Vector3 centre, float radius, int layerMask, QueryTriggers triggers)
    {
        Sync();
        var r = new Vector3(radius);
        Candidates(centre - r, centre + r, candidates);
        foreach (var c in candidates)
        {
            if (Accepts(c, layerMask, triggers) && ShapeMath.OverlapsSphere(c.worldShape, centre, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Sweeps a sphere along a direction; the nearest collider it would touch. A collider the sphere
    /// already touches at the start counts (at distance 0) unless the sweep moves away from it: a
    /// sphere leaving a wall it grazes is not stopped by that wall, one sliding along it is.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out CastHit hit, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        Sync();
        var end = origin + (direction * maxDistance);
        var r = new Vector3(radius);
        Candidates(Vector3.Min(origin, end) - r, Vector3.Max(origin, end) + r, candidates);
        var best = float.MaxValue;
        Collider? bestCollider = null;
        var step = MathF.Max(radius * 0.5f, 0.05f);
        foreach (var c in candidates)
        {
            if (!Accepts(c, layerMask, triggers))
            {
                continue;
            }

            if (ShapeMath.OverlapsSphere(c.worldShape, origin, radius) && Leaves(c.worldShape, origin, direction))
            {
                continue;
            }

            // March to the first touching step, up to the end or the nearest touch so far (the last
            // step exactly there), then halve back to the surface.
            var limit = MathF.Min(maxDistance, best);
            float free = 0f, touch = -1f;
            for (var d = 0f; ; d += step)
            {
                var at = MathF.Min(d, limit);
                if (ShapeMath.OverlapsSphere(c.worldShape, origin + (direction * at), radius))
                {
                    touch = at;
                    break;
                }

                free = at;
                if (at >= limit)
                {
                    break;
                }
            }

            if (touch < 0f)
            {
                continue;
            }

            if (touch > 0f)
            {
                for (var k = 0; k < 10; k++)
                {
                    var mid = (free + touch) * 0.5f;
                    if (ShapeMath.OverlapsSphere(c.worldShape, origin + (direction * mid), radius))
                    {
                        touch = mid;
                    }
                    else
                    {
                        free = mid;
                    }
                }

                touch = free;
            }

            if (touch < best)
            {
                best = touch;
                bestCollider = c;
            }
        }

        if (bestCollider is null)
        {
            return false;
        }

        var centre = origin + (direction * best);
        var point = bestCollider.worldShape.IsBox
            ? bestCollider.worldShape.ClosestOnBox(centre)
            : ShapeMath.ClosestOnSegment(centre, bestCollider.worldShape.A, bestCollider.worldShape.B);
        var n = centre - point;
        var normal = n.LengthSquared() > 1e-10f ? Vector3.Normalize(n) : -direction;
        if (!bestCollider.worldShape.IsBox)
        {
            point += normal * bestCollider.worldShape.Radius;
        }

        hit = new CastHit(bestCollider, best, point, normal);
        return true;
    }

    // Whether a sweep from a point touching a convex shape moves away from it: its distance to the
    // shape then only grows, so the shape never stops the sweep. Sliding along it does not leave it,
    // nor does a centre inside it.
    private static bool Leaves(in WorldShape shape, Vector3 at, Vector3 direction)
    {
        var closest = shape.IsBox ? shape.ClosestOnBox(at) : ShapeMath.ClosestOnSegment(at, shape.A, shape.B);
        var outward = at - closest;
        var length = outward.Length();
        if (length < 1e-5f || (!shape.IsBox && length <= shape.Radius))
        {
            return false;
        }

        return Vector3.Dot(outward, direction) > 1e-6f * length;
    }
}
