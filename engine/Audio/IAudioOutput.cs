namespace Engine;

/// <summary>
/// Where the sound module's voices go: the headless host's silent recorder or a real device.
/// A voice is one playing clip, named by a positive handle; 0 means "not started".
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when a sound device opened and voices are heard.</summary>
    bool CanPlay { get; }

    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    /// <summary>Started, not stopped and not finished; a voice held by the global pause still counts.</summary>
    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>The listener's global pause: every voice holds where it is, new ones start held.</summary>
    void SetPaused(bool paused);

    /// <summary>Once per frame with the frame's real duration: streams, reaps finished voices.</summary>
    void Advance(float unscaledDeltaTime);
}
