/*
 * Drives a monster through patrol, chase, rest and catch with flags that OnUpdate tests in a fixed
 * order. Patrol walks between random spots and becomes a chase when the sphere search finds an
 * actor; losing the actor returns it to patrol, and running out of chase time leads to a rest. A
 * catch starts from the trigger callback instead, and the coroutine hitplrs plays it out and
 * clears isCatching at the end. SetItemPoses and SetActive supply the route and the go-ahead,
 * without which no patrol spot is chosen.
 */
#pragma warning disable CS8981 // the game's own lower-case class name
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>A monster: patrols the item areas, chases an actor it may see, catches what its catch zone touches.</summary>
public sealed class monsterctr : Behaviour
{
    public const float ChaseSeconds = 6f;
    public const float DropMargin = 2f;
    public const float CaughtSeconds = 0.5f;
    public const float HitSeconds = 0.48f;
    public const float IdleSeconds = 2f;
    public const float HideDelay = 2f;

    public int lr;
    public float mSearchDistance = 20f;
    public GameTrigger? mCatchTrigger;
    public bool isActive;
    public bool isPatrolling;
    public bool isResting;
    public bool isChasing;
    public bool isCatching;
    public SceneObject? target;
    /// <summary>
    /// Seconds left of the chase or of the rest. One field serves both because the resting branch
    /// of OnUpdate returns before the chase countdown.
    /// </summary>
    public float timer;
    public List<Transform>? patrolPoints;
    public NavAgent? agent;
    public Animator? animator;

    // Roomy from the start: the search runs every frame.
    private readonly List<Collider> found = new(16);

    public void SetActive(bool pIsActive)
    {
        isActive = pIsActive;
        // Fetched here as well as in OnStart, so activation works whichever runs first.
        agent ??= GetComponent<NavAgent>();
        if (agent is not null)
        {
            agent.Enabled = pIsActive;
        }
    }

    public void SetItemPoses(List<Transform> pPoses) => patrolPoints = pPoses;

    /// <summary>
    /// Catches what enters the catch zone. Ignored while a catch runs, while the monster is
    /// inactive and once the level has ended, so no death plays over the result.
    /// </summary>
    public void OnCatchTrigger(Collider pOther)
    {
        if (isCatching || !isActive || GameManager.Instance.CurrentGame is { IsEnded: true })
        {
            return;
        }

        var actor = pOther.SceneObject;
        // The mask holds one bit per layer, so an actor on layer 6 passes if bit 64 is set. An
        // actor already caught is refused, so a second monster cannot catch it again.
        if ((lr & (1 << actor.Layer)) == 0 || actor.GetComponent<plrcatched>() is { catched: true })
        {
            return;
        }

        if (actor.Tag != Const.Model.TagPlayer)
        {
            actor.GetComponent<secondplayer>()?.Catched();
            actor.Layer = Const.Model.LayerDefault;
        }
        else
        {
            var player = actor.GetComponent<playerctr>();
            // Hiding protects the player unless this monster was already chasing when it touched
            // them.
            if (player is not null && player.IsHiden && target != actor)
            {
                return;
            }

            player?.Catched();
        }

        // Set before the coroutine starts, so another touch during the catch is turned away.
        isCatching = true;
        if (actor.GetComponent<plrcatched>() is { } caught)
        {
            caught.catched = true;
        }

        FaceEachOther(actor);
        if (agent is { IsOnNavMesh: true })
        {
            agent.IsStopped = true;
        }

        StartRoutine(hitplrs(actor));
    }

    /// <summary>The catch: the actor is caught, the monster attacks, the actor dies, then the patrol goes on.</summary>
    public IEnumerator hitplrs(SceneObject pActor)
    {
        FaceEachOther(pActor);
        // Read once, so the steps after the waits follow the same branch even if the tag changes.
        var isPlayer = pActor.Tag == Const.Model.TagPlayer;
        var companion = pActor.GetComponent<secondplayer>();
        var player = pActor.GetComponent<playerctr>();
        if (!isPlayer)
        {
            if (pActor.GetComponent<CapsuleCollider>() is { } body)
            {
                body.Enabled = false;
            }
        }
        else if (player is { IsHiden: true })
        {
            player.ShowUp();
        }

        yield return WaitFrameEnd.Instance;

        if (isPlayer)
        {
            player?.PlayAni(Const.Model.AnimCaught);
        }
        else
        {
            companion?.PlayAni(Const.Model.AnimCaught);
        }

        Play(Const.Model.AnimAttack);
        yield return new WaitSeconds(CaughtSeconds);

        AudioManager.Instance.PlaySound(AudioClipType.MonsterAttack, GameManager.Instance.CurrentGame?.GetVolumeOfPos(Transform.Position) ?? 1f);
        if (isPlayer)
        {
            player?.Die();
        }
        else
        {
            companion?.Die();
        }

        playerctr.SpawnFx(Const.Model.FxHit, pActor.Transform.Position, pActor.Transform.Rotation);
        yield return new WaitSeconds(HitSeconds);

        Play(Const.Model.AnimIdle);
        yield return new WaitSeconds(IdleSeconds);

        if (!isPlayer)
        {
            Utils.DelayHideObject(pActor, HideDelay);
        }

        // Reached about 2.98 seconds (0.5 + 0.48 + 2) after the attack began. Releasing the target
        // and the agent together lets the next search start afresh.
        target = null;
        if (agent is { IsOnNavMesh: true })
        {
            agent.IsStopped = false;
        }

        isChasing = false;
        isCatching = false;
    }

    protected override void OnUpdate()
    {
        if (!isActive)
        {
            // A catch under way keeps its attack animation even if the monster is switched off.
            if (!isResting && !isCatching)
            {
                Play(Const.Model.AnimIdle);
            }

            return;
        }

        var dt = Time.DeltaTime;
        // A resting monster does not search, but its catch zone still works, since OnCatchTrigger
        // does not test isResting.
        if (isResting)
        {
            timer -= dt;
            if (timer <= 0f)
            {
                ResumePatrol();
            }

            return;
        }

        if (!isPatrolling)
        {
            ResumePatrol();
        }

        // Skipping the rest of the frame also halts the chase countdown during a catch.
        if (isCatching || agent is null)
        {
            return;
        }

        Play(Const.Model.AnimRun);
        if (!isChasing && agent.RemainingDistance < 1f)
        {
            GoToNextPatrolPoint();
        }

        var here = Transform.Position;
        // While the sphere holds any actor of the mask, a current target is kept, even one that
        // has since hidden. The dropping branch needs an empty sphere and, by default, a distance
        // above 22: the margin of 2 stops a target at the edge from being lost and found by turns.
        if (Physics.OverlapSphere(here, mSearchDistance, found, lr) > 0)
        {
            var first = found[0].SceneObject;
            if (target is null && first.GetComponent<playerctr>() is not { IsHiden: true })
            {
                target = first;
                isChasing = true;
                // Set when the target is picked and not renewed, so staying in sight does not
                // prolong the chase.
                timer = ChaseSeconds;
            }
        }
        else if (target is not null && Vector3.Distance(target.Transform.Position, here) > mSearchDistance + DropMargin)
        {
            target = null;
            isChasing = false;
        }

        if (target is not null)
        {
            // Sent again in every chasing frame because the target moves.
            agent.SetDestination(target.Transform.Position);
            timer -= dt;
            if (timer <= 0f)
            {
                Rest();
            }
        }
    }

    // When the monster is first shown.
    protected override void OnStart()
    {
        animator = GetComponentInChildren<Animator>();
        agent ??= GetComponent<NavAgent>();
        if (mCatchTrigger is not null)
        {
            // Assigned rather than added, so it replaces any handler set before.
            mCatchTrigger.DelTriggerEnter = OnCatchTrigger;
        }
    }

    private void ResumePatrol()
    {
        isResting = false;
        isPatrolling = true;
        // Undoes the stop made by Rest; without it the new destination would be set on a halted
        // agent.
        if (agent is { IsOnNavMesh: true })
        {
            agent.IsStopped = false;
        }

        GoToNextPatrolPoint();
    }

    private void GoToNextPatrolPoint()
    {
        if (!isActive || patrolPoints is null || patrolPoints.Count == 0)
        {
            return;
        }

        var area = patrolPoints[Rng.Range(0, patrolPoints.Count)];
        // An area without children serves as its own spot.
        var spot = area.ChildCount > 0 ? area.GetChild(Rng.Range(0, area.ChildCount)) : area;
        agent?.SetDestination(spot.Position);
        Play(Const.Model.AnimRun);
    }

    private void Rest()
    {
        Play(Const.Model.AnimIdle);
        timer = Rng.Range(1f, 3f);
        isResting = true;
        isPatrolling = false;
        if (agent is { IsOnNavMesh: true })
        {
            agent.IsStopped = true;
        }

        // Forgetting the target makes the next chase start from a new sighting with a full timer.
        target = null;
        isChasing = false;
    }

    private void FaceEachOther(SceneObject pActor)
    {
        var me = Transform.Position;
        var them = pActor.Transform.Position;
        // Each looks at the other's place but at its own height, so neither tilts when they stand
        // at different levels.
        pActor.Transform.LookAt(new Vector3(me.X, them.Y, me.Z));
        Transform.LookAt(new Vector3(them.X, me.Y, them.Z));
    }

    private void Play(string pState)
    {
        // The animator is looked up in OnStart, so a call before that does nothing.
        if (animator is { IsActiveAndEnabled: true })
        {
            animator.Play(pState);
        }
    }
}
