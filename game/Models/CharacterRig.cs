using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>Proportions and colours of a rig: skins and monsters share its bone names and clips.</summary>
internal sealed record RigLook(Color Body, Color Skin, Color Legs, Color Shoes, float Scale = 1f, float Chubby = 1f, float ArmLength = 1f, float LegLength = 1f, FaceKind Face = FaceKind.Friendly, bool Belly = true);

/// <summary>How much of the friendly face the rig draws; monsters bring their own.</summary>
internal enum FaceKind
{
    Friendly,
    HeadOnly,
    None,
}

/// <summary>
/// A cartoon body on named bones: Pivot (at the feet) > Hips > LegL/LegR and Torso > Head/ArmL/ArmR.
/// Each bone is an empty node, so the clips turn it about its joint.
/// </summary>
internal sealed class CharacterRig
{
    private CharacterRig(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    public Transform Pivot { get; private set; } = null!;

    public Transform Hips { get; private set; } = null!;

    public Transform Torso { get; private set; } = null!;

    public Transform Head { get; private set; } = null!;

    public Transform HatSlot { get; private set; } = null!;

    public Transform ArmL { get; private set; } = null!;

    public Transform ArmR { get; private set; } = null!;

    public Transform LegL { get; private set; } = null!;

    public Transform LegR { get; private set; } = null!;

    /// <summary>Top of the head above the feet, in the model's units.</summary>
    public float Height { get; private set; }

    /// <summary>Height of the belly's centre on the torso.</summary>
    public const float BellyY = 0.24f;

    public static float BellyWidth(RigLook look) => 0.54f * look.Chubby * 0.8f;

    // The belly stands out of the body's front by the same amount however chubby the rig is.
    public static float BellyZ(RigLook look) => (0.22f * look.Chubby) - 0.1f;

    public static CharacterRig Build(string name, RigLook look, AnimatorController controller)
    {
        var root = SceneObject.CreateTemplate(name);
        var rig = new CharacterRig(root);
        var s = look.Scale;
        var legLen = 0.4f * look.LegLength;
        var hipY = (legLen + 0.22f) * s;
        rig.Pivot = ModelKit.Node(root.Transform, "Pivot", Vector3.Zero);
        rig.Pivot.LocalScale = new Vector3(s);
        rig.Hips = ModelKit.Node(rig.Pivot, "Hips", new Vector3(0f, hipY / s, 0f));

        rig.LegL = Leg(rig.Hips, "LegL", -0.14f * look.Chubby, legLen, look);
        rig.LegR = Leg(rig.Hips, "LegR", 0.14f * look.Chubby, legLen, look);

        rig.Torso = ModelKit.Node(rig.Hips, "Torso", new Vector3(0f, 0.02f, 0f));
        var w = 0.54f * look.Chubby;
        ModelKit.Part(rig.Torso, "Body", Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(w, 0.3f, 0.44f * look.Chubby), look.Body);
        if (look.Belly)
        {
            ModelKit.Part(rig.Torso, "Belly", Sphere, new Vector3(0f, BellyY, BellyZ(look)), new Vector3(BellyWidth(look), 0.42f, 0.3f), Color.Lerp(look.Body, Color.White, 0.25f));
        }

        rig.Head = ModelKit.Node(rig.Torso, "Head", new Vector3(0f, 0.8f, 0f));
        if (look.Face != FaceKind.None)
        {
            ModelKit.Part(rig.Head, "Face", Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.64f), look.Skin);
        }

        if (look.Face == FaceKind.Friendly)
        {
            Eye(rig.Head, -0.12f);
            Eye(rig.Head, 0.12f);
            ModelKit.Part(rig.Head, "Mouth", Capsule, new Vector3(0f, -0.1f, 0.28f), new Vector3(0.05f, 0.06f, 0.03f), ModelKit.Hex("#7a2e2e"), new Vector3(0f, 0f, 90f));
            ModelKit.Part(rig.Head, "CheekL", Sphere, new Vector3(-0.2f, -0.04f, 0.24f), new Vector3(0.1f, 0.06f, 0.04f), ModelKit.Hex("#ff8fa3"));
            ModelKit.Part(rig.Head, "CheekR", Sphere, new Vector3(0.2f, -0.04f, 0.24f), new Vector3(0.1f, 0.06f, 0.04f), ModelKit.Hex("#ff8fa3"));
        }
        rig.HatSlot = ModelKit.Node(rig.Head, "HatSlot", new Vector3(0f, 0.33f, 0f));

        var armLen = 0.22f * look.ArmLength;
        rig.ArmL = Arm(rig.Torso, "ArmL", -(w * 0.5f) - 0.02f, armLen, look);
        rig.ArmR = Arm(rig.Torso, "ArmR", (w * 0.5f) + 0.02f, armLen, look);

        rig.Height = (hipY + ((0.02f + 0.8f + 0.37f) * s));
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.DefaultState = Const.Model.AnimIdle;
        return rig;
    }

    // The thigh runs from inside the body down into the shoe, so a swinging leg never shows a gap at the hip or the ankle.
    private static Transform Leg(Transform hips, string name, float x, float len, RigLook look)
    {
        var leg = ModelKit.Node(hips, name, new Vector3(x, 0f, 0f));
        var top = 0.12f;
        var bottom = -len - 0.18f;
        ModelKit.Part(leg, "Thigh", Capsule, new Vector3(0f, (top + bottom) * 0.5f, 0f), new Vector3(0.2f, (top - bottom) * 0.5f, 0.2f), look.Legs);
        ModelKit.Part(leg, "Shoe", Box, new Vector3(0f, -len - 0.16f, 0.05f), new Vector3(0.2f, 0.12f, 0.3f), look.Shoes);
        return leg;
    }

    // A ball at the shoulder joint sits in the body, and the sleeve starts at the joint: raised or lowered, the arm stays on.
    private static Transform Arm(Transform torso, string name, float x, float len, RigLook look)
    {
        var arm = ModelKit.Node(torso, name, new Vector3(x, 0.48f, 0f));
        ModelKit.Part(arm, "Shoulder", Sphere, Vector3.Zero, new Vector3(0.17f), look.Body);
        ModelKit.Part(arm, "Sleeve", Capsule, new Vector3(0f, -len, 0f), new Vector3(0.15f, len, 0.15f), look.Body);
        ModelKit.Part(arm, "Hand", Sphere, new Vector3(0f, -(len * 2f) - 0.02f, 0f), new Vector3(0.16f), look.Skin);
        return arm;
    }

    private static void Eye(Transform head, float x)
    {
        ModelKit.Part(head, x < 0 ? "EyeL" : "EyeR", Sphere, new Vector3(x, 0.09f, 0.26f), new Vector3(0.13f, 0.15f, 0.08f), Color.White);
        ModelKit.Part(head, x < 0 ? "PupilL" : "PupilR", Sphere, new Vector3(x, 0.09f, 0.3f), new Vector3(0.07f, 0.09f, 0.04f), ModelKit.Hex("#1b1b2f"));
    }
}
