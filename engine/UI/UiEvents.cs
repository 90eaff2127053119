namespace Engine;

/// <summary>Finds pointer handlers up the hierarchy and calls every enabled handler on the chosen object.</summary>
public static class UiEvents
{
    // One per thread: worlds on other threads dispatch at the same time.
    [ThreadStatic]
    private static Stack<List<Component>>? scratch;

    private static Stack<List<Component>> Scratch => scratch ??= new();

    /// <summary>The nearest object, from <paramref name="start"/> upward, with an enabled T handler.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    public static bool HasHandler<T>(SceneObject go) where T : class
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && IsLive(comps[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls the handler on every enabled T component of the object; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, PointerData data, Action<T, PointerData> call) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        var list = Scratch.Count > 0 ? Scratch.Pop() : new List<Component>(4);
        try
        {
            var comps = target.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && IsLive(comps[i]))
                {
                    list.Add(comps[i]);
                }
            }

            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T handler && IsLive(list[i]))
                {
                    Guarded.Call(handler, data, call);
                }
            }

            return list.Count > 0;
        }
        finally
        {
            list.Clear();
            Scratch.Push(list);
        }
    }

    /// <summary>Finds the handler up the hierarchy and executes it there; answers the object that handled it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerData data, Action<T, PointerData> call) where T : class
    {
        var handler = GetEventHandler<T>(start);
        Execute(handler, data, call);
        return handler;
    }

    internal static readonly Action<IPressHandler, PointerData> Down = static (h, d) => h.OnPressed(d);
    internal static readonly Action<IReleaseHandler, PointerData> Up = static (h, d) => h.OnReleased(d);
    internal static readonly Action<IClickHandler, PointerData> Click = static (h, d) => h.OnClicked(d);
    internal static readonly Action<IDragStartHandler, PointerData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    internal static readonly Action<IDragHandler, PointerData> Drag = static (h, d) => h.OnDrag(d);
    internal static readonly Action<IDragEndHandler, PointerData> EndDrag = static (h, d) => h.OnEndDrag(d);
    internal static readonly Action<IScrollHandler, PointerData> Scroll = static (h, d) => h.OnScroll(d);

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
