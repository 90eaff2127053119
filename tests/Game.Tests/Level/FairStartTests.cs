using System.Numerics;
using Engine;

namespace Game.Tests.Level;

/// <summary>The start of a level gives the players room: monsters begin and patrol out of sight of the hall where they start.</summary>
public sealed class FairStartTests
{
    private static List<Transform> Bodies(Transform set) => [.. set.Children];

    [Fact]
    public void Monsters_of_both_sets_start_and_patrol_out_of_sight_of_the_players_start()
    {
        using var run = new LevelRun(1);
        var logic = run.Enter(TableLevel.Instance![^1], quiet: true);
        var starts = Bodies(logic.mCtnPlayers!).Select(p => p.Position).ToList();
        var monsters = Bodies(logic.mCtnMonsters!).Concat(Bodies(logic.mCtnFakeMonsters!)).ToList();
        Assert.Equal(10, monsters.Count);
        foreach (var m in monsters)
        {
            var reach = m.SceneObject.GetComponent<monsterctr>()!.mSearchDistance;
            Assert.True(reach < playerctr.WarningRadius, $"{m.SceneObject.Name} spots at {reach}, before the sign warns");

            // A room away at least, so nobody is hunted in the opening seconds.
            foreach (var s in starts)
            {
                Assert.True(Maths.FlatDistance(m.Position, s) >= 2f * reach, $"{m.SceneObject.Name} starts {Maths.FlatDistance(m.Position, s):F1} from a player's start");
            }
        }

        var reachOfAll = monsters.Max(m => m.SceneObject.GetComponent<monsterctr>()!.mSearchDistance);
        foreach (var spot in logic.mItemPoints.SelectMany(p => p.Children))
        {
            foreach (var s in starts)
            {
                Assert.True(Maths.FlatDistance(spot.Position, s) > reachOfAll + 1f, $"{spot.Parent!.SceneObject.Name}/{spot.SceneObject.Name} is {Maths.FlatDistance(spot.Position, s):F1} from a player's start");
            }
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 1)]
    [InlineData(11, 1)]
    [InlineData(11, 2)]
    public void No_companion_is_caught_in_the_opening_seconds_of_play(int rowIndex, int seed)
    {
        using var run = new LevelRun(seed);
        var logic = run.Enter(TableLevel.Instance![rowIndex], quiet: false);
        run.Seconds(GameLogic.StartCount + 0.1f);
        logic.CurrentPlayer!.SwitchHiden(); // out of the way: only the companions are about
        run.Seconds(2f);
        Assert.All(logic.mCompanions, c => Assert.False(c.catchState!.catched, $"{c.SceneObject.Name} was caught"));
    }

    // Each inner door, as a point a few steps into each of the two rooms it joins.
    public static TheoryData<float, float, float, float> Doors => new()
    {
        { -12f, -10f, -14f, -3.5f }, { 0f, -10f, 0f, -4f }, { 12f, -10f, 12f, -4f },
        { -12f, 4f, -12f, 10f }, { 0f, 4f, 0f, 10f }, { 12f, 4f, 12f, 10f },
        { -9f, -14.5f, -3f, -14.5f }, { 3f, -14.5f, 9f, -14.5f },
        { -9f, 0f, -3f, 0f }, { 3f, 0f, 9f, 0f },
        { -9f, 14.5f, -3f, 14.5f }, { 3f, 14.5f, 9f, 14.5f },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void Every_door_lets_the_monsters_through_so_the_rooms_ring_the_hall(float x0, float z0, float x1, float z1)
    {
        using var run = new LevelRun(1);
        run.Enter(LevelRun.Row(), quiet: true);
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, NavigationSystem.Current.Mesh!.CalculatePath(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), corners));
        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }

        // Furniture in a doorway sends the way round through the hall, three or four times as long.
        Assert.True(length < 9f, $"the way through the door is {length:F1} long");
    }
}
