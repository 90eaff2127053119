using Engine;

namespace Sdk;

/// <summary>
/// Where the SDK layer's process state lives: one of each kind per world, so a newly booted world
/// starts as a fresh process would. Code running with no world current shares one set.
/// </summary>
internal static class SdkState
{
    public static T Get<T>() where T : class, new() => Runtime.ServiceOrNull<T>() ?? Outside<T>.Value;

    private static class Outside<T> where T : class, new()
    {
        public static readonly T Value = new();
    }
}
