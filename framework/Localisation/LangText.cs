using Engine;

namespace Framework;

/// <summary>Puts the current language's text for its key on the label beside it when it starts.</summary>
public sealed class LangText : Behaviour
{
    public string Key = string.Empty;

    protected override void OnStart()
    {
        if (GetComponent<Label>() is { } label)
        {
            label.Text = LanguageConfig.Instance?.GetText(Key) ?? Key;
        }
    }
}
