namespace Engine;

/// <summary>Children left to right in child order.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
