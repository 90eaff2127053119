using Engine;

namespace Framework;

/// <summary>The picture an image shows in one language.</summary>
public sealed class LangSprite
{
    public LanguageConfig.LanguageType LangType;
    public Sprite? LSprite;
}
