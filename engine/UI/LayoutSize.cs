namespace Engine;

/// <summary>Overrides how a layout container treats this child: left out, or a preferred size (negative: use the rectangle's size).</summary>
public sealed class LayoutSize : Behaviour
{
    [field: Serialized] public bool IgnoreLayout { get; set => UiVersion.Set(ref field, value); }

    [field: Serialized] public float PreferredWidth { get; set => UiVersion.Set(ref field, value); } = -1f;

    [field: Serialized] public float PreferredHeight { get; set => UiVersion.Set(ref field, value); } = -1f;
}
