/*
 * Builds the animator controller that rigs share, with one state per clip. Channels address bones
 * by name, so a rig must use these names to be moved by them. Run, idle, caught and win loop,
 * while attack and death play once.
 */
using Engine;
using static Engine.PoseCurve;
using static Engine.PoseProperty;

namespace Game;

/// <summary>
/// The procedural clips every character and monster rig shares (the rigs use the same bone names):
/// run, idle, caught, attack, death and win.
/// </summary>
internal static class CharacterAnimations
{
    public const float RunLength = 0.6f;

    public static AnimatorController Create(string name)
    {
        // Each arm swings in phase with the opposite leg, and the two pairs are half a cycle
        // apart. The footsteps fall at 0.15 and 0.45 seconds, also half a cycle apart, and follow
        // RunLength if it changes.
        var run = new AnimationClip(Const.Model.AnimRun, RunLength, loop: true)
            .With(new PoseChannel("LegL", RotateX, Wave, 0f, 45f))
            .With(new PoseChannel("LegR", RotateX, Wave, 0f, 45f, Phase: 0.5f))
            .With(new PoseChannel("ArmL", RotateX, Wave, 0f, 40f, Phase: 0.5f))
            .With(new PoseChannel("ArmR", RotateX, Wave, 0f, 40f))
            .With(new PoseChannel("Hips", MoveY, Bounce, 0f, 0.07f))
            .With(new PoseChannel("Torso", RotateX, Wave, 10f, 3f, Cycles: 2f))
            .With(new PoseChannel("Head", RotateY, Wave, 0f, 5f))
            .WithEvent(RunLength * 0.25f, Const.Model.EventFootstep)
            .WithEvent(RunLength * 0.75f, Const.Model.EventFootstep);

        // Two cycles in 2.4 seconds give one breath every 1.2 seconds. The arms rest at mirrored
        // angles, and the half-cycle phase makes them swing outwards and inwards together.
        var idle = new AnimationClip(Const.Model.AnimIdle, 2.4f, loop: true)
            .With(new PoseChannel("Torso", Scale, Wave, 0f, 0.025f, Cycles: 2f))
            .With(new PoseChannel("Head", RotateZ, Wave, 0f, 4f))
            .With(new PoseChannel("ArmL", RotateZ, Wave, -6f, 3f, Cycles: 2f))
            .With(new PoseChannel("ArmR", RotateZ, Wave, 6f, 3f, Cycles: 2f, Phase: 0.5f));

        // Cycle counts are whole numbers so that the pose at the end of the loop meets the one at
        // its start.
        var caught = new AnimationClip(Const.Model.AnimCaught, 0.5f, loop: true)
            .With(new PoseChannel("ArmL", RotateZ, Wave, -150f, 12f, Cycles: 3f))
            .With(new PoseChannel("ArmR", RotateZ, Wave, 150f, 12f, Cycles: 3f, Phase: 0.5f))
            .With(new PoseChannel("Hips", RotateZ, Wave, 0f, 6f, Cycles: 4f))
            .With(new PoseChannel("Head", RotateX, Wave, -12f, 4f, Cycles: 2f));

        // Staggered starts make the left arm lead, then the right, then torso and head. The ramps
        // finish before the clip does, which leaves time in the full reach.
        var attack = new AnimationClip(Const.Model.AnimAttack, 0.8f, loop: false)
            .With(new PoseChannel("ArmL", RotateX, Ramp, 0f, -110f, From: 0f, End: 0.3f))
            .With(new PoseChannel("ArmR", RotateX, Ramp, 0f, -110f, From: 0.05f, End: 0.35f))
            .With(new PoseChannel("Torso", RotateX, Ramp, 0f, 25f, From: 0.1f, End: 0.4f))
            .With(new PoseChannel("Head", RotateX, Ramp, 0f, -15f, From: 0.1f, End: 0.4f));

        // Tilt and lift share one window on Pivot, so the body rises as it tips onto its back.
        var death = new AnimationClip(Const.Model.AnimDeath, 0.9f, loop: false)
            .With(new PoseChannel("Pivot", RotateX, Ramp, 0f, -85f, From: 0.05f, End: 0.7f))
            .With(new PoseChannel("Pivot", MoveY, Ramp, 0f, 0.25f, From: 0.05f, End: 0.7f))
            .With(new PoseChannel("ArmL", RotateZ, Ramp, 0f, -70f, From: 0f, End: 0.5f))
            .With(new PoseChannel("ArmR", RotateZ, Ramp, 0f, 70f, From: 0f, End: 0.5f))
            .With(new PoseChannel("LegL", RotateZ, Ramp, 0f, -15f, From: 0f, End: 0.5f))
            .With(new PoseChannel("LegR", RotateZ, Ramp, 0f, 15f, From: 0f, End: 0.5f));

        // Hips has two channels, but on different properties. The legs use the same Bounce timing
        // as the hop, so they tuck as the body rises.
        var win = new AnimationClip(Const.Model.AnimWin, 0.8f, loop: true)
            .With(new PoseChannel("Hips", MoveY, Bounce, 0f, 0.35f))
            .With(new PoseChannel("ArmL", RotateZ, Wave, -150f, 20f, Cycles: 2f))
            .With(new PoseChannel("ArmR", RotateZ, Wave, 150f, 20f, Cycles: 2f, Phase: 0.5f))
            .With(new PoseChannel("LegL", RotateX, Bounce, 0f, -25f))
            .With(new PoseChannel("LegR", RotateX, Bounce, 0f, -25f))
            .With(new PoseChannel("Hips", RotateY, Wave, 0f, 15f));

        // Play selects a state by its clip's name, so a new clip also needs an AddState call here.
        return new AnimatorController(name)
            .AddState(run)
            .AddState(idle)
            .AddState(caught)
            .AddState(attack)
            .AddState(death)
            .AddState(win);
    }
}
