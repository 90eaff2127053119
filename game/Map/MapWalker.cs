using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Walks the player through its character mover, relative to the heading of its camera target:
/// from the on-screen stick when one is given, else from the arrow or WASD keys. The camera target
/// keeps its world rotation while the body turns, so the follow camera does not swing round.
/// </summary>
internal sealed class MapWalker : Behaviour
{
    public float Speed = 6f;
    public float TurnSpeed = 720f;
    public Joystick? Stick;
    private CharacterMover? mover;
    private Animator? animator;
    private Transform? cameraTarget;
    private Quaternion view = Quaternion.Identity;
    private float fall;

    protected override void OnStart()
    {
        mover = GetComponent<CharacterMover>();
        animator = GetComponentInChildren<Animator>();
        cameraTarget = Transform.Find(Const.Model.CameraTarget);
        view = cameraTarget?.Rotation ?? Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (mover is null)
        {
            return;
        }

        var input = Stick is not null ? Stick.Value : Keys();
        var move = Vector3.Zero;
        if (input.LengthSquared() > 0f)
        {
            var (forward, right) = Heading(view);
            move = (forward * input.Y) + (right * input.X);
            if (move.LengthSquared() > 1f)
            {
                move = Vector3.Normalize(move);
            }

            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(move), TurnSpeed * Time.DeltaTime);
            if (cameraTarget is not null)
            {
                cameraTarget.Rotation = view;
            }
        }

        fall = mover.IsGrounded ? -1f : fall - (15f * Time.DeltaTime);
        mover.Move(((move * Speed) + new Vector3(0f, fall, 0f)) * Time.DeltaTime);
        animator?.Play(move.LengthSquared() > 0f ? Const.Model.AnimRun : Const.Model.AnimIdle);
    }

    // The view's forward and right flattened onto the ground.
    private static (Vector3 Forward, Vector3 Right) Heading(Quaternion view)
    {
        var f = Vector3.Transform(Vector3.UnitZ, view);
        f.Y = 0f;
        if (f.LengthSquared() < 1e-4f)
        {
            return (Vector3.UnitZ, Vector3.UnitX);
        }

        f = Vector3.Normalize(f);
        return (f, new Vector3(f.Z, 0f, -f.X));
    }

    private static Vector2 Keys()
    {
        var input = Input.MoveKeys;
        return input == Vector2.Zero ? input : Vector2.Normalize(input);
    }
}
