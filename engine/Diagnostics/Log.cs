namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. <see cref="Enabled"/> silences it as a whole; listeners see every line that
/// passes. Each world has its own listeners and switch (a fresh world starts with none and on);
/// lines written where no world is current go to the process-wide ones. Callable from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock ConsoleGate = new();
    private static readonly LogListeners Outside = new();

    /// <summary>Off: nothing is written or passed to listeners.</summary>
    public static bool Enabled
    {
        get => Listeners.Enabled;
        set => Listeners.Enabled = value;
    }

    /// <summary>Writes lines to standard error (the default logger); hosts may turn it off.</summary>
    public static bool WriteToConsole { get; set; } = true;

    private static LogListeners Listeners => Runtime.ServiceOrNull<LogListeners>() ?? Outside;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void AddListener(Action<LogLevel, string> listener) => Listeners.Add(listener);

    public static void RemoveListener(Action<LogLevel, string> listener) => Listeners.Remove(listener);

    private static void Write(LogLevel level, object? message)
    {
        var to = Listeners;
        if (!to.Enabled)
        {
            return;
        }

        var text = message?.ToString() ?? "Null";
        if (WriteToConsole)
        {
            lock (ConsoleGate)
            {
                Console.Error.WriteLine(level switch
                {
                    LogLevel.Warning => "[warn] " + text,
                    LogLevel.Error => "[error] " + text,
                    _ => "[info] " + text,
                });
            }
        }

        foreach (var l in to.Current)
        {
            l(level, text);
        }
    }
}
