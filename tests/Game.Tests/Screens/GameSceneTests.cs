using System.Numerics;
using Engine;

namespace Game.Tests.Screens;

/// <summary>Entering a level builds its world: the map, the player in its skin with three companions, the level type's collector and items, a stick that walks the player.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly GameFlow game = new();

    public void Dispose() => game.Dispose();

    private static PlaceholderGameLogic Logic => EngineObject.FindObjectOfType<PlaceholderGameLogic>()!;

    private static Transform Players => EngineObject.FindObjectOfType<MapWalker>()!.Transform.Parent!;

    private void Enter(int levelType)
    {
        var table = TableLevel.Instance!;
        var index = 0;
        while (table[index].LevelType != levelType)
        {
            index++;
        }

        GameManager.Instance.CurrentDataLevel = table[index];
        GameManager.Instance.LoadGame();
        game.Host.RunFrames(2);
        Assert.Equal(GameManager.GameScene, GameFlow.SceneName);
    }

    private static string AvatarOf(Transform actor) =>
        Assert.Single(actor.Find(Const.Model.Avatar)!.Children).SceneObject.Name;

    private static string CloneOf(string path) => Resources.Load<SceneObject>(path)!.Name;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Entering_a_level_builds_the_map_with_the_players_and_the_level_types_collector_and_items(int levelType)
    {
        PlayerData.Instance.GetSkin(7);
        PlayerData.Instance.UseSkin(7);
        Enter(levelType);

        var players = Players;
        Assert.Equal(Const.Model.CtnPlayers, players.Name);
        Assert.Equal(4, players.ChildCount);
        var player = players.GetChild(0);
        Assert.Equal(Const.Model.TagPlayer, player.SceneObject.Tag);
        Assert.Equal(CloneOf(Const.Path.GetAvatar(7)), AvatarOf(player));
        var worn = new HashSet<string>();
        for (var i = 0; i < players.ChildCount; i++)
        {
            var avatar = AvatarOf(players.GetChild(i));
            Assert.StartsWith("Avatar_", avatar, StringComparison.Ordinal);
            Assert.True(worn.Add(avatar), $"two actors wear {avatar}");
        }

        var collection = players.Parent!.Find(Const.Model.CtnCollection)!;
        Assert.Equal(CloneOf(Const.Path.GetCollector(levelType)), Assert.Single(collection.Children).SceneObject.Name);

        var items = 0;
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            if (root.Tag == Const.Model.TagItem)
            {
                Assert.StartsWith($"Item_{levelType}_", root.Name, StringComparison.Ordinal);
                items++;
            }
        }

        Assert.Equal(PlaceholderGameScene.ItemsShown, items);
        Assert.NotNull(Camera.Main!.GetComponent<FollowCamera>());
        Assert.Same(Logic.mJysMove, EngineObject.FindObjectOfType<MapWalker>()!.Stick);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void Dragging_the_stick_walks_the_player_that_way_and_letting_go_stops_it(float x, float y)
    {
        Enter(1);
        game.Seconds(0.5f); // let the player settle on the floor
        var player = Players.GetChild(0);
        var start = player.Position;

        // Past the stick's range, and still inside the window from its corner.
        game.Host.Drag(Logic.mJysMove!.SceneObject, new Vector2(x, y) * 80f, frames: 30, release: false);
        var moved = player.Position - start;
        Assert.True(Vector2.Dot(new Vector2(moved.X, moved.Z), new Vector2(x, y)) > 1f, $"moved {moved}");
        Assert.True(MathF.Abs(Vector2.Dot(new Vector2(moved.X, moved.Z), new Vector2(y, -x))) < 0.3f, $"moved {moved}");

        game.Host.SetPointer(Input.PointerPosition, false);
        game.Host.RunFrames(2);
        Assert.Equal(Vector2.Zero, Logic.mJysMove.Value);
        var stopped = player.Position;
        game.Host.RunFrames(20);
        Assert.True(Vector3.Distance(stopped, player.Position) < 0.05f);
    }

    [Fact]
    public void The_keys_walk_the_player_through_the_stick()
    {
        Enter(1);
        game.Seconds(0.5f);
        var player = Players.GetChild(0);
        var start = player.Position;
        game.Host.SetKey(Key.W, true);
        game.Seconds(0.5f);
        game.Host.SetKey(Key.W, false);
        Assert.True(player.Position.Z - start.Z > 1f);
        game.Host.Frame();
        Assert.Equal(Vector2.Zero, Logic.mJysMove!.Value);
    }
}
