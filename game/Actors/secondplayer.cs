/*
 * Drives the companion from the per-frame update and from overlap contacts, both of which steer
 * one navigation agent. Once active, it picks a first destination, then a new one on each arrival,
 * pick-up or delivery; a sensed collider overrides the current trip, even one to the collector.
 * The carried list ties the parts together: its count sets the agent's speed, the stacking height
 * and whether the next trip may end at the collector. Being caught ends activity and puts the load
 * back.
 */
#pragma warning disable CS8981 // the game's own lower-case class name
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>A computer-controlled companion: roams the item areas, fetches items, delivers them, and can be caught.</summary>
public sealed class secondplayer : Behaviour
{
    public const float SenseRadius = 15f;
    public const float HelpRadius = 5.5f;
    /// <summary>
    /// Remaining path length below which a trip counts as finished.
    /// </summary>
    public const float ArriveDistance = 1f;

    public int lr;
    public int lr2;
    public float mBasicSpeed = 6f;
    public Transform? mTsfAvatar;
    public Transform? mTsfItemHolder;
    public plrcatched? catchState;
    public Animator? avatarAnimator;
    public NavAgent? agent;
    /// <summary>
    /// Reported to PlayerDie on death; the player's own character reports 0 there.
    /// </summary>
    public int headIndex;
    /// <summary>
    /// Areas to roam; the children of an area are its spots, and an area without children is itself
    /// the spot.
    /// </summary>
    public List<Transform>? wanderPoints;
    public bool isActive;
    /// <summary>
    /// Stays set after the first active frame, so a later activation does not repeat the opening
    /// choice of destination.
    /// </summary>
    public bool hasStarted;
    /// <summary>
    /// While set, arrival does not trigger a new roam and no further sensing takes place, so the
    /// trip is not redirected every frame.
    /// </summary>
    public bool headingToSensedItem;
    /// <summary>
    /// Remembers the last frame's result, so the cry is drawn once per approach and not on every
    /// frame spent near danger.
    /// </summary>
    public bool dangerNear;
    public List<boxctr> carriedItems = [];

    // Roomy from the start: both searches run every frame.
    private readonly List<Collider> found = new(16);

    public int SkinID { get; private set; } = 1;

    private bool InPlay => isActive && catchState is not { catched: true };

    public void SetActive(bool pIsActive)
    {
        isActive = pIsActive;
        if (agent is not null)
        {
            agent.Enabled = pIsActive;
        }
    }

    public void SetItemPoses(List<Transform> pPoses) => wanderPoints = pPoses;

    public void Catched()
    {
        if (agent is { IsActiveAndEnabled: true })
        {
            agent.IsStopped = true;
        }

        // Stops updates, contacts and new destinations, as all of them test this flag.
        isActive = false;
        foreach (var item in carriedItems)
        {
            if (item)
            {
                item.PutBack();
            }
        }

        // Emptied too: the returned items are free again, and a second call must not move them.
        carriedItems.Clear();
        // Runs after the items are put back, so that the player's guide arrow takes them into
        // account.
        GameManager.Instance.CurrentGame?.CurrentPlayer?.FindNearestItem();
    }

    public void Die()
    {
        PlayAni(Const.Model.AnimDeath);
        GameManager.Instance.CurrentGame?.PlayerDie(headIndex);
        AudioManager.Instance.PlaySound(AudioClipType.Dead, Volume());
    }

    public void Win() => PlayAni(Const.Model.AnimWin);

    public void PlayAni(string pAniName)
    {
        if (avatarAnimator is not null && SceneObject.ActiveInHierarchy)
        {
            avatarAnimator.Play(pAniName);
        }
    }

    /// <summary>Agent speed for the load carried: full with one item or none, 20 % less for each further one, never below 40 %.</summary>
    public static float SpeedFor(float pBasicSpeed, int pCarried) =>
        pBasicSpeed * MathF.Max(0.4f, MathF.Min(1f, 1f - (0.2f * (pCarried - 1))));

    protected override void OnCreate()
    {
        catchState ??= GetComponent<plrcatched>();
        agent ??= GetComponent<NavAgent>();
        carriedItems = [];
        if (agent is not null)
        {
            agent.Speed = mBasicSpeed;
        }

        SkinID = DrawSkin();
        avatarAnimator = playerctr.WearSkin(mTsfAvatar, SkinID, SceneObject);
        // Read once here; the order of siblings at creation decides the number, and later
        // reordering is not followed.
        headIndex = Transform.SiblingIndex;
    }

    protected override void OnUpdate()
    {
        if (!isActive)
        {
            return;
        }

        if (!hasStarted)
        {
            hasStarted = true;
            ChooseDestination();
        }

        if (catchState is { catched: true } || agent is null)
        {
            return;
        }

        PlayAni(Const.Model.AnimRun);
        if (agent.RemainingDistance < ArriveDistance && !headingToSensedItem)
        {
            PlayAni(Const.Model.AnimIdle);
            ChooseDestination();
        }

        var here = Transform.Position;
        if (!headingToSensedItem)
        {
            if (Physics.OverlapSphere(here, SenseRadius, found, lr) > 0)
            {
                headingToSensedItem = true;
                // Takes the first collider reported, which need not be the nearest. It must be
                // read before the danger search below reuses the same list.
                agent.SetDestination(found[0].Transform.Position);
            }
        }
        else if (agent.RemainingDistance < ArriveDistance)
        {
            // Reached even when the item was gone on arrival. With the flag cleared, the next
            // frame's arrival test picks a new destination.
            headingToSensedItem = false;
        }

        if (Physics.OverlapSphere(here, HelpRadius, found, lr2) > 0)
        {
            // The upper bound is exclusive, so the draw is 1, 2 or 3 and the cry sounds on one
            // approach in three.
            if (!dangerNear && Rng.Range(1, 4) == 2)
            {
                AudioManager.Instance.PlaySound(AudioClipType.Help, Volume());
            }

            dangerNear = true;
        }
        else
        {
            dangerNear = false;
        }
    }

    protected override void OnOverlapBegin(Collider other) => Touch(other.SceneObject);

    /// <summary>Picks up a free item or delivers to the collector; a second call for the same contact finds nothing left to do.</summary>
    internal void Touch(SceneObject pOther)
    {
        if (!InPlay)
        {
            return;
        }

        if (pOther.Tag == Const.Model.TagItem && pOther.GetComponent<boxctr>() is { } item)
        {
            AudioManager.Instance.PlaySound(AudioClipType.Happy, Volume());
            PickUpItem(item);
            GameManager.Instance.CurrentGame?.CurrentPlayer?.FindNearestItem();
            // Comes after the pick-up because the choice depends on the load, which now holds at
            // least one item.
            ChooseDestination();
        }

        if (pOther.Tag == Const.Model.TagCollector && carriedItems.Count > 0)
        {
            AudioManager.Instance.PlaySound(AudioClipType.Happy, Volume());
            DeliverItems();
            ChooseDestination();
        }
    }

    /// <summary>Off to a random spot of a random area, or to the collector with what it carries.</summary>
    public void ChooseDestination()
    {
        if (!isActive || agent is null)
        {
            return;
        }

        var r = Rng.Range(0, 100);
        var logic = GameManager.Instance.CurrentGame;
        // With empty hands it always searches. With a load, r runs from 0 to 99, so it searches on
        // in half of the cases, provided an item is available, and otherwise heads for the
        // collector.
        var search = carriedItems.Count == 0 || (r < 50 && logic is not null && logic.HasAvailableItem());
        // If no spot exists, the agent keeps its old destination; the collector branch is closed
        // to a search.
        if (search && RandomSpot() is { } spot)
        {
            agent.SetDestination(spot.Position);
        }
        else if (!search && logic?.CtnCollection is { } collection)
        {
            agent.SetDestination(collection.Position);
        }

        PlayAni(Const.Model.AnimRun);
        headingToSensedItem = false;
    }

    private Transform? RandomSpot()
    {
        if (wanderPoints is null || wanderPoints.Count == 0)
        {
            Log.Warning($"{SceneObject.Name} has no area to roam");
            return null;
        }

        var area = wanderPoints[Rng.Range(0, wanderPoints.Count)];
        return area.ChildCount > 0 ? area.GetChild(Rng.Range(0, area.ChildCount)) : area;
    }

    private void PickUpItem(boxctr pItem)
    {
        // Count before adding, so the first item sits at height 0 and the third at twice its own
        // height.
        var k = carriedItems.Count;
        pItem.Transform.SetParent(mTsfItemHolder);
        pItem.SceneObject.Tag = Const.Model.TagCarried;
        pItem.SceneObject.Layer = Const.Model.LayerDefault;
        pItem.StopRotating();
        pItem.SetPlaced(Vector3.UnitY * pItem.ItemHeight * k);
        carriedItems.Add(pItem);
        if (agent is not null)
        {
            // With a basic speed of 6, two items give 4.8, three 3.6, and four or more 2.4.
            agent.Speed = SpeedFor(mBasicSpeed, carriedItems.Count);
        }
    }

    private void DeliverItems()
    {
        Delivery.HandOver(carriedItems);
        carriedItems.Clear();
        if (agent is not null)
        {
            agent.Speed = mBasicSpeed;
        }
    }

    private float Volume() => GameManager.Instance.CurrentGame?.GetVolumeOfPos(Transform.Position) ?? 1f;

    private static int DrawSkin()
    {
        var table = TableSkin.Instance;
        if (table is null || table.Count == 0)
        {
            Log.Error("no skin table: the companion wears the first skin");
            return 1;
        }

        // Without UseIP only the leading rows are drawn from, so row order in the table matters;
        // the minimum keeps the index inside a shorter table.
        var rows = PlayerData.Instance.UseIP ? table.Count : Math.Min(Const.Model.CompanionSkinCount, table.Count);
        return table[Rng.Range(0, rows)].SkinID;
    }
}
