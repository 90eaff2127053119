namespace Engine;

/// <summary>Advances every live animator after the behaviours' Update, so states chosen this frame pose this frame.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> animators = [];

    public static AnimationSystem Current => Runtime.GetSystem<AnimationSystem>();

    public override int Order => 300;

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < animators.Count; i++)
        {
            try
            {
                animators[i].Step(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    protected internal override void OnShutdown() => animators.Clear();
}
