using Engine;
using Engine.Desktop;
using Framework;
using Game;
using TestSupport;

namespace Desktop.Tests;

/// <summary>
/// A level in the real window with the player hidden and the busiest row's monsters patrolling
/// allocates nothing a frame, drawing and sound included, from its first half minute on: a monster's
/// walk onto ground no one stood on, a longer path than any before, a crowd of contacts or the
/// warning's sound takes what was made as the level loaded.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SteadyLevelAllocationTests
{
    [Fact]
    public void A_steady_level_frame_in_the_window_allocates_nothing()
    {
        WindowScene.Open("steady", (host, _) =>
        {
            GameScenes.Register();
            Scenes.LoadScene(GameScenes.Init);
            RunUntil(host, () => UIManager.Instance?.GetUI<PanelMain>() is { IsOpened: true });
            Time.TargetFrameRate = -1; // the game's start-up asks for 60 frames a second

            var table = TableLevel.Instance!;
            var busiest = table[table.Count - 1];
            GameManager.Instance.LoadGame(new DataLevel { LevelID = busiest.LevelID, LevelType = busiest.LevelType, Title = busiest.Title, TotalSeconds = 100_000, MonsterCount = busiest.MonsterCount, ItemCount = 1_000 });
            RunUntil(host, () => GameManager.Instance.CurrentGame is { mCompanions.Count: > 0 });
            var logic = GameManager.Instance.CurrentGame!;
            foreach (var companion in logic.mCompanions)
            {
                companion.SceneObject.SetActive(false);
            }

            // Ten times the game's pace (a frame of the window, uncapped, is then about what a slow
            // one is at the real pace), so a few seconds cover the count-down and the monsters' first
            // walks over the map.
            Time.TimeScale = 10f;
            RunUntil(host, () => logic.IsPlaying);
            UIManager.Instance!.GetUI<PanelGame>()!.DelHide?.Invoke();
            var warm = Time.GameTime + 40f;
            RunUntil(host, () => Time.GameTime >= warm, frames: 20_000);
            var bytes = SteadyAllocation.Fewest(() => RunFrames(host, 400));

            Assert.True(logic.IsPlaying, "the level ended before it was measured");
            Assert.True(logic.CurrentPlayer!.IsHiden);
            Assert.True(logic.Monsters.Count(m => m.SceneObject.ActiveInHierarchy) >= 2, "too few monsters at work");
            Assert.True(SceneRenderer.LastFrame.Vertices > 0, "nothing was drawn");
            Assert.Equal(0, bytes);
        });
    }

    private static void RunUntil(DesktopHost host, Func<bool> done, int frames = 2_000)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            host.RunFrame();
        }

        Assert.True(done(), "the game did not get there");
    }

    private static void RunFrames(DesktopHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }
}
