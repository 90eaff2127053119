#pragma warning disable CS8981 // the game's own lower-case class name
using Engine;

namespace Game;

/// <summary>The player's character: hides, picks items up, carries them stacked and delivers them, and can be caught.</summary>
public sealed class playerctr : Behaviour
{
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

    public bool NearestItemTrans => guideTarget is not null;

    public bool IsHiden => isHiden;

    public void SetActive(bool pIsActive)
    {
        isActive = pIsActive;
        if (Controller is not null)
        {
            Controller.Enabled = pIsActive;
        }
    }

    public void SetItemRealTranses(List<Transform> pTranses)
    {
        freeItems = pTranses;
        FindNearestItem();
    }

    public void FindNearestItem()
    {
    }

    public void SwitchHiden()
    {
    }

    public void ShowUp()
    {
    }

    public void Catched()
    {
    }

    public void Die()
    {
    }

    public void Win()
    {
    }

    public void PlayAni(string pAniName)
    {
        _ = pAniName;
    }
}
