namespace Engine;

/// <summary>A list of listeners called in the order they were added; safe to change while it runs.</summary>
public sealed class UiEvent
{
    private Action[] listeners = [];
    private int count;

    public int ListenerCount => count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (count == listeners.Length)
        {
            Array.Resize(ref listeners, Math.Max(4, count * 2));
        }

        listeners[count++] = listener;
    }

    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(listeners, listener, 0, count);
        if (i >= 0)
        {
            // Copy on write so a running Invoke keeps its snapshot.
            var copy = new Action[listeners.Length];
            Array.Copy(listeners, copy, i);
            Array.Copy(listeners, i + 1, copy, i, count - i - 1);
            listeners = copy;
            count--;
        }
    }

    public void RemoveAllListeners()
    {
        listeners = [];
        count = 0;
    }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        var snapshot = listeners;
        var n = count;
        for (var i = 0; i < n; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
