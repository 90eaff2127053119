namespace Engine;

/// <summary>The draw list of one root canvas (or one sort-overriding nested canvas), rebuilt every frame.</summary>
public sealed class UiDrawLayer
{
    internal readonly List<UiDrawItem> items = new(64);

    public Canvas Canvas { get; internal set; } = null!;

    internal long SortKey { get; set; }

    public IReadOnlyList<UiDrawItem> Items => items;
}
