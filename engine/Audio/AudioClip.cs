using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// A sound: interleaved 16-bit samples and the WAVE bytes they came from (outputs stream those).
/// In data assets a clip is written as its content path ("Audio/click").
/// </summary>
[JsonConverter(typeof(AudioClipReferenceConverter))]
public sealed class AudioClip
{
    private AudioClip(string name, short[] samples, int channels, int frequency, byte[] wav)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        WavBytes = wav;
    }

    public string Name { get; }

    /// <summary>The content path it was loaded from, or empty for a clip made by code.</summary>
    public string Path { get; internal set; } = string.Empty;

    public short[] Samples { get; }

    public int Channels { get; }

    public int Frequency { get; }

    public byte[] WavBytes { get; }

    public int Frames => Samples.Length / Channels;

    public float Length => (float)Frames / Frequency;

    public static AudioClip FromWav(string name, byte[] wav)
    {
        var (samples, channels, frequency) = WavFile.Read(wav);
        return new AudioClip(name, samples, channels, frequency, wav);
    }

    public static AudioClip Create(string name, short[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip(name, samples, channels, frequency, WavFile.Write(samples, channels, frequency));
    }

    /// <summary>The clip at a content path ("Audio/click" for Content/Audio/click.wav), or null.</summary>
    public static AudioClip? Load(string path) => Resources.Load<AudioClip>(path);

    public override string ToString() => Name;
}
