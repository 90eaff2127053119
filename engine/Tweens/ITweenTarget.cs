namespace Engine;

/// <summary>
/// A target that is one with another object for finding its tweens: killing either kills the
/// tweens of both (a UI rectangle and the transform its scale lives on).
/// </summary>
internal interface ITweenTarget
{
    object TweenKey { get; }
}
