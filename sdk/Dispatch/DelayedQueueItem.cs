namespace Sdk;

/// <summary>An action queued to run once the game clock reaches <c>time</c>.</summary>
public record struct DelayedQueueItem(float time, Action<object?> action, object? param);
