namespace Engine;

/// <summary>What a tween animates; picks how values are read and written without closures.</summary>
internal enum TweenKind
{
    None,
    Position,
    LocalPosition,
    AnchorPos,
    SizeDelta,
    Scale,
    LocalEuler,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    Fill,
    Float,
    JumpAnchorPos,
    JumpLocalPosition,
    PunchAnchorPos,
    PunchLocalPosition,
    PunchScale,
    ShakeAnchorPos,
    ShakeLocalPosition,
    Callback,
    Sequence,
}
