using System.Numerics;
using Engine;

namespace Game;

/// <summary>Preview only: walks the player straight ahead through its mover, so it stops where the solids are.</summary>
internal sealed class PreviewWalker : Behaviour
{
    public float Speed = 3f;
    private CharacterMover? mover;

    protected override void OnStart() => mover = GetComponent<CharacterMover>();

    protected override void OnUpdate()
    {
        if (mover is not null)
        {
            var forward = Transform.Forward;
            mover.Move((new Vector3(forward.X, 0f, forward.Z) * Speed * Time.DeltaTime) + new Vector3(0f, -0.2f * Time.DeltaTime, 0f));
        }
    }
}
