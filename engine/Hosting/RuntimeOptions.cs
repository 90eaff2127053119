namespace Engine;

/// <summary>How a host starts the runtime.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder of preferences and save data; null means the user's data folder (XDG on Linux).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Folder of the shipped content; null means "Content" beside the executable.</summary>
    public string? ContentFolder { get; init; }

    public string CompanyName { get; init; } = "Qorgames";

    public string ProductName { get; init; } = "HideAndCarry";

    public string Version { get; init; } = "1.0.0";

    /// <summary>Identifies one build; null derives it from the entry assembly.</summary>
    public string? BuildId { get; init; }

    public Language? Language { get; init; }

    public string DeviceModel { get; init; } = "Desktop";

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    public int? RandomSeed { get; init; }
}
