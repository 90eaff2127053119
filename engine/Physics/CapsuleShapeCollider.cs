namespace Engine;

/// <summary>
/// Base of the colliders shaped as a capsule standing along the object's local Y axis; Height is
/// tip to tip. Each kind gives its own default size.
/// </summary>
public abstract class CapsuleShapeCollider : Collider
{
    [Serialized] private float radius;
    [Serialized] private float height;

    protected CapsuleShapeCollider(float radius, float height)
    {
        this.radius = radius;
        this.height = height;
    }

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => SetShape(ref height, value);
    }

    internal override WorldShape ComputeWorldShape() => WorldShape.FromLocalCapsule(Transform, Center, radius, height);
}
