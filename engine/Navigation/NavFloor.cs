using System.Numerics;

namespace Engine;

/// <summary>A walkable rectangle of ground (Size in local X, Z), gathered by a <see cref="NavMeshSurface"/>.</summary>
public sealed class NavFloor : Behaviour
{
    [field: Serialized] public Vector2 Size { get; set; } = new(10f, 10f);

    [field: Serialized] public Vector3 Center { get; set; }

    public Vector2[] WorldOutline() => NavFootprint.Rectangle(Transform, Center, Size);
}
