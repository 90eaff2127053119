namespace Engine;

/// <summary>A capsule standing along the object's local Y axis; Height is tip to tip.</summary>
public sealed class CapsuleCollider : CapsuleShapeCollider
{
    public CapsuleCollider() : base(radius: 0.5f, height: 2f) { }
}
