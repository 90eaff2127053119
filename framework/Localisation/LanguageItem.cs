namespace Framework;

/// <summary>A text key with its translations.</summary>
public sealed class LanguageItem
{
    public string Key = string.Empty;
    public LangString[] LangStrs = [];

    /// <summary>The text in that language; the key itself when the item has none.</summary>
    public string GetString(LanguageConfig.LanguageType pLangType)
    {
        foreach (var s in LangStrs)
        {
            if (s.LangType == pLangType)
            {
                return s.LString;
            }
        }

        return Key;
    }
}
