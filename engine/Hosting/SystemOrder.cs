namespace Engine;

/// <summary>
/// The engine's systems, made by every world at boot, in the one order in which they run within
/// each phase. Systems this table does not name (per-run state of the game and the SDK, tests'
/// own) are made on first use and run after these, in the order they were first used.
/// </summary>
public static class SystemOrder
{
    public static IReadOnlyList<Type> Engine { get; } =
    [
        // Input: finished web transfers complete first, then the UI takes the pointer, then the
        // overlay and the debug console.
        typeof(WebSystem),
        typeof(UiSystem),
        typeof(OverlaySystem),
        typeof(DebugConsoleSystem),

        // Step: tweens and sound, then agents move, bodies step and animations pose them.
        typeof(TweenSystem),
        typeof(AudioSystem),
        typeof(NativeRegistry),
        typeof(RenderWorld),
        typeof(NavigationSystem),
        typeof(PhysicsWorld),
        typeof(AnimationSystem),

        // Late: cameras follow what has moved.
        typeof(FollowCameraSystem),
    ];
}
