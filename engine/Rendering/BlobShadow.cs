namespace Engine;

/// <summary>A soft round shadow on the ground under its object (characters, items).</summary>
public sealed class BlobShadow : Behaviour
{
    [field: SerializeField] public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the centre, fading to nothing at the rim.</summary>
    [field: SerializeField] public float Opacity { get; set; } = 0.35f;

    /// <summary>World height of the ground it falls on.</summary>
    [field: SerializeField] public float GroundHeight { get; set; } = 0.02f;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
