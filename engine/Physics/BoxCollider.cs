using System.Numerics;

namespace Engine;

/// <summary>An oriented box; Size is the full extent in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        var half = size * 0.5f * Vector3.Abs(t.LossyScale);
        return WorldShape.Box(t.TransformPoint(Center), half, t.Rotation);
    }
}
