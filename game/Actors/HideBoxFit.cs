using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// While the hide box is shown, the mover of the body carrying it is as wide as the box's corners
/// reach, so the box stops at furniture and walls instead of sinking into them; hidden again, the
/// mover gets its own width back.
/// </summary>
internal sealed class HideBoxFit : Behaviour
{
    private CharacterMover? mover;
    private float ownRadius;

    /// <summary>How far the box reaches from the body's axis, whichever way the body faces.</summary>
    public float Reach { get; private set; }

    protected override void OnCreate()
    {
        var (min, max) = ModelBounds.Local(Transform);
        Reach = new Vector2(MathF.Max(-min.X, max.X), MathF.Max(-min.Z, max.Z)).Length();
    }

    protected override void OnEnabled()
    {
        mover = Transform.Parent?.SceneObject.GetComponent<CharacterMover>();
        if (mover is null)
        {
            return;
        }

        ownRadius = mover.Radius;
        mover.Radius = MathF.Max(ownRadius, Reach);
    }

    protected override void OnDisabled()
    {
        if (mover is not null)
        {
            mover.Radius = ownRadius;
            mover = null;
        }
    }
}
