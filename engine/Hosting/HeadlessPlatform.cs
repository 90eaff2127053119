namespace Engine;

/// <summary>
/// No window, device or browser: input is whatever the test feeds, nothing is drawn or heard, an
/// opened address is only logged, and stand-ins wait for the test's answers.
/// </summary>
public class HeadlessPlatform : IPlatform
{
    public virtual bool StandInsAnswer => false;

    public virtual void Open() { }

    public virtual IAudioOutput? CreateAudioOutput() => null;

    public virtual void ReadInput() { }

    public virtual void Draw() { }

    public virtual bool OpenUrl(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        Log.Info($"open address: {address.AbsoluteUri}");
        return true;
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
