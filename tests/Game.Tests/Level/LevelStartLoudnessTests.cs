using Engine;
using TestSupport;
using Xunit.Abstractions;

namespace Game.Tests.Level;

/// <summary>
/// The loudest moment of a level start (music, count-down, last beep and start sound together),
/// mixed from the silent output's record the way a device sums its voices.
/// </summary>
public sealed class LevelStartLoudnessTests(ITestOutputHelper output) : IDisposable
{
    private readonly LevelRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Every recorded voice from <paramref name="from"/> on, its clip's samples times its volume laid
    /// at its start time (a loop repeats), summed over <paramref name="seconds"/>; the peak of each second.
    /// </summary>
    private static float[] PeaksPerSecond(IReadOnlyList<PlayedSound> played, float from, int seconds, int rate)
    {
        var sum = new float[seconds * rate];
        foreach (var sound in played)
        {
            if (sound.Time < from)
            {
                continue;
            }

            var clip = AudioClip.Load("Audio/" + sound.Clip) ?? throw new InvalidOperationException($"no clip {sound.Clip}");
            Assert.Equal((1, rate), (clip.Channels, clip.Frequency));
            var start = (int)((sound.Time - from) * rate);
            for (var i = start; i < sum.Length; i++)
            {
                var k = i - start;
                if (k >= clip.Samples.Length && !sound.Loop)
                {
                    break;
                }

                sum[i] += clip.Samples[k % clip.Samples.Length] / 32768f * sound.Volume;
            }
        }

        var peaks = new float[seconds];
        for (var i = 0; i < sum.Length; i++)
        {
            peaks[i / rate] = MathF.Max(peaks[i / rate], MathF.Abs(sum[i]));
        }

        return peaks;
    }

    [Fact]
    public void The_loudest_second_of_a_level_start_stays_below_full_scale_without_the_limiter()
    {
        var from = Time.UnscaledTime;
        run.Enter(LevelRun.Row(seconds: 30));
        run.Seconds(6f);
        var played = GameFlow.Output.Played;
        Assert.Contains(played, p => p is { Clip: "bgm_game", Loop: true });
        Assert.Contains(played, p => p.Clip == "count_down");
        Assert.Contains(played, p => p.Clip == "count_final");
        Assert.Contains(played, p => p.Clip == "game_start");

        var peaks = PeaksPerSecond(played, from, 6, 22050);
        var loudest = peaks.Max();
        output.WriteLine($"summed peak per second: {string.Join(" ", peaks.Select(p => p.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)))}; after the gain {loudest * AudioMix.Gain:0.000}");

        // The headroom alone keeps it clean: the limiter is there for rarer piles, not a level start.
        Assert.True(loudest * AudioMix.Gain < AudioMix.Knee, $"the loudest second peaks at {loudest:0.000} x {AudioMix.Gain} of full scale");
        Assert.True(loudest > 1f, "the sounds of a level start together are loud enough to clip without headroom");
    }
}
