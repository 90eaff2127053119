namespace Engine;

/// <summary>Overrides how a layout container treats this child: left out, or a preferred size (negative: use the rectangle's size).</summary>
public sealed class LayoutElement : Behaviour
{
    [field: SerializeField] public bool IgnoreLayout { get; set; }

    [field: SerializeField] public float PreferredWidth { get; set; } = -1f;

    [field: SerializeField] public float PreferredHeight { get; set; } = -1f;
}
