namespace Sdk;

/// <summary>One entry of the SDK configuration file.</summary>
public record struct PlayerPrefPair
{
    public string? Key { get; set; }

    public object? Value { get; set; }
}
