using System.Numerics;

namespace Engine;

/// <summary>An oriented box; Size is the full extent in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized] private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => SetShape(ref size, value);
    }

    internal override WorldShape ComputeWorldShape() => WorldShape.FromLocalBox(Transform, Center, size);
}
