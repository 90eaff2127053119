using System.Numerics;

namespace Engine;

/// <summary>A capsule standing along the object's local Y axis; Height is tip to tip.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] private float radius = 0.5f;
    [SerializeField] private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape() => WorldShape.FromLocalCapsule(Transform, Center, radius, height);
}
