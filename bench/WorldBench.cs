/*
 * Runs two groups of measurements in headless hosts and prints them. NavMeshBuild times repeated
 * builds of the map's mesh, then path queries between points picked on that same mesh. The
 * parameterless PhysicsFrame prints a table through Row, and each figure comes from the other
 * PhysicsFrame, which fills a new host with colliders and Roamer bodies and disposes it before the
 * next. Fixed seeds and computed positions repeat the same setup from run to run, and uncounted
 * warm-up work comes before each timed loop.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The 3D world's costs: building the navigation mesh of the game map, path queries on it, and
/// one physics frame with 100 moving bodies among 1 000 static colliders.
/// </summary>
public static class WorldBench
{
    public static void Run()
    {
        Console.WriteLine("3D world");
        NavMeshBuild();
        PhysicsFrame();
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench"), RandomSeed = 7 });
        Log.WriteToConsole = false;
        return host;
    }

    private static void NavMeshBuild()
    {
        using var host = Host();
        GameModels.RegisterAll();
        var map = EngineObject.Instantiate(Resources.Load<SceneObject>(GameModels.MapPath)!);
        var surface = map.GetComponent<NavMeshSurface>()!;
        const int Builds = 20;
        surface.Build(); // warm up
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Builds; i++)
        {
            surface.Build();
        }

        watch.Stop();
        var mesh = surface.Mesh!;
        Console.WriteLine($"  navigation mesh of the game map: {watch.Elapsed.TotalMilliseconds / Builds:F2} ms to build ({mesh.TriangleCount} triangles, {mesh.Area:F0} m2 walkable)");

        // Path queries between random walkable points, as roaming actors ask for them.
        var rng = new Random(3);
        var points = new List<Vector3>();
        // Draws points from a rectangle around the origin, x from -18 to 18 and z from -22 to 22,
        // and keeps those on the mesh until there are 400. The loop relies on the mesh covering
        // part of that rectangle.
        while (points.Count < 400)
        {
            var p = new Vector3((rng.NextSingle() * 36f) - 18f, 0f, (rng.NextSingle() * 44f) - 22f);
            if (mesh.IsOnMesh(p))
            {
                points.Add(p);
            }
        }

        var corners = new List<Vector3>(64);
        // Untimed queries first, so compilation and the growth of reused buffers stay out of the
        // figures below.
        for (var i = 0; i < 200; i++)
        {
            mesh.CalculatePath(points[i % points.Count], points[(i * 7 + 3) % points.Count], corners);
        }

        const int Queries = 1_000;
        var totalCorners = 0;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (var i = 0; i < Queries; i++)
        {
            // The multipliers scatter the pairs: query 1 goes from point 13 to point 48. The two
            // indices differ by 18 * i + 17, an odd number, and the count of 400 is even, so a
            // query never gets the same index for both ends.
            mesh.CalculatePath(points[(i * 13) % points.Count], points[((i * 31) + 17) % points.Count], corners);
            totalCorners += corners.Count;
        }

        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"  1000 path queries: {watch.Elapsed.TotalMilliseconds:F2} ms ({watch.Elapsed.TotalMilliseconds * 1000 / Queries:F1} us each, {totalCorners / (double)Queries:F1} corners on average, {bytes} bytes allocated)");
    }

    private sealed class Roamer : Behaviour
    {
        public float Phase;
        private CharacterMover? mover;

        protected override void OnStart() => mover = GetComponent<CharacterMover>();

        protected override void OnUpdate()
        {
            // The heading turns 0.7 radians a second, a full circle in about 9 seconds, and Phase
            // starts each body at another angle so they don't move in step.
            var t = (Time.GameTime * 0.7f) + Phase;
            // Scaled by the frame's time, this is 5 units a second across the ground and 1 unit a
            // second downwards, which presses the body towards the floor.
            mover?.Move(new Vector3(MathF.Cos(t), -0.2f, MathF.Sin(t)) * (5f * Time.DeltaTime));
        }
    }

    private static readonly int[] MoverCounts = [50, 100, 200, 400];
    /// <summary>
    /// The table's heading spells these counts out as text, so a change here needs the same change
    /// there.
    /// </summary>
    private static readonly int[] StaticCounts = [1_000, 4_000, 16_000];

    private static void PhysicsFrame()
    {
        Console.WriteLine("  physics frame in ms (bytes allocated per frame), movers by static colliders:");
        Console.WriteLine($"    movers{"1 000",7}{"4 000",20}{"16 000",20}");
        // No movers at all: the cost of a frame with the static colliders alone, to compare the
        // other rows with.
        Row("idle", 0);
        foreach (var movers in MoverCounts)
        {
            Row(movers.ToString(System.Globalization.CultureInfo.InvariantCulture), movers);
        }
    }

    private static void Row(string label, int movers)
    {
        var line = new System.Text.StringBuilder($"    {label,-6}");
        for (var s = 0; s < StaticCounts.Length; s++)
        {
            var (ms, bytes) = PhysicsFrame(movers, StaticCounts[s]);
            line.Append(s == 0 ? " " : "      ").Append($"{ms,6:F2} ({bytes,3:F0} B)");
        }

        Console.WriteLine(line.ToString());
    }

    private static (double Ms, double Bytes) PhysicsFrame(int movers, int statics)
    {
        using var host = Host();
        // The smallest square grid that holds them all: 1,000 colliders give 32 columns, and at 3
        // units apart a side of 96.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(statics));
        var side = columns * 3f;
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(side + 20f, 1f, side + 20f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // One fewer than asked for, because the floor is a static collider too and counts towards
        // the total.
        for (var i = 0; i < statics - 1; i++)
        {
            var post = new SceneObject("post");
            // Remainder and quotient give column and row, centred on the origin. With 32 columns,
            // post 33 is at column 1, row 1, so x and z are both 3 - 48 = -45.
            post.Transform.Position = new Vector3(((i % columns) * 3f) - (side / 2f), 0.5f, ((i / columns) * 3f) - (side / 2f));
            var box = post.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.8f, 1f, 0.8f);
            box.IsTrigger = i % 10 == 0; // some item-like triggers among the solids
        }

        // Movers spread over the floor, between the posts.
        var moverColumns = (int)MathF.Ceiling(MathF.Sqrt(movers));
        // 100 movers over a side of 96 make 10 columns 9.6 apart. With no movers this divides by
        // zero, which for floats gives infinity, and the loop that would use it doesn't run.
        var spacing = side / moverColumns;
        for (var i = 0; i < movers; i++)
        {
            var body = new SceneObject("body");
            // The extra 1.5 is half the distance between posts, so the first body starts in a gap
            // and not inside a post.
            body.Transform.Position = new Vector3(((i % moverColumns) * spacing) - (side / 2f) + 1.5f, 0f, ((i / moverColumns) * spacing) - (side / 2f) + 1.5f);
            body.AddComponent<CharacterMover>();
            var touch = body.AddComponent<CapsuleCollider>();
            touch.IsTrigger = true;
            touch.Center = new Vector3(0f, 0.9f, 0f);
            body.AddComponent<Roamer>().Phase = i;
        }

        host.RunFrames(600); // warm up: JIT, and the grid's and contact table's capacity settle
        const int Frames = 300;
        var watch = new Stopwatch(); // made before counting, so the count is the frames' own
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        host.RunFrames(Frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (watch.Elapsed.TotalMilliseconds / Frames, (double)bytes / Frames);
    }
}
