namespace Engine;

/// <summary>
/// The sound module of one runtime: the output voices go to (silent until a device output is
/// installed), the listener's global pause, and the pause state the outputs follow.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private IAudioOutput output = new SilentAudioOutput();
    private bool paused;
    private int listeners;

    public static AudioSystem Current => Runtime.GetSystem<AudioSystem>();

    public IAudioOutput Output => output;

    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            output.SetPaused(value);
        }
    }

    internal int Listeners => listeners;

    /// <summary>Replaces the output (the desktop installs its device here); the old one is disposed.</summary>
    public void InstallOutput(IAudioOutput newOutput)
    {
        ArgumentNullException.ThrowIfNull(newOutput);
        if (ReferenceEquals(newOutput, output))
        {
            return;
        }

        output.Dispose();
        output = newOutput;
        output.SetPaused(paused);
    }

    internal void AddListener()
    {
        if (++listeners > 1)
        {
            Log.Warning($"there are {listeners} audio listeners in the scene; one is enough");
        }
    }

    internal void RemoveListener() => listeners = Math.Max(0, listeners - 1);

    protected internal override void OnUpdate() => output.Advance(Time.UnscaledDeltaTime);

    protected internal override void OnShutdown()
    {
        output.Dispose();
        output = new SilentAudioOutput();
    }
}
