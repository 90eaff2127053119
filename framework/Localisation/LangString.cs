namespace Framework;

/// <summary>One translation of a language item.</summary>
public sealed class LangString
{
    public LanguageConfig.LanguageType LangType;
    public string LString = string.Empty;
}
