/*
 * Splits destruction into marking and teardown, so a target counts as destroyed at once while its
 * hooks and its removal from parent, scene or object wait for Flush. FramePhases calls RunDue
 * before the late updates, which passes due targets to Destroy, and Flush after the end-of-frame
 * routines. Flush hands behaviours to Lifecycle, which runs their hooks.
 */
namespace Engine;

/// <summary>Destroys marked now and torn down at the end of the frame, and those due later in game time.</summary>
internal sealed class DestroyQueue(Clock clock, Lifecycle lifecycle)
{
    private readonly List<EngineObject> queue = [];
    private readonly List<(EngineObject Target, double At)> delayed = [];

    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            // Returns before the queue, so the transform is neither marked nor torn down.
            case Transform:
                Log.Error("a transform cannot be destroyed; destroy its object instead");
                return;
            case SceneObject go:
                MarkTree(go);
                break;
            default:
                target.MarkDestroyed();
                break;
        }

        queue.Add(target);
        UiVersion.Bump();
    }

    public void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (delaySeconds <= 0f)
        {
            Destroy(target);
            return;
        }

        // With GameTime at 10 and a delay of 2, the target is marked by the first RunDue that sees
        // 12 or more.
        delayed.Add((target, clock.GameTime + delaySeconds));
    }

    public void Flush()
    {
        // Count is read again on each turn, so a Destroy made by a teardown hook is handled in
        // this same flush.
        for (var i = 0; i < queue.Count; i++)
        {
            var target = queue[i];
            if (target.stage == LifeStage.Gone)
            {
                continue;
            }

            if (target is SceneObject go)
            {
                TearDownTree(go);
                // Only the root of the destroyed tree is detached; its descendants stay linked to
                // it.
                if (go.Transform.Parent is { } parent)
                {
                    parent.children.Remove(go.Transform);
                }
                else
                {
                    go.rootScene?.RemoveRoot(go);
                }
            }
            else if (target is Component c)
            {
                TearDown(c);
                c.SceneObject.components.Remove(c);
            }
        }

        queue.Clear();
    }

    /// <summary>Marks the delayed destroys whose time has come.</summary>
    public void RunDue()
    {
        if (delayed.Count == 0)
        {
            return;
        }

        // Walks backwards so RemoveAt shifts only entries already visited; targets due together
        // are therefore queued last-added first.
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].At <= clock.GameTime)
            {
                var target = delayed[i].Target;
                delayed.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private static void MarkTree(SceneObject go)
    {
        go.MarkDestroyed();
        foreach (var c in go.components)
        {
            c.MarkDestroyed();
        }

        foreach (var child in go.Transform.children)
        {
            MarkTree(child.SceneObject);
        }
    }

    private void TearDownTree(SceneObject go)
    {
        // Set before the hooks run, and parents are torn down before their children.
        go.stage = LifeStage.Gone;
        go.activeInHierarchy = false;
        for (var i = 0; i < go.components.Count; i++)
        {
            TearDown(go.components[i]);
        }

        var kids = go.Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            TearDownTree(kids[i].SceneObject);
        }
    }

    private void TearDown(Component c)
    {
        if (c.stage == LifeStage.Gone)
        {
            return;
        }

        // Must be read before the stage is overwritten, as it decides whether OnDestroyed runs.
        var wasCreated = c.stage is not (LifeStage.New or LifeStage.Discarded);
        c.stage = LifeStage.Gone;
        if (c is Behaviour b)
        {
            lifecycle.TearDown(b, wasCreated);
        }
    }
}
