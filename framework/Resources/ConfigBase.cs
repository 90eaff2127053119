using Engine;

namespace Framework;

/// <summary>
/// A configuration asset packed with the game, loaded once per world from "Configs/&lt;full type name&gt;".
/// </summary>
public abstract class ConfigBase<T> : DataAsset where T : ConfigBase<T>
{
    public const string ConfigFolder = "Configs/";

    private static readonly string AssetPath = ConfigFolder + typeof(T).FullName;
    private static readonly RuntimeSlot<T> Slot = new();

    /// <summary>The asset, or null when it is missing (the next access tries again).</summary>
    public static T? Instance => Slot.Value ?? (Slot.Value = Engine.Resources.Load<T>(AssetPath));
}
