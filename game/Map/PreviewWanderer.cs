/*
 * Keeps a NavAgent roaming: Next picks a random destination at the start and again whenever less
 * than one unit remains, while OnUpdate matches the clip to the speed.
 */
using Engine;

namespace Game;

/// <summary>Preview only: sends an agent from item spot to item spot, as the actors will roam.</summary>
internal sealed class PreviewWanderer : Behaviour
{
    public Transform? Points;
    private NavAgent? agent;
    private Animator? animator;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponentInChildren<Animator>();
        Next();
    }

    protected override void OnUpdate()
    {
        if (agent is null)
        {
            return;
        }

        if (agent.RemainingDistance < 1f)
        {
            Next();
        }

        // The speed is squared, so running begins above about 0.71 units per second.
        animator?.Play(agent.Velocity.LengthSquared() > 0.5f ? Const.Model.AnimRun : Const.Model.AnimIdle);
    }

    private void Next()
    {
        if (agent is null || Points is null || Points.ChildCount == 0)
        {
            return;
        }

        // Two levels are drawn from: a point, then one of its child spots.
        var point = Points.GetChild(Rng.Range(0, Points.ChildCount));
        agent.SetDestination(point.GetChild(Rng.Range(0, point.ChildCount)).Position);
    }
}
