namespace Framework;

/// <summary>A text key with its translations.</summary>
public sealed class LanguageItem
{
    public string Key = string.Empty;
    public LangString[] LangStrs = [];

    /// <summary>The text in that language; the key itself when the item has none.</summary>
    public string GetString(LanguageConfig.LanguageType pLangType)
    {
        // Entries or texts missing from a damaged asset count as no text in that language.
        foreach (var s in LangStrs ?? [])
        {
            if (s is not null && s.LangType == pLangType && s.LString is not null)
            {
                return s.LString;
            }
        }

        return Key ?? string.Empty;
    }
}
