using System.Text.Json;
using Sdk.Desktop;

namespace Sdk.Tests;

/// <summary>One line of the stand-in's analytics log.</summary>
public sealed record SdkReport(string Call, JsonElement[] Args)
{
    /// <summary>Every report written so far, after the SDK's thread has gone idle.</summary>
    public static List<SdkReport> ReadAll()
    {
        var sdk = DesktopSdk.Current;
        Assert.True(sdk.WaitIdle(TimeSpan.FromSeconds(5)));
        if (!File.Exists(sdk.EventLogPath))
        {
            return [];
        }

        return File.ReadAllLines(sdk.EventLogPath)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => new SdkReport(e.GetProperty("call").GetString()!, [.. e.GetProperty("args").EnumerateArray().Select(a => a.Clone())]))
            .ToList();
    }

    public static List<SdkReport> Of(string call) => ReadAll().Where(r => r.Call == call).ToList();
}
