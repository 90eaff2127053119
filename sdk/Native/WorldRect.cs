using System.Numerics;

namespace Sdk;

/// <summary>A screen element's rectangle as its world-space top-left and bottom-right corners.</summary>
public readonly record struct WorldRect(Vector3 TopLeft, Vector3 BottomRight);
