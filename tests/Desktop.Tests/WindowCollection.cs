namespace Desktop.Tests;

/// <summary>Tests that open the process's window or audio device: Raylib has one of each, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
