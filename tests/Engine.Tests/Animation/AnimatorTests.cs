/*
 * Drives an Animator through Play and CrossFade, runs the world for a set number of frames, then
 * checks bone rotations, normalized time and the animation events received. The constructor builds
 * the rig the tests share: a three-state controller, a LegL bone nested under Hips, and a Steps
 * receiver on the animator's own object. A new class instance serves each test, so nothing heard
 * or posed carries over. Poses and events are read only after frames have run, and expected values
 * follow from the clip lengths and the 0.02 s frame time set here.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject model;
    private readonly Transform leg;
    private readonly Animator animator;
    private readonly Steps steps;

    public AnimatorTests()
    {
        // Both footsteps lie inside the 0.5 s loop, away from its ends, so a full loop gives two
        // events however the frames fall.
        var run = new AnimationClip("run", 0.5f, loop: true)
            .With(new PoseChannel("LegL", PoseProperty.RotateX, PoseCurve.Wave, 0f, 40f))
            .WithEvent(0.1f, "Footstep")
            .WithEvent(0.35f, "Footstep");
        var idle = new AnimationClip("idle", 2f, loop: true);
        // The ramp reaches 90 degrees at the end of this one-second clip, and the Thud comes
        // shortly before it, so a finished playback must show both.
        var death = new AnimationClip("death", 1f, loop: false)
            .With(new PoseChannel("LegL", PoseProperty.RotateZ, PoseCurve.Ramp, 0f, 90f, From: 0f, End: 1f))
            .WithEvent(0.9f, "Thud");
        var controller = new AnimatorController("hero").AddState(run).AddState(idle).AddState(death);

        model = new SceneObject("model");
        var hips = new SceneObject("Hips", model.Transform);
        leg = new SceneObject("LegL", hips.Transform).Transform;
        // The clips only rotate this bone; a rest position other than zero lets a test notice if
        // animating it disturbs the translation.
        leg.LocalPosition = new Vector3(0.2f, -0.5f, 0f);
        animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        steps = model.AddComponent<Steps>();
        // At 0.02 s a run loop takes 25 frames and a 0.2 s fade takes 10; the frame counts in the
        // tests rely on this.
        world.Host.FrameTime = 0.02f;
    }

    public void Dispose() => world.Dispose();

    private sealed class Steps : Behaviour, IAnimationEventReceiver
    {
        public readonly List<(string Name, float Weight)> Heard = [];

        public void OnAnimationEvent(in AnimationEventInfo info) => Heard.Add((info.Event.FunctionName, info.Weight));
    }

    /// <summary>
    /// With 0.25 s frames each frame spans half the clip and so passes one footstep: 4 loops are 8
    /// frames and 8 events. At 0.005 s a loop is 100 frames and must still give two.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10, 20)]
    [InlineData(0.005f, 3, 6)]
    [InlineData(0.25f, 4, 8)]
    public void Footsteps_fire_once_per_loop_whatever_the_frame_time(float frameTime, int loops, int expected)
    {
        world.Host.FrameTime = frameTime;
        animator.Play("run");
        // Ending 0.01 s before the last loop closes is past its footstep at 0.35 s and well short
        // of the next one at 0.1 s.
        world.Host.RunSeconds((loops * 0.5f) - 0.01f);
        Assert.Equal(expected, steps.Heard.Count(h => h.Name == "Footstep"));
    }

    [Fact]
    public void Events_also_reach_the_event_target_but_not_disabled_receivers()
    {
        var owner = new SceneObject("owner");
        var ownerSteps = owner.AddComponent<Steps>();
        animator.EventTarget = owner;
        // The receiver on the animator's own object is switched off while the target's stays on,
        // so one run shows both halves of the rule.
        steps.Enabled = false;
        animator.Play("run");
        world.Host.RunSeconds(0.49f);
        Assert.Equal(2, ownerSteps.Heard.Count);
        Assert.Empty(steps.Heard);
    }

    [Fact]
    public void Playing_the_current_state_again_does_not_restart_it()
    {
        animator.Play("run");
        world.Frames(10);
        // Ten frames are 0.2 s, or 0.4 of the loop. If the second Play restarted the clip, the
        // next frame would read about 0.04 and the comparison would fail.
        var t = animator.NormalizedTime;
        animator.Play("run");
        world.Frames(1);
        Assert.True(animator.NormalizedTime > t);
        // An explicit start time does rewind the state already playing, and it shows before
        // another frame runs.
        animator.Play("run", 0f);
        Assert.True(animator.NormalizedTime <= 0f);
    }

    [Fact]
    public void A_one_shot_clip_holds_its_last_pose_and_fires_its_event_once()
    {
        animator.Play("death");
        // Three times the clip length, so a clip that wrapped round would fire Thud again and lose
        // the final pose.
        world.Host.RunSeconds(3f);
        Assert.Equal(["Thud"], steps.Heard.Select(h => h.Name));
        Assert.Equal(90f, Rotations.ToEuler(leg.LocalRotation).Z, 1);
        Assert.Equal(new Vector3(0.2f, -0.5f, 0f), leg.LocalPosition);
    }

    [Fact]
    public void Poses_named_bones_from_their_rest_pose()
    {
        animator.Play("run");
        world.Host.RunSeconds(0.125f); // a quarter of the clip: the wave's peak
        var x = Rotations.ToEuler(leg.LocalRotation).X;
        // 0.125 s is 6.25 frames, so the pose lands near the 40 degree peak rather than exactly on
        // it; the upper bound only adds a rounding margin.
        Assert.InRange(x, 35f, 40.01f);
    }

    [Fact]
    public void Cross_fade_blends_and_events_carry_the_clip_weight()
    {
        animator.Play("death");
        // Only 0.1 s into death, far from its Thud at 0.9 s, so the single event heard later must
        // come from run.
        world.Frames(5);
        animator.CrossFade("run", 0.2f);
        Assert.True(animator.IsInTransition);
        world.Frames(6); // the first footstep (0.1 s) lands in the sixth frame of the 0.2 s fade
        // The state being faded to counts as current while the fade is still going on.
        Assert.Equal("run", animator.CurrentState);
        var (name, weight) = Assert.Single(steps.Heard);
        Assert.Equal("Footstep", name);
        // After six frames the fade is 0.12 s into its 0.2 s, which gives run a weight of 0.6.
        Assert.InRange(weight, 0.55f, 0.65f);
        world.Frames(10);
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void Controller_lists_its_clips_for_length_lookups_and_unknown_states_warn()
    {
        var clips = animator.Controller!.AnimationClips;
        Assert.Equal(["run", "idle", "death"], clips.Select(c => c.Name));
        Assert.Equal(0.5f, clips.First(c => c.Name == "run").Length);
        // Playing an unknown name does not throw: no state becomes current and a warning names the
        // request.
        animator.Play("fly");
        Assert.Null(animator.CurrentState);
        Assert.Contains(world.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("fly"));
    }

    [Fact]
    public void A_cloned_model_animates_its_own_bones()
    {
        var template = SceneObject.CreateTemplate("hero");
        new SceneObject("LegL", template.Transform);
        // Clips find bones by name, so the same controller drives this model although its LegL
        // sits directly under the root.
        template.AddComponent<Animator>().Controller = animator.Controller;
        var copy = EngineObject.Instantiate(template);
        var anim = copy.GetComponent<Animator>()!;
        anim.Play("death");
        world.Host.RunSeconds(2f);
        Assert.Equal(90f, Rotations.ToEuler(copy.Transform.Find("LegL")!.LocalRotation).Z, 1);
        // The template must stay at rest; a copy still bound to the template's bones would turn
        // this one instead.
        Assert.Equal(Quaternion.Identity, template.Transform.Find("LegL")!.LocalRotation);
    }

    private sealed class HideOnEvent : Behaviour, IAnimationEventReceiver
    {
        public void OnAnimationEvent(in AnimationEventInfo info) => SceneObject.SetActive(false);
    }

    [Fact]
    public void An_effect_that_hides_itself_on_its_event_does_not_hold_back_the_next_animator()
    {
        // An event at time zero fires in the first frame played, so the effect hides itself while
        // the animators are being updated.
        var puffClip = new AnimationClip("play", 0.5f, loop: false).WithEvent(0f, "Done");
        var puff = new SceneObject("puff");
        var puffAnimator = puff.AddComponent<Animator>(); // registered before the hero's
        puffAnimator.Controller = new AnimatorController("puff").AddState(puffClip);
        puff.AddComponent<HideOnEvent>();
        world.Frames(1);

        // Re-register the hero after the effect, so the effect's removal shifts the hero's place.
        animator.Enabled = false;
        animator.Enabled = true;
        puffAnimator.Play("play");
        animator.Play("run");
        world.Frames(1);

        Assert.False(puff.ActiveSelf);
        // One 0.02 s frame of a 0.5 s clip is 0.04. A hero skipped in that frame would still read
        // 0.
        Assert.Equal(0.02f / 0.5f, animator.NormalizedTime, 3);
    }
}
