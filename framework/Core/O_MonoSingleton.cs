using Engine;

namespace Framework;

/// <summary>As <see cref="S_MonoSingleton{T}"/>, but the registered component's object survives scene loads.</summary>
public abstract class O_MonoSingleton<T> : S_MonoSingleton<T> where T : O_MonoSingleton<T>
{
    private protected sealed override void OnRegistered() => KeepAcrossLoads(SceneObject);
}
