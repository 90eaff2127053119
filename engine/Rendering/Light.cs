namespace Engine;

/// <summary>A directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    [field: Serialized] public Color Color { get; set; } = Color.White;

    [field: Serialized] public float Intensity { get; set; } = 1f;

    protected internal override void OnEnabled() => RenderWorld.Current.Add(this);

    protected internal override void OnDisabled() => RenderWorld.Current.Remove(this);
}

/// <summary>Scene-wide look: ambient light and the sky colours behind everything.</summary>
public static class SceneLighting
{
    public static Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    public static Color SkyTop { get; set; } = new(0.42f, 0.63f, 0.92f);

    public static Color SkyBottom { get; set; } = new(0.85f, 0.9f, 0.97f);

    /// <summary>Ambient light from below (faces turned to the ground); the sky's is AmbientColor.</summary>
    public static Color GroundAmbientColor { get; set; } = new(0.3f, 0.28f, 0.3f);

    public static Color FogColor { get; set; } = new(0.85f, 0.9f, 0.97f);

    /// <summary>0 for no fog; distant things fade toward FogColor as 1 - exp(-(distance x density)^2).</summary>
    public static float FogDensity { get; set; } = 0.01f;
}
