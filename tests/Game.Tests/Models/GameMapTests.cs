/*
 * Checks the game map as it is after instantiation: what its named containers hold, and whether
 * its navigation mesh lets characters reach the places they need. The constructor registers the
 * models and then instantiates the map, and the tests look up their part of it through Container.
 * Most only inspect the hierarchy or query the mesh; the walking test also switches the monsters
 * on, steps frames and uses Inside to compare their positions with the obstacle outlines.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Models;

public sealed class GameMapTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Transform map;

    public GameMapTests()
    {
        // Must come before the load below, which looks the map up by path among the registered
        // models.
        GameModels.RegisterAll();
        map = EngineObject.Instantiate(Resources.Load<SceneObject>(Const.Model.MapPath)!).Transform;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Fails with the missing container's name, which says more than a null reference further on.
    /// </summary>
    private Transform Container(string name) => map.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name}");

    [Fact]
    public void Item_points_each_have_several_candidate_spots_on_the_mesh_reachable_from_the_player()
    {
        var items = Container(Const.Model.CtnItems);
        Assert.Equal(GameMap.ItemPointKinds.Length, items.ChildCount);
        var mesh = NavigationSystem.Current.Mesh!;
        var start = Container(Const.Model.CtnPlayers).GetChild(0).Position;
        // Passed to each path query because the call needs a list; its contents are not read, only
        // the returned status.
        var corners = new List<Vector3>();
        foreach (var point in items.Children)
        {
            Assert.True(point.ChildCount >= 3, point.SceneObject.Name);
            foreach (var spot in point.Children)
            {
                Assert.True(mesh.IsOnMesh(spot.Position), $"{point.SceneObject.Name}/{spot.SceneObject.Name} at {spot.Position} is off the mesh");
                // Being on the mesh is not enough, since a spot could lie on a piece cut off from
                // the player. A partial path is refused too, because only Complete reaches the
                // spot.
                Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(start, spot.Position, corners));
            }
        }
    }

    [Fact]
    public void Players_container_holds_the_player_first_then_three_companions()
    {
        var players = Container(Const.Model.CtnPlayers);
        Assert.Equal(4, players.ChildCount);
        var player = players.GetChild(0).SceneObject;
        Assert.Equal(Const.Model.TagPlayer, player.Tag);
        Assert.NotNull(player.GetComponent<CharacterMover>());
        foreach (var attach in new[] { Const.Model.Avatar, Const.Model.ItemHolder, Const.Model.Indicator, Const.Model.BossTip, Const.Model.HideBox, Const.Model.WinFx, Const.Model.CameraTarget })
        {
            Assert.NotNull(player.Transform.Find(attach));
        }

        // Starts at 1 because child 0 is the player, checked above.
        for (var i = 1; i < 4; i++)
        {
            var companion = players.GetChild(i);
            Assert.NotNull(companion.SceneObject.GetComponent<NavAgent>());
            Assert.NotNull(companion.Find(Const.Model.Avatar));
            Assert.True(companion.SceneObject.GetComponent<CapsuleCollider>()!.IsTrigger);
        }
    }

    [Theory]
    [InlineData(Const.Model.CtnMonsters)]
    [InlineData(Const.Model.CtnFakeMonsters)]
    public void Both_monster_sets_start_hidden_with_at_least_four_monsters_ready_to_hunt(string set)
    {
        var ctn = Container(set);
        // Reads the container's own flag, so the monsters inside need not be switched off one by
        // one.
        Assert.False(ctn.SceneObject.ActiveSelf);
        Assert.True(ctn.ChildCount >= 4);
        foreach (var monster in ctn.Children)
        {
            Assert.Equal(Const.Model.LayerMonster, monster.SceneObject.Layer);
            Assert.NotNull(monster.SceneObject.GetComponent<NavAgent>());
            Assert.NotNull(monster.Find(Const.Model.ModelRoot)!.SceneObject.GetComponent<Animator>());
            Assert.True(monster.Find(Const.Model.CatchZone)!.SceneObject.GetComponent<SphereCollider>()!.IsTrigger);
        }
    }

    [Fact]
    public void Shown_monsters_walk_the_house_without_entering_walls_or_furniture()
    {
        var ctn = Container(Const.Model.CtnMonsters);
        // The set starts hidden, so it is switched on here and given a frame before its agents are
        // asked whether they stand on the mesh.
        ctn.SceneObject.SetActive(true);
        world.Frames(1);
        // The outlines are captured once, before the walk, so the check relies on the obstacles
        // staying where they are.
        var solids = map.GetComponentsInChildren<NavObstacle>().Select(o => o.WorldOutline()).ToList();
        var agents = ctn.GetComponentsInChildren<NavAgent>();
        var spots = Container(Const.Model.CtnItems).Children.SelectMany(p => p.Children).ToList();
        for (var i = 0; i < agents.Count; i++)
        {
            Assert.True(agents[i].IsOnNavMesh);
            // A stride of five spreads the targets over the house: agents 0, 1, 2 and 3 take spots
            // 0, 5, 10 and 15, wrapping round when the list is shorter.
            agents[i].SetDestination(spots[(i * 5) % spots.Count].Position);
        }

        // Positions are checked after each of the 360 frames, so cutting briefly through a corner
        // is caught as well as stopping inside something.
        for (var f = 0; f < 60 * 6; f++)
        {
            world.Frames(1);
            foreach (var a in agents)
            {
                // Height is dropped: world X and Z become the X and Y of the flat outlines.
                var p = new Vector2(a.Transform.Position.X, a.Transform.Position.Z);
                Assert.DoesNotContain(solids, o => Inside(o, p));
            }
        }

        // At least one agent must get close to its target; otherwise monsters that never moved
        // would pass the wall check.
        Assert.Contains(agents, a => a.RemainingDistance < 0.5f);
    }

    [Fact]
    public void The_collector_place_is_open_ground_next_to_the_players()
    {
        var place = Container(Const.Model.CtnCollection).Position;
        var player = Container(Const.Model.CtnPlayers).GetChild(0).Position;
        Assert.InRange(Maths.FlatDistance(place, player), 2f, 8f);
        var mesh = NavigationSystem.Current.Mesh!;
        Assert.True(mesh.SamplePosition(place, 2f, out var near));
        // Within reach of the collector's trigger (4 x 4) from the mesh.
        Assert.True(Maths.FlatDistance(near, place) < 2f);
    }

    // Point in a convex outline (rectangles and circles), shrunk slightly so touching edges pass.
    private static bool Inside(Vector2[] outline, Vector2 p)
    {
        // The average of the corners, which lies inside a convex outline and serves as the point
        // to shrink towards.
        var centre = Vector2.Zero;
        foreach (var v in outline)
        {
            centre += v / outline.Length;
        }

        // Remembers which side of the edges the point was on so far. Comparing sides with each
        // other, not with a fixed sign, makes either winding order work.
        var sign = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            // Each corner moves 5% towards the centre: a square reaching from -1 to 1 is tested as
            // -0.95 to 0.95, so a point at 0.97 counts as outside.
            var a = Vector2.Lerp(outline[i], centre, 0.05f);
            var b = Vector2.Lerp(outline[(i + 1) % outline.Length], centre, 0.05f);
            // The cross product of the edge and the line to the point; its sign tells the side. In
            // that square, (0.97, 0) gives -0.038 against the right edge but a positive value
            // against the bottom one, so it is outside.
            var c = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            var s = Math.Sign(c);
            // On the line through this edge the point is on neither side, so the other edges
            // decide.
            if (s == 0)
            {
                continue;
            }

            if (sign != 0 && s != sign)
            {
                return false;
            }

            sign = s;
        }

        return true;
    }
}
