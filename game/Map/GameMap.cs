using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>
/// The level's map: a house of nine rooms on a 36 x 44 floor (kitchen, entrance, bathroom,
/// living room, the hall with the collector place, dining room, bedroom, kids' room, study), its
/// furniture to hide behind, eighteen item points of three spots each (in every room but the hall), the
/// players' container and the two monster sets. The navigation mesh is built from it when it is placed.
/// </summary>
internal static class GameMap
{
    public const float HalfWidth = 18f;
    public const float HalfDepth = 22f;
    // Heights, door width and floor cuts are whole multiples of a power of two fraction, so faces
    // that meet compute bit-identical corners and the rasteriser leaves no pinholes between them.
    public const float WallHeight = 2.25f;
    public const float WallThickness = 0.4f;
    public const float DoorWidth = 3.25f;
    public const float SkirtingHeight = 0.1875f;
    public const float CapHeight = 0.0625f;
    public const float FloorTop = 0.0078125f;
    public const float AgentRadius = 0.45f;
    public const string CollectorPlaceName = "CollectorPlace";
    public const string CollectorOutlineName = "CollectorOutline";

    /// <summary>Height of the space the follow camera keeps inside, well over the walls.</summary>
    public const float CameraCeiling = 20f;

    /// <summary>The space inside the outer walls, from the floor up to <see cref="CameraCeiling"/>: where the rooms are.</summary>
    public static Vector3 InsideMin => new(-HalfWidth + (WallThickness * 0.5f), 0f, -HalfDepth + (WallThickness * 0.5f));

    public static Vector3 InsideMax => new(HalfWidth - (WallThickness * 0.5f), CameraCeiling, HalfDepth - (WallThickness * 0.5f));

    /// <summary>Item kind (the spawner index for level type 1) of each item point, in order.</summary>
    public static readonly int[] ItemPointKinds = [1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4, 1, 2, 3, 4, 1, 2];

    private static readonly Color WallColor = ModelKit.Hex("#fbf1e6");
    private static readonly Color TrimColor = ModelKit.Hex("#9c6644");

    public static void Register() => Resources.Register(Const.Model.MapPath, Build());

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("GameMap");
        root.AddComponent<NavMeshSurface>().AgentRadius = AgentRadius;
        var level = ModelKit.Node(root.Transform, "Level", Vector3.Zero);
        Floors(level);
        Walls(level);
        Garden(level);
        var furniture = ModelKit.Node(level, "Furniture", Vector3.Zero);
        Rooms(furniture);
        ModelKit.FitSolids(furniture);

        // Turned to face where the players start, as the level turns it too.
        ModelKit.Node(root.Transform, Const.Model.CtnCollection, new Vector3(0f, CollectorModels.OriginHeight, 1f), new Vector3(0f, 180f, 0f));
        CollectorPlace(root.Transform, new Vector3(0f, 0f, 1f));
        ItemPoints(ModelKit.Node(root.Transform, Const.Model.CtnItems, Vector3.Zero));

        var players = ModelKit.Node(root.Transform, Const.Model.CtnPlayers, Vector3.Zero);
        MapActors.Player(players, new Vector3(0f, 0f, -4f));
        MapActors.Companion(players, "Companion_1", new Vector3(-1.6f, 0f, -5f));
        MapActors.Companion(players, "Companion_2", new Vector3(1.6f, 0f, -5f));
        MapActors.Companion(players, "Companion_3", new Vector3(-1.3f, 0f, -2.5f));

        var real = ModelKit.Node(root.Transform, Const.Model.CtnMonsters, Vector3.Zero);
        var fake = ModelKit.Node(root.Transform, Const.Model.CtnFakeMonsters, Vector3.Zero);
        // Both sets start in the corner rooms, well out of sight of the hall where the players start.
        (Vector3 At, float Yaw)[] realSpots = [(new(-15.5f, 0f, -19.5f), 45f), (new(16f, 0f, -18.5f), 315f), (new(-12.5f, 0f, 19.5f), 135f), (new(15.5f, 0f, 20f), 225f), (new(10f, 0f, -19.5f), 0f)];
        (Vector3 At, float Yaw)[] fakeSpots = [(new(-14.5f, 0f, -19.5f), 30f), (new(15f, 0f, -18.5f), 330f), (new(-11.5f, 0f, 19.5f), 150f), (new(14.5f, 0f, 20f), 210f), (new(-10f, 0f, -19.5f), 0f)];
        for (var i = 0; i < realSpots.Length; i++)
        {
            MapActors.Monster(real, "Monster_" + (i + 1), realSpots[i].At, realSpots[i].Yaw, Const.Model.MonsterRealPath);
            MapActors.Monster(fake, "FakeMonster_" + (i + 1), fakeSpots[i].At, fakeSpots[i].Yaw, Const.Model.MonsterFakePath);
        }

        // The level logic switches on the set it plays with.
        real.SceneObject.SetActive(false);
        fake.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>The look of the level: warm sun, soft ambient, light fog.</summary>
    public static void ApplyLook()
    {
        SceneLighting.AmbientColor = new Color(0.5f, 0.5f, 0.58f);
        SceneLighting.GroundAmbientColor = new Color(0.32f, 0.28f, 0.27f);
        SceneLighting.SkyTop = ModelKit.Hex("#5fa8f5");
        SceneLighting.SkyBottom = ModelKit.Hex("#d7ecff");
        SceneLighting.FogColor = ModelKit.Hex("#d7ecff");
        SceneLighting.FogDensity = 0.006f;
    }

    /// <summary>Adds the sun of the level to the active scene.</summary>
    public static Light AddSun()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 0.8f;
        sun.Transform.EulerAngles = new Vector3(55f, 35f, 0f);
        return sun;
    }

    private static void Floors(Transform level)
    {
        var floor = new SceneObject("Floor", level) { Layer = Const.Model.LayerGround };
        floor.AddComponent<NavFloor>().Size = new Vector2(HalfWidth * 2f, HalfDepth * 2f);
        var col = floor.AddComponent<BoxCollider>();
        col.Size = new Vector3((HalfWidth * 2f) + 2f, 0.4f, (HalfDepth * 2f) + 2f);
        col.Center = new Vector3(0f, -0.2f, 0f);
        ModelKit.Part(floor.Transform, "Ground", Box, new Vector3(0f, -0.25f, 0f), new Vector3(HalfWidth * 2f + 12f, 0.5f, HalfDepth * 2f + 12f), ModelKit.Hex("#8fcb6b"));
        string[] colors = ["#cfd8dc", "#e3bf8f", "#a9d6f5", "#d19f8a", "#f0d9a8", "#d99a64", "#c8a9e3", "#9fd8d2", "#b9bd98"];
        for (var row = 0; row < 3; row++)
        {
            for (var c = 0; c < 3; c++)
            {
                var color = ModelKit.Hex(colors[(row * 3) + c]);
                var tiled = Tiled(c, row);
                var second = tiled ? Color.Lerp(color, Color.White, 0.55f) : Color.Lerp(color, Color.Black, 0.06f);
                var (x0, _, z0, _) = RoomSpan(c, row);
                var xs = FloorLines(c, row, alongX: true);
                var zs = FloorLines(c, row, alongX: false);
                var pattern = FloorPattern(c, row);
                for (var i = 0; i + 1 < xs.Count; i++)
                {
                    for (var j = 0; j + 1 < zs.Count; j++)
                    {
                        // Flat cells (no sides to show through at their edges) sharing their corners with
                        // every neighbour, across doorways too, so no crack opens between them.
                        var cx = (xs[i] + xs[i + 1]) * 0.5f;
                        var cz = (zs[j] + zs[j + 1]) * 0.5f;
                        var u = (int)MathF.Floor((cx - x0) / pattern.X);
                        var v = pattern.Y > 0f ? (int)MathF.Floor((cz - z0) / pattern.Y) : 0;
                        var shade = ((u + v) & 1) == 1 ? second : color;
                        ModelKit.Part(floor.Transform, tiled ? "Tile" : "Board", PrimitiveShape.Plane, new Vector3(cx, FloorTop, cz), new Vector3(xs[i + 1] - xs[i], 1f, zs[j + 1] - zs[j]), shade);
                    }
                }
            }
        }
    }

    // The rooms' borders (the walls' middles) and where the doors in the inner walls are.
    private static readonly float[] RoomXs = [-HalfWidth, -6f, 6f, HalfWidth];
    private static readonly float[] RoomZs = [-HalfDepth, -7f, 7f, HalfDepth];
    private static readonly float[] DoorsAlongX = [-12f, 0f, 12f];
    private static readonly float[] DoorsAlongZ = [-14.5f, 0f, 14.5f];

    /// <summary>
    /// Every doorway of the inner walls: its middle on the floor and whether its wall runs along x
    /// (so it is walked through along z).
    /// </summary>
    public static readonly (Vector3 At, bool AlongX)[] Doorways = BuildDoorways();

    // Kitchen and bathroom have checkered tiles; the other rooms boards in two shades.
    private static bool Tiled(int col, int row) => row == 0 && col != 1;

    /// <summary>A room's floor out to the middle of its walls, where it meets its neighbours' floors.</summary>
    public static (float X0, float X1, float Z0, float Z1) RoomSpan(int col, int row) => (RoomXs[col], RoomXs[col + 1], RoomZs[row], RoomZs[row + 1]);

    // Size of one tile (x, z), or of one board (x; it runs the room's length).
    private static Vector2 FloorPattern(int col, int row) => Tiled(col, row) ? new Vector2(2f, 1.875f) : new Vector2(3f, 0f);

    private static void PatternLines(int col, int row, bool alongX, List<float> lines)
    {
        var (x0, x1, z0, z1) = RoomSpan(col, row);
        var (from, to) = alongX ? (x0, x1) : (z0, z1);
        var step = alongX ? FloorPattern(col, row).X : FloorPattern(col, row).Y;
        lines.Add(from);
        lines.Add(to);
        if (step <= 0f)
        {
            return;
        }

        for (var k = 1; from + (k * step) < to - 0.01f; k++)
        {
            lines.Add(from + (k * step));
        }
    }

    /// <summary>
    /// Where a room's floor is cut across one axis: its own tiles or boards, the edges of the doors on
    /// its walls, and, inside each doorway, the cuts of the room beyond, so both floors have the same
    /// corners along the threshold.
    /// </summary>
    public static List<float> FloorLines(int col, int row, bool alongX)
    {
        var lines = new List<float>();
        PatternLines(col, row, alongX, lines);
        var (x0, x1, z0, z1) = RoomSpan(col, row);
        var (from, to) = alongX ? (x0, x1) : (z0, z1);
        var doors = alongX ? DoorsAlongX : DoorsAlongZ;
        foreach (var d in doors)
        {
            if (d <= from || d >= to)
            {
                continue;
            }

            var lo = d - (DoorWidth * 0.5f);
            var hi = d + (DoorWidth * 0.5f);
            lines.Add(lo);
            lines.Add(hi);

            // The rooms through the doors of this span: across the walls at the room's two sides.
            var beyond = new List<float>();
            foreach (var step in new[] { -1, 1 })
            {
                var (nc, nr) = alongX ? (col, row + step) : (col + step, row);
                if (nc is < 0 or > 2 || nr is < 0 or > 2)
                {
                    continue;
                }

                beyond.Clear();
                PatternLines(nc, nr, alongX, beyond);
                foreach (var b in beyond)
                {
                    if (b > lo && b < hi)
                    {
                        lines.Add(b);
                    }
                }
            }
        }

        lines.Sort();
        for (var i = lines.Count - 1; i > 0; i--)
        {
            if (lines[i] - lines[i - 1] < 1e-3f)
            {
                lines.RemoveAt(i);
            }
        }

        return lines;
    }

    private static void Garden(Transform level)
    {
        var garden = ModelKit.Node(level, "Garden", Vector3.Zero);
        (float X, float Z, float S)[] trees = [(-21f, -18f, 1.2f), (-21.5f, -6f, 0.9f), (-21f, 8f, 1.3f), (-21.5f, 19f, 1f), (21f, -20f, 1f), (21.5f, -4f, 1.3f), (21f, 10f, 0.9f), (21.5f, 20f, 1.2f), (-12f, 25.5f, 1.1f), (0f, 26f, 0.9f), (13f, 25.5f, 1.2f)];
        foreach (var (x, z, sz) in trees)
        {
            var t = ModelKit.Node(garden, "Tree", new Vector3(x, 0f, z));
            ModelKit.Part(t, "Trunk", Cylinder, new Vector3(0f, 0.8f * sz, 0f), new Vector3(0.35f, 1.6f, 0.35f) * sz, ModelKit.Hex("#8d5b3e"));
            ModelKit.Part(t, "Crown", Sphere, new Vector3(0f, 2.2f * sz, 0f), new Vector3(2.2f, 2f, 2.2f) * sz, ModelKit.Hex("#40916c"));
            ModelKit.Part(t, "Crown2", Sphere, new Vector3(0.4f * sz, 2.9f * sz, 0.2f * sz), new Vector3(1.3f) * sz, ModelKit.Hex("#52b788"));
        }

        ModelKit.Part(garden, "Path", Box, new Vector3(0f, 0.01f, -25f), new Vector3(3.2f, 0.02f, 6f), ModelKit.Hex("#d6ccc2"));
    }

    private static void Walls(Transform level)
    {
        var walls = ModelKit.Node(level, "Walls", Vector3.Zero);
        WallAlongX(walls, -HalfDepth, -HalfWidth, HalfWidth);
        WallAlongX(walls, HalfDepth, -HalfWidth, HalfWidth);
        WallAlongZ(walls, -HalfWidth, -HalfDepth, HalfDepth);
        WallAlongZ(walls, HalfWidth, -HalfDepth, HalfDepth);
        foreach (var z in new[] { RoomZs[1], RoomZs[2] })
        {
            WallAlongX(walls, z, -HalfWidth, HalfWidth, DoorsAlongX);
        }

        foreach (var x in new[] { RoomXs[1], RoomXs[2] })
        {
            WallAlongZ(walls, x, -HalfDepth, HalfDepth, DoorsAlongZ);
        }
    }

    private static (Vector3 At, bool AlongX)[] BuildDoorways()
    {
        var list = new List<(Vector3, bool)>();
        foreach (var z in new[] { RoomZs[1], RoomZs[2] })
        {
            foreach (var x in DoorsAlongX)
            {
                list.Add((new Vector3(x, 0f, z), true));
            }
        }

        foreach (var x in new[] { RoomXs[1], RoomXs[2] })
        {
            foreach (var z in DoorsAlongZ)
            {
                list.Add((new Vector3(x, 0f, z), false));
            }
        }

        return [.. list];
    }

    private static void WallAlongX(Transform parent, float z, float x0, float x1, params float[] doors)
    {
        var start = x0 - (WallThickness * 0.5f);
        foreach (var d in doors)
        {
            Wall(parent, start, z, d - (DoorWidth * 0.5f), z);
            start = d + (DoorWidth * 0.5f);
        }

        Wall(parent, start, z, x1 + (WallThickness * 0.5f), z);
    }

    private static void WallAlongZ(Transform parent, float x, float z0, float z1, params float[] doors)
    {
        var start = z0;
        foreach (var d in doors)
        {
            Wall(parent, x, start, x, d - (DoorWidth * 0.5f));
            start = d + (DoorWidth * 0.5f);
        }

        Wall(parent, x, start, x, z1);
    }

    private static void Wall(Transform parent, float x0, float z0, float x1, float z1)
    {
        var alongX = MathF.Abs(z1 - z0) < 1e-3f;
        var length = alongX ? MathF.Abs(x1 - x0) : MathF.Abs(z1 - z0);
        if (length < 0.05f)
        {
            return;
        }

        var size = alongX ? new Vector3(length, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length);
        var t = ModelKit.Node(parent, "Wall", new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f));
        t.SceneObject.Layer = Const.Model.LayerGround;
        ModelKit.Solid(t.SceneObject, size, new Vector3(0f, WallHeight * 0.5f, 0f));
        // The plaster is the wall; the skirting stands a millimetre inside it and rises behind it,
        // the cap a millimetre outside: no two faces meet along an edge, where the rasteriser would
        // let the hidden one through in dots, and no ledge is left thin enough to flicker.
        const float Inset = 0.002f;
        var plaster = WallHeight - SkirtingHeight;
        ModelKit.Part(t, "Plaster", Box, new Vector3(0f, SkirtingHeight + (plaster * 0.5f), 0f), size with { Y = plaster }, WallColor);
        ModelKit.Part(t, "Skirting", Box, new Vector3(0f, SkirtingHeight, 0f), new Vector3(size.X - Inset, SkirtingHeight * 2f, size.Z - Inset), ModelKit.Hex("#e0cbb5"));
        ModelKit.Part(t, "Top", Box, new Vector3(0f, WallHeight + (CapHeight * 0.5f) - Inset, 0f), new Vector3(size.X + Inset, CapHeight, size.Z + Inset), TrimColor);
    }

    private static void Rooms(Transform f)
    {
        // Kitchen (south-west).
        Furniture.Counter(f, new Vector3(-12.5f, 0f, -21.2f), 0f, 7f);
        Furniture.Fridge(f, new Vector3(-17.1f, 0f, -21.0f), 0f);
        Furniture.Counter(f, new Vector3(-17.2f, 0f, -15.5f), 90f, 4f);
        Furniture.Table(f, new Vector3(-12f, 0f, -13.5f), 0f, 2.4f, 1.3f, ModelKit.Hex("#e9c46a"), chairs: true);
        Furniture.Plant(f, new Vector3(-7f, 0f, -8f));

        // Entrance (south).
        Furniture.Rug(f, new Vector3(0f, 0f, -15f), new Vector2(4f, 6f), ModelKit.Hex("#e76f51"));
        Furniture.Bench(f, new Vector3(-4.8f, 0f, -17f), 90f);
        Furniture.BoxPile(f, new Vector3(4.6f, 0f, -20.8f), 0f);
        Furniture.Plant(f, new Vector3(-5f, 0f, -21f), 1.2f);
        Furniture.Plant(f, new Vector3(5f, 0f, -9f));
        Furniture.Wardrobe(f, new Vector3(0f, 0f, -21.25f), 0f, ModelKit.Hex("#84a59d"));

        // Bathroom (south-east).
        Furniture.Bathtub(f, new Vector3(16.5f, 0f, -20.9f), 0f);
        Furniture.Toilet(f, new Vector3(8f, 0f, -21.1f), 0f);
        Furniture.Sink(f, new Vector3(11f, 0f, -21.4f), 0f);
        Furniture.Cabinet(f, new Vector3(17.5f, 0f, -11f), 270f);
        Furniture.Rug(f, new Vector3(12f, 0f, -15f), new Vector2(3f, 2f), ModelKit.Hex("#90e0ef"));

        // Living room (west). Its doors to the kitchen and the bedroom stay clear, as do the dining
        // room's, so the house is a ring of rooms round the hall rather than a star through it.
        Furniture.Rug(f, new Vector3(-12f, 0f, 0f), new Vector2(5f, 4f), ModelKit.Hex("#b5838d"));
        Furniture.Sofa(f, new Vector3(-12f, 0f, -4.9f), 0f, ModelKit.Hex("#4361ee"));
        Furniture.Tv(f, new Vector3(-15.5f, 0f, 6.4f), 180f);
        Furniture.Table(f, new Vector3(-12f, 0f, -2.2f), 0f, 1.6f, 0.8f, ModelKit.Hex("#caa472"), chairs: false);
        Furniture.Bookshelf(f, new Vector3(-17.5f, 0f, 1.5f), 90f);
        Furniture.Sofa(f, new Vector3(-16.9f, 0f, -4.5f), 90f, ModelKit.Hex("#f77f00"));
        Furniture.Plant(f, new Vector3(-7f, 0f, 6f));
        Furniture.Lamp(f, new Vector3(-17.4f, 0f, 6.3f));

        // Hall (centre): the collector place; benches and plants keep its corners.
        Furniture.Plant(f, new Vector3(-5f, 0f, 6f), 1.1f);
        Furniture.Plant(f, new Vector3(5f, 0f, 6f), 1.1f);
        Furniture.Plant(f, new Vector3(-5f, 0f, -6f), 1.1f);
        Furniture.Plant(f, new Vector3(5f, 0f, -6f), 1.1f);
        Furniture.Bench(f, new Vector3(-5.3f, 0f, 3f), 90f);
        Furniture.Bench(f, new Vector3(5.3f, 0f, 3f), 90f);

        // Dining room (east).
        Furniture.Table(f, new Vector3(12f, 0f, 0f), 90f, 3.2f, 1.4f, ModelKit.Hex("#f4f1de"), chairs: true);
        Furniture.Cabinet(f, new Vector3(17.5f, 0f, 0f), 270f);
        Furniture.Plant(f, new Vector3(7f, 0f, 6f));
        Furniture.Plant(f, new Vector3(17f, 0f, -6f));
        Furniture.Wardrobe(f, new Vector3(15.5f, 0f, 6.4f), 180f, ModelKit.Hex("#bc6c25"));

        // Bedroom (north-west).
        Furniture.Bed(f, new Vector3(-15.5f, 0f, 20.5f), 180f, ModelKit.Hex("#9d4edd"));
        Furniture.Wardrobe(f, new Vector3(-8.5f, 0f, 21.25f), 180f, ModelKit.Hex("#e5989b"));
        Furniture.Rug(f, new Vector3(-12f, 0f, 15f), new Vector2(4f, 3f), ModelKit.Hex("#ffafcc"));
        Furniture.Desk(f, new Vector3(-17.2f, 0f, 11f), 90f);
        Furniture.Lamp(f, new Vector3(-13.5f, 0f, 21.4f));

        // Kids' room (north).
        Furniture.Tent(f, new Vector3(3.5f, 0f, 19.5f));
        Furniture.ToyBox(f, new Vector3(-4.5f, 0f, 21.3f), 0f, ModelKit.Hex("#ff006e"));
        Furniture.ToyBox(f, new Vector3(-2.9f, 0f, 21.3f), 0f, ModelKit.Hex("#3a86ff"));
        Furniture.Bed(f, new Vector3(-4.6f, 0f, 16f), 90f, ModelKit.Hex("#ffbe0b"), length: 1.9f, width: 1.1f);
        Furniture.Blocks(f, new Vector3(1f, 0f, 15.5f));
        Furniture.Rug(f, new Vector3(0f, 0f, 13f), new Vector2(3.5f, 2.5f), ModelKit.Hex("#8ecae6"));

        // Study (north-east).
        Furniture.Desk(f, new Vector3(12f, 0f, 21.2f), 180f);
        Furniture.Bookshelf(f, new Vector3(17.5f, 0f, 17f), 270f);
        Furniture.Bookshelf(f, new Vector3(17.5f, 0f, 12.5f), 270f);
        Furniture.BoxPile(f, new Vector3(7.2f, 0f, 20.5f), 90f);
        Furniture.BoxPile(f, new Vector3(7.2f, 0f, 17.8f), 80f);
        Furniture.Plant(f, new Vector3(17f, 0f, 8f));
    }

    private static void CollectorPlace(Transform root, Vector3 at)
    {
        var place = ModelKit.Node(root, CollectorPlaceName, at);
        place.SceneObject.Layer = Const.Model.LayerGround;
        // Kept clear for whichever collector comes; the level narrows it to its own collector's outline.
        var block = place.SceneObject.AddComponent<NavObstacle>();
        block.Size = new Vector2(2.8f, 2.8f);
        ModelKit.Part(place, "Ring", Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(5.2f, 0.03f, 5.2f), ModelKit.Hex("#ffd166"));
        ModelKit.Part(place, "Inner", Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(4.6f, 0.03f, 4.6f), ModelKit.Hex("#fff3b0"));
    }

    // Spots in open floor of each room (clear of the furniture above): two points of three spots in
    // every room but the hall, three in the bedroom and the bathroom, more points than the largest
    // item count of a level. They are the monsters' patrol areas too, so none lies in the hall where
    // the players start, and those next to it keep off its doors.
    private static readonly Vector3[][] Spots =
    [
        [new(-15f, 0f, -17.5f), new(-12f, 0f, -17.5f), new(-9f, 0f, -17.5f)],
        [new(-15f, 0f, -10f), new(-12f, 0f, -9.5f), new(-8.5f, 0f, -11f)],
        [new(-2.5f, 0f, -18f), new(0f, 0f, -18f), new(2.5f, 0f, -17.5f)],
        [new(-2.5f, 0f, -13f), new(0f, 0f, -12.5f), new(2.5f, 0f, -13f)],
        [new(9f, 0f, -17f), new(11.5f, 0f, -17.5f), new(14f, 0f, -17f)],
        [new(9f, 0f, -11f), new(11.5f, 0f, -10.5f), new(14f, 0f, -12f)],
        [new(-15f, 0f, 3f), new(-12f, 0f, 3f), new(-9f, 0f, 3.5f)],
        [new(-14.5f, 0f, -0.5f), new(-10.5f, 0f, 0.5f), new(-8.5f, 0f, -3f)],
        [new(-16f, 0f, 14.5f), new(-8f, 0f, 13.5f), new(-8.5f, 0f, 9.5f)],
        [new(16f, 0f, -14.5f), new(8f, 0f, -14f), new(12f, 0f, -13.5f)],
        [new(9f, 0f, -4f), new(12f, 0f, -4.5f), new(15f, 0f, -4f)],
        [new(8.5f, 0f, 3.5f), new(12f, 0f, 4f), new(15f, 0f, 3.5f)],
        [new(-14f, 0f, 12f), new(-10f, 0f, 11f), new(-12f, 0f, 13.8f)],
        [new(-13f, 0f, 16.5f), new(-9f, 0f, 17f), new(-11f, 0f, 18.5f)],
        [new(-3.5f, 0f, 11f), new(-1.5f, 0f, 11f), new(3f, 0f, 12f)],
        [new(-1f, 0f, 18.5f), new(1.5f, 0f, 17.8f), new(4.5f, 0f, 15.5f)],
        [new(10f, 0f, 11f), new(12.3f, 0f, 12.5f), new(14.5f, 0f, 10.5f)],
        [new(11f, 0f, 16f), new(9.3f, 0f, 14.5f), new(14.5f, 0f, 18f)],
    ];

    private static void ItemPoints(Transform items)
    {
        for (var p = 0; p < Spots.Length; p++)
        {
            var spots = Spots[p];
            var centre = Vector3.Zero;
            foreach (var s in spots)
            {
                centre += s / spots.Length;
            }

            var point = ModelKit.Node(items, "ItemPoint_" + (p + 1), centre);
            for (var s = 0; s < spots.Length; s++)
            {
                ModelKit.Node(point, "Spot_" + (s + 1), spots[s] - centre);
            }
        }
    }
}
