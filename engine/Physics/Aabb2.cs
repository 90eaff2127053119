namespace Engine;

/// <summary>Bounds in the ground plane (X, Z), as used by the physics grid.</summary>
internal readonly record struct Aabb2(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public bool Overlaps(Aabb2 o) => MinX <= o.MaxX && o.MinX <= MaxX && MinZ <= o.MaxZ && o.MinZ <= MaxZ;
}
