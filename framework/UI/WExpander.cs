using Engine;

namespace Framework;

/// <summary>Widens its rectangle on screens wider (for their height) than the design resolution.</summary>
public sealed class WExpander : Behaviour
{
    public float mUIWidth = 1080f;
    public float mUIHeight = 1920f;

    private UiRect? rect;

    /// <summary>The width for a screen: the design width times how much wider the screen is, never less.</summary>
    public static float WidthFor(int screenWidth, int screenHeight, float uiWidth, float uiHeight)
    {
        if (screenHeight <= 0 || uiHeight <= 0f || uiWidth <= 0f)
        {
            return uiWidth;
        }

        var factor = MathF.Max((float)screenWidth / screenHeight / (uiWidth / uiHeight), 1f);
        return factor * uiWidth;
    }

    protected override void OnCreate() => rect = GetComponent<UiRect>();

    protected override void OnEnabled() => rect?.SetSizeWithCurrentAnchors(Axis.Horizontal, WidthFor(Screen.Width, Screen.Height, mUIWidth, mUIHeight));
}
