using Engine;

namespace Game;

/// <summary>Preview only: replays the one-shot effects and keeps each showcased model in its pose.</summary>
internal sealed class PreviewDirector : Behaviour
{
    public List<Animator> Effects = [];
    public float Every = 1.6f;
    private float clock;

    protected override void OnUpdate()
    {
        clock += Time.DeltaTime;
        if (clock < Every)
        {
            return;
        }

        clock = 0f;
        foreach (var fx in Effects)
        {
            if (fx && fx.DefaultState is { } state)
            {
                fx.Play(state, 0f);
            }
        }
    }
}
