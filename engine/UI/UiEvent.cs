namespace Engine;

/// <summary>A list of listeners called in the order they were added; safe to change while it runs.</summary>
public sealed class UiEvent
{
    private ListenerList<Action> listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot)
        {
            Guarded.Call(listener, static listener => listener());
        }
    }
}
