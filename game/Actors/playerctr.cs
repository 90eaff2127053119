#pragma warning disable CS8981 // the game's own lower-case class name
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>The player's character: hides, picks items up, carries them stacked and delivers them, and can be caught.</summary>
public sealed class playerctr : Behaviour
{
    public const float WarningRadius = 8f;
    public const float HideJumpHeight = 0.5f;
    public const float HideJumpSeconds = 0.3f;

    public Action? DelLose;
    public VantorInputs? Inputs;
    public ThirdPersonController? Controller;
    public float mBasicSpeed = 6f;
    public SceneObject? mHidenBox;
    public Transform? mTsfAvatar;
    public Transform? mTsfItemHolder;
    public Transform? mTsfIndicator;
    public Transform? mTsfBossTip;
    public SceneObject? mGobWinFx;
    public bool help;
    public int lr2;
    public plrcatched? catchState;
    public Animator? avatarAnimator;
    public bool isActive;
    public bool isHiden;
    public List<Transform>? freeItems;
    public Transform? guideTarget;
    public List<boxctr> carriedItems = [];

    // Roomy from the start: the warning check runs every frame and must not grow it mid-level.
    private readonly List<Collider> nearMonsters = new(16);

    public bool NearestItemTrans => guideTarget is not null;

    public bool IsHiden => isHiden;

    /// <summary>Can act: active and not caught.</summary>
    private bool InPlay => isActive && catchState is not { catched: true };

    public void SetActive(bool pIsActive)
    {
        isActive = pIsActive;
        if (Controller is not null)
        {
            Controller.Enabled = pIsActive;
        }

        // The per-frame check that would clear the sign stops with the player: clear it here, or it stays lit over the end.
        if (!pIsActive && help)
        {
            help = false;
            mTsfBossTip?.SceneObject.SetActive(false);
        }
    }

    public void SetItemRealTranses(List<Transform> pTranses)
    {
        freeItems = pTranses;
        FindNearestItem();
    }

    /// <summary>Points the guide arrow at the nearest free item, or at the collector when none is left.</summary>
    public void FindNearestItem()
    {
        guideTarget = GameManager.Instance.CurrentGame?.CtnCollection;
        if (freeItems is null)
        {
            return;
        }

        var here = Transform.Position;
        var best = float.MaxValue;
        foreach (var item in freeItems)
        {
            if (!item || item.Parent is not null)
            {
                continue;
            }

            var d = Vector3.DistanceSquared(item.Position, here);
            if (d < best)
            {
                best = d;
                guideTarget = item;
            }
        }
    }

    public void SwitchHiden()
    {
        if (catchState is { catched: true })
        {
            return;
        }

        isHiden = !isHiden;
        ShowHidden(isHiden);
        if (isHiden && mHidenBox is not null)
        {
            var box = mHidenBox.Transform;
            box.LocalPosition = Vector3.Zero;
            box.KillTweens();
            box.TweenLocalJump(Vector3.Zero, HideJumpHeight, 1, HideJumpSeconds);
        }

        RefreshSpeed();
        AudioManager.Instance.PlaySound(AudioClipType.Hide, 1f);
        VibrateManager.Instance.Vibrate(VibrateType.Medium, 1f);
        SpawnFx(Const.Model.FxHide, Transform.Position, Transform.Rotation);
    }

    /// <summary>Out of hiding at once, without sound or effect.</summary>
    public void ShowUp()
    {
        isHiden = false;
        ShowHidden(false);
    }

    public void Catched()
    {
        if (Controller is not null)
        {
            Controller.MoveSpeed = 0f;
        }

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
        DelLose?.Invoke();
    }

    public void Die()
    {
        PlayAni(Const.Model.AnimDeath);
        GameManager.Instance.CurrentGame?.PlayerDie(0);
        AudioManager.Instance.PlaySound(AudioClipType.Dead, 1f);
        VibrateManager.Instance.Vibrate(VibrateType.Heavy, 1f);
    }

    public void Win()
    {
        if (isHiden)
        {
            ShowUp();
        }

        mGobWinFx?.SetActive(true);
        PlayAni(Const.Model.AnimWin);
    }

    public void PlayAni(string pAniName)
    {
        if (avatarAnimator is { IsActiveAndEnabled: true } animator)
        {
            animator.Play(pAniName);
        }
    }

    /// <summary>Speed for the load carried: full with one item or none, 10 % less for each further one, never below 40 %.</summary>
    public static float SpeedFor(float pBasicSpeed, int pCarried) =>
        pBasicSpeed * Math.Clamp(1f - (0.1f * (pCarried - 1)), 0.4f, 1f);

    /// <summary>Spawns a one-shot effect at a pose; a missing effect is logged and skipped.</summary>
    internal static void SpawnFx(string pFxName, Vector3 pPosition, Quaternion pRotation)
    {
        var template = ResourceManager.Instance.LoadRes<SceneObject>(Const.Path.GetFx(pFxName));
        if (template is null)
        {
            Log.Warning($"no effect named {pFxName}");
            return;
        }

        EngineObject.Instantiate(template, pPosition, pRotation);
    }

    /// <summary>Puts the skin model of a skin id under an actor's avatar node; answers its animator, or none when the skin has no model.</summary>
    internal static Animator? WearSkin(Transform? pAvatar, int pSkinID, SceneObject pOwner)
    {
        var template = ResourceManager.Instance.LoadRes<SceneObject>(Const.Path.GetAvatar(pSkinID));
        if (template is null || pAvatar is null)
        {
            Log.Error($"{pOwner.Name} cannot wear skin {pSkinID}: no skin model or no avatar node");
            return null;
        }

        var model = EngineObject.Instantiate(template, pAvatar);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        var animator = model.GetComponent<Animator>() ?? model.GetComponentInChildren<Animator>();
        if (animator is not null)
        {
            // The footstep events of the run clip reach the controller on the actor.
            animator.EventTarget = pOwner;
        }

        return animator;
    }

    protected override void OnCreate()
    {
        Inputs ??= GetComponent<VantorInputs>();
        Controller ??= GetComponent<ThirdPersonController>();
        catchState ??= GetComponent<plrcatched>();
        carriedItems = [];
        avatarAnimator = WearSkin(mTsfAvatar, PlayerData.Instance.CurrentSkinID, SceneObject);
        mTsfBossTip?.SceneObject.SetActive(false);

        // Until the first pick-up or hide the controller's own default would apply.
        if (Controller is not null)
        {
            Controller.MoveSpeed = mBasicSpeed;
        }
    }

    protected override void OnUpdate()
    {
        if (!InPlay)
        {
            return;
        }

        var count = Physics.OverlapSphere(Transform.Position, WarningRadius, nearMonsters, lr2);
        if (count > 0 && !help)
        {
            help = true;
            mTsfBossTip?.SceneObject.SetActive(true);
            AudioManager.Instance.PlaySound(AudioClipType.Help, 1f);
        }
        else if (count == 0 && help)
        {
            help = false;
            mTsfBossTip?.SceneObject.SetActive(false);
        }

        if (count > 0 && mTsfBossTip is not null)
        {
            mTsfBossTip.LookAt(nearMonsters[0].Transform.Position);
        }

        if (guideTarget && mTsfIndicator is not null)
        {
            mTsfIndicator.LookAt(guideTarget!.Position);
        }
    }

    protected override void OnOverlapBegin(Collider other) => Touch(other.SceneObject);

    /// <summary>
    /// Picks up a free item or delivers to the collector. The player has two colliders, so one
    /// contact can arrive twice in a pass: the pick-up retags the item and the delivery empties the
    /// load, so the second call finds nothing to do.
    /// </summary>
    internal void Touch(SceneObject pOther)
    {
        if (!InPlay)
        {
            return;
        }

        if (pOther.Tag == Const.Model.TagItem && pOther.GetComponent<boxctr>() is { } item)
        {
            AudioManager.Instance.PlaySound(AudioClipType.Happy, 1f);
            VibrateManager.Instance.Vibrate(VibrateType.Medium, 1f);
            PickUpItem(item);
            FindNearestItem();
        }

        if (pOther.Tag == Const.Model.TagCollector && carriedItems.Count > 0)
        {
            AudioManager.Instance.PlaySound(AudioClipType.Happy, 1f);
            VibrateManager.Instance.Vibrate(VibrateType.Medium, 1f);
            DeliverItems();
            FindNearestItem();
        }
    }

    private void PickUpItem(boxctr pItem)
    {
        var k = carriedItems.Count;
        var t = pItem.Transform;
        t.SetParent(mTsfItemHolder);
        pItem.SceneObject.Tag = Const.Model.TagCarried;
        pItem.SceneObject.Layer = Const.Model.LayerDefault;
        pItem.StopRotating();
        pItem.SetPlaced(Vector3.UnitY * pItem.ItemHeight * k);
        carriedItems.Add(pItem);
        RefreshSpeed();
        AudioManager.Instance.PlaySound(AudioClipType.GetItem, 1f);
    }

    private void DeliverItems()
    {
        Delivery.HandOver(carriedItems);
        carriedItems.Clear();
        RefreshSpeed();
    }

    private void RefreshSpeed()
    {
        if (Controller is not null)
        {
            Controller.MoveSpeed = SpeedFor(mBasicSpeed, carriedItems.Count);
        }
    }

    private void ShowHidden(bool pHidden)
    {
        mTsfAvatar?.SceneObject.SetActive(!pHidden);
        mHidenBox?.SetActive(pHidden);
    }
}
