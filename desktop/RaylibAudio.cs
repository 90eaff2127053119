using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The sound device: opened when made, closed when disposed, and the Raylib output the engine's
/// sound module plays through. Without a device the game runs silently: one line in the log, never a crash.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly bool deviceOpen;

    public RaylibAudio()
    {
        // Raylib and ALSA print many lines of their own when no device exists; our one line says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var alsaQuiet = SetAlsaErrorsQuiet(true);
        try
        {
            Raylib.InitAudioDevice();
            deviceOpen = Raylib.IsAudioDeviceReady();
        }
        finally
        {
            if (alsaQuiet)
            {
                SetAlsaErrorsQuiet(false);
            }

            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (!deviceOpen)
        {
            Log.Warning("no sound device could be opened: the game runs silently");
        }
    }

    /// <summary>An output on the device, or null (silence) when none opened.</summary>
    public IAudioOutput? CreateOutput() => deviceOpen ? new RaylibAudioOutput() : null;

    // ALSA reports a missing card straight to stderr; its error handler is the only switch for that.
    private static unsafe bool SetAlsaErrorsQuiet(bool quiet)
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var lib)
            || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler))
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        set(quiet ? &IgnoreAlsaError : null);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    public void Dispose()
    {
        if (deviceOpen)
        {
            // The runtime has shut down by now, and with it the output and its sounds.
            Raylib.CloseAudioDevice();
        }
    }
}

/// <summary>
/// Voices on Raylib's audio: one-shots as aliases of a clip's loaded sound (so they overlap),
/// looping clips as music streams decoded from the clip's WAVE bytes. The device's sum of them
/// passes through the engine's mix (headroom and limiter) before it reaches the speakers.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    // Raylib opens its device in stereo; the mixed block holds frames x channels floats.
    private const int DeviceChannels = 2;

    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextVoice;
    private bool paused;

    public RaylibAudioOutput() => Raylib.AttachAudioMixedProcessor(&MixSum);

    public bool CanPlay => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if ((loop ? StartStream(clip, volume) : StartSound(clip, volume)) is not { } voice)
        {
            return 0;
        }

        var id = ++nextVoice;
        voices[id] = voice;
        if (paused)
        {
            Pause(voice, true);
        }

        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (paused || Sounding(v));

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.IsStream)
        {
            Raylib.SetMusicVolume(v.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    public void SetPaused(bool pause)
    {
        if (pause == paused)
        {
            return;
        }

        paused = pause;
        foreach (var v in voices.Values)
        {
            Pause(v, pause);
        }
    }

    public void Advance(float unscaledDeltaTime)
    {
        foreach (var (id, v) in voices)
        {
            if (v.IsStream)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
            else if (!paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            Stop(id);
        }

        finished.Clear();
    }

    public void Dispose()
    {
        Raylib.DetachAudioMixedProcessor(&MixSum);
        foreach (var v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (var s in sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        sounds.Clear();
    }

    // On the device's thread, over the sum of every voice, before the device clips it to full scale.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MixSum(void* buffer, uint frames) =>
        AudioMix.Apply(new Span<float>(buffer, checked((int)frames * DeviceChannels)));

    private Voice? StartSound(AudioClip clip, float volume)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", clip.WavBytes);
            if (!Raylib.IsWaveValid(wave))
            {
                Log.Warning($"sound clip '{clip.Name}' could not be decoded");
                return null;
            }

            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            sounds[clip] = sound;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        return new Voice { Sound = alias };
    }

    private static Voice? StartStream(AudioClip clip, float volume)
    {
        // The stream decodes from this memory while it plays, so it must outlive the call.
        var length = clip.WavBytes.Length;
        var data = (byte*)NativeMemory.Alloc((nuint)length);
        clip.WavBytes.CopyTo(new Span<byte>(data, length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            Log.Warning($"sound clip '{clip.Name}' could not be streamed");
            return null;
        }

        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        return new Voice { IsStream = true, Music = music, Memory = data };
    }

    private static bool Sounding(Voice v) => v.IsStream ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);

    private static void Pause(Voice v, bool pause)
    {
        switch (v.IsStream, pause)
        {
            case (true, true):
                Raylib.PauseMusicStream(v.Music);
                break;
            case (true, false):
                Raylib.ResumeMusicStream(v.Music);
                break;
            case (false, true):
                Raylib.PauseSound(v.Sound);
                break;
            default:
                Raylib.ResumeSound(v.Sound);
                break;
        }
    }

    private static void Release(Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            NativeMemory.Free(v.Memory);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    // A value, so a one-shot (the warning's every time a monster comes near) makes no object.
    private struct Voice
    {
        public bool IsStream;
        public Sound Sound;
        public Music Music;
        public byte* Memory;
    }
}
