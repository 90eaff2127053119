using System.Numerics;
using Engine;

namespace Game;

/// <summary>Spins its node at a steady rate about its own axes, in scaled time (an item's idle spin).</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees per second about the node's own x, y and z axes.</summary>
    public Vector3 mRotateSpeed = new(0f, 90f, 0f);

    protected override void OnUpdate() => Transform.Rotate(mRotateSpeed * Time.DeltaTime);
}
