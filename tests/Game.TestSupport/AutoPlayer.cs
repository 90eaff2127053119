using System.Numerics;
using Engine;
using Game;

namespace TestSupport;

/// <summary>
/// Plays a level through the player's real inputs, as a thumb on the stick would: walks a path on
/// the navigation mesh to the nearest free item that no monster stands by, carries a few, then
/// walks to the collector and back; presses hide while the warning sign shows, as a player who
/// trusts the sign would, and again once it goes out; runs from a monster that chases it. Test and
/// bench use only.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    private const float ReplanSeconds = 0.25f;
    private const float CornerReach = 0.35f;
    private const float MonsterKeepOff = 7f;
    private const float FleeFrom = 24f;
    private const float RefugeMin = 5f;
    private const float StuckSeconds = 0.75f;
    private const float SidestepSeconds = 0.4f;

    /// <summary>Items carried before heading for the collector (sooner when they complete it or none is left).</summary>
    public int CarryLimit = 3;

    /// <summary>Whether to hide while the warning sign shows.</summary>
    public bool Hides = true;

    /// <summary>Hide at the start and stay hidden (for measuring a level that must not end).</summary>
    public bool StaysHidden;

    private readonly List<Vector3> corners = new(64);
    private GameLogic? logic;
    private PanelGame? hud;
    private Transform? goal;
    private int corner;
    private float replan;
    private Vector3 lastPlace;
    private float stillFor;
    private float sidestep;
    private int sidestepSide = 1;
    private int stuckTimes;
    private bool replanNow;

    /// <summary>Puts an automated player into the running level.</summary>
    public static AutoPlayer Attach(GameLogic logic)
    {
        ArgumentNullException.ThrowIfNull(logic);
        var bot = new SceneObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot.logic = logic;
        return bot;
    }

    /// <summary>Where it is heading now (an item, or the collector's container).</summary>
    public Transform? Goal => goal;

    protected override void OnUpdate()
    {
        if (logic is null || logic.CurrentPlayer is not { } player)
        {
            return;
        }

        hud ??= logic.Panel;
        if (hud is null || !logic.IsPlaying || !player.isActive)
        {
            return;
        }

        var hide = StaysHidden || (Hides && player.help);
        if (hide != player.IsHiden)
        {
            hud.DelHide?.Invoke(); // what the hide button does
        }

        var target = Chaser(player) is { } chaser ? Refuge(player.Transform.Position, chaser.Transform.Position) : ChooseGoal(player);
        // A path is kept while its goal stays (two ways round an obstacle can be equally short, and
        // planning afresh every moment would swing between them); a new goal, an empty path or a
        // sidestep plans again.
        replan -= Time.DeltaTime;
        if (target != goal || (replan <= 0f && (corners.Count == 0 || corner >= corners.Count || replanNow)))
        {
            goal = target;
            Plan(player.Transform.Position);
        }

        hud.DelMove?.Invoke(Unstuck(player.Transform.Position, Steer(player.Transform.Position))); // what the stick does
    }

    // Pressed square against a door post the body slides nowhere: after a moment of no progress,
    // step sideways a little (each time the other way), then plan again.
    private Vector2 Unstuck(Vector3 at, Vector2 input)
    {
        var dt = Time.DeltaTime;
        if (sidestep > 0f)
        {
            sidestep -= dt;
            if (sidestep <= 0f)
            {
                replanNow = true;
            }

            return new Vector2(input.Y, -input.X) * sidestepSide;
        }

        if (input == Vector2.Zero || Flat(at - lastPlace).LengthSquared() > 1f)
        {
            lastPlace = at;
            stillFor = 0f;
            stuckTimes = 0;
            return input;
        }

        stillFor += dt;
        if (stillFor >= StuckSeconds)
        {
            // Still here after a sidestep each way: make for the corner after the blocked one.
            stillFor = 0f;
            sidestep = SidestepSeconds;
            sidestepSide = -sidestepSide;
            if (++stuckTimes > 2)
            {
                corner++;
            }
        }

        return input;
    }

    private Transform? ChooseGoal(playerctr player)
    {
        var carried = player.carriedItems.Count;
        var needed = (logic!.Level?.ItemCount ?? 0) - (logic.Collector?.CurrentCount ?? 0);
        var nearest = NearestFreeItem(player.Transform.Position);
        if (carried > 0 && (nearest is null || carried >= CarryLimit || carried >= needed))
        {
            return logic.CtnCollection;
        }

        return nearest ?? logic.CtnCollection;
    }

    // A monster after the player and near enough to catch it soon.
    private monsterctr? Chaser(playerctr player)
    {
        foreach (var monster in logic!.Monsters)
        {
            if (monster.isChasing && monster.target == player.SceneObject &&
                Vector3.DistanceSquared(monster.Transform.Position, player.Transform.Position) < FleeFrom * FleeFrom)
            {
                return monster;
            }
        }

        return null;
    }

    // A spot some way off on the far side from the chaser: far from it, not too far to run, never
    // where the player already stands (a corner is where a chase ends).
    private Transform? Refuge(Vector3 from, Vector3 chaser)
    {
        if (goal is not null && IsRefuge(goal.Position, from, chaser))
        {
            return goal;
        }

        Transform? best = null;
        var bestScore = float.MinValue;
        foreach (var point in logic!.mItemPoints)
        {
            for (var i = 0; i < point.ChildCount; i++)
            {
                var spot = point.GetChild(i);
                if (!IsRefuge(spot.Position, from, chaser))
                {
                    continue;
                }

                var score = Vector3.Distance(spot.Position, chaser) - (0.5f * Vector3.Distance(spot.Position, from));
                if (score > bestScore)
                {
                    bestScore = score;
                    best = spot;
                }
            }
        }

        return best ?? goal;
    }

    private static bool IsRefuge(Vector3 spot, Vector3 from, Vector3 chaser)
    {
        var mine = Vector3.Distance(spot, from);
        return mine >= RefugeMin && Vector3.Distance(spot, chaser) >= mine + 2f;
    }

    private bool NearMonster(Vector3 at)
    {
        foreach (var monster in logic!.Monsters)
        {
            if (monster.SceneObject.ActiveInHierarchy && Vector3.DistanceSquared(monster.Transform.Position, at) < MonsterKeepOff * MonsterKeepOff)
            {
                return true;
            }
        }

        return false;
    }

    // The nearest free item that no monster stands by; when monsters stand by all of them, the nearest.
    private Transform? NearestFreeItem(Vector3 from) => Nearest(from, avoidMonsters: true) ?? Nearest(from, avoidMonsters: false);

    private Transform? Nearest(Vector3 from, bool avoidMonsters)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var item in logic!.mFreeItems)
        {
            if (!item || item.Parent is not null || (avoidMonsters && NearMonster(item.Position)))
            {
                continue;
            }

            var d = Vector3.DistanceSquared(item.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = item;
            }
        }

        return best;
    }

    private void Plan(Vector3 from)
    {
        replan = ReplanSeconds;
        replanNow = false;
        corner = 0;
        corners.Clear();
        if (goal is null || NavigationSystem.Current.Mesh is not { } mesh)
        {
            return;
        }

        // Pressed against a wall or a door post the body can stand just off the mesh: step back
        // onto it first, or the path would never start.
        if (!mesh.IsOnMesh(from) && mesh.SamplePosition(from, 3f, out var onMesh))
        {
            mesh.CalculatePath(onMesh, goal.Position, corners);
            corners.Insert(0, onMesh);
            return;
        }

        mesh.CalculatePath(from, goal.Position, corners);
    }

    // The stick's direction toward the next corner, in the camera's frame as the controller reads it.
    private Vector2 Steer(Vector3 at)
    {
        while (corner < corners.Count && Flat(corners[corner] - at).LengthSquared() < CornerReach * CornerReach)
        {
            corner++;
        }

        var next = corner < corners.Count ? corners[corner] : goal?.Position ?? at;
        var d = Flat(next - at);
        if (d.LengthSquared() < 1e-6f)
        {
            return Vector2.Zero;
        }

        var yaw = MathF.Atan2(d.X, d.Y) * (180f / MathF.PI);
        var view = Camera.Main is { } cam ? cam.Transform.EulerAngles.Y : 0f;
        var a = (yaw - view) * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
