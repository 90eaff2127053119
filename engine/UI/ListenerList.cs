namespace Engine;

/// <summary>
/// The listener list behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>: listeners in the
/// order they were added. Removal copies the array, so a call in progress keeps its snapshot; an
/// addition lands past the snapshot's end. A mutable struct: keep it in a non-readonly field.
/// </summary>
internal struct ListenerList<TListener>
    where TListener : Delegate
{
    private TListener[] listeners;
    private int count;

    public readonly int Count => count;

    /// <summary>The listeners as of now; later changes do not show in it.</summary>
    public readonly ReadOnlySpan<TListener> Snapshot => listeners is null ? [] : listeners.AsSpan(0, count);

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners ??= [];
        if (count == listeners.Length)
        {
            Array.Resize(ref listeners, Math.Max(4, count * 2));
        }

        listeners[count++] = listener;
    }

    public void Remove(TListener listener)
    {
        if (listeners is null)
        {
            return;
        }

        var i = Array.IndexOf(listeners, listener, 0, count);
        if (i >= 0)
        {
            var copy = new TListener[listeners.Length];
            Array.Copy(listeners, copy, i);
            Array.Copy(listeners, i + 1, copy, i, count - i - 1);
            listeners = copy;
            count--;
        }
    }

    public void Clear()
    {
        listeners = [];
        count = 0;
    }
}
