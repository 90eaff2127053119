using System.Text.Json.Serialization;

namespace Engine;

/// <summary>A data asset: an ordinary class whose public fields are filled from a JSON content file.</summary>
public abstract class DataAsset
{
    [JsonIgnore]
    public string Name { get; set; } = string.Empty;
}
