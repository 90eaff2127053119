namespace Sdk;

/// <summary>An action queued to run at the dispatcher's next per-frame step.</summary>
public record struct NoDelayedQueueItem(Action<object?> action, object? param);
