#pragma warning disable CS8981 // the game's own lower-case class name
using System.Collections;
using Engine;

namespace Game;

/// <summary>A monster: patrols the item areas, chases an actor it may see, catches what its catch zone touches.</summary>
public sealed class monsterctr : Behaviour
{
    public const float ChaseSeconds = 6f;

    public int lr;
    public float mSearchDistance = 20f;
    public GameTrigger? mCatchTrigger;
    public bool isActive;
    public bool isPatrolling;
    public bool isResting;
    public bool isChasing;
    public bool isCatching;
    public SceneObject? target;
    public float timer;
    public List<Transform>? patrolPoints;
    public NavAgent? agent;
    public Animator? animator;

    public void SetActive(bool pIsActive)
    {
        isActive = pIsActive;
        agent ??= GetComponent<NavAgent>();
        if (agent is not null)
        {
            agent.Enabled = pIsActive;
        }
    }

    public void SetItemPoses(List<Transform> pPoses) => patrolPoints = pPoses;

    public void OnCatchTrigger(Collider pOther)
    {
        _ = pOther;
    }

    public IEnumerator hitplrs(SceneObject pActor)
    {
        _ = pActor;
        yield break;
    }
}
