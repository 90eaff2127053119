using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The output without a device: nothing is heard, but every started voice is recorded and runs
/// for its clip's length on the real clock (held by the global pause), so tests can assert on it.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextVoice;
    private bool paused;

    public bool CanPlay => false;

    /// <summary>At most this many voices are remembered; older ones are dropped in halves (long headless runs).</summary>
    public const int MaxRecorded = 8192;

    /// <summary>Every voice started, in order (the latest <see cref="MaxRecorded"/>).</summary>
    // Roomy from the start: a level's sounds (a warning each time a monster comes near) would grow it mid-level.
    public List<PlayedSound> Played { get; } = new(1024);

    public bool Paused => paused;

    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = ++nextVoice;
        voices[id] = new Voice(volume, loop, clip.Length);
        if (Played.Count >= MaxRecorded)
        {
            Played.RemoveRange(0, MaxRecorded / 2);
        }

        Played.Add(new PlayedSound(clip.Name, volume, loop, Time.FrameCount, Time.UnscaledTime));
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>The voice's current volume, or null when it is not playing.</summary>
    public float? VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : null;

    public void SetVolume(int voice, float volume)
    {
        ref var v = ref CollectionsMarshal.GetValueRefOrNullRef(voices, voice);
        if (!Unsafe.IsNullRef(ref v))
        {
            v.Volume = volume;
        }
    }

    public void SetPaused(bool pause) => paused = pause;

    public void Advance(float unscaledDeltaTime)
    {
        if (paused)
        {
            return;
        }

        foreach (var id in voices.Keys)
        {
            ref var v = ref CollectionsMarshal.GetValueRefOrNullRef(voices, id);
            if (!v.Loop && (v.Remaining -= unscaledDeltaTime) <= 0f)
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            voices.Remove(id);
        }

        finished.Clear();
    }

    public void Dispose() => voices.Clear();

    // A value, not an object: a sound started mid-level allocates nothing.
    private struct Voice(float volume, bool loop, float length)
    {
        public float Volume = volume;
        public float Remaining = length;

        public readonly bool Loop { get; } = loop;
    }
}
