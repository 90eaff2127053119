using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Actors;

/// <summary>
/// A level of the real game scene, headless: enter a row of the level table, run the count-down,
/// then reach the actors and move them about; monsters and companions can be held still so a
/// test sees one actor at a time.
/// </summary>
public sealed class LevelRun : IDisposable
{
    public LevelRun() => Flow = new GameFlow();

    public GameFlow Flow { get; }

    public HeadlessHost Host => Flow.Host;

    public static GameLogic Logic => GameManager.Instance.CurrentGame ?? throw new InvalidOperationException("no level is running");

    public static playerctr Player => Logic.CurrentPlayer!;

    public static ThirdPersonController Controller => Player.Controller!;

    public static List<monsterctr> Monsters => Logic.Monsters;

    public static List<secondplayer> Companions => Logic.mCompanions;

    /// <summary>The free items lying in the level, in the level's order.</summary>
    public static List<boxctr> FreeItems
    {
        get
        {
            var list = new List<boxctr>();
            foreach (var t in Logic.mFreeItems)
            {
                if (t && t.Parent is null && t.SceneObject.GetComponent<boxctr>() is { } box)
                {
                    list.Add(box);
                }
            }

            return list;
        }
    }

    /// <summary>Names of the clips started since the world began.</summary>
    public static List<string> Played => GameFlow.Played;

    public void Dispose() => Flow.Dispose();

    /// <summary>Enters the first row of the level table with the given level type (not the tutorial unless asked) and waits for play.</summary>
    public void Enter(int levelType = 2, bool play = true)
    {
        var table = TableLevel.Instance!;
        var index = 0;
        while (table[index].LevelType != levelType)
        {
            index++;
        }

        GameManager.Instance.LoadGame(table[index]);
        Host.RunFrames(2);
        if (play)
        {
            Host.RunSeconds(GameLogic.StartCount + 0.1f);
            Assert.True(Logic.IsPlaying, $"the count-down did not end: ended {Logic.IsEnded}, won {Logic.IsWin}, time {Logic.TimeLeft}");
        }
    }

    /// <summary>Holds every shown monster still and out of the way.</summary>
    public static void ParkMonsters()
    {
        var far = new Vector3(-200f, 0f, -200f);
        foreach (var m in Monsters)
        {
            m.SetActive(false);
            m.target = null;
            m.isChasing = false;
            m.Transform.Position = far;
            far.X -= 10f;
        }
    }

    /// <summary>Holds every companion still, far from the level.</summary>
    public static void ParkCompanions()
    {
        var far = new Vector3(200f, 0f, 200f);
        foreach (var c in Companions)
        {
            c.SetActive(false);
            c.Transform.Position = far;
            far.X += 10f;
        }
    }

    /// <summary>A shown monster, switched on and walking from a point.</summary>
    public static monsterctr Monster(Vector3 at)
    {
        foreach (var m in Monsters)
        {
            if (m.SceneObject.ActiveSelf)
            {
                Warp(m.Transform, at);
                m.SetActive(true);
                return m;
            }
        }

        throw new InvalidOperationException("the level shows no monster");
    }

    /// <summary>Moves a body to a point, on the navigation mesh when it walks on one.</summary>
    public static void Warp(Transform body, Vector3 at)
    {
        if (body.SceneObject.GetComponent<NavAgent>() is { IsActiveAndEnabled: true } agent)
        {
            agent.Warp(at);
        }
        else
        {
            body.Position = at;
        }
    }

    public static int Count(List<string> clips, string clip) => clips.Count(c => c.Contains(clip, StringComparison.OrdinalIgnoreCase));
}
