using System.Numerics;

namespace Engine;

public sealed class SphereCollider : Collider
{
    [SerializeField] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        var c = t.TransformPoint(Center);
        var s = Vector3.Abs(t.LossyScale);
        var r = radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return WorldShape.Capsule(c, c, r);
    }
}
