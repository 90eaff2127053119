namespace Engine;

/// <summary>What was current before a world was entered, put back when it is left.</summary>
internal readonly struct EnteredWorld(World? previousEntered, World? previousFlow, World world)
{
    public World? PreviousEntered { get; } = previousEntered;

    public World? PreviousFlow { get; } = previousFlow;

    public World World { get; } = world;
}
