namespace Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    /// <summary>Moves freely past the ends.</summary>
    Unrestricted,

    /// <summary>May be pulled past the ends and springs back.</summary>
    Elastic,

    /// <summary>Stops at the ends.</summary>
    Clamped,
}
