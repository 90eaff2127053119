namespace Engine;

/// <summary>How a tween turns its progress into a value; where the value goes is its <see cref="TweenProperty"/>.</summary>
internal enum TweenShape
{
    None,

    /// <summary>From the start value to the end value along the ease.</summary>
    Lerp,

    /// <summary>A number through the caller's getter and setter.</summary>
    Float,

    /// <summary>Lerp plus arcs on y.</summary>
    Jump,

    /// <summary>Swings toward an offset and back, ending where it began.</summary>
    Punch,

    /// <summary>Random offsets that die down, ending where it began.</summary>
    Shake,

    Callback,
    Sequence,
}
