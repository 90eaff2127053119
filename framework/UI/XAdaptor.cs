using System.Globalization;
using Engine;

namespace Framework;

/// <summary>Moves its rectangle's top edge down on phones with a tall screen or a notch.</summary>
public sealed class XAdaptor : Behaviour
{
    /// <summary>The model family whose generation number decides; it is cut from the model text before parsing.</summary>
    public const string ModelFamily = "iPhone";

    public const string ModelFamilyReplacement = "";

    /// <summary>Screens taller than this (height / width) count as tall.</summary>
    public const float TallRatio = 1.95f;

    public float OffsetY = 80f;

    protected override void OnCreate()
    {
        if (GetComponent<UiRect>() is { } rect && IsTallScreen())
        {
            rect.OffsetMax = new System.Numerics.Vector2(rect.OffsetMax.X, -OffsetY);
        }
    }

    /// <summary>Whether this device's screen is tall: by its model generation where known, else by the screen's shape.</summary>
    public static bool IsTallScreen() => IsTallScreen(Application.DeviceModel, Screen.Width, Screen.Height);

    public static bool IsTallScreen(string? model, int screenWidth, int screenHeight)
    {
        if (model is not null && model.Contains(ModelFamily, StringComparison.Ordinal))
        {
            var parts = model.Replace(ModelFamily, ModelFamilyReplacement, StringComparison.Ordinal).Split(',');
            if (parts.Length >= 2 &&
                int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var generation) &&
                int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var variant))
            {
                if (generation == 12)
                {
                    return variant != 8;
                }

                if (generation == 10 && variant is 3 or 6)
                {
                    return true;
                }

                if (generation > 10 && generation != 12)
                {
                    return true;
                }
            }
        }

        return screenWidth > 0 && (float)screenHeight / screenWidth > TallRatio;
    }
}
