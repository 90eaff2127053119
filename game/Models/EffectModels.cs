/*
 * Builds the effect templates, each with its own animation clip, and registers them under their
 * effect paths. A builder names its moving nodes, adds pose channels addressed to those same
 * names, and ends with Play, which puts the clip on an Animator as its default state. Register
 * wraps the hide and hit effects in OneShot, so they destroy themselves, while the win effect
 * loops until something else removes it.
 */
using System.Numerics;
using Engine;
using static Engine.PoseCurve;
using static Engine.PoseProperty;
using static Engine.PrimitiveShape;

namespace Game;

/// <summary>
/// The effects: a puff of smoke when hiding, a star burst on a hit and a confetti ring at a win.
/// Each plays its one clip as soon as it is spawned.
/// </summary>
internal static class EffectModels
{
    /// <summary>
    /// Names both the clip and the animator's default state; the two must match for the effect to
    /// start by itself.
    /// </summary>
    public const string PlayState = "Play";
    /// <summary>
    /// Sets the clip length, the end of its channels and, through Register, the time until removal,
    /// so they change together.
    /// </summary>
    public const float PuffSeconds = 0.7f;
    public const float BurstSeconds = 0.6f;

    public static void Register()
    {
        // Spawned at every hide and every catch: each removes itself once played.
        Resources.Register(Const.Path.GetFx(Const.Model.FxHide), OneShot(BuildHideFx(), PuffSeconds));
        Resources.Register(Const.Path.GetFx(Const.Model.FxHit), OneShot(BuildHitFx(), BurstSeconds));
        Resources.Register(Const.Path.GetFx(Const.Model.FxWin), BuildWinFx());
    }

    private static SceneObject OneShot(SceneObject fx, float seconds)
    {
        // The extra 0.2 seconds let the clip finish before removal: 0.9 in all for the puff, 0.8
        // for the burst.
        fx.AddComponent<DelayDestroy>().Delay = seconds + 0.2f;
        return fx;
    }

    public static SceneObject BuildHideFx()
    {
        var root = SceneObject.CreateTemplate(Const.Model.FxHide);
        var clip = new AnimationClip(PlayState, PuffSeconds, loop: false);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            // Eight level directions, 45 degrees apart: puff 0 drifts to x 1.1, puff 2 to z 1.1.
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var name = "Puff" + i;
            var puff = ModelKit.Node(root.Transform, name, new Vector3(0f, 0.4f, 0f));
            ModelKit.Part(puff, "Cloud", Sphere, Vector3.Zero, new Vector3(0.45f), Color.White.WithAlpha(0.75f), emission: 0.5f);
            // The channel name has to equal the node name, or the puff would not move. Rise varies
            // with i % 3 (0.5, 0.6, 0.7) to break up the ring, and shrinking waits until 0.2 so
            // the cloud first spreads at full size.
            clip.With(new PoseChannel(name, MoveX, Ramp, 0f, dir.X * 1.1f, From: 0f, End: PuffSeconds))
                .With(new PoseChannel(name, MoveZ, Ramp, 0f, dir.Z * 1.1f, From: 0f, End: PuffSeconds))
                .With(new PoseChannel(name, MoveY, Ramp, 0f, 0.5f + (0.1f * (i % 3)), From: 0f, End: PuffSeconds))
                .With(new PoseChannel(name, Scale, Ramp, 0f, -0.95f, From: 0.2f, End: PuffSeconds));
        }

        Play(root, clip);
        return root;
    }

    public static SceneObject BuildHitFx()
    {
        var root = SceneObject.CreateTemplate(Const.Model.FxHit);
        var clip = new AnimationClip(PlayState, BurstSeconds, loop: false);
        var burst = ModelKit.Node(root.Transform, "Burst", new Vector3(0f, 1.0f, 0f));
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            // Turning the empty node about Z fans the spikes out in an upright plane; ray 0 points
            // straight up.
            var ray = ModelKit.Node(burst, "Ray" + i, Vector3.Zero, new Vector3(0f, 0f, a));
            // Each spike covers 0.2 to 0.7 from the centre, so its inner end is hidden in the
            // core, whose radius is 0.25.
            ModelKit.Part(ray, "Spike", Cone, new Vector3(0f, 0.45f, 0f), new Vector3(0.16f, 0.5f, 0.16f), i % 2 == 0 ? ModelKit.Hex("#ffd60a") : ModelKit.Hex("#ff7b00"), emission: 0.9f);
        }

        ModelKit.Part(burst, "Core", Sphere, Vector3.Zero, new Vector3(0.5f), ModelKit.Hex("#fff3b0"), emission: 1f);
        // The channels drive only the parent node, so rays and core move as one. The two scale
        // ramps use separate time windows, growing until 0.25 and shrinking from 0.3.
        clip.With(new PoseChannel("Burst", Scale, Ramp, -0.7f, 1.2f, From: 0f, End: 0.25f))
            .With(new PoseChannel("Burst", Scale, Ramp, 0f, -0.5f, From: 0.3f, End: BurstSeconds))
            .With(new PoseChannel("Burst", RotateZ, Ramp, 0f, 40f, From: 0f, End: BurstSeconds));
        Play(root, clip);
        return root;
    }

    public static SceneObject BuildWinFx()
    {
        var root = SceneObject.CreateTemplate(Const.Model.FxWin);
        // The length of 2 is repeated as the End of the ramps below; change them together.
        var clip = new AnimationClip(PlayState, 2f, loop: true);
        var spin = ModelKit.Node(root.Transform, "Spin", Vector3.Zero);
        var colors = new[] { "#ef476f", "#ffd166", "#06d6a0", "#118ab2", "#9b5de5", "#f15bb5" };
        for (var i = 0; i < 18; i++)
        {
            var a = i * MathF.Tau / 18f;
            // Radius cycles through 0.9, 1.15 and 1.4 and height through four steps from 0.4 to
            // 1.45, so the 18 bits look scattered.
            var r = 0.9f + (0.25f * (i % 3));
            var name = "Bit" + i;
            var bit = ModelKit.Node(spin, name, new Vector3(MathF.Cos(a) * r, 0.4f + (0.35f * (i % 4)), MathF.Sin(a) * r), new Vector3(i * 20f, i * 35f, 0f));
            ModelKit.Part(bit, "Paper", Box, Vector3.Zero, new Vector3(0.12f, 0.02f, 0.18f), ModelKit.Hex(colors[i % colors.Length]), emission: 0.3f);
            // Two full waves, and two full turns on the next line, bring each bit back to its
            // starting pose, so the loop shows no jump. The phase staggers the bits around the
            // ring.
            clip.With(new PoseChannel(name, MoveY, Wave, 0f, 0.3f, Cycles: 2f, Phase: i / 18f))
                .With(new PoseChannel(name, RotateX, Ramp, 0f, 720f, From: 0f, End: 2f));
        }

        // One whole turn per loop, for the same seamless repeat.
        clip.With(new PoseChannel("Spin", RotateY, Ramp, 0f, 360f, From: 0f, End: 2f));
        Play(root, clip);
        return root;
    }

    /// <summary>
    /// Adds a fresh controller holding this single clip, named after the root.
    /// </summary>
    private static void Play(SceneObject root, AnimationClip clip)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController(root.Name).AddState(clip);
        animator.DefaultState = PlayState;
    }
}
