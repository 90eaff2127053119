using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate.Polygon;

namespace Engine;

/// <summary>What a navigation mesh is made of: walkable outlines and obstacle outlines in X, Z.</summary>
public sealed class NavMeshSource
{
    public List<Vector2[]> Floors { get; } = [];

    public List<Vector2[]> Obstacles { get; } = [];

    /// <summary>Agents keep this far from every wall and obstacle.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    public float Height { get; set; }
}

/// <summary>
/// Builds a navigation mesh: the union of the floors, shrunk by the agent radius, minus the
/// obstacles grown by it, cut into constrained Delaunay triangles.
/// </summary>
public static class NavMeshBuilder
{
    private static readonly GeometryFactory Factory = new();

    public static NavMesh Build(NavMeshSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var floor = Union(source.Floors);
        var walkable = source.AgentRadius > 0f ? floor.Buffer(-source.AgentRadius) : floor;
        if (source.Obstacles.Count > 0)
        {
            var blocked = Union(source.Obstacles);
            // Few segments per quarter circle: rounded corners of a handful of vertices keep the mesh small.
            var grown = source.AgentRadius > 0f ? blocked.Buffer(source.AgentRadius, 2) : blocked;
            walkable = walkable.Difference(grown);
        }

        var triangles = walkable.IsEmpty ? Factory.CreateGeometryCollection() : ConstrainedDelaunayTriangulator.Triangulate(walkable);
        return ToMesh(triangles, source.Height);
    }

    private static Geometry Union(List<Vector2[]> outlines)
    {
        var polys = new List<Geometry>(outlines.Count);
        foreach (var outline in outlines)
        {
            if (outline.Length < 3)
            {
                continue;
            }

            var coords = new Coordinate[outline.Length + 1];
            for (var i = 0; i < outline.Length; i++)
            {
                coords[i] = new Coordinate(outline[i].X, outline[i].Y);
            }

            coords[^1] = coords[0];
            var poly = Factory.CreatePolygon(coords);
            // Outlines may be given either way round; a zero-width buffer makes them valid.
            polys.Add(poly.IsValid ? poly : poly.Buffer(0));
        }

        return polys.Count == 0 ? Factory.CreatePolygon() : UnaryUnionOp.Union(polys);
    }

    private static NavMesh ToMesh(Geometry triangles, float height)
    {
        var verts = new List<Vector2>();
        var index = new Dictionary<(long, long), int>();
        var tris = new List<int>();
        for (var i = 0; i < triangles.NumGeometries; i++)
        {
            if (triangles.GetGeometryN(i) is not Polygon tri)
            {
                continue;
            }

            var ring = tri.ExteriorRing.Coordinates;
            if (ring.Length < 4)
            {
                continue;
            }

            var a = Vertex(ring[0]);
            var b = Vertex(ring[1]);
            var c = Vertex(ring[2]);
            var area = NavMesh.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            if (MathF.Abs(area) < 1e-7f)
            {
                continue;
            }

            // Counter-clockwise in (x, z), which the portal orientation relies on.
            if (area > 0f)
            {
                tris.AddRange([a, b, c]);
            }
            else
            {
                tris.AddRange([a, c, b]);
            }
        }

        return new NavMesh([.. verts], [.. tris], height);

        int Vertex(Coordinate c)
        {
            var key = ((long)Math.Round(c.X * 10000), (long)Math.Round(c.Y * 10000));
            if (!index.TryGetValue(key, out var at))
            {
                at = verts.Count;
                verts.Add(new Vector2((float)c.X, (float)c.Y));
                index[key] = at;
            }

            return at;
        }
    }
}
