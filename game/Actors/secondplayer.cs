#pragma warning disable CS8981 // the game's own lower-case class name
using Engine;

namespace Game;

/// <summary>A computer-controlled companion: roams the item areas, fetches items, delivers them, and can be caught.</summary>
public sealed class secondplayer : Behaviour
{
    public int lr;
    public int lr2;
    public float mBasicSpeed = 6f;
    public Transform? mTsfAvatar;
    public Transform? mTsfItemHolder;
    public plrcatched? catchState;
    public Animator? avatarAnimator;
    public NavAgent? agent;
    public int headIndex;
    public List<Transform>? wanderPoints;
    public bool isActive;
    public bool hasStarted;
    public bool headingToSensedItem;
    public bool dangerNear;
    public List<boxctr> carriedItems = [];

    public int SkinID { get; private set; } = 1;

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
