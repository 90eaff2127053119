using Engine;

namespace Framework;

/// <summary>
/// Key material of <see cref="Encrypt"/>. The defaults are the values the game has always
/// used; a content file at <see cref="AssetPath"/> (JSON of these fields) replaces them, so keys
/// can change without a code change.
/// </summary>
public sealed class CryptoSettings : DataAsset
{
    public const string AssetPath = "Settings/CryptoSettings";

    /// <summary>AES key: 16, 24 or 32 ASCII characters.</summary>
    public string AesKeyText = "qorhidecarrykey1";

    /// <summary>AES initialisation vector: 16 ASCII characters.</summary>
    public string AesIvText = "hc-iv-0123456789";

    /// <summary>DES key, also its initialisation vector: 8 ASCII characters.</summary>
    public string DesKeyText = "hcdeskey";

    /// <summary>Spare key material kept with the others (15 lowercase letters).</summary>
    public string LetterKeyText = "hideandcarrykey";

    /// <summary>Spare key material (16 digits).</summary>
    public string DigitKeyText = "2026123008154711";

    /// <summary>Spare key material (8 lowercase letters).</summary>
    public string ShortLetterKeyText = "carryall";

    /// <summary>The settings in force: the content file's when there is one, else the defaults.</summary>
    public static CryptoSettings Current =>
        (Runtime.IsRunning ? Resources.Load<CryptoSettings>(AssetPath) : null) ?? new CryptoSettings();
}
