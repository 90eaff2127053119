namespace Engine;

/// <summary>
/// What a host's machine supplies to the frame that <see cref="Host"/> runs: the input read before
/// the game's steps, the drawing after them, the sound output, opening a web address, and whether
/// stand-ins of outside services answer by themselves. The program picks one where it starts, by
/// the host it creates; the core asks the platform instead of asking which host it runs on.
/// </summary>
public interface IPlatform : IDisposable
{
    /// <summary>
    /// Stand-ins of outside services (the publisher's SDK) answer by themselves, as the real service
    /// would for a player; false where tests give the answers.
    /// </summary>
    bool StandInsAnswer { get; }

    /// <summary>Once the runtime has booted: makes what draws and sounds (it may use the runtime's systems).</summary>
    void Open();

    /// <summary>The output sounds go to once started; null keeps the silent one.</summary>
    IAudioOutput? CreateAudioOutput();

    /// <summary>Before the game's steps: reports the screen size, pointer, keys and focus to the runtime.</summary>
    void ReadInput();

    /// <summary>After the game's steps, before the end of the frame: draws the frame (or keeps the last picture).</summary>
    void Draw();

    /// <summary>Opens an http or https address (checked by the caller) in the user's browser; false when that failed.</summary>
    bool OpenUrl(Uri address);
}
