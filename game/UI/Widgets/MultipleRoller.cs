using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The multiplier needle of the result screen: swings to and fro over a scale of zones while
/// rolling and reports the multiplier under it every frame. The zone names are older than their
/// values: the centre zone <see cref="m3XArea"/> yields 5, <see cref="m2XArea"/> 4,
/// <see cref="m1_5XArea"/> 3, and everywhere else yields 2.
/// </summary>
public sealed class MultipleRoller : Behaviour
{
    public const float CentreZoneMultiplier = 5f;
    public const float InnerZoneMultiplier = 4f;
    public const float OuterZoneMultiplier = 3f;
    public const float EdgeMultiplier = 2f;

    /// <summary>Gets the multiplier every frame while rolling.</summary>
    public Action<float>? DelRolling;

    public UiRect? mRctNeedle;

    /// <summary>The needle's range of local x: (min, max).</summary>
    public Vector2 mRollArea = new(-400f, 400f);

    /// <summary>Zones of |x|, each (from, to).</summary>
    public Vector2 m3XArea = new(0f, 70f);
    public Vector2 m2XArea = new(70f, 200f);
    public Vector2 m1_5XArea = new(200f, 320f);

    public float mRollSpeed = 600f;
    public bool IsRolling;
    public float mMultiplier = 1f;

    /// <summary>+1 towards the max, -1 towards the min.</summary>
    public int mDirection = 1;

    /// <summary>The multiplier of a needle at local x.</summary>
    public float MultiplierAt(float pX)
    {
        var a = MathF.Abs(pX);
        if (InArea(a, m3XArea))
        {
            return CentreZoneMultiplier;
        }

        if (InArea(a, m2XArea))
        {
            return InnerZoneMultiplier;
        }

        return InArea(a, m1_5XArea) ? OuterZoneMultiplier : EdgeMultiplier;
    }

    protected override void OnUpdate()
    {
        if (!IsRolling || mRctNeedle is null)
        {
            return;
        }

        var local = mRctNeedle.Transform.LocalPosition;
        var x = local.X + (mDirection * mRollSpeed * Time.DeltaTime);
        if (x >= mRollArea.Y)
        {
            x = mRollArea.Y;
            mDirection = -1;
        }
        else if (x <= mRollArea.X)
        {
            x = mRollArea.X;
            mDirection = 1;
        }

        mRctNeedle.Transform.LocalPosition = local with { X = x };
        UpdateMultiplier(x);
    }

    private static bool InArea(float pValue, Vector2 pArea) => pArea.X <= pValue && pValue < pArea.Y;

    private void UpdateMultiplier(float pX)
    {
        mMultiplier = MultiplierAt(pX);
        DelRolling?.Invoke(mMultiplier);
    }
}
