namespace Sdk;

/// <summary>Tracking events, sent as the number.</summary>
public enum TrackingEventType
{
    GuildStart = 0,
    GuildEnd = 1,
    FirstOperateGame = 2,
    Max = 3,
}
