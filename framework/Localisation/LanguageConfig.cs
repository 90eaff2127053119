using System.Text.Json.Serialization;
using Engine;

namespace Framework;

/// <summary>The translations by key, and the current language worked out from the device.</summary>
public sealed class LanguageConfig : ConfigBase<LanguageConfig>
{
    [JsonConverter(typeof(JsonStringEnumConverter<LanguageType>))]
    public enum LanguageType
    {
        Chinese = 0,
        English = 1,
        Japanese = 2,
    }

    public bool IsDebug;
    public LanguageType DebugLang = LanguageType.English;
    public LanguageType DefaultLang = LanguageType.English;
    public List<LanguageItem> Items = [];

    // Texts with "@" in them, as shown: the same text always gives the same line breaks, so
    // this stays right whatever the list does, and a shown text is made once, not at each call.
    private readonly Dictionary<string, string> broken = new(StringComparer.Ordinal);

    /// <summary>Follows the device language at every read.</summary>
    [JsonIgnore]
    public LanguageType LangType
    {
        get
        {
            if (IsDebug)
            {
                return DebugLang;
            }

            return Application.Language switch
            {
                Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional => LanguageType.Chinese,
                Language.Japanese => LanguageType.Japanese,
                _ => DefaultLang,
            };
        }
    }

    /// <summary>The key's text in the current language with "@" as a line break; an unknown key comes back as it is.</summary>
    public string GetText(string pKey)
    {
        if (Find(pKey) is not { } item)
        {
            return pKey ?? string.Empty;
        }

        var text = item.GetString(LangType);
        if (!text.Contains('@'))
        {
            return text;
        }

        if (!broken.TryGetValue(text, out var shown))
        {
            shown = text.Replace('@', '\n');
            broken[text] = shown;
        }

        return shown;
    }

    // A plain scan of the list as it is now: the table is small enough that it costs about what an
    // index did, and no index can tell when an item or its key was changed in place.
    // A damaged asset (no list, empty entries, entries without a key) leaves those entries out.
    private LanguageItem? Find(string pKey)
    {
        if (pKey is null || Items is null)
        {
            return null;
        }

        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i] is { } item && string.Equals(item.Key, pKey, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return null;
    }
}
