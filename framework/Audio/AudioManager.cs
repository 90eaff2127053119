using Engine;

namespace Framework;

/// <summary>
/// Plays the game's sounds by kind: one-shots, loops and background music, each drawing a random
/// clip of its kind. Lives on a persistent object, so sounds go on across scene loads.
/// </summary>
public sealed class AudioManager : D_MonoSingleton<AudioManager>
{
    private readonly Dictionary<AudioClipType, List<AudioClip?>> mClipTable = [];
    private AudioListener? mListener;
    private AudioPlayer? mMusicPlayer;
    private AudioPlayer? mSoundPlayer;

    protected override void OnInit()
    {
        var config = AudioConfig.Instance;
        if (config is not null)
        {
            // Entries missing from a damaged asset are left out; a pack without a list has no clips.
            foreach (var pack in config.AudioPacks ?? [])
            {
                if (pack is not null)
                {
                    mClipTable[pack.myType] = pack.myClips ?? [];
                }
            }
        }
        else
        {
            Log.Warning("audio configuration not found: the game plays no sound");
        }

        EnsureListener();
        EnsureMusicPlayer();
        EnsureSoundPlayer();
    }

    public void PlaySound(AudioClipType pType, float pVolumeScale = 1f) => PlaySound(GetRandomClip(pType), pVolumeScale);

    public void PlaySound(AudioClip? pClip, float pVolumeScale = 1f)
    {
        var player = EnsureSoundPlayer();
        if (pClip is not null && player.Enabled)
        {
            player.PlayOneShot(pClip, pVolumeScale);
        }
    }

    /// <summary>A one-shot on the caller's own player; the sound switch is the caller's business here.</summary>
    public void PlaySound3D(AudioPlayer? pAudioSrc, AudioClipType pType)
    {
        var clip = GetRandomClip(pType);
        if (clip is not null && pAudioSrc is not null && pAudioSrc && pAudioSrc.Enabled)
        {
            pAudioSrc.PlayOneShot(clip);
        }
    }

    public AudioPlayer? PlaySoundLoop(AudioClipType pType, float pVolumeScale = 1f) => PlaySoundLoop(GetRandomClip(pType), pVolumeScale);

    /// <summary>A looping sound on a new player, which the caller ends with <see cref="StopSoundLoop"/>.</summary>
    public AudioPlayer? PlaySoundLoop(AudioClip? pClip, float pVolumeScale = 1f)
    {
        if (pClip is null || !EnsureSoundPlayer().Enabled)
        {
            return null;
        }

        var player = SceneObject.AddComponent<AudioPlayer>();
        player.Clip = pClip;
        player.Loop = true;
        player.Volume *= pVolumeScale;
        player.Play();
        return player;
    }

    public void StopSoundLoop(AudioPlayer? pAudioSrc)
    {
        if (pAudioSrc is not null && pAudioSrc)
        {
            pAudioSrc.Stop();
            Destroy(pAudioSrc);
        }
    }

    /// <summary>Music of the kind; the clip that is already on the player is not restarted.</summary>
    public void PlayBGMusic(AudioClipType pType, float pVolumeScale = 1f)
    {
        var player = EnsureMusicPlayer();
        var clip = GetRandomClip(pType);
        if (clip is null || ReferenceEquals(clip, player.Clip))
        {
            return;
        }

        player.Clip = clip;
        player.Loop = true;
        player.Volume *= pVolumeScale;
        player.Play();
    }

    public void StopBGMusic()
    {
        var player = EnsureMusicPlayer();
        if (player.Enabled)
        {
            player.Stop();
            player.Clip = null;
        }
    }

    public void SetMusicOn(bool pIsOn) => EnsureMusicPlayer().Enabled = pIsOn;

    public void SetSoundOn(bool pIsOn) => EnsureSoundPlayer().Enabled = pIsOn;

    /// <summary>False holds every sound of the game (focus lost); true lets them go on.</summary>
    public void SetListenerOn(bool pIsOn) => AudioListener.Pause = !pIsOn;

    internal AudioPlayer MusicPlayer => EnsureMusicPlayer();

    internal AudioPlayer SoundPlayer => EnsureSoundPlayer();

    private AudioClip? GetRandomClip(AudioClipType pType)
    {
        if (!mClipTable.TryGetValue(pType, out var clips) || clips.Count == 0)
        {
            return null;
        }

        return clips[Rng.Range(0, clips.Count)];
    }

    private AudioListener EnsureListener()
    {
        if (mListener is null || !mListener)
        {
            mListener = SceneObject.AddComponent<AudioListener>();
        }

        return mListener;
    }

    private AudioPlayer EnsureMusicPlayer()
    {
        if (mMusicPlayer is null || !mMusicPlayer)
        {
            mMusicPlayer = SceneObject.AddComponent<AudioPlayer>();
        }

        return mMusicPlayer;
    }

    private AudioPlayer EnsureSoundPlayer()
    {
        if (mSoundPlayer is null || !mSoundPlayer)
        {
            mSoundPlayer = SceneObject.AddComponent<AudioPlayer>();
        }

        return mSoundPlayer;
    }
}
