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

    private Dictionary<string, LanguageItem>? byKey;
    private List<LanguageItem>? indexedItems;
    private int indexedCount;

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

        return item.GetString(LangType).Replace('@', '\n');
    }

    private LanguageItem? Find(string pKey)
    {
        // The first item of a key wins; the index is rebuilt if the list was replaced or grew.
        // A damaged asset (no list, empty entries, entries without a key) leaves those entries out.
        if (pKey is null || Items is null)
        {
            return null;
        }

        if (byKey is null || !ReferenceEquals(indexedItems, Items) || indexedCount != Items.Count)
        {
            byKey = new Dictionary<string, LanguageItem>(Items.Count, StringComparer.Ordinal);
            foreach (var item in Items)
            {
                if (item?.Key is not null)
                {
                    byKey.TryAdd(item.Key, item);
                }
            }

            indexedItems = Items;
            indexedCount = Items.Count;
        }

        return byKey.GetValueOrDefault(pKey);
    }
}
