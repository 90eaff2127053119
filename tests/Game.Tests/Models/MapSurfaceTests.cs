/*
 * Checks the built map's floor and the warning sign's model by measuring their transforms, with no
 * frames run. The floor test instantiates the map, reduces the floor cells to rectangles on the
 * ground plane, and compares their total area with the house and their corners with each other's
 * edges. Corners inside a wall are left out, as nobody sees them. The sign test reads the loaded
 * sign without instantiating it and examines each drawn part's shape, scale and place.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Models;

/// <summary>The map's floor meets itself without cracks, and the warning sign reads from every side.</summary>
public sealed class MapSurfaceTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the models are registered again
    /// before each one loads anything.
    /// </summary>
    public MapSurfaceTests() => GameModels.RegisterAll();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Floor_cells_cover_the_house_once_and_meet_corner_to_corner_wherever_no_wall_hides_them()
    {
        var map = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Model.MapPath)!).Transform;
        // Each cell becomes a rectangle in which the vector's Y holds world Z. Its size comes from
        // the local scale alone, so this holds only while cells are unrotated and their parents
        // unscaled.
        var cells = map.Find("Level")!.Find("Floor")!.Children
            .Where(c => c.SceneObject.Name is "Tile" or "Board")
            .Select(c => (Min: new Vector2(c.Position.X - (c.LocalScale.X * 0.5f), c.Position.Z - (c.LocalScale.Z * 0.5f)), Max: new Vector2(c.Position.X + (c.LocalScale.X * 0.5f), c.Position.Z + (c.LocalScale.Z * 0.5f))))
            .ToList();
        Assert.All(map.Find("Level")!.Find("Floor")!.Children.Where(c => c.SceneObject.Name is "Tile" or "Board"), c => Assert.Equal(PrimitiveShape.Plane, c.SceneObject.GetComponent<ModelRenderer>()!.Shape));
        // An overlap adds to this sum and a hole takes from it. The half sizes multiplied by 4
        // give the full house area.
        var area = cells.Sum(c => (c.Max.X - c.Min.X) * (c.Max.Y - c.Min.Y));
        Assert.Equal(GameMap.HalfWidth * GameMap.HalfDepth * 4f, area, 0.01f);

        var walls = map.GetComponentsInChildren<BoxCollider>().Where(b => b.SceneObject.Name == "Wall").Select(b => b.Bounds).ToList();
        var cracks = new List<string>();
        foreach (var a in cells)
        {
            foreach (var corner in new[] { a.Min, a.Max, new Vector2(a.Min.X, a.Max.Y), new Vector2(a.Max.X, a.Min.Y) })
            {
                // The comparisons are strict, so a corner exactly on a wall's face still counts as
                // visible and is checked.
                if (walls.Any(w => corner.X > w.Min.X && corner.X < w.Max.X && corner.Y > w.Min.Z && corner.Y < w.Max.Z))
                {
                    continue;
                }

                // A corner in the middle of a neighbour's edge is a crack waiting to open.
                foreach (var b in cells)
                {
                    // Equality is exact on purpose of the check: neighbours must share the same
                    // coordinate. For a cell from (0, 0) to (2, 2), a corner at (2, 1) is
                    // reported, but (2, 2) is not, being an end of the edge. For that reason a
                    // cell never reports its own corners.
                    var onX = (corner.X == b.Min.X || corner.X == b.Max.X) && corner.Y > b.Min.Y && corner.Y < b.Max.Y;
                    var onZ = (corner.Y == b.Min.Y || corner.Y == b.Max.Y) && corner.X > b.Min.X && corner.X < b.Max.X;
                    if (onX || onZ)
                    {
                        cracks.Add($"{corner} on the edge of {b.Min}..{b.Max}");
                    }
                }
            }
        }

        Assert.Empty(cracks);
    }

    [Fact]
    public void The_warning_sign_is_round_about_its_upright_axis_so_no_side_shows_it_edge_on()
    {
        var sign = Resources.Load<SceneObject>(Const.Model.WarningSignPath)!.Transform;
        var parts = sign.SceneObject.GetComponentsInChildren<ModelRenderer>();
        Assert.True(parts.Count >= 2);
        foreach (var r in parts)
        {
            var t = r.Transform;
            Assert.Contains(r.Shape, new[] { PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Capsule });
            // Equal x and z scales, with no sideways offset, make a round shape look the same from
            // each heading.
            Assert.Equal(t.LocalScale.X, t.LocalScale.Z);
            Assert.Equal(0f, t.LocalPosition.X);
            Assert.Equal(0f, t.LocalPosition.Z);
            // The limit of 0.999 allows a tilt of about 2.5 degrees. The absolute value lets a
            // part stand upside down, as a cone pointing downwards does.
            var up = Vector3.Transform(Vector3.UnitY, t.LocalRotation);
            Assert.True(MathF.Abs(up.Y) > 0.999f, $"{t.SceneObject.Name} is tipped over");
            Assert.True(t.LocalScale.X >= 0.15f, $"{t.SceneObject.Name} is too thin to see");
        }

        // Taller than wide: an exclamation mark, not a disc.
        var tops = parts.Select(r => r.Transform.LocalPosition.Y).ToList();
        Assert.True(tops.Max() - tops.Min() > 0.4f);
    }
}
