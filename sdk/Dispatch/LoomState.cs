namespace Sdk;

/// <summary>One world's dispatcher and its count of running pool actions.</summary>
internal sealed class LoomState
{
    public int NumThreads;
    public Loom? Current;
    public bool Initialized;
}
