namespace Engine;

/// <summary>Which part of a bone's local pose a channel drives.</summary>
public enum PoseProperty
{
    RotateX,
    RotateY,
    RotateZ,
    MoveX,
    MoveY,
    MoveZ,
    Scale,
}

public enum PoseCurve
{
    /// <summary>Base + Amplitude x sin(2 pi (Cycles x t / length + Phase)).</summary>
    Wave,

    /// <summary>Like Wave but always on one side: Base + Amplitude x |sin(...)|, for hops and bobs.</summary>
    Bounce,

    /// <summary>From Base to Base + Amplitude, eased, between From and End seconds; held after.</summary>
    Ramp,
}

/// <summary>
/// One procedural motion of one named bone: an offset from the bone's rest pose (degrees for
/// rotations, units for moves, a factor added to 1 for scale) as a function of clip time.
/// </summary>
public sealed record PoseChannel(string Bone, PoseProperty Property, PoseCurve Curve, float Base, float Amplitude, float Cycles = 1f, float Phase = 0f, float From = 0f, float End = 1f)
{
    public float Evaluate(float time, float length)
    {
        switch (Curve)
        {
            case PoseCurve.Ramp:
                var span = MathF.Max(End - From, 1e-4f);
                var u = Maths.Clamp01((time - From) / span);
                return Base + (Amplitude * u * u * (3f - (2f * u)));
            default:
                var phase = MathF.Tau * ((Cycles * time / MathF.Max(length, 1e-4f)) + Phase);
                var s = MathF.Sin(phase);
                return Base + (Amplitude * (Curve == PoseCurve.Bounce ? MathF.Abs(s) : s));
        }
    }
}
