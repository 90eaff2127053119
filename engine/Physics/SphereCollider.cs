/*
 * Supplies a sphere's world shape from its local centre and radius, passing radius changes through
 * SetShape.
 */
namespace Engine;

public sealed class SphereCollider : Collider
{
    [Serialized] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    internal override WorldShape ComputeWorldShape() => WorldShape.FromLocalSphere(Transform, Center, radius);
}
