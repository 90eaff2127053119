namespace Engine;

/// <summary>A list of listeners with one argument, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private ListenerList<Action<T>> listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot)
        {
            Guarded.Call(listener, value, static (listener, value) => listener(value));
        }
    }
}
