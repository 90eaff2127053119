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
}

/// <summary>Draws a primitive shape with a colour at its transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    [field: SerializeField] public PrimitiveShape Shape { get; set; }

    [field: SerializeField] public Color Color { get; set; } = Color.White;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
