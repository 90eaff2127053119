namespace Engine;

/// <summary>
/// The one order in which the engine's systems run within each phase, read by every world at
/// boot. A system is still made on first use and takes its place from here; systems this table
/// does not name (per-run state of the game and the SDK, tests' own) run after these, in the
/// order they were first used.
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

        // Update: tweens and sound, then agents move, bodies step and animations pose them.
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
