namespace Engine;

/// <summary>
/// An engine module driven by the frame loop (physics, tweens, UI events, ...). The engine's are
/// made at boot from <see cref="SystemOrder"/> and run in its order within a phase, from the
/// first time something asks for them through <see cref="Runtime.GetSystem{T}"/>; others are made
/// on that first use, after them. All live as long as the runtime.
/// </summary>
public abstract class EngineSystem
{
    // Runs in the frame's phases: set once something has asked its world for it.
    internal bool InFrame;

    /// <summary>After the host has fed the frame's input.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>Zero or more times per frame, one fixed step each.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>After every behaviour's OnUpdate.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>After every behaviour's OnLateUpdate.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Before the objects of a scene being replaced are destroyed.</summary>
    protected internal virtual void OnSceneUnloading(Scene scene) { }

    /// <summary>The runtime is going away: drop every reference.</summary>
    protected internal virtual void OnShutdown() { }
}
