using System.Numerics;

namespace Engine;

/// <summary>Ground that agents must walk around: a box footprint (Size in local X, Z) or a circle.</summary>
public sealed class NavObstacle : Behaviour
{
    [field: Serialized] public bool IsCircle { get; set; }

    [field: Serialized] public Vector2 Size { get; set; } = Vector2.One;

    [field: Serialized] public float Radius { get; set; } = 0.5f;

    [field: Serialized] public Vector3 Center { get; set; }

    public Vector2[] WorldOutline() => IsCircle ? NavFootprint.Circle(Transform, Center, Radius) : NavFootprint.Rectangle(Transform, Center, Size);
}
