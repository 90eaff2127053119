using System.Numerics;

namespace Game;

/// <summary>Where a carrier's stack rides: its holder node on the actor's body.</summary>
internal static class CarryHolder
{
    /// <summary>
    /// Behind the head with room for the widest brim and the deepest item, and above the head's
    /// middle: the stack grows straight up from here, so no height of it can reach the head, and
    /// the holder turns with the body, so neither can a turn.
    /// </summary>
    public static readonly Vector3 Position = new(0f, 1.65f, -0.82f);
}
