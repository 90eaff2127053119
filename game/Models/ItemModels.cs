/*
 * Builds the templates of the items that are carried and registers them by level type and index.
 * Register loops over the combinations and Build makes each one: a tagged root with trigger,
 * shadow and behaviour components, plus a model node that one of the private shape methods fills.
 * Those methods only add parts, with heights measured from the item's origin at its foot.
 */
using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>
/// The items to carry: four toys for level type 1 (gift, teddy, ball, toy car), a battery for the
/// machine (type 2), a crate for the stack (type 3) and a light bulb for the tower (type 4).
/// Each stands on its origin, carries the item tag and layer and a trigger to be touched.
/// </summary>
internal static class ItemModels
{
    /// <summary>Height of one item, for stacking on carriers and collectors.</summary>
    public const float ItemHeight = 0.6f;

    /// <summary>
    /// Type 1 has several kinds, indexed from 1; the later types have one kind each, stored under
    /// index 1.
    /// </summary>
    public static void Register()
    {
        for (var i = 1; i <= Const.Model.ItemKindsOfType1; i++)
        {
            // Raising ItemKindsOfType1 also needs a new case in Build, because an unmatched index
            // falls through to the bulb.
            Resources.Register(Const.Path.GetItem(1, i), Build(1, i));
        }

        for (var type = 2; type <= Const.Model.LevelTypes; type++)
        {
            Resources.Register(Const.Path.GetItem(type, 1), Build(type, 1));
        }
    }

    /// <summary>
    /// Returns a new template on each call and does not register it; levelType and index choose the
    /// shape and form the name.
    /// </summary>
    public static SceneObject Build(int levelType, int index)
    {
        var root = SceneObject.CreateTemplate($"Item_{levelType}_{index}");
        root.Tag = Const.Model.TagItem;
        root.Layer = Const.Model.LayerItem;
        var touch = root.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        // The trigger is roomier than the models, which are roughly 0.6 across. With its centre at
        // 0.3 it reaches from -0.15 to 0.75, so it also dips below the foot.
        touch.Size = new Vector3(0.8f, 0.9f, 0.8f);
        touch.Center = new Vector3(0f, 0.3f, 0f);
        ModelKit.Shadow(root, 0.4f, 0.3f);
        root.AddComponent<AutoRotate>();
        // Hands over the same height for each kind, so mixed items stack at even steps even though
        // the models differ a little.
        root.AddComponent<boxctr>().mItemHeight = ItemHeight;
        // The looks hang on their own node, apart from the root that holds the trigger and
        // components.
        var m = ModelKit.Node(root.Transform, Const.Model.ModelRoot, Vector3.Zero);
        switch (levelType, index)
        {
            case (1, 1):
                Gift(m);
                break;
            case (1, 2):
                Teddy(m);
                break;
            case (1, 3):
                Ball(m);
                break;
            case (1, 4):
                ToyCar(m);
                break;
            // The index is ignored for types 2 and 3, since they have a single shape.
            case (2, _):
                Battery(m);
                break;
            case (3, _):
                Crate(m);
                break;
            // Takes every pair not matched above: type 4, but also an unknown type or a type 1
            // index outside 1 to 4. No error is raised.
            default:
                Bulb(m);
                break;
        }

        return root;
    }

    private static void Gift(Transform m)
    {
        var paper = ModelKit.Hex("#e63946");
        var ribbon = ModelKit.Hex("#ffd60a");
        ModelKit.Part(m, "Box", Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.55f, 0.5f, 0.55f), paper);
        ModelKit.Part(m, "Lid", Box, new Vector3(0f, 0.52f, 0f), new Vector3(0.6f, 0.1f, 0.6f), paper);
        // At 0.62 the ribbon is wider than the lid (0.6) and the box (0.55), so it shows on the
        // sides instead of vanishing in the paper.
        ModelKit.Part(m, "RibbonX", Box, new Vector3(0f, 0.28f, 0f), new Vector3(0.62f, 0.58f, 0.1f), ribbon);
        ModelKit.Part(m, "RibbonZ", Box, new Vector3(0f, 0.28f, 0f), new Vector3(0.1f, 0.58f, 0.62f), ribbon);
        ModelKit.Part(m, "BowL", Sphere, new Vector3(-0.08f, 0.6f, 0f), new Vector3(0.14f, 0.09f, 0.08f), ribbon);
        ModelKit.Part(m, "BowR", Sphere, new Vector3(0.08f, 0.6f, 0f), new Vector3(0.14f, 0.09f, 0.08f), ribbon);
    }

    private static void Teddy(Transform m)
    {
        var fur = ModelKit.Hex("#b07d48");
        var light = ModelKit.Hex("#e0b98a");
        ModelKit.Part(m, "Body", Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.38f, 0.4f, 0.32f), fur);
        // Set forward so that its front, at 0.1 + 0.08 = 0.18, stands 0.02 out of the body's front
        // at 0.16.
        ModelKit.Part(m, "Tummy", Sphere, new Vector3(0f, 0.19f, 0.1f), new Vector3(0.24f, 0.26f, 0.16f), light);
        ModelKit.Part(m, "Head", Sphere, new Vector3(0f, 0.47f, 0f), new Vector3(0.3f), fur);
        ModelKit.Part(m, "Snout", Sphere, new Vector3(0f, 0.44f, 0.13f), new Vector3(0.13f, 0.1f, 0.1f), light);
        ModelKit.Part(m, "Nose", Sphere, new Vector3(0f, 0.46f, 0.18f), new Vector3(0.05f, 0.04f, 0.03f), ModelKit.Hex("#2b1d0e"));
        // One pass per side: x places ears and feet at 0.12, and the factors move the eyes in to
        // 0.06 and the paws out to 0.18. Both sides share part names, so a name alone does not
        // tell left from right.
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            ModelKit.Part(m, "Ear", Sphere, new Vector3(x, 0.6f, 0f), new Vector3(0.11f, 0.11f, 0.06f), fur);
            ModelKit.Part(m, "Eye", Sphere, new Vector3(x * 0.5f, 0.5f, 0.13f), new Vector3(0.04f), ModelKit.Hex("#111111"));
            ModelKit.Part(m, "Paw", Sphere, new Vector3(x * 1.5f, 0.22f, 0.04f), new Vector3(0.11f, 0.16f, 0.11f), fur);
            ModelKit.Part(m, "Foot", Sphere, new Vector3(x, 0.04f, 0.08f), new Vector3(0.13f, 0.08f, 0.16f), fur);
        }

        ModelKit.Part(m, "Bow", Box, new Vector3(0f, 0.35f, 0.12f), new Vector3(0.14f, 0.06f, 0.04f), ModelKit.Hex("#ef476f"));
    }

    private static void Ball(Transform m)
    {
        // The centre height equals the radius, 0.28, so the ball rests on the origin.
        ModelKit.Part(m, "Ball", Sphere, new Vector3(0f, 0.28f, 0f), new Vector3(0.56f), ModelKit.Hex("#ffffff"));
        // A flat disc stood on edge, with a radius of 0.2875 against the ball's 0.28, so only its
        // rim shows as a stripe. The three bands differ by 60 degrees about Y, which spaces them
        // evenly.
        ModelKit.Part(m, "BandRed", Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.575f, 0.12f, 0.575f), ModelKit.Hex("#e63946"), new Vector3(90f, 0f, 0f));
        ModelKit.Part(m, "BandBlue", Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.575f, 0.12f, 0.575f), ModelKit.Hex("#118ab2"), new Vector3(90f, 60f, 0f));
        ModelKit.Part(m, "BandYellow", Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.575f, 0.12f, 0.575f), ModelKit.Hex("#ffd166"), new Vector3(90f, 120f, 0f));
        // Covers the spot on top where the three bands cross.
        ModelKit.Part(m, "Cap", Sphere, new Vector3(0f, 0.565f, 0f), new Vector3(0.1f, 0.03f, 0.1f), ModelKit.Hex("#06d6a0"));
    }

    private static void ToyCar(Transform m)
    {
        var paint = ModelKit.Hex("#3a86ff");
        ModelKit.Part(m, "Body", Box, new Vector3(0f, 0.18f, 0f), new Vector3(0.42f, 0.16f, 0.66f), paint);
        ModelKit.Part(m, "Cabin", Box, new Vector3(0f, 0.33f, -0.04f), new Vector3(0.36f, 0.16f, 0.34f), paint);
        // Wider than the cabin by 0.005 on each side but shorter than it, so the glass shows only
        // at the sides.
        ModelKit.Part(m, "Windows", Box, new Vector3(0f, 0.33f, -0.04f), new Vector3(0.37f, 0.11f, 0.3f), ModelKit.Hex("#caf0f8"));
        // Lies directly on the body, whose top is at 0.18 + 0.08 = 0.26, and runs from under the
        // cabin to the front edge.
        ModelKit.Part(m, "Stripe", Box, new Vector3(0f, 0.265f, 0.2f), new Vector3(0.1f, 0.01f, 0.26f), Color.White);
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            foreach (var z in new[] { -0.2f, 0.2f })
            {
                // Turned 90 degrees about Z to lay the axle along X. The radius of 0.1 equals the
                // height, so the wheels touch the ground.
                ModelKit.Part(m, "Wheel", Cylinder, new Vector3(x, 0.1f, z), new Vector3(0.2f, 0.08f, 0.2f), ModelKit.Hex("#222222"), new Vector3(0f, 0f, 90f));
            }
        }

        // Centred on the body's front face at z 0.33, so half of each lamp stands out.
        ModelKit.Part(m, "LightL", Sphere, new Vector3(-0.13f, 0.2f, 0.33f), new Vector3(0.07f), ModelKit.Hex("#fff3b0"), emission: 0.8f);
        ModelKit.Part(m, "LightR", Sphere, new Vector3(0.13f, 0.2f, 0.33f), new Vector3(0.07f), ModelKit.Hex("#fff3b0"), emission: 0.8f);
    }

    private static void Battery(Transform m)
    {
        // The cell spans 0.02 to 0.52. The tip stands on it and ends at 0.6, which is ItemHeight.
        ModelKit.Part(m, "Cell", Cylinder, new Vector3(0f, 0.27f, 0f), new Vector3(0.34f, 0.5f, 0.34f), ModelKit.Hex("#38b000"));
        // A slightly larger radius, 0.175 against 0.17, keeps the band outside the cell.
        ModelKit.Part(m, "Band", Cylinder, new Vector3(0f, 0.44f, 0f), new Vector3(0.35f, 0.16f, 0.35f), ModelKit.Hex("#222222"));
        ModelKit.Part(m, "Tip", Cylinder, new Vector3(0f, 0.56f, 0f), new Vector3(0.12f, 0.08f, 0.12f), ModelKit.Hex("#ced4da"));
        ModelKit.Part(m, "Base", Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.33f, 0.04f, 0.33f), ModelKit.Hex("#ced4da"));
        // Placed at the cell's radius, so the flat bolt shows on the front of the curve.
        ModelKit.Part(m, "Bolt", Box, new Vector3(0f, 0.26f, 0.17f), new Vector3(0.08f, 0.22f, 0.02f), ModelKit.Hex("#ffd60a"), new Vector3(0f, 0f, 20f), 0.6f);
    }

    private static void Crate(Transform m)
    {
        var wood = ModelKit.Hex("#c68642");
        var dark = ModelKit.Hex("#8b5a2b");
        ModelKit.Part(m, "Box", Box, new Vector3(0f, 0.28f, 0f), new Vector3(0.56f, 0.56f, 0.56f), wood);
        // The rims span 0 to 0.08 and 0.48 to 0.56, flush with the foot and top of the box, and
        // stand out 0.02 on each side.
        foreach (var y in new[] { 0.04f, 0.52f })
        {
            ModelKit.Part(m, "RimX", Box, new Vector3(0f, y, 0f), new Vector3(0.6f, 0.08f, 0.6f), dark);
        }

        // A slat of 0.7 at 45 degrees reaches about 0.55 high, so it fits the 0.56 face. It stands
        // out of the box but stays behind the rims' edge. Only the +Z and +X faces have one.
        ModelKit.Part(m, "Brace", Box, new Vector3(0f, 0.28f, 0.285f), new Vector3(0.08f, 0.7f, 0.02f), dark, new Vector3(0f, 0f, 45f));
        ModelKit.Part(m, "Brace2", Box, new Vector3(0.285f, 0.28f, 0f), new Vector3(0.02f, 0.7f, 0.08f), dark, new Vector3(45f, 0f, 0f));
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            // The fruit is sunk into the closed box: its centre is at 0.6 and its radius 0.08, so
            // the lower part is hidden below the top at 0.56 and the crate looks full.
            ModelKit.Part(m, "Apple", Sphere, new Vector3(x, 0.6f, 0.05f), new Vector3(0.16f), ModelKit.Hex("#e63946"));
        }

        ModelKit.Part(m, "Orange", Sphere, new Vector3(0f, 0.62f, -0.12f), new Vector3(0.16f), ModelKit.Hex("#fb8500"));
    }

    private static void Bulb(Transform m)
    {
        // Spans 0.16 to 0.6, so the bulb's top also meets ItemHeight; the neck reaches up into it
        // and leaves no gap.
        ModelKit.Part(m, "Glass", Sphere, new Vector3(0f, 0.38f, 0f), new Vector3(0.42f, 0.44f, 0.42f), ModelKit.Hex("#fff3b0"), emission: 0.7f);
        ModelKit.Part(m, "Neck", Cylinder, new Vector3(0f, 0.17f, 0f), new Vector3(0.22f, 0.1f, 0.22f), ModelKit.Hex("#fff3b0"), emission: 0.5f);
        ModelKit.Part(m, "Screw", Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0.2f, 0.14f, 0.2f), ModelKit.Hex("#adb5bd"));
        // The thread rings are 0.02 wider than the screw, which makes them stand out as ridges.
        ModelKit.Part(m, "Thread1", Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.22f, 0.02f, 0.22f), ModelKit.Hex("#6c757d"));
        ModelKit.Part(m, "Thread2", Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.02f, 0.22f), ModelKit.Hex("#6c757d"));
        ModelKit.Part(m, "Tip", Sphere, new Vector3(0f, 0f, 0f), new Vector3(0.08f, 0.05f, 0.08f), ModelKit.Hex("#495057"));
        ModelKit.Part(m, "Filament", Box, new Vector3(0f, 0.36f, 0f), new Vector3(0.12f, 0.03f, 0.03f), ModelKit.Hex("#ff9f1c"), emission: 1f);
    }
}
