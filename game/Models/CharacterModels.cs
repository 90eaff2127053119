/*
 * Builds the avatar templates and stores them in Resources by skin id. Build turns a SkinStyle
 * into a RigLook, lets CharacterRig make the animated body, then has Hat and Extra attach
 * primitive shapes. Hat parts hang from the rig's hat slot and extras from its torso or head, so
 * they move with those transforms. Positions are local to that parent, with +Z as the front.
 */
using System.Numerics;
using Engine;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>The skin models, one template per skin id under the avatar path.</summary>
internal static class CharacterModels
{
    /// <summary>
    /// Ids start at 1 and include SkinCount, so SkinStyles.For must answer for that whole range.
    /// The skins share the one controller passed in, so a change to it reaches all of them.
    /// </summary>
    public static void Register(AnimatorController controller)
    {
        for (var id = 1; id <= Const.Model.SkinCount; id++)
        {
            Resources.Register(Const.Path.GetAvatar(id), Build(SkinStyles.For(id), controller));
        }
    }

    /// <summary>
    /// The rig has to exist before Hat and Extra run, because they attach to its transforms. The
    /// returned root carries the whole avatar.
    /// </summary>
    public static SceneObject Build(SkinStyle style, AnimatorController controller)
    {
        var look = new RigLook(style.Body, style.Skin, style.Legs, style.Shoes, Chubby: style.Chubby);
        var rig = CharacterRig.Build("Avatar_" + style.SkinID, look, controller);
        Hat(rig.HatSlot, style);
        Extra(rig, style);
        return rig.Root;
    }

    /// <summary>
    /// A hat kind without a case adds nothing and raises no error. The slot sits near the top of
    /// the head, so parts with clearly negative y values land on the face or beside the ears.
    /// </summary>
    private static void Hat(Transform slot, SkinStyle s)
    {
        var a = s.Accent;
        var b = s.Body;
        switch (s.Hat)
        {
            case HatKind.Cap:
                ModelKit.Part(slot, "Cap", Hemisphere, new Vector3(0f, -0.1f, 0f), new Vector3(0.66f, 0.5f, 0.66f), a);
                // Centred 0.27 forward and 0.32 deep, the brim reaches z = 0.43, about 0.1 beyond
                // the dome's radius of 0.33.
                ModelKit.Part(slot, "Brim", Cylinder, new Vector3(0f, -0.08f, 0.27f), new Vector3(0.42f, 0.03f, 0.32f), a);
                break;
            case HatKind.TopHat:
                ModelKit.Part(slot, "Brim", Cylinder, new Vector3(0f, -0.03f, 0f), new Vector3(0.7f, 0.04f, 0.7f), b);
                // The crown is 0.42 high around y = 0.18, so its foot is at -0.03, exactly on the
                // brim. The band below is 0.01 wider than the crown, or it would be hidden inside
                // it.
                ModelKit.Part(slot, "Crown", Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.44f, 0.42f, 0.44f), b);
                ModelKit.Part(slot, "Band", Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.45f, 0.07f, 0.45f), a);
                break;
            case HatKind.Crown:
                ModelKit.Part(slot, "Ring", Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.46f, 0.14f, 0.46f), a, emission: 0.15f);
                for (var i = 0; i < 5; i++)
                {
                    // Sine on x and cosine on z start the ring at the front; the spikes follow
                    // every 72 degrees. For i = 1 the spike stands at x = 0.19, z = 0.06. Gems use
                    // radius 0.235 to sit on the surface of the ring, whose radius is 0.23.
                    var ang = i * MathF.Tau / 5f;
                    ModelKit.Part(slot, "Spike" + i, Cone, new Vector3(MathF.Sin(ang) * 0.2f, 0.14f, MathF.Cos(ang) * 0.2f), new Vector3(0.1f, 0.16f, 0.1f), a, emission: 0.15f);
                    ModelKit.Part(slot, "Gem" + i, Sphere, new Vector3(MathF.Sin(ang) * 0.235f, 0f, MathF.Cos(ang) * 0.235f), new Vector3(0.06f), ModelKit.Hex("#e63946"), emission: 0.3f);
                }

                break;
            case HatKind.BunnyEars:
                foreach (var x in new[] { -0.12f, 0.12f })
                {
                    // Multiplying by x gives each side its own sign: -0.12 becomes 7.2 degrees and
                    // 0.12 becomes -7.2, so both ears lean outwards.
                    ModelKit.Part(slot, "Ear", Capsule, new Vector3(x, 0.14f, 0f), new Vector3(0.13f, 0.17f, 0.06f), a, new Vector3(0f, 0f, x * -60f));
                    // Set slightly further out to follow the lean, and 0.03 forward so that it
                    // shows through the front of the ear.
                    ModelKit.Part(slot, "Inner", Capsule, new Vector3(x * 1.05f, 0.15f, 0.03f), new Vector3(0.07f, 0.13f, 0.02f), ModelKit.Hex("#ff8fab"), new Vector3(0f, 0f, x * -60f));
                }

                break;
            case HatKind.Horns:
                foreach (var x in new[] { -0.17f, 0.17f })
                {
                    // Opposite signs tip both horns outwards.
                    ModelKit.Part(slot, "Horn", Cone, new Vector3(x, 0.02f, 0.05f), new Vector3(0.11f, 0.24f, 0.11f), a, new Vector3(0f, 0f, x < 0 ? 25f : -25f));
                }

                break;
            case HatKind.PartyHat:
                ModelKit.Part(slot, "Cone", Cone, new Vector3(0f, 0.17f, 0f), new Vector3(0.34f, 0.44f, 0.34f), a);
                // The cone is about 0.22 wide at this height, so a width of 0.27 lets the stripe
                // stand out from it. The pom sits at 0.41, just over the tip at 0.39.
                ModelKit.Part(slot, "Stripe", Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.27f, 0.05f, 0.27f), ModelKit.Hex("#06d6a0"));
                ModelKit.Part(slot, "Pom", Sphere, new Vector3(0f, 0.41f, 0f), new Vector3(0.1f), Color.White);
                break;
            case HatKind.Helmet:
                ModelKit.Part(slot, "Shell", Hemisphere, new Vector3(0f, -0.14f, 0f), new Vector3(0.74f, 0.58f, 0.74f), a);
                // Longer than wide and shifted 0.05 forward, so it reaches 0.48 in front but only
                // 0.38 behind.
                ModelKit.Part(slot, "Brim", Cylinder, new Vector3(0f, -0.12f, 0.05f), new Vector3(0.82f, 0.04f, 0.86f), a);
                ModelKit.Part(slot, "Ridge", Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.08f, 0.08f, 0.6f), Color.Lerp(a, Color.White, 0.3f));
                break;
            case HatKind.Beanie:
                ModelKit.Part(slot, "Knit", Hemisphere, new Vector3(0f, -0.1f, 0f), new Vector3(0.68f, 0.55f, 0.68f), a);
                ModelKit.Part(slot, "Cuff", Cylinder, new Vector3(0f, -0.09f, 0f), new Vector3(0.7f, 0.1f, 0.7f), Color.Lerp(a, Color.Black, 0.25f));
                ModelKit.Part(slot, "Pom", Sphere, new Vector3(0f, 0.19f, 0f), new Vector3(0.16f), Color.White);
                break;
            // Both parts are plain white, so the style's accent and body colours have no effect on
            // this hat.
            case HatKind.ChefHat:
                ModelKit.Part(slot, "Band", Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.44f, 0.22f, 0.44f), Color.White);
                ModelKit.Part(slot, "Puff", Sphere, new Vector3(0f, 0.26f, 0f), new Vector3(0.6f, 0.32f, 0.6f), Color.White);
                break;
            case HatKind.Halo:
                // Beads close enough to touch, held up by a wire from the back of the head.
                for (var i = 0; i < 16; i++)
                {
                    // Neighbouring beads are about 0.086 apart and 0.1 wide, so they overlap. A
                    // radius above roughly 0.256 would open gaps unless beads are added or
                    // enlarged.
                    var ang = i * MathF.Tau / 16f;
                    ModelKit.Part(slot, "Glow" + i, Sphere, new Vector3(MathF.Sin(ang) * 0.22f, 0.22f, MathF.Cos(ang) * 0.22f), new Vector3(0.1f), a, emission: 0.8f);
                }

                // Runs from y = -0.08 up to 0.22, the height of the ring, and stands at the ring's
                // rearmost point.
                ModelKit.Part(slot, "Wire", Cylinder, new Vector3(0f, 0.07f, -0.22f), new Vector3(0.025f, 0.3f, 0.025f), a, emission: 0.4f);
                break;
            case HatKind.Antenna:
                ModelKit.Part(slot, "Rod", Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.04f, 0.24f, 0.04f), ModelKit.Hex("#6c757d"));
                ModelKit.Part(slot, "Bulb", Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.12f), a, emission: 0.7f);
                // Lies 0.24 below the slot and 0.29 forward, which puts it across the face
                // although it belongs to the hat.
                ModelKit.Part(slot, "Visor", Box, new Vector3(0f, -0.24f, 0.29f), new Vector3(0.46f, 0.17f, 0.1f), a, emission: 0.5f);
                break;
            case HatKind.CatEars:
                foreach (var x in new[] { -0.17f, 0.17f })
                {
                    // The ears take the body colour, while the nose below takes the accent.
                    ModelKit.Part(slot, "Ear", Cone, new Vector3(x, 0.0f, 0f), new Vector3(0.16f, 0.2f, 0.09f), b, new Vector3(0f, 0f, x < 0 ? 20f : -20f));
                }

                ModelKit.Part(slot, "Nose", Sphere, new Vector3(0f, -0.37f, 0.31f), new Vector3(0.06f, 0.04f, 0.03f), a);
                break;
            case HatKind.PirateHat:
                ModelKit.Part(slot, "Hat", Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.82f, 0.14f, 0.34f), ModelKit.Hex("#1b1b1b"));
                ModelKit.Part(slot, "Top", Hemisphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.36f, 0.34f), ModelKit.Hex("#1b1b1b"));
                ModelKit.Part(slot, "Skull", Sphere, new Vector3(0f, 0.1f, 0.17f), new Vector3(0.09f), Color.White);
                // A cylinder's flat ends face up and down, so it is turned 90 degrees about X to
                // lie flat against the face.
                ModelKit.Part(slot, "Patch", Cylinder, new Vector3(0.12f, -0.24f, 0.3f), new Vector3(0.11f, 0.02f, 0.11f), ModelKit.Hex("#1b1b1b"), new Vector3(90f, 0f, 0f));
                break;
            case HatKind.Flower:
                // Pinned to the front of the crown; the petals hold on to the heart.
                ModelKit.Part(slot, "Heart", Sphere, new Vector3(0.1f, 0.0f, 0.22f), new Vector3(0.1f), ModelKit.Hex("#ffd60a"));
                for (var i = 0; i < 5; i++)
                {
                    // Cosine on x and sine on y make an upright ring that faces forward, unlike
                    // the level rings of the crown and halo. At distance 0.08 the petals overlap
                    // the heart, as the two radii add up to 0.1.
                    var ang = i * MathF.Tau / 5f;
                    ModelKit.Part(slot, "Petal" + i, Sphere, new Vector3(0.1f + (MathF.Cos(ang) * 0.08f), MathF.Sin(ang) * 0.08f, 0.21f), new Vector3(0.1f, 0.1f, 0.05f), s.Accent);
                }

                // This hat kind also brings its own straw hat; the heart's centre lies just
                // outside the 0.23 radius of its top.
                ModelKit.Part(slot, "Straw", Cylinder, new Vector3(0f, -0.08f, 0f), new Vector3(0.8f, 0.03f, 0.8f), ModelKit.Hex("#e9c46a"));
                ModelKit.Part(slot, "StrawTop", Cylinder, new Vector3(0f, 0.0f, 0f), new Vector3(0.46f, 0.14f, 0.46f), ModelKit.Hex("#e9c46a"));
                break;
            case HatKind.Headphones:
                // A band over the top and down each side to the cups.
                ModelKit.Part(slot, "Band", Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.66f, 0.06f, 0.1f), ModelKit.Hex("#1b1b1b"));
                foreach (var x in new[] { -0.33f, 0.33f })
                {
                    // Pulled in to 93 percent, about 0.31, to meet the ends of the band. It spans
                    // y = -0.23 to 0.03 and so overlaps both the band and the cup.
                    ModelKit.Part(slot, "Strap", Box, new Vector3(x * 0.93f, -0.1f, 0f), new Vector3(0.06f, 0.26f, 0.08f), ModelKit.Hex("#1b1b1b"));
                    // Turned about Z so that the flat side of the cup points sideways at the ear.
                    ModelKit.Part(slot, "Cup", Cylinder, new Vector3(x, -0.26f, 0f), new Vector3(0.22f, 0.1f, 0.22f), a, new Vector3(0f, 0f, 90f));
                }

                break;
            case HatKind.WizardHat:
                ModelKit.Part(slot, "Brim", Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(0.78f, 0.03f, 0.78f), b);
                // The foot of the cone is at about -0.05 and meets the brim; the negative tilt
                // leans the tip backwards.
                ModelKit.Part(slot, "Cone", Cone, new Vector3(0f, 0.28f, 0f), new Vector3(0.52f, 0.66f, 0.52f), b, new Vector3(-8f, 0f, 0f));
                ModelKit.Part(slot, "Star", Sphere, new Vector3(0.1f, 0.15f, 0.15f), new Vector3(0.08f), a, emission: 0.8f);
                ModelKit.Part(slot, "Star2", Sphere, new Vector3(-0.05f, 0.36f, 0.08f), new Vector3(0.06f), a, emission: 0.8f);
                break;
        }
    }

    private static void Extra(CharacterRig rig, SkinStyle s)
    {
        var a = s.Accent;
        // Inside this class the plain name Extra means this method, so the enum needs its
        // namespace in the case labels. As with hats, a value without a case adds nothing.
        switch (s.Extra)
        {
            case Game.Extra.Backpack:
                ModelKit.Part(rig.Torso, "Backpack", Box, new Vector3(0f, 0.32f, -0.27f), new Vector3(0.38f, 0.42f, 0.2f), a);
                // Spans z = -0.405 to -0.355 and the backpack ends at -0.37, so the pocket is
                // partly sunk in and sticks out behind.
                ModelKit.Part(rig.Torso, "Pocket", Box, new Vector3(0f, 0.22f, -0.38f), new Vector3(0.26f, 0.16f, 0.05f), Color.Lerp(a, Color.Black, 0.25f));
                break;
            case Game.Extra.Cape:
                ModelKit.Part(rig.Torso, "Cape", Box, new Vector3(0f, 0.24f, -0.235f), new Vector3(0.56f, 0.66f, 0.04f), a, new Vector3(-4f, 0f, 0f));
                ModelKit.Part(rig.Torso, "Collar", Cylinder, new Vector3(0f, 0.57f, 0f), new Vector3(0.5f, 0.08f, 0.48f), a);
                break;
            case Game.Extra.Glasses:
                foreach (var x in new[] { -0.12f, 0.12f })
                {
                    // Glasses hang from the head itself, not from the hat slot, so their heights
                    // are measured from a different origin than the hats' face parts.
                    ModelKit.Part(rig.Head, "Lens", Cylinder, new Vector3(x, 0.09f, 0.31f), new Vector3(0.16f, 0.02f, 0.16f), ModelKit.Hex("#1b1b1b"), new Vector3(90f, 0f, 0f));
                }

                // The lenses leave a gap of 0.08 between them; a width of 0.1 makes the bridge
                // reach 0.01 into each.
                ModelKit.Part(rig.Head, "Bridge", Box, new Vector3(0f, 0.1f, 0.32f), new Vector3(0.1f, 0.02f, 0.02f), ModelKit.Hex("#1b1b1b"));
                foreach (var x in new[] { -0.2f, 0.2f })
                {
                    // The side arms start at the lenses' outer edge, 0.12 + 0.08 = 0.2, and run
                    // back from z = 0.31 to 0.09.
                    ModelKit.Part(rig.Head, "Temple", Box, new Vector3(x, 0.09f, 0.2f), new Vector3(0.02f, 0.02f, 0.22f), ModelKit.Hex("#1b1b1b"));
                }

                break;
            case Game.Extra.Scarf:
                ModelKit.Part(rig.Torso, "Scarf", Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.44f, 0.1f, 0.38f), a);
                // The tilt swings the lower end forward, away from the chest.
                ModelKit.Part(rig.Torso, "Tail", Box, new Vector3(0.1f, 0.44f, 0.235f), new Vector3(0.1f, 0.28f, 0.04f), a, new Vector3(-16f, 0f, 0f));
                break;
            case Game.Extra.Belt:
                ModelKit.Part(rig.Torso, "Belt", Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.54f, 0.07f, 0.5f), ModelKit.Hex("#3d2b1f"));
                // Reaches z = 0.27 where the belt ends at 0.25, so the buckle stays visible.
                ModelKit.Part(rig.Torso, "Buckle", Box, new Vector3(0f, 0.1f, 0.255f), new Vector3(0.1f, 0.08f, 0.03f), a, emission: 0.2f);
                break;
            case Game.Extra.Wings:
                foreach (var x in new[] { -0.22f, 0.22f })
                {
                    // Both the Y and the Z angle change sign with the side, which makes the two
                    // wings mirror images.
                    ModelKit.Part(rig.Torso, "Wing", Sphere, new Vector3(x, 0.42f, -0.26f), new Vector3(0.1f, 0.45f, 0.3f), Color.White, new Vector3(0f, x < 0 ? 30f : -30f, x < 0 ? 25f : -25f), 0.2f);
                }

                break;
        }
    }
}
