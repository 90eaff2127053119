using System.Numerics;
using Engine;

namespace Game;

/// <summary>Preview only: walks the player with the arrow or WASD keys so the mover and camera can be tried out.</summary>
internal sealed class PreviewWalker : Behaviour
{
    public float Speed = 6f;
    private CharacterMover? mover;
    private Animator? animator;
    private float fall;

    protected override void Start()
    {
        mover = GetComponent<CharacterMover>();
        animator = GetComponentInChildren<Animator>();
    }

    protected override void Update()
    {
        if (mover is null)
        {
            return;
        }

        var input = Input.MoveKeys;

        var move = new Vector3(input.X, 0f, input.Y);
        if (move.LengthSquared() > 0f)
        {
            move = Vector3.Normalize(move);
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(move), 720f * Time.DeltaTime);
        }

        fall = mover.IsGrounded ? -1f : fall - (15f * Time.DeltaTime);
        mover.Move(((move * Speed) + new Vector3(0f, fall, 0f)) * Time.DeltaTime);
        animator?.Play(move.LengthSquared() > 0f ? Const.Model.AnimRun : Const.Model.AnimIdle);
    }
}
