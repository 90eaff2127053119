using System.Numerics;

namespace Engine;

/// <summary>What a cast hit: the collider, how far along the cast, and the surface normal there.</summary>
public readonly record struct CastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal);
