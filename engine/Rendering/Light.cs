namespace Engine;

/// <summary>A directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    [field: Serialized] public Color Color { get; set; } = Color.White;

    [field: Serialized] public float Intensity { get; set; } = 1f;

    protected internal override void OnEnabled() => RenderWorld.Current.Add(this);

    protected internal override void OnDisabled() => RenderWorld.Current.Remove(this);
}

/// <summary>Scene-wide look: ambient light and the sky colours behind everything; each world has its own.</summary>
public static class SceneLighting
{
    public static Color AmbientColor
    {
        get => Look.AmbientColor;
        set => Look.AmbientColor = value;
    }

    public static Color SkyTop
    {
        get => Look.SkyTop;
        set => Look.SkyTop = value;
    }

    public static Color SkyBottom
    {
        get => Look.SkyBottom;
        set => Look.SkyBottom = value;
    }

    /// <summary>Ambient light from below (faces turned to the ground); the sky's is AmbientColor.</summary>
    public static Color GroundAmbientColor
    {
        get => Look.GroundAmbientColor;
        set => Look.GroundAmbientColor = value;
    }

    public static Color FogColor
    {
        get => Look.FogColor;
        set => Look.FogColor = value;
    }

    /// <summary>0 for no fog; distant things fade toward FogColor as 1 - exp(-(distance x density)^2).</summary>
    public static float FogDensity
    {
        get => Look.FogDensity;
        set => Look.FogDensity = value;
    }

    private static SceneLook Look => Runtime.Service<SceneLook>();
}
