namespace Engine;

/// <summary>
/// An audio player: a clip played (optionally looping) at a volume, and one-shots over it.
/// A disabled player is silent: disabling stops what it plays, and a clip that was playing, or
/// asked to play meanwhile, starts again when the player is enabled.
/// </summary>
public sealed class AudioPlayer : Behaviour
{
    [Serialized] private float volume = 1f;
    private readonly List<int> oneShots = [];
    private int voice;
    private bool playWhenEnabled;

    [field: Serialized]
    public AudioClip? Clip { get; set; }

    [field: Serialized]
    public bool Loop { get; set; }

    /// <summary>0 to 1; applies at once to the clip that is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Unit(value);
            if (voice != 0)
            {
                Output.SetVolume(voice, volume);
            }
        }
    }

    /// <summary>The clip or a one-shot is sounding (a global pause holds them but they still count).</summary>
    public bool IsPlaying
    {
        get
        {
            if (voice != 0 && Output.IsPlaying(voice))
            {
                return true;
            }

            PruneOneShots();
            return oneShots.Count > 0;
        }
    }

    private static IAudioOutput Output => AudioSystem.Current.Output;

    /// <summary>Plays the clip from its start (or, while disabled, once the player is enabled).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            playWhenEnabled = Clip is not null;
            return;
        }

        StopVoice();
        if (Clip is not null)
        {
            voice = Output.Play(Clip, volume, Loop);
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        playWhenEnabled = false;
        StopVoice();
        StopOneShots();
    }

    /// <summary>Plays a clip once over whatever plays, at the player's volume times the scale; overlapping is fine.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        PruneOneShots();
        var id = Output.Play(clip, Unit(volume * volumeScale), false);
        if (id != 0)
        {
            oneShots.Add(id);
        }
    }

    protected internal override void OnEnabled()
    {
        if (playWhenEnabled)
        {
            playWhenEnabled = false;
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        if (voice != 0 && Output.IsPlaying(voice))
        {
            playWhenEnabled = true;
        }

        StopVoice();
        StopOneShots();
    }

    protected internal override void OnDestroyed()
    {
        playWhenEnabled = false;
        StopVoice();
        StopOneShots();
    }

    // Between 0 and 1; NaN (a bad fade or mix value) is silence, never passed to the device.
    private static float Unit(float v) => v > 0f ? MathF.Min(v, 1f) : 0f;

    private void StopVoice()
    {
        if (voice != 0)
        {
            Output.Stop(voice);
            voice = 0;
        }
    }

    private void StopOneShots()
    {
        foreach (var id in oneShots)
        {
            Output.Stop(id);
        }

        oneShots.Clear();
    }

    private void PruneOneShots()
    {
        var output = Output;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!output.IsPlaying(oneShots[i]))
            {
                oneShots.RemoveAt(i);
            }
        }
    }
}
