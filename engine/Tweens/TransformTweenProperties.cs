/*
 * Pairs a reader and a writer for each transform property, with values carried as Vector4 so
 * TweenCore can treat them alike. The target arrives as a plain object and must be a Transform, or
 * the cast throws.
 */
using System.Numerics;

namespace Engine;

/// <summary>The transform properties tweens animate.</summary>
internal static class TransformTweenProperties
{
    public static readonly TweenProperty Position = new(
        static o => V4(((Transform)o).Position),
        static (o, v) => ((Transform)o).Position = V3(v));

    public static readonly TweenProperty LocalPosition = new(
        static o => V4(((Transform)o).LocalPosition),
        static (o, v) => ((Transform)o).LocalPosition = V3(v));

    public static readonly TweenProperty Scale = new(
        static o => V4(((Transform)o).LocalScale),
        static (o, v) => ((Transform)o).LocalScale = V3(v));

    /// <summary>
    /// Angles blend as plain numbers: 350 to 10 passes through 180, not through 0.
    /// </summary>
    public static readonly TweenProperty LocalEuler = new(
        static o => V4(((Transform)o).LocalEulerAngles),
        static (o, v) => ((Transform)o).LocalEulerAngles = V3(v));

    public static Vector4 V4(Vector3 v) => new(v, 0f);

    public static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
