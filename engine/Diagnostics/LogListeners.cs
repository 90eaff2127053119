namespace Engine;

/// <summary>One world's log listeners and switch; the array is replaced whole, so a writer reads it without the lock.</summary>
internal sealed class LogListeners
{
    private readonly Lock gate = new();
    private Action<LogLevel, string>[] listeners = [];

    public bool Enabled { get; set; } = true;

    public Action<LogLevel, string>[] Current => Volatile.Read(ref listeners);

    public void Add(Action<LogLevel, string> listener)
    {
        lock (gate)
        {
            listeners = [.. listeners, listener];
        }
    }

    public void Remove(Action<LogLevel, string> listener)
    {
        lock (gate)
        {
            listeners = Array.FindAll(listeners, l => l != listener);
        }
    }
}
