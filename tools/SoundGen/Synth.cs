/*
 * Builds one sound in memory and converts it to 16-bit samples. Tone and Noise add their output
 * into the shared Buffer, so overlapping calls mix. ToPcm comes last: it scales by the loudest
 * sample, which makes the gains relative to one another. Noise draws on a running generator state,
 * so the order of noise calls affects the result.
 */
namespace Tools.SoundGen;

/// <summary>A mono float buffer at 22.05 kHz with a few oscillators, envelopes and a mixer.</summary>
public sealed class Synth(float seconds, uint noiseSeed = 0x9E3779B9)
{
    public const int Rate = 22050;

    /// <summary>
    /// Zero is replaced because xorshift would stay at zero for good.
    /// </summary>
    private uint noiseState = noiseSeed == 0 ? 0x9E3779B9 : noiseSeed;

    public float[] Buffer { get; } = new float[(int)MathF.Round(seconds * Rate)];

    /// <summary>
    /// Twelve semitones double the frequency: 0 gives 440 Hz, 12 gives 880 and -12 gives 220.
    /// </summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Adds a tone from start for length seconds; frequency slides from f0 to f1.</summary>
    public void Tone(float start, float length, float f0, float f1, float gain, Wave wave, float attack = 0.005f, float release = 0.05f, float vibrato = 0f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        // Whatever runs past the end of the buffer is cut off.
        for (var i = 0; i < count && first + i < Buffer.Length; i++)
        {
            var t = (float)i / Rate;
            var k = (float)i / count;
            var f = f0 + ((f1 - f0) * k);
            if (vibrato > 0f)
            {
                f *= 1f + (0.02f * MathF.Sin(2f * MathF.PI * vibrato * t));
            }

            // Phase is summed step by step so the wave stays continuous while the frequency slides
            // or wobbles.
            phase += f / Rate;
            var p = (float)(phase - Math.Floor(phase));
            var s = wave switch
            {
                Wave.Sine => MathF.Sin(2f * MathF.PI * p),
                Wave.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
                Wave.Square => p < 0.5f ? 0.6f : -0.6f,
                Wave.Saw => (2f * p) - 1f,
                _ => NextNoise(),
            };
            Buffer[first + i] += s * gain * Envelope(t, length, attack, release);
        }
    }

    /// <summary>Noise through a one-pole low-pass; cutoff 0..1 (1 = unfiltered).</summary>
    public void Noise(float start, float length, float gain, float cutoff, float attack = 0.005f, float release = 0.05f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var y = 0f;
        for (var i = 0; i < count && first + i < Buffer.Length; i++)
        {
            var t = (float)i / Rate;
            // Moves y part of the way to each new random value: 1 follows it fully, and smaller
            // values sound duller.
            y += cutoff * (NextNoise() - y);
            Buffer[first + i] += y * gain * Envelope(t, length, attack, release);
        }
    }

    /// <summary>Scales to the peak and converts to 16-bit samples.</summary>
    public short[] ToPcm(float peak = 0.8f)
    {
        // The tiny floor avoids dividing by zero when the buffer is silent.
        var max = 1e-6f;
        foreach (var s in Buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        var scale = peak / max;
        var pcm = new short[Buffer.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // With peak 0.8 the loudest sample becomes 26214; the clamp matters for peaks above 1.
            pcm[i] = (short)Math.Clamp(MathF.Round(Buffer[i] * scale * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    private static float Envelope(float t, float length, float attack, float release)
    {
        // The lower of the two ramps wins. With length 0.05 and release 0.04, t = 0.03 gives 0.5.
        var a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var r = release > 0f ? MathF.Min(1f, (length - t) / release) : 1f;
        return MathF.Max(0f, MathF.Min(a, r));
    }

    // A small xorshift keeps every generated file identical from run to run.
    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        // Maps the state's range onto -1 to 1.
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
