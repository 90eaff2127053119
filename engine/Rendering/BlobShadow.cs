namespace Engine;

/// <summary>A soft round shadow on the ground under its object (characters, items).</summary>
public sealed class BlobShadow : Behaviour
{
    [field: Serialized] public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the centre, fading to nothing at the rim.</summary>
    [field: Serialized] public float Opacity { get; set; } = 0.35f;

    /// <summary>World height of the ground it falls on.</summary>
    [field: Serialized] public float GroundHeight { get; set; } = 0.02f;

    protected internal override void OnEnabled() => RenderWorld.Current.Add(this);

    protected internal override void OnDisabled() => RenderWorld.Current.Remove(this);
}
