using System.Numerics;

namespace Engine;

/// <summary>
/// A navigation mesh: triangles over the walkable ground (X, Z) at one height, with their
/// neighbours across shared edges. Paths are A* over the triangles, then a funnel pass that
/// pulls the route tight around corners.
/// </summary>
public sealed class NavMesh
{
    private const float CellSize = 2f;

    private readonly Vector2[] verts;
    private readonly int[] tris; // three vertex indices per triangle, counter-clockwise
    private readonly int[] neighbours; // per triangle edge (i, i+1): the triangle across, or -1
    private readonly Vector2[] centroids;
    private readonly Dictionary<long, int[]> cells = [];
    private readonly PathSearch search;

    internal NavMesh(Vector2[] verts, int[] tris, float height)
    {
        this.verts = verts;
        this.tris = tris;
        Height = height;
        TriangleCount = tris.Length / 3;
        neighbours = new int[tris.Length];
        centroids = new Vector2[TriangleCount];
        LinkNeighbours();
        IndexCells();
        search = new PathSearch(this);
    }

    /// <summary>World height (Y) of the walkable surface.</summary>
    public float Height { get; }

    public int TriangleCount { get; }

    public int VertexCount => verts.Length;

    /// <summary>Total walkable area, for diagnostics.</summary>
    public float Area
    {
        get
        {
            var a = 0f;
            for (var t = 0; t < TriangleCount; t++)
            {
                a += Cross(V(t, 1) - V(t, 0), V(t, 2) - V(t, 0)) * 0.5f;
            }

            return a;
        }
    }

    /// <summary>The three corners of a triangle, in world space.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) GetTriangle(int t) => (To3(V(t, 0)), To3(V(t, 1)), To3(V(t, 2)));

    internal Vector2 V(int t, int corner) => verts[tris[(t * 3) + corner]];

    internal int Neighbour(int t, int edge) => neighbours[(t * 3) + edge];

    internal Vector2 Centroid(int t) => centroids[t];

    internal Vector3 To3(Vector2 p) => new(p.X, Height, p.Y);

    internal static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    internal static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The triangle under a point, or -1.</summary>
    public int FindTriangle(Vector3 point) => FindTriangle(Flat(point));

    internal int FindTriangle(Vector2 p)
    {
        if (!cells.TryGetValue(CellKey(p), out var list))
        {
            return -1;
        }

        foreach (var t in list)
        {
            if (Contains(t, p))
            {
                return t;
            }
        }

        return -1;
    }

    public bool IsOnMesh(Vector3 point) => FindTriangle(point) >= 0;

    /// <summary>The nearest point of the mesh (at its height) within maxDistance; false when none.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onMesh)
    {
        var t = ClosestTriangle(Flat(point), maxDistance, out var p);
        onMesh = t >= 0 ? To3(p) : point;
        return t >= 0;
    }

    internal int ClosestTriangle(Vector2 p, float maxDistance, out Vector2 closest)
    {
        var inside = FindTriangle(p);
        if (inside >= 0)
        {
            closest = p;
            return inside;
        }

        closest = p;
        var best = -1;
        var bestD = maxDistance * maxDistance;
        var rings = (int)MathF.Ceiling(maxDistance / CellSize);
        var cx = Cell(p.X);
        var cz = Cell(p.Y);
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var x = cx - ring; x <= cx + ring; x++)
            {
                for (var z = cz - ring; z <= cz + ring; z++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !cells.TryGetValue(Key(x, z), out var list))
                    {
                        continue;
                    }

                    foreach (var t in list)
                    {
                        var q = ClosestOnTriangle(t, p);
                        var d = Vector2.DistanceSquared(p, q);
                        if (d < bestD)
                        {
                            bestD = d;
                            best = t;
                            closest = q;
                        }
                    }
                }
            }

            // Anything in a further ring is at least (ring * cell) away.
            if (best >= 0 && MathF.Sqrt(bestD) <= ring * CellSize)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>
    /// The corner path from start to end (both taken to the mesh), written into corners (cleared
    /// first). Complete when end was reached; Partial when the path ends at the reachable point
    /// nearest to end; Invalid when start is not near the mesh.
    /// </summary>
    /// <summary>The most corners a path on this mesh can have: the start and one per edge crossed, each triangle crossed once.</summary>
    internal int MaxCorners => TriangleCount + 2;

    public NavPathStatus CalculatePath(Vector3 start, Vector3 end, List<Vector3> corners) => search.Find(start, end, corners);

    internal bool Contains(int t, Vector2 p)
    {
        const float Eps = -1e-4f;
        var a = V(t, 0);
        var b = V(t, 1);
        var c = V(t, 2);
        return Cross(b - a, p - a) >= Eps && Cross(c - b, p - b) >= Eps && Cross(a - c, p - c) >= Eps;
    }

    internal Vector2 ClosestOnTriangle(int t, Vector2 p)
    {
        if (Contains(t, p))
        {
            return p;
        }

        var best = p;
        var bestD = float.MaxValue;
        for (var e = 0; e < 3; e++)
        {
            var q = ClosestOnSegment(p, V(t, e), V(t, (e + 1) % 3));
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestD)
            {
                bestD = d;
                best = q;
            }
        }

        return best;
    }

    internal static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
        {
            return a;
        }

        return a + (ab * Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f));
    }

    private void LinkNeighbours()
    {
        var edges = new Dictionary<long, int>(tris.Length);
        Array.Fill(neighbours, -1);
        for (var t = 0; t < TriangleCount; t++)
        {
            centroids[t] = (V(t, 0) + V(t, 1) + V(t, 2)) / 3f;
            for (var e = 0; e < 3; e++)
            {
                var a = tris[(t * 3) + e];
                var b = tris[(t * 3) + ((e + 1) % 3)];
                var key = ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
                if (edges.Remove(key, out var other))
                {
                    var ot = other / 3;
                    neighbours[(t * 3) + e] = ot;
                    neighbours[other] = t;
                }
                else
                {
                    edges[key] = (t * 3) + e;
                }
            }
        }
    }

    private void IndexCells()
    {
        var build = new Dictionary<long, List<int>>();
        for (var t = 0; t < TriangleCount; t++)
        {
            var min = Vector2.Min(V(t, 0), Vector2.Min(V(t, 1), V(t, 2)));
            var max = Vector2.Max(V(t, 0), Vector2.Max(V(t, 1), V(t, 2)));
            for (var x = Cell(min.X); x <= Cell(max.X); x++)
            {
                for (var z = Cell(min.Y); z <= Cell(max.Y); z++)
                {
                    var key = Key(x, z);
                    if (!build.TryGetValue(key, out var list))
                    {
                        build[key] = list = [];
                    }

                    list.Add(t);
                }
            }
        }

        foreach (var (key, list) in build)
        {
            cells[key] = [.. list];
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long CellKey(Vector2 p) => Key(Cell(p.X), Cell(p.Y));

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
