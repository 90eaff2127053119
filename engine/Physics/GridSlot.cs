namespace Engine;

/// <summary>Where a collider sits in one grid cell: the cell's list and its index there, for removal without a search.</summary>
internal struct GridSlot
{
    public List<GridEntry> Cell;
    public int Index;
}
