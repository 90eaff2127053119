using Engine;

namespace Framework;

/// <summary>Shows the current language's picture on the image beside it when it starts.</summary>
public sealed class LangImage : Behaviour
{
    public LangSprite[] mLangSprites = [];
    public bool FitSize;

    protected override void OnStart()
    {
        if (GetComponent<Image>() is not { } image)
        {
            return;
        }

        var lang = LanguageConfig.Instance?.LangType;
        // Every entry is visited, so the last one of the language wins; none keeps the picture there.
        foreach (var entry in mLangSprites)
        {
            if (entry.LangType == lang)
            {
                image.Sprite = entry.LSprite;
            }
        }

        if (FitSize)
        {
            image.SetNativeSize();
        }
    }
}
