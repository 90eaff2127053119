namespace Engine;

/// <summary>One booted world, for the host that drives it: its frames run with it entered.</summary>
public sealed class RuntimeHandle
{
    internal RuntimeHandle(World world) => World = world;

    public bool IsRunning => World.Running;

    internal World World { get; }

    /// <summary>Makes this world current on the calling thread until the scope is disposed.</summary>
    public Scope Enter() => new(Runtime.Enter(World));

    /// <summary>Shuts this world down, whichever world is current here.</summary>
    public void Shutdown()
    {
        using (Enter())
        {
            Runtime.Shutdown();
        }
    }

    /// <summary>Puts back what was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly EnteredWorld entered;

        internal Scope(EnteredWorld entered) => this.entered = entered;

        public void Dispose() => Runtime.Leave(entered);
    }
}
