namespace Engine;

/// <summary>Children stacked top to bottom in child order.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
