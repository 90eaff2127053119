using Framework;

namespace Game;

/// <summary>The language table's text for a key, or the key itself when there is no table.</summary>
public static class Texts
{
    public static string Get(string pKey) => LanguageConfig.Instance?.GetText(pKey) ?? pKey;
}
