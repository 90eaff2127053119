/*
 * Splits the character's frame in two: OnUpdate probes the ground, moves and turns the body and
 * picks the animation, then OnLateUpdate turns the camera target. Movement is read from
 * VantorInputs.move, while look deltas are pushed in through ChangeDeltaRot and add up in
 * lookOffset, towards which the late step eases the camera angles. The ground check runs before
 * the move because Grounded decides whether gravity is added in that frame. Angles are in degrees,
 * and in baseLook and lookOffset X is the pitch and Y the yaw.
 */
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>
/// Moves the player's character over the ground relative to the scene camera, with gravity and a
/// ground check, and turns the camera target from the look input late in each frame.
/// </summary>
public sealed class ThirdPersonController : Behaviour, IAnimationEventReceiver
{
    public const float LookScale = 0.3f;
    public const float CameraLerpRate = 25f;

    public float MoveSpeed = 2f;
    public float SprintSpeed = 5.335f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public AudioClip[] FootstepAudioClips = [];
    public float FootstepAudioVolume = 0.5f;
    public float Gravity = -15f;
    public bool Grounded = true;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public int GroundLayers;
    public SceneObject? CameraTarget;
    public float TopClamp = 70f;
    public float BottomClamp = -30f;
    public float CameraAngleOverride;
    public bool LockCameraPosition;
    public float cameraYaw;
    public float cameraPitch;
    public float speed;
    public float targetRotation;
    public float rotationVelocity;
    public float verticalVelocity;
    public Vector2 baseLook;
    /// <summary>
    /// Turn added to baseLook by the look input. With a base pitch of 20 and the default clamps, X
    /// may run from -50 to 50.
    /// </summary>
    public Vector2 lookOffset;
    public CharacterMover? mover;
    public SceneObject? mainCamera;
    public VantorInputs? inputs;
    public playerctr? player;
    public plrcatched? catchState;

    /// <summary>Adds a look delta: x turns the yaw, y the pitch (bounded to the clamps); tiny deltas are ignored.</summary>
    public void ChangeDeltaRot(Vector2 pDeltaRot)
    {
        if (pDeltaRot.LengthSquared() < 0.0001f)
        {
            return;
        }

        lookOffset.X += LookScale * pDeltaRot.Y;
        lookOffset.Y += LookScale * pDeltaRot.X;

        // Bounded so that the pitch itself, base included, stays within the clamps.
        lookOffset.X = Math.Clamp(lookOffset.X, BottomClamp - baseLook.X, TopClamp - baseLook.X);
    }

    /// <summary>Pitch wrapped once into (-360, 360) and clamped.</summary>
    public static float WrapClampAngle(float pAngle, float pMin, float pMax)
    {
        // One turn at most is undone: 400 becomes 40, but 300 is left alone and clamps to the
        // maximum instead of being read as -60.
        if (pAngle < -360f)
        {
            pAngle += 360f;
        }

        if (pAngle > 360f)
        {
            pAngle -= 360f;
        }

        return Math.Clamp(pAngle, pMin, pMax);
    }

    public void OnAnimationEvent(in AnimationEventInfo info)
    {
        if (info.Event.FunctionName == Const.Model.EventFootstep)
        {
            PlayFootstep(info.Weight);
        }
    }

    protected override void OnCreate()
    {
        mainCamera ??= FindSceneCamera();
        mover = GetComponent<CharacterMover>();
        inputs = GetComponent<VantorInputs>();
        player = GetComponent<playerctr>();
        catchState = GetComponent<plrcatched>();
    }

    protected override void OnStart()
    {
        // The start angles are read as angles (pitch, yaw), folded into -180..180 so a target
        // tilted up starts tilted up rather than almost a full turn down.
        if (CameraTarget is not null)
        {
            var e = Rotations.ToEuler(CameraTarget.Transform.Rotation);
            baseLook = new Vector2(Signed(e.X), Signed(e.Y));
            // The eased angles start at the base, so the camera does not swing in on the first
            // frames.
            cameraPitch = baseLook.X;
            cameraYaw = baseLook.Y;
        }
    }

    protected override void OnUpdate()
    {
        CheckGround();
        ApplyMove();
        // Once caught, the body belongs to the catch animation that monsterctr plays, which run or
        // idle would overwrite. A missing catchState counts as not caught.
        if (catchState is not { catched: true })
        {
            player?.PlayAni(speed > 1f ? Const.Model.AnimRun : Const.Model.AnimIdle);
        }
    }

    protected override void OnLateUpdate() => RotateCamera();

    /// <summary>
    /// Expects 0 to 360: 350 becomes -10, and 180 stays 180.
    /// </summary>
    private static float Signed(float pDegrees) => pDegrees > 180f ? pDegrees - 360f : pDegrees;

    // The camera tagged as the scene's (or the first screen camera).
    private static SceneObject? FindSceneCamera() => Camera.Main?.SceneObject;

    private void CheckGround()
    {
        var p = Transform.Position;
        // The default offset is negative, so the sphere's centre sits 0.14 above the position;
        // with radius 0.28 it reaches 0.14 below it.
        Grounded = Physics.CheckSphere(new Vector3(p.X, p.Y - GroundedOffset, p.Z), GroundedRadius, GroundLayers, QueryTriggers.Ignore);
    }

    private void ApplyMove()
    {
        var move = inputs?.move ?? Vector2.Zero;
        var moving = move.LengthSquared() >= 1e-10f;
        var targetSpeed = inputs is { sprint: true } ? SprintSpeed : MoveSpeed;
        if (!moving)
        {
            targetSpeed = 0f;
        }

        var velocity = mover?.Velocity ?? Vector3.Zero;
        var current = new Vector2(velocity.X, velocity.Z).Length();
        var magnitude = inputs is { analogMovement: true } ? move.Length() : 1f;
        var dt = Time.DeltaTime;
        // Outside a band of 0.1 the speed eases towards the target: from rest to 2 at full input,
        // a 0.02 s frame gives a step of 0.2 and a speed of 0.4. Inside the band it snaps, since
        // the easing alone would only creep closer.
        if (current < targetSpeed - 0.1f || current > targetSpeed + 0.1f)
        {
            var s = Maths.Lerp(current, targetSpeed * magnitude, dt * SpeedChangeRate);
            speed = MathF.Round(s * 1000f, MidpointRounding.ToEven) / 1000f;
        }
        else
        {
            speed = targetSpeed;
        }

        if (moving)
        {
            // Looked up again in case no camera existed at creation. With none at all, the input
            // is taken relative to the world axes.
            mainCamera ??= FindSceneCamera();
            var cameraYawNow = mainCamera is not null ? mainCamera.Transform.EulerAngles.Y : 0f;
            // X comes first so that the angle counts from straight ahead: (0, 1) gives 0 and (1,
            // 0) gives 90, before the camera's yaw is added.
            targetRotation = (MathF.Atan2(move.X, move.Y) * Rotations.Rad2Deg) + cameraYawNow;
            var yaw = SmoothDampAngle(Transform.EulerAngles.Y, targetRotation, ref rotationVelocity, RotationSmoothTime, dt);
            Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        }

        // Uses the wanted heading, not the smoothed body yaw, so the path turns at once while the
        // body catches up. The heading is kept when input stops, so the character slows down along
        // its last direction.
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, targetRotation, 0f));
        if (!Grounded)
        {
            verticalVelocity += Gravity * dt;
        }

        mover?.Move((Vector3.Normalize(direction) * (speed * dt)) + new Vector3(0f, verticalVelocity * dt, 0f));
    }

    private void RotateCamera()
    {
        if (!LockCameraPosition)
        {
            // At the default rate a 0.02 s frame covers half the remaining angle; from 0.04 s on,
            // the cap makes it arrive in one frame.
            var k = Maths.Clamp01(Time.DeltaTime * CameraLerpRate);
            cameraYaw = Maths.Lerp(cameraYaw, baseLook.Y + lookOffset.Y, k);
            cameraPitch = Maths.Lerp(cameraPitch, baseLook.X + lookOffset.X, k);
        }

        cameraPitch = WrapClampAngle(cameraPitch, BottomClamp, TopClamp);
        if (CameraTarget is not null)
        {
            // The override is added after the clamp, so it can tilt the target beyond the clamps.
            // This line also runs while the camera is locked; look input keeps gathering then and
            // is eased in after unlocking.
            CameraTarget.Transform.Rotation = Rotations.Euler(cameraPitch + CameraAngleOverride, cameraYaw, 0f);
        }
    }

    private void PlayFootstep(float pWeight)
    {
        if (pWeight > 0.5f && FootstepAudioClips.Length > 0)
        {
            AudioManager.Instance.PlaySound(FootstepAudioClips[Rng.Range(0, FootstepAudioClips.Length)], FootstepAudioVolume);
        }
    }

    // Smooth-damps an angle along the shorter way round.
    private static float SmoothDampAngle(float pCurrent, float pTarget, ref float pVelocity, float pSmoothTime, float pDeltaTime)
    {
        // From 350 to 10 the difference of -340 repeats to 20, so the aim is 370; from 10 to 350
        // it is 340, folded to -20, so the aim is -10.
        var delta = Maths.Repeat(pTarget - pCurrent, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return Maths.SmoothDamp(pCurrent, pCurrent + delta, ref pVelocity, pSmoothTime, pDeltaTime);
    }
}
