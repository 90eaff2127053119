using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Two colliders keyed by identity, in a fixed order so (a, b) and (b, a) are one contact.</summary>
internal readonly struct TriggerPair : IEquatable<TriggerPair>
{
    public readonly Collider A;
    public readonly Collider B;

    public TriggerPair(Collider x, Collider y)
    {
        var hx = RuntimeHelpers.GetHashCode(x);
        var hy = RuntimeHelpers.GetHashCode(y);
        (A, B) = hx < hy || (hx == hy && x.physicsId <= y.physicsId) ? (x, y) : (y, x);
    }

    public bool Equals(TriggerPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is TriggerPair k && Equals(k);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(A), RuntimeHelpers.GetHashCode(B));
}
