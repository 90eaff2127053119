/*
 * Stores the ambient, sky and fog values that SceneLighting's static properties read and write,
 * with starting defaults.
 */
namespace Engine;

/// <summary>One world's values behind <see cref="SceneLighting"/>.</summary>
internal sealed class SceneLook
{
    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    public Color SkyTop { get; set; } = new(0.42f, 0.63f, 0.92f);

    public Color SkyBottom { get; set; } = new(0.85f, 0.9f, 0.97f);

    public Color GroundAmbientColor { get; set; } = new(0.3f, 0.28f, 0.3f);

    public Color FogColor { get; set; } = new(0.85f, 0.9f, 0.97f);

    /// <summary>
    /// At 0.01, something 100 units away is about 63% fog.
    /// </summary>
    public float FogDensity { get; set; } = 0.01f;
}
