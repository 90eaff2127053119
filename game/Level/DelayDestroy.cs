using Engine;

namespace Game;

/// <summary>Removes its object a while after it starts: one-shot effects clean up after themselves.</summary>
public sealed class DelayDestroy : Behaviour
{
    /// <summary>Seconds of game time before the object goes.</summary>
    public float Delay = 2f;

    protected override void OnStart() => EngineObject.Destroy(SceneObject, Delay);
}
