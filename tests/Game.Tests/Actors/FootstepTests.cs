using Engine;
using TestSupport;
using static Game.Tests.Actors.LevelRun;

namespace Game.Tests.Actors;

/// <summary>The player's run is heard: its animation's steps play the game's footstep clips, softly, and standing still is silent.</summary>
public sealed class FootstepTests : IDisposable
{
    private readonly LevelRun level = new();

    public FootstepTests()
    {
        level.Enter();
        ParkMonsters();
        ParkCompanions();
    }

    public void Dispose() => level.Dispose();

    private static List<PlayedSound> Steps() => [.. GameFlow.Output.Played.Where(p => p.Clip.StartsWith("footstep_", StringComparison.Ordinal))];

    [Fact]
    public void The_player_has_footstep_clips_and_a_run_plays_them_at_half_volume_standing_is_silent()
    {
        Assert.InRange(Controller.FootstepAudioClips.Length, 2, 4);
        Assert.All(Controller.FootstepAudioClips, c => Assert.InRange(c.Length, 0.03f, 0.3f));

        level.Host.RunSeconds(1f);
        Assert.Empty(Steps());

        // Back and forth, so the run stays clear of the furniture around the start.
        foreach (var key in (Key[])[Key.W, Key.S, Key.W, Key.S])
        {
            level.Host.SetKey(key, true);
            level.Host.RunSeconds(1f);
            level.Host.SetKey(key, false);
        }

        var steps = Steps();

        // Two steps a stride of the run; the variants are picked at random.
        Assert.True(steps.Count >= 6, $"{steps.Count} footsteps in four seconds of running");
        Assert.All(steps, s => Assert.Equal(Controller.FootstepAudioVolume, s.Volume));
        Assert.Equal(0.5f, Controller.FootstepAudioVolume);
        Assert.True(steps.Select(s => s.Clip).Distinct().Count() > 1, "every step played the same clip");

        level.Host.RunSeconds(1f);
        var after = Steps().Count;
        level.Host.RunSeconds(2f);
        Assert.Equal(after, Steps().Count);
    }
}
