/*
 * Builds the scene templates of the delivery points and registers them under their collector
 * paths. Each builder starts from Root, which makes the tagged trigger object, then hangs the
 * visible parts under a model node, marks nodes with ModelKit.Solid and calls ModelKit.FitSolids
 * once the parts are in place. The origin lies OriginHeight above the floor, so the builders lower
 * their nodes by that much and part heights read from the floor. Row lights and beacon start
 * switched off, and their objects are handed to the CollectorMachine or CollectorTower component
 * on the root.
 */
using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>
/// The collectors: the stack pallet (level types 1 and 3), the machine with three rows of lights
/// (type 2) and the tower with its beacon (type 4). Each carries the collector tag and a trigger
/// that carriers touch; its origin is where delivered items go.
/// </summary>
internal static class CollectorModels
{
    /// <summary>As many as the largest item count of a level, so every delivery lights one more.</summary>
    public const int LightsPerRow = 16;
    /// <summary>
    /// Filled with the row number counted from 1, giving LightRow1 to LightRow3.
    /// </summary>
    public const string LightRowFormat = "LightRow{0}";
    /// <summary>
    /// The index within the row, 0 to LightsPerRow - 1, is appended; it grows with x.
    /// </summary>
    public const string LightName = "Light_";
    public const string BeaconName = "Light";
    /// <summary>
    /// Measured from the floor, not from the origin: 1.2 here is 1.0 above the point where the
    /// first items stand.
    /// </summary>
    public const float StackSolidHeight = 1.2f;

    /// <summary>How far above the floor a collector's origin sits: the pallet's top, where the first items stand.</summary>
    public const float OriginHeight = 0.2f;

    public static void Register()
    {
        Resources.Register(Const.Path.GetCollector(1), BuildStack());
        Resources.Register(Const.Path.GetCollector(2), BuildMachine());
        Resources.Register(Const.Path.GetCollector(4), BuildTower());
    }

    /// <summary>
    /// The touch box is wider than the solids inside it: the stack's 4 by 4 leaves 0.6 on each side
    /// of a pallet 2.8 wide. A carrier stopped by the solid is therefore already within the
    /// trigger.
    /// </summary>
    private static SceneObject Root(string name, Vector3 touchSize)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = Const.Model.TagCollector;
        var touch = root.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        touch.Size = touchSize;
        // Half the height as centre puts the bottom of the box on the origin: a height of 2 spans
        // 0.2 to 2.2 above the floor.
        touch.Center = new Vector3(0f, touchSize.Y * 0.5f, 0f);
        return root;
    }

    public static SceneObject BuildStack()
    {
        var root = Root("Collector_Stack", new Vector3(4f, 2f, 4f));
        root.AddComponent<CollectorStack>();
        var m = ModelKit.Node(root.Transform, Const.Model.ModelRoot, Vector3.Zero);
        var wood = ModelKit.Hex("#d4a373");
        var dark = ModelKit.Hex("#a47148");
        // The pallet's top is the collector's origin: the first layer of items stands on it.
        var pallet = ModelKit.Node(m, "Pallet", new Vector3(0f, -OriginHeight, 0f));
        // The solid belongs to the pallet node and not to m, so the mat and the flag pole do not
        // widen it.
        ModelKit.Solid(pallet.SceneObject);
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -1.12 to 1.12; a step of 0.56 with slats 0.42 wide leaves gaps of
            // 0.14. The top is at 0.16 + 0.03 = 0.19, just under the origin.
            ModelKit.Part(pallet, "Slat" + i, Box, new Vector3(-1.12f + (i * 0.56f), 0.16f, 0f), new Vector3(0.42f, 0.06f, 2.8f), wood);
        }

        foreach (var z in new[] { -1.2f, 0f, 1.2f })
        {
            // The top is at 0.06 + 0.07 = 0.13, which is where the slats begin, so they rest on
            // the runners.
            ModelKit.Part(pallet, "Runner", Box, new Vector3(0f, 0.06f, z), new Vector3(2.8f, 0.14f, 0.3f), dark);
        }

        // Hangs on m, which has no solid of its own here, so the mat marks the ground around the
        // pallet without blocking it.
        ModelKit.Part(m, "Mat", Box, new Vector3(0f, -OriginHeight, 0f), new Vector3(3.6f, 0.04f, 3.6f), ModelKit.Hex("#2a9d8f"));
        var pole = ModelKit.Node(m, "FlagPole", new Vector3(1.55f, -OriginHeight, 1.55f));
        ModelKit.Solid(pole.SceneObject);
        ModelKit.Part(pole, "Pole", Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(0.08f, 2.6f, 0.08f), ModelKit.Hex("#6c757d"));
        ModelKit.Part(pole, "Flag", Box, new Vector3(0f, 2.3f, -0.35f), new Vector3(0.04f, 0.5f, 0.7f), ModelKit.Hex("#ffd60a"), emission: 0.2f);
        ModelKit.Part(pole, "Star", Sphere, new Vector3(0f, 2.65f, 0f), new Vector3(0.16f), ModelKit.Hex("#ffd60a"), emission: 0.6f);
        // Has to follow the parts, since the solids are fitted to them, and precede the height
        // change below, which starts from the fitted size.
        ModelKit.FitSolids(root.Transform);

        // A pallet is low enough to climb; its solid stands as tall as a full load, so carriers stop at its edge.
        var load = pallet.SceneObject.GetComponent<BoxCollider>()!;
        // Width and depth stay as fitted. With the centre at half of StackSolidHeight the solid
        // runs from the floor up to 1.2.
        load.Size = load.Size with { Y = StackSolidHeight };
        load.Center = load.Center with { Y = StackSolidHeight * 0.5f };
        return root;
    }

    public static SceneObject BuildMachine()
    {
        var root = Root("Collector_Machine", new Vector3(4f, 2.5f, 3.4f));
        var m = ModelKit.Node(root.Transform, Const.Model.ModelRoot, new Vector3(0f, -OriginHeight, 0f));
        // One solid for the whole machine, as its parts all hang below this node.
        ModelKit.Solid(m.SceneObject);
        var shell = ModelKit.Hex("#457b9d");
        var trim = ModelKit.Hex("#1d3557");
        ModelKit.Part(m, "Base", Box, new Vector3(0f, 0.1f, 0f), new Vector3(2.8f, 0.2f, 1.8f), trim);
        ModelKit.Part(m, "Body", Box, new Vector3(0f, 1.1f, 0f), new Vector3(2.6f, 1.8f, 1.5f), shell);
        ModelKit.Part(m, "Panel", Box, new Vector3(0f, 1.15f, 0.76f), new Vector3(2.3f, 1.1f, 0.04f), ModelKit.Hex("#0b132b"));
        // Turned half over about X, so the cone opens upwards to the rim like a funnel.
        ModelKit.Part(m, "Hopper", Cone, new Vector3(0f, 2.3f, 0f), new Vector3(1.4f, 0.6f, 1.0f), ModelKit.Hex("#a8dadc"), new Vector3(180f, 0f, 0f));
        ModelKit.Part(m, "HopperRim", Cylinder, new Vector3(0f, 2.6f, 0f), new Vector3(1.5f, 0.08f, 1.1f), trim);
        ModelKit.Part(m, "Chimney", Cylinder, new Vector3(-1.0f, 2.3f, -0.4f), new Vector3(0.3f, 0.8f, 0.3f), trim);
        ModelKit.Part(m, "Gauge", Cylinder, new Vector3(1.0f, 2.15f, 0.4f), new Vector3(0.35f, 0.06f, 0.35f), Color.White, new Vector3(90f, 0f, 0f));
        // At z 0.44 the needle lies just in front of the gauge, whose face is at 0.4 + 0.03 =
        // 0.43.
        ModelKit.Part(m, "Needle", Box, new Vector3(1.0f, 2.2f, 0.44f), new Vector3(0.03f, 0.14f, 0.01f), ModelKit.Hex("#e63946"), new Vector3(0f, 0f, -30f));
        var rowColors = new[] { ModelKit.Hex("#ff595e"), ModelKit.Hex("#ffca3a"), ModelKit.Hex("#8ac926") };
        var rows = new SceneObject[3][];
        for (var row = 0; row < 3; row++)
        {
            // Rows sit at 1.5, 1.17 and 0.84, within the panel, which spans 0.6 to 1.7.
            var y = 1.5f - (row * 0.33f);
            var group = ModelKit.Node(m, string.Format(System.Globalization.CultureInfo.InvariantCulture, LightRowFormat, row + 1), new Vector3(0f, y, 0.79f));
            rows[row] = new SceneObject[LightsPerRow];
            for (var i = 0; i < LightsPerRow; i++)
            {
                // 16 lights at a step of 0.14 run from -1.05 to 1.05, inside the panel's half
                // width of 1.15. More lights per row need a smaller step or a wider panel.
                var x = -1.05f + (i * 0.14f);
                ModelKit.Part(group, "Socket_" + i, Sphere, new Vector3(x, 0f, 0f), new Vector3(0.11f, 0.11f, 0.06f), ModelKit.Hex("#343a40"));
                // Slightly larger than its socket and 0.02 further forward, so a lit light covers
                // the socket, while a dark one leaves it showing.
                var lit = ModelKit.Part(group, LightName + i, Sphere, new Vector3(x, 0f, 0.02f), new Vector3(0.12f, 0.12f, 0.08f), rowColors[row], emission: 0.9f);
                lit.SceneObject.SetActive(false);
                rows[row][i] = lit.SceneObject;
            }
        }

        ModelKit.FitSolids(root.Transform);
        var machine = root.AddComponent<CollectorMachine>();
        // Row order matters: group 1 is the top, red row, and each array is ordered by light
        // index.
        machine.mLightGroup1 = rows[0];
        machine.mLightGroup2 = rows[1];
        machine.mLightGroup3 = rows[2];
        return root;
    }

    public static SceneObject BuildTower()
    {
        var root = Root("Collector_Tower", new Vector3(3.6f, 2.5f, 3.6f));
        var m = ModelKit.Node(root.Transform, Const.Model.ModelRoot, new Vector3(0f, -OriginHeight, 0f));
        var steel = ModelKit.Hex("#e76f51");
        var white = ModelKit.Hex("#f1faee");
        // The pad is round and low: a round solid as wide as it stops carriers at its rim.
        var pad = ModelKit.Node(m, "PadBase", Vector3.Zero);
        // The pad and the mast carry separate solids, because one box around both would have
        // corners beyond the round pad.
        ModelKit.Solid(pad.SceneObject, round: true);
        ModelKit.Part(pad, "Pad", Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(2.6f, 0.16f, 2.6f), ModelKit.Hex("#6c757d"));
        var mast = ModelKit.Node(m, "Mast", Vector3.Zero);
        ModelKit.Solid(mast.SceneObject);
        m = mast;
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            foreach (var z in new[] { -0.7f, 0.7f })
            {
                // The tilt of 2.8 degrees leans each leg inwards: its centre is 0.595 out, its
                // foot about 0.7 and its top about 0.49, under the deck's radius of 0.65. The
                // signs of x and z choose the direction.
                ModelKit.Part(m, "Leg", Box, new Vector3(x * 0.85f, 2.3f, z * 0.85f), new Vector3(0.14f, 4.4f, 0.14f), steel, new Vector3(-z * 4f, 0f, x * 4f));
            }
        }

        for (var k = 0; k < 4; k++)
        {
            var y = 0.9f + (k * 1.0f);
            // Rings narrow from 1.3 to 0.88 on the way up, following the lean of the legs.
            var w = 1.3f - (k * 0.14f);
            var stripe = k % 2 == 0 ? steel : white;
            ModelKit.Part(m, "RingA" + k, Box, new Vector3(0f, y, w * 0.5f), new Vector3(w, 0.12f, 0.1f), stripe);
            ModelKit.Part(m, "RingB" + k, Box, new Vector3(0f, y, -w * 0.5f), new Vector3(w, 0.12f, 0.1f), stripe);
            ModelKit.Part(m, "RingC" + k, Box, new Vector3(w * 0.5f, y, 0f), new Vector3(0.1f, 0.12f, w), stripe);
            ModelKit.Part(m, "RingD" + k, Box, new Vector3(-w * 0.5f, y, 0f), new Vector3(0.1f, 0.12f, w), stripe);
        }

        ModelKit.Part(m, "Deck", Cylinder, new Vector3(0f, 4.5f, 0f), new Vector3(1.3f, 0.12f, 1.3f), white);
        ModelKit.Part(m, "Lamp", Cylinder, new Vector3(0f, 4.8f, 0f), new Vector3(0.5f, 0.5f, 0.5f), ModelKit.Hex("#495057"));
        ModelKit.Part(m, "Roof", Cone, new Vector3(0f, 5.35f, 0f), new Vector3(0.8f, 0.5f, 0.8f), steel);
        ModelKit.Part(m, "Chute", Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 0.8f, 0.7f), white);
        // Back to the model node, so the beacon hangs beside the mast and stays out of the mast's
        // solid.
        m = mast.Parent!;
        var beacon = ModelKit.Node(m, BeaconName, new Vector3(0f, 4.85f, 0f));
        ModelKit.Part(beacon, "Bulb", Sphere, Vector3.Zero, new Vector3(0.56f), ModelKit.Hex("#ffee32"), emission: 1f);
        ModelKit.Part(beacon, "Glow", Sphere, Vector3.Zero, new Vector3(1.4f), ModelKit.Hex("#fff3b0").WithAlpha(0.35f), emission: 1f);
        // Switching this one node shows or hides bulb and glow together; the grey lamp inside
        // stays visible when it is off.
        beacon.SceneObject.SetActive(false);
        ModelKit.FitSolids(root.Transform);
        root.AddComponent<CollectorTower>().mGobLight = beacon.SceneObject;
        return root;
    }
}
