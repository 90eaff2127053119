namespace Engine;

/// <summary>
/// What every output does to the sum of its voices: a fixed headroom gain, then a soft limiter
/// that leaves the sum untouched up to the knee and bends anything louder below full scale, so a
/// pile of loud sounds at one moment never clips.
/// </summary>
public static class AudioMix
{
    /// <summary>Scales the sum: the game's clips are made loud, and several often sound together.</summary>
    public const float Gain = 0.45f;

    /// <summary>Below this the limiter is transparent.</summary>
    public const float Knee = 0.8f;

    /// <summary>The limiter's output approaches this and never reaches it.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>One sample of the sum after the gain: itself below the knee, bent smoothly towards the ceiling above it.</summary>
    public static float Limit(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }

        if (float.IsNaN(size))
        {
            return 0f;
        }

        // Slope 1 at the knee, so the bend is not heard as a click.
        const float room = Ceiling - Knee;
        var over = size - Knee;
        var bent = Knee + (room * over / (over + room));
        return sample < 0f ? -bent : bent;
    }

    /// <summary>Gain and limiter over a block of the summed samples, in place.</summary>
    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Limit(samples[i] * Gain);
        }
    }
}
