namespace Engine;

/// <summary>Built-in shapes, each of unit size before the transform's scale.</summary>
public enum PrimitiveShape
{
    /// <summary>1 x 1 x 1 centred on the origin.</summary>
    Box,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 1, standing on its centre.</summary>
    Cylinder,

    /// <summary>Diameter 1, height 2 from tip to tip.</summary>
    Capsule,

    /// <summary>1 x 1 in the XZ plane, facing up.</summary>
    Plane,

    /// <summary>Base diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    Cone,

    /// <summary>A dome of diameter 1 standing on its flat side at y = 0, 0.5 tall.</summary>
    Hemisphere,
}

/// <summary>Draws a primitive shape with a colour at its transform.</summary>
public sealed class ModelRenderer : Behaviour
{
    [field: Serialized] public PrimitiveShape Shape { get; set; }

    [field: Serialized] public Color Color { get; set; } = Color.White;

    /// <summary>0 lit by the scene's lights, 1 glowing at its own colour (lamps, effects).</summary>
    [field: Serialized] public float Emission { get; set; }

    // The desktop renderer's per-renderer cache (transformed vertices); never cloned.
    internal object? renderCache;

    protected internal override void OnEnabled() => RenderWorld.Current.Add(this);

    protected internal override void OnDisabled() => RenderWorld.Current.Remove(this);
}
