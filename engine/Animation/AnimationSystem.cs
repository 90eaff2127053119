namespace Engine;

/// <summary>Advances every live animator after the behaviours' OnUpdate, so states chosen this frame pose this frame.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> animators = [];

    // This frame's animators: an event receiver may switch one off (leaving the list) mid-pass.
    private readonly List<Animator> stepping = [];

    public static AnimationSystem Current => Runtime.GetSystem<AnimationSystem>();

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    protected internal override void OnUpdate()
    {
        stepping.Clear();
        if (animators.Count == 0)
        {
            return;
        }

        var dt = Time.DeltaTime;
        stepping.AddRange(animators);
        for (var i = 0; i < stepping.Count; i++)
        {
            var a = stepping[i];
            if (!a.IsActiveAndEnabled)
            {
                continue;
            }

            Guarded.Call(a, dt, static (a, dt) => a.Step(dt));
        }
    }

    protected internal override void OnShutdown()
    {
        animators.Clear();
        stepping.Clear();
    }
}
