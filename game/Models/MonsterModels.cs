/*
 * Assembles two monster templates in code and registers each under its own resource path. Both
 * builders go the same way: a look sets colours and proportions, the character rig turns it and
 * the shared animator controller into a body, and primitive shapes are then hung on the rig's
 * head, arms or torso. The fake's belly spots also need the look again, to work out where the
 * belly's surface lies.
 */
using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>
/// The two monster looks on the shared rig: the tall blue long-armed one ("real") and the round
/// purple horned one that stands in for it.
/// </summary>
internal static class MonsterModels
{
    public static void Register(AnimatorController controller)
    {
        Resources.Register(Const.Model.MonsterRealPath, BuildReal(controller));
        Resources.Register(Const.Model.MonsterFakePath, BuildFake(controller));
    }

    public static SceneObject BuildReal(AnimatorController controller)
    {
        var fur = ModelKit.Hex("#2f5fe0");
        // The rig gets no face and no belly here, so the skull, mouth and eyes are all added by
        // hand below.
        var look = new RigLook(fur, fur, fur, ModelKit.Hex("#ffd60a"), Scale: 1.45f, Chubby: 0.9f, ArmLength: 2.1f, LegLength: 1.5f, Face: FaceKind.None, Belly: false);
        var rig = CharacterRig.Build("Monster_Real", look, controller);
        var h = rig.Head;
        ModelKit.Part(h, "Skull", Sphere, new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.66f, 0.62f), fur);
        // A capsule is two units tall before scaling, so 0.24 gives a length of 0.48, which the
        // quarter turn about Z lays across the face.
        ModelKit.Part(h, "LipTop", Capsule, new Vector3(0f, -0.06f, 0.3f), new Vector3(0.12f, 0.24f, 0.12f), ModelKit.Hex("#e5383b"), new Vector3(0f, 0f, 90f));
        ModelKit.Part(h, "LipBottom", Capsule, new Vector3(0f, -0.2f, 0.28f), new Vector3(0.11f, 0.2f, 0.11f), ModelKit.Hex("#e5383b"), new Vector3(0f, 0f, 90f));
        ModelKit.Part(h, "Mouth", Box, new Vector3(0f, -0.13f, 0.3f), new Vector3(0.38f, 0.1f, 0.06f), ModelKit.Hex("#330000"));
        for (var i = 0; i < 6; i++)
        {
            // Six teeth spread evenly about the middle, from -0.17 to -0.17 + 5 * 0.068 = 0.17;
            // changing the count means changing the step too.
            var x = -0.17f + (i * 0.068f);
            ModelKit.Part(h, "ToothTop" + i, Cone, new Vector3(x, -0.1f, 0.33f), new Vector3(0.05f, 0.07f, 0.03f), Color.White, new Vector3(180f, 0f, 0f));
            ModelKit.Part(h, "ToothBottom" + i, Cone, new Vector3(x, -0.16f, 0.33f), new Vector3(0.05f, 0.07f, 0.03f), Color.White);
        }

        foreach (var x in new[] { -0.15f, 0.15f })
        {
            ModelKit.Part(h, "Eye", Sphere, new Vector3(x, 0.2f, 0.27f), new Vector3(0.2f, 0.22f, 0.12f), Color.White);
            ModelKit.Part(h, "Pupil", Sphere, new Vector3(x, 0.2f, 0.33f), new Vector3(0.07f, 0.08f, 0.03f), ModelKit.Hex("#111111"));
        }

        foreach (var arm in new[] { rig.ArmL, rig.ArmR })
        {
            // Long fingers at the end of the long arms.
            for (var f = 0; f < 3; f++)
            {
                // Parented to the arm so the claws move with it; f - 1 puts them at -0.06, 0 and
                // 0.06.
                ModelKit.Part(arm, "Claw" + f, Cone, new Vector3((f - 1) * 0.06f, -0.98f, 0.04f), new Vector3(0.05f, 0.14f, 0.05f), ModelKit.Hex("#ffd60a"), new Vector3(180f, 0f, 0f));
            }
        }

        ModelKit.Part(rig.Torso, "Tuft", Sphere, new Vector3(0f, 0.62f, 0f), new Vector3(0.5f, 0.16f, 0.4f), Color.Lerp(fur, Color.White, 0.2f));
        return rig.Root;
    }

    public static SceneObject BuildFake(AnimatorController controller)
    {
        var skin = ModelKit.Hex("#8e44ad");
        var look = new RigLook(skin, skin, Color.Lerp(skin, Color.Black, 0.25f), ModelKit.Hex("#3c1053"), Scale: 1.3f, Chubby: 1.5f, ArmLength: 1.2f, LegLength: 0.6f, Face: FaceKind.HeadOnly);
        var rig = CharacterRig.Build("Monster_Fake", look, controller);
        var h = rig.Head;
        ModelKit.Part(h, "Eye", Sphere, new Vector3(0f, 0.12f, 0.25f), new Vector3(0.32f, 0.32f, 0.16f), Color.White);
        ModelKit.Part(h, "Iris", Sphere, new Vector3(0f, 0.12f, 0.32f), new Vector3(0.16f, 0.16f, 0.04f), ModelKit.Hex("#38b000"), emission: 0.3f);
        ModelKit.Part(h, "Pupil", Sphere, new Vector3(0f, 0.12f, 0.34f), new Vector3(0.07f, 0.07f, 0.03f), ModelKit.Hex("#111111"));
        ModelKit.Part(h, "Grin", Capsule, new Vector3(0f, -0.13f, 0.28f), new Vector3(0.06f, 0.16f, 0.04f), ModelKit.Hex("#2b0a3d"), new Vector3(0f, 0f, 90f));
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            // The tilt's sign follows the side, 20 degrees at x = -0.2 and -20 at x = 0.2, which
            // keeps the pair mirrored.
            ModelKit.Part(h, "Horn", Cone, new Vector3(x, 0.38f, 0f), new Vector3(0.13f, 0.26f, 0.13f), ModelKit.Hex("#ffd166"), new Vector3(0f, 0f, x < 0 ? 20f : -20f));
        }

        // Spots on the round belly's surface, so none floats in front of it or sinks into it.
        for (var i = 0; i < 4; i++)
        {
            var x = -0.15f + (i * 0.1f);
            // Alternates between 0.15 and 0.35, so the row zigzags.
            var y = 0.15f + ((i % 2) * 0.2f);
            // The centre sits 0.01 behind the surface and half the spot's depth is 0.02, so about
            // 0.01 shows in front.
            ModelKit.Part(rig.Torso, "Spot" + i, Sphere, new Vector3(x, y, BellyFront(look, x, y) - 0.01f), new Vector3(0.1f, 0.1f, 0.04f), ModelKit.Hex("#c77dff"));
        }

        return rig.Root;
    }

    // The front of the rig's belly (an ellipsoid) at a point of the torso.
    private static float BellyFront(RigLook look, float x, float y)
    {
        var rx = CharacterRig.BellyWidth(look) * 0.5f;
        var u = (x / rx) * (x / rx);
        // Squared height from the belly's centre, as a share of its 0.21 vertical half-axis.
        var v = ((y - CharacterRig.BellyY) / 0.21f) * ((y - CharacterRig.BellyY) / 0.21f);
        // Solves the ellipsoid for depth, with 0.15 as the half-axis: u + v = 0.36 gives 0.15 *
        // 0.8 = 0.12 in front of the centre. Past the outline the sum exceeds 1, and the clamp
        // yields the centre's depth instead of NaN.
        return CharacterRig.BellyZ(look) + (0.15f * MathF.Sqrt(MathF.Max(0f, 1f - u - v)));
    }
}
