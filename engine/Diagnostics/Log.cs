namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. <see cref="Enabled"/> silences it as a whole; listeners see every line that
/// passes. Callable from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static Action<LogLevel, string>[] listeners = [];

    /// <summary>Off: nothing is written or passed to listeners.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Writes lines to standard error (the default logger); hosts may turn it off.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            listeners = [.. listeners, listener];
        }
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (Gate)
        {
            listeners = Array.FindAll(listeners, l => l != listener);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            listeners = [];
            Enabled = true;
        }
    }

    private static void Write(LogLevel level, object? message)
    {
        if (!Enabled)
        {
            return;
        }

        var text = message?.ToString() ?? "Null";
        Action<LogLevel, string>[] current;
        lock (Gate)
        {
            current = listeners;
            if (WriteToConsole)
            {
                Console.Error.WriteLine(level switch
                {
                    LogLevel.Warning => "[warn] " + text,
                    LogLevel.Error => "[error] " + text,
                    _ => "[info] " + text,
                });
            }
        }

        foreach (var l in current)
        {
            l(level, text);
        }
    }
}
