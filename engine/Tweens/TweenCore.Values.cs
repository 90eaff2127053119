/*
 * Moves values between a tween and its target. Begin calls Read once to fill From, and Show then
 * calls Write with the eased share e and the plain progress p. Lerp and Float follow e, Punch and
 * Shake follow p, and Jump uses both.
 */
using System.Numerics;

namespace Engine;

/// <summary>Reading the start value and writing each frame's value, by shape, through the property.</summary>
internal partial class TweenCore
{
    private Vector4 Read() => Shape switch
    {
        TweenShape.Float => new Vector4(Getter?.Invoke() ?? 0f, 0f, 0f, 0f),
        TweenShape.Lerp or TweenShape.Jump or TweenShape.Punch or TweenShape.Shake => Property!.Read(TargetObject!),
        _ => Vector4.Zero,
    };

    private void Write(float e, float p)
    {
        switch (Shape)
        {
            case TweenShape.Lerp:
                {
                    var v = Lerp(e);
                    // Axes outside the mask are read afresh and written back, so other code can
                    // move them meanwhile. A mask of 2 animates Y alone.
                    if (AxisMask != 0xF)
                    {
                        v = Masked(Property!.Read(TargetObject!), v);
                    }

                    Property!.Write(TargetObject!, v);
                    break;
                }

            case TweenShape.Float:
                Setter?.Invoke(Lerp(e).X);
                break;
            case TweenShape.Jump:
                {
                    var v = Lerp(e);
                    // Each jump runs phase from 0 to 1, and 4 * phase * (1 - phase) peaks at 1, so
                    // Power is the height. With 2 jumps, p = 0.25 is the top of the first.
                    var phase = p >= 1f ? 0f : (p * Jumps) - MathF.Floor(p * Jumps);
                    v.Y += Power * 4f * phase * (1f - phase);
                    Property!.Write(TargetObject!, v);
                    break;
                }

            case TweenShape.Punch:
                {
                    // To is an offset here, not an end value. The swing fades with 1 - p, so the
                    // value returns to From, and Elasticity scales only the swings to the opposite
                    // side.
                    var wave = MathF.Sin(MathF.PI * Vibrato * p);
                    if (wave < 0f)
                    {
                        wave *= Elasticity;
                    }

                    Property!.Write(TargetObject!, From + (To * (wave * (1f - p))));
                    break;
                }

            case TweenShape.Shake:
                {
                    // The angle holds for a whole step: Vibrato 10 at p = 0.37 is step 3. It comes
                    // from the seed and step, so showing the same time again gives the same
                    // offset.
                    var step = (int)MathF.Floor(p * Math.Max(1f, Vibrato));
                    var angle = Hash(Seed, step) * MathF.Tau;
                    var v = From + (new Vector4(MathF.Cos(angle) * To.X, MathF.Sin(angle) * To.Y, 0f, 0f) * (p >= 1f ? 0f : 1f - p));
                    Property!.Write(TargetObject!, v);
                    break;
                }
        }
    }

    private static float Hash(int seed, int step)
    {
        var h = (uint)((seed * 73856093) ^ (step * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps 24 bits, which a float holds exactly, so the result stays below 1.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    private Vector4 Lerp(float e) => From + ((To - From) * e);

    private Vector4 Masked(Vector4 current, Vector4 value) => new(
        (AxisMask & 1) != 0 ? value.X : current.X,
        (AxisMask & 2) != 0 ? value.Y : current.Y,
        (AxisMask & 4) != 0 ? value.Z : current.Z,
        (AxisMask & 8) != 0 ? value.W : current.W);
}
