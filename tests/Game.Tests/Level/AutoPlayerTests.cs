/*
 * Plays whole table rows and checks who wins. Play builds a fresh LevelRun from the seed, enters
 * the row with companions and monsters left on, attaches AutoPlayer when asked, and steps frames
 * until the level ends. The tests judge only the tuple it returns.
 */
using TestSupport;

namespace Game.Tests.Level;

/// <summary>Whole levels played through the real inputs by the automated player.</summary>
public sealed class AutoPlayerTests
{
    private static (bool Won, int Frames, int Delivered, float Clock) Play(int rowIndex, int seed, bool moves)
    {
        using var run = new LevelRun(seed);
        var row = TableLevel.Instance![rowIndex];
        var logic = run.Enter(row, quiet: false);
        if (moves)
        {
            AutoPlayer.Attach(logic);
        }

        // The 10 s beyond the row's clock leave room for the 3 s count-down. PlayOut just stops at
        // its limit, so the assert below is what catches a level that hangs.
        var frames = run.PlayOut(row.TotalSeconds + 10f);
        Assert.True(logic.IsEnded, $"level {row.LevelID} never ended");
        return (logic.IsWin, frames, logic.Collector!.CurrentCount, row.TotalSeconds);
    }

    [Fact]
    public void The_automated_player_wins_the_first_level_within_its_clock()
    {
        var (won, frames, _, clock) = Play(0, 1234, moves: true);
        Assert.True(won);
        Assert.True(frames * (1f / 60f) < 3f + clock);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(7, 2)]
    [InlineData(11, 3)]
    public void Hiding_only_on_the_warning_sign_wins_the_busier_levels(int rowIndex, int seed)
    {
        var (won, _, delivered, _) = Play(rowIndex, seed, moves: true);
        Assert.True(won, $"the level of row {rowIndex} lost with {delivered} delivered");
    }

    [Fact]
    public void A_player_that_never_moves_loses()
    {
        var (won, _, delivered, _) = Play(3, 1234, moves: false);
        Assert.False(won, $"won with {delivered} delivered");
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(4, 99)]
    public void The_same_seed_gives_the_same_end_on_the_same_frame(int rowIndex, int seed)
    {
        var first = Play(rowIndex, seed, moves: true);
        var second = Play(rowIndex, seed, moves: true);
        // Tuples compare by value: result, frame count, deliveries and clock must all match.
        Assert.Equal(first, second);
    }
}
