namespace Engine;

/// <summary>
/// Where an object is in its life. Scene objects and plain components only go New, then
/// Discarded, then Gone; behaviours pass through the middle stages on their way.
/// </summary>
internal enum LifeStage : byte
{
    /// <summary>OnCreate has not run.</summary>
    New,

    /// <summary>OnCreate ran; not waiting for OnStart.</summary>
    Created,

    /// <summary>In the start queue: OnStart runs before the next updates if still enabled then.</summary>
    Waiting,

    /// <summary>OnStart ran: receiving per-frame calls while enabled.</summary>
    Started,

    /// <summary>Destroyed before OnCreate ran, so no OnDestroyed is owed.</summary>
    Discarded,

    /// <summary>Destroyed; its teardown with OnDestroyed runs at the end of the frame.</summary>
    Destroyed,

    /// <summary>Torn down.</summary>
    Gone,
}
