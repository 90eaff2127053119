/*
 * Compares colliders with the drawn shapes they stand for, first by measuring and then by moving a
 * body. Drawn gives the box round a piece's visible parts, and AssertFits holds the piece's solids
 * against it side by side; the furniture and collector tests run this over each piece they find.
 * The walking test drives a player's mover into a collector and measures the gap left, using Drawn
 * in world space. The last two tests probe the navigation mesh round a collector's outline and the
 * mover's radius while the hide box is on.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Models;

/// <summary>
/// Solids against what is drawn: every piece of furniture and every collector stops bodies at the
/// edge of its model, a body walking into a collector stops there yet still touches its trigger,
/// and the hide box widens the player's mover to its own corners.
/// </summary>
public sealed class SolidsTests : IDisposable
{
    /// <summary>
    /// Largest gap allowed between a solid's side and the model's, in either direction.
    /// </summary>
    private const float Slack = 0.05f;
    private readonly TestWorld world = new();

    public SolidsTests()
    {
        GameModels.RegisterAll();
        // The walking test computes its step from the same 1/60 second, so change both together.
        world.Host.FrameTime = 1f / 60f;
    }

    public void Dispose() => world.Dispose();

    // Box of the drawn shapes under a piece in its own space (world space when asked), leaving out
    // parts of pieces nested in it and sheets flat on the floor.
    private static (Vector3 Min, Vector3 Max) Drawn(Transform piece, bool world = false, bool nested = false)
    {
        // Starting from inverted extremes lets the first part set the box. If no part counts, the
        // inverted box is returned as it is.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in piece.SceneObject.GetComponentsInChildren<ModelRenderer>())
        {
            // A part that belongs to a nested piece with its own solid would widen this box beyond
            // this piece's solid, so it is skipped unless the caller wants the whole model.
            if (!nested && OwnerPiece(r.Transform, piece) != piece)
            {
                continue;
            }

            // Extents at scale 1: a capsule is two units tall, a plane has no thickness, and the
            // other shapes are taken as filling a unit cube.
            var (lo, hi) = r.Shape switch
            {
                PrimitiveShape.Capsule => (new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
                PrimitiveShape.Plane => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)),
                _ => (new Vector3(-0.5f), new Vector3(0.5f)),
            };
            var pMin = new Vector3(float.MaxValue);
            var pMax = new Vector3(float.MinValue);
            var flat = true;
            // The three low bits of i choose low or high for x, y and z, which visits all eight
            // corners. For example, i = 5 gives high x, low y, high z.
            for (var i = 0; i < 8; i++)
            {
                var w = r.Transform.TransformPoint(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z));
                // Height is judged in world space even when the box is built in the piece's space.
                // One corner above 0.06 is enough to make the part count.
                if (w.Y > 0.06f)
                {
                    flat = false;
                }

                var p = world ? w : piece.InverseTransformPoint(w);
                pMin = Vector3.Min(pMin, p);
                pMax = Vector3.Max(pMax, p);
            }

            if (flat)
            {
                continue; // a mat or rug underfoot is walked on
            }

            min = Vector3.Min(min, pMin);
            max = Vector3.Max(max, pMax);
        }

        return (min, max);
    }

    private static Transform OwnerPiece(Transform t, Transform piece)
    {
        // Climbs from the part towards the piece and stops at the first node with a solid
        // collider, so the nearest owner wins. The part must be the piece itself or lie below it,
        // or the climb runs out of parents.
        for (var n = t; n != piece; n = n.Parent!)
        {
            if (n.SceneObject.GetComponent<Collider>() is { IsTrigger: false })
            {
                return n;
            }
        }

        return piece;
    }

    private static void AssertFits(Transform piece, string what)
    {
        // Takes the solids on the piece's own node, not those of its children. Several solids on
        // one node are merged into a single box below.
        var solids = new List<Collider>();
        piece.SceneObject.GetComponents(solids);
        solids.RemoveAll(c => c.IsTrigger);
        Assert.True(solids.Count > 0, $"{what} has no solid");
        Assert.All(solids, c => Assert.Equal(Const.Model.LayerGround, c.Layer));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in solids)
        {
            // Centre and size are read in the collider's local space, the same space Drawn uses by
            // default, so no transform is needed. Another collider type throws, because its
            // extents would be unknown here.
            var half = c switch
            {
                BoxCollider b => b.Size * 0.5f,
                CapsuleShapeCollider k => new Vector3(k.Radius, k.Height * 0.5f, k.Radius),
                _ => throw new Xunit.Sdk.XunitException($"{what}: unexpected solid {c.GetType().Name}"),
            };
            min = Vector3.Min(min, c.Center - half);
            max = Vector3.Max(max, c.Center + half);
        }

        var (dMin, dMax) = Drawn(piece);
        // The absolute difference catches a solid that is too wide as well as one that is too
        // narrow. Height is left out because it follows looser rules.
        foreach (var (axis, got, want) in new[] { ("-x", min.X, dMin.X), ("+x", max.X, dMax.X), ("-z", min.Z, dMin.Z), ("+z", max.Z, dMax.Z) })
        {
            Assert.True(MathF.Abs(got - want) <= Slack, $"{what}: solid {axis} at {got:0.000}, model at {want:0.000}");
        }

        // Tall enough that a body is stopped, not lifted onto it, and it reaches the model's top.
        Assert.True(max.Y >= dMax.Y - Slack, $"{what}: solid top {max.Y:0.00} under the model's {dMax.Y:0.00}");
        // The solid may reach below the model, but may not start more than the slack above its
        // lowest point.
        Assert.True(min.Y <= dMin.Y + Slack, $"{what}: solid floats above the model");
    }

    [Fact]
    public void Every_piece_of_furniture_has_solids_as_wide_as_its_model()
    {
        var map = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Model.MapPath)!).Transform;
        var furniture = map.Find("Level")!.Find("Furniture")!;
        var pieces = 0;
        foreach (var t in furniture.SceneObject.GetComponentsInChildren<Transform>())
        {
            // Direct children of the furniture node must have a solid, rugs excepted, and
            // AssertFits fails if one has none. Deeper nodes, and rugs, are checked only when they
            // carry a collider.
            var standing = t.Parent == furniture && !t.SceneObject.Name.StartsWith("Rug", StringComparison.Ordinal);
            if (standing || t.SceneObject.GetComponent<Collider>() is not null)
            {
                AssertFits(t, $"{t.SceneObject.Name} at {t.Position}");
                pieces++;
            }
        }

        // Guards against a loop that passes because it found almost nothing to check.
        Assert.True(pieces > 50, $"only {pieces} pieces");
    }

    public static TheoryData<int> LevelTypes => [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void Every_collector_has_solids_as_wide_as_its_model_inside_its_trigger(int levelType)
    {
        var collector = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetCollector(levelType))!, new Vector3(0f, CollectorModels.OriginHeight, 0f), Quaternion.Identity);
        // A node with two solids would be listed twice, hence Distinct.
        var parts = collector.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).Select(c => c.Transform).Distinct().ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            AssertFits(part, $"{collector.Name}/{part.SceneObject.Name}");
        }

        // Solid and outline for the navigation mesh agree, so companions stop where the player does.
        foreach (var o in collector.GetComponentsInChildren<NavObstacle>())
        {
            // Outline points are flat, with world Z in their Y, so the outline's Y is compared
            // with the box's Z. One side per axis is sampled.
            var box = o.SceneObject.GetComponent<Collider>()!.Bounds;
            var outline = o.WorldOutline();
            Assert.InRange(outline.Min(v => v.X), box.Min.X - Slack, box.Min.X + Slack);
            Assert.InRange(outline.Max(v => v.Y), box.Max.Z - Slack, box.Max.Z + Slack);
        }
    }

    public static TheoryData<int, float> Approaches => new()
    {
        { 1, 0f }, { 1, 90f }, { 1, 225f },
        { 2, 0f }, { 2, 90f }, { 2, 180f },
        { 4, 0f }, { 4, 45f }, { 4, 270f },
    };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void A_body_walking_into_a_collector_stops_at_its_model_and_still_touches_it(int levelType, float heading)
    {
        // Where the level puts it: its origin a little above the floor, as the map's container is.
        var collector = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Path.GetCollector(levelType))!, new Vector3(0f, CollectorModels.OriginHeight, 0f), Quaternion.Identity);
        var floor = new SceneObject("Floor") { Layer = Const.Model.LayerGround };
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(40f, 0.4f, 40f);
        ground.Center = new Vector3(0f, -0.2f, 0f);

        var players = new SceneObject("Players").Transform;
        var dir = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(new Vector3(0f, heading, 0f)));
        // Starts 5 units from the collector and faces it. The 180 steps of 4/60 would cover 12
        // units, so a body that met nothing would end about 7 units past the centre and fail the
        // checks below.
        var body = MapActors.Player(players, -dir * 5f);
        var probe = body.AddComponent<TouchProbe>();
        var mover = body.GetComponent<CharacterMover>()!;
        world.Frames(1);
        for (var f = 0; f < 180; f++)
        {
            // The small downward part of each step presses the body to the floor, so its final
            // height shows whether it climbed the collector.
            mover.Move((dir * 4f * (1f / 60f)) + new Vector3(0f, -0.05f, 0f));
            world.Frames(1);
        }

        Assert.True(probe.TouchedCollector, "never touched the collector's trigger");
        var centre = body.Transform.Position;
        var (min, max) = Drawn(collector.Transform, world: true, nested: true);
        // For a round solid the gap runs from its axis to the body's centre, less its radius.
        // Otherwise it runs to the nearest point of the drawn box: with a box from -1 to 1 and the
        // body at x = 3, the clamp gives 1 and the gap is 2. A centre inside the box gives 0 and
        // fails.
        var round = collector.GetComponentsInChildren<CapsuleCollider>().FirstOrDefault(c => !c.IsTrigger);
        var clearance = round is not null
            ? Maths.FlatDistance(centre, round.Transform.Position) - round.Radius
            : Maths.FlatDistance(centre, new Vector3(Math.Clamp(centre.X, min.X, max.X), 0f, Math.Clamp(centre.Z, min.Z, max.Z)));
        Assert.True(clearance > mover.Radius - Slack, $"body at {centre} walked into {collector.Name} ({min} .. {max})");
        Assert.True(clearance < mover.Radius + 0.3f, $"body at {centre} stopped short of {collector.Name}");
        Assert.InRange(centre.Y, -0.05f, 0.1f); // stopped at the side, not lifted on top
    }

    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void A_levels_navigation_mesh_keeps_companions_at_the_edge_of_its_collector(int levelType)
    {
        var map = MapBuilder.Map(levelType).Transform;
        var mesh = NavigationSystem.Current.Mesh!;
        var outlines = map.Find(GameMap.CollectorPlaceName)!.Find(GameMap.CollectorOutlineName)!.SceneObject.GetComponentsInChildren<NavObstacle>();
        // A collector may have several outlines. The one with the largest bounding rectangle is
        // taken as its body.
        var body = outlines.Select(o => o.WorldOutline()).OrderByDescending(o => (o.Max(v => v.X) - o.Min(v => v.X)) * (o.Max(v => v.Y) - o.Min(v => v.Y))).First();
        var centre = new Vector2(body.Average(v => v.X), body.Average(v => v.Y));
        foreach (var dir in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            // Reach is how far the outline extends from its centre in this direction. With a reach
            // of 1, the probes lie at 0.9 and 1.2 plus the agent's radius: just too close to
            // stand, and just far enough.
            var reach = body.Max(v => Vector2.Dot(v - centre, dir));
            var off = centre + (dir * (reach + GameMap.AgentRadius - 0.1f));
            var on = centre + (dir * (reach + GameMap.AgentRadius + 0.2f));
            Assert.False(mesh.IsOnMesh(new Vector3(off.X, 0f, off.Y)), $"an agent at {off} would stand in the collector");
            Assert.True(mesh.IsOnMesh(new Vector3(on.X, 0f, on.Y)), $"agents are kept off {on}, short of the collector");
        }
    }

    [Fact]
    public void Hiding_widens_the_mover_to_the_box_corners_within_the_touch_trigger_and_showing_up_restores_it()
    {
        var body = MapActors.Player(new SceneObject("Players").Transform, Vector3.Zero);
        var mover = body.GetComponent<CharacterMover>()!;
        var touch = body.GetComponent<CapsuleCollider>()!;
        var box = body.Transform.Find(Const.Model.HideBox)!.SceneObject;
        world.Frames(1);
        var own = mover.Radius;

        // No frame runs between the switch and the checks, so the radius has to change within
        // SetActive itself.
        box.SetActive(true);
        var half = PropModels.HideBoxWidth * 0.5f;
        // A square's corner lies √2 times its half width from the centre. A box 1 wide needs a
        // radius of about 0.707, where 0.5 would let the corners enter walls.
        Assert.True(mover.Radius >= MathF.Sqrt(2f) * half - 1e-3f, $"mover {mover.Radius} narrower than the box's corners");
        Assert.True(mover.Radius <= touch.Radius, "hiding must not reach further than the body's own trigger");
        var (min, max) = Drawn(box.Transform);
        Assert.True(MathF.Max(max.X, max.Z) <= half + 0.01f && MathF.Min(min.X, min.Z) >= -half - 0.01f, "a part of the box sticks out of its footprint");

        box.SetActive(false);
        Assert.Equal(own, mover.Radius);
    }

    private sealed class TouchProbe : Behaviour
    {
        public bool TouchedCollector;

        /// <summary>
        /// Once set, the flag stays set, so touching something else later does not clear it.
        /// </summary>
        protected override void OnOverlapBegin(Collider other) => TouchedCollector |= other.SceneObject.Tag == Const.Model.TagCollector;
    }
}
