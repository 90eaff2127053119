/*
 * Loads levels through GameManager and checks what the game scene then contains and how the stick
 * and the keys reach the player's move input. Enter has to run before Logic is used, since Logic
 * reads the current game from GameManager. xUnit creates an instance per case, so no level is
 * carried over from one to the next.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Screens;

/// <summary>Entering a level builds its world: the map with its actors, the level type's collector, an item at every item point, the in-game screen bound to the player.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    private static GameLogic Logic => GameManager.Instance.CurrentGame!;

    private void Enter(int levelType)
    {
        var table = TableLevel.Instance!;
        var index = 0;
        // Takes the first row of the wanted type. The type must occur in the table, because only a
        // match ends the loop.
        while (table[index].LevelType != levelType)
        {
            index++;
        }

        GameManager.Instance.LoadGame(table[index]);
        // Two frames, so that the scene is up and CurrentGame is set before a test reads it.
        game.Host.RunFrames(2);
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
    }

    /// <summary>
    /// Spawned objects are expected to keep the name of the resource they come from, so names can
    /// be compared directly.
    /// </summary>
    private static string Template(string path) => Resources.Load<SceneObject>(path)!.Name;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Entering_a_level_builds_the_map_with_the_actors_and_the_level_types_collector_and_items(int levelType)
    {
        Enter(levelType);

        var logic = Logic;
        Assert.Same(EngineObject.FindObjectOfType<GameLogic>(), logic);
        var players = logic.mCtnPlayers!;
        Assert.Equal(Const.Model.CtnPlayers, players.Name);
        Assert.Same(players.GetChild(0).SceneObject.GetComponent<playerctr>(), logic.CurrentPlayer);
        Assert.Equal(Const.Model.TagPlayer, logic.CurrentPlayer!.Tag);
        Assert.Equal(3, logic.mCompanions.Count);
        // The first child is the player and the rest are companions: four children give three.
        Assert.Equal(players.ChildCount - 1, logic.mCompanions.Count);
        Assert.Equal(5, logic.Monsters.Count);

        var collection = logic.CtnCollection!;
        Assert.Equal(Const.Model.CtnCollection, collection.Name);
        var collector = Assert.Single(collection.Children);
        Assert.Equal(Template(Const.Path.GetCollector(levelType)), collector.Name);
        Assert.Same(collector.SceneObject.GetComponent<CollectorBase>(), logic.Collector);

        // One item per item point, the tutorial's pre-collected ones already in the collector.
        Assert.Equal(logic.mItemPoints.Count, logic.mFreeItems.Count + logic.Collector!.CurrentCount);
        foreach (var item in logic.mFreeItems)
        {
            Assert.StartsWith($"Item_{levelType}_", item.Name, StringComparison.Ordinal);
            // Free items stand at the scene root, not under the map or the collector.
            Assert.Null(item.Parent);
        }

        Assert.NotNull(Camera.Main!.GetComponent<FollowCamera>());
        Assert.True(GameFlow.Ui.GetUI<PanelGame>()!.IsOpened);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void Dragging_the_stick_feeds_the_players_move_input_and_letting_go_clears_it(float x, float y)
    {
        Enter(1);
        var stick = GameFlow.Ui.GetUI<PanelGame>()!.mJysMove!;
        var inputs = Logic.CurrentPlayer!.Inputs!;

        // Past the stick's range, and still inside the window from its corner.
        game.Host.Drag(stick.SceneObject, new Vector2(x, y) * 80f, frames: 10, release: false);
        // The drag is 80 units long, yet the input is expected to be the unit direction, within
        // 0.05.
        Assert.True(Vector2.Distance(new Vector2(x, y), inputs.move) < 0.05f, $"move {inputs.move}");

        // Releases at the pointer's present position, so letting go is the only change that can
        // clear the input.
        game.Host.SetPointer(Input.PointerPosition, false);
        game.Host.RunFrames(2);
        Assert.Equal(Vector2.Zero, inputs.move);
    }

    [Fact]
    public void The_keys_feed_the_players_move_input_through_the_stick()
    {
        Enter(1);
        var inputs = Logic.CurrentPlayer!.Inputs!;
        game.Host.SetKey(Key.W, true);
        game.Host.RunFrames(2);
        // W alone gives a full push forward, the same value as dragging the stick straight up.
        Assert.Equal(new Vector2(0f, 1f), inputs.move);
        game.Host.SetKey(Key.W, false);
        game.Host.RunFrames(2);
        Assert.Equal(Vector2.Zero, inputs.move);
    }
}
