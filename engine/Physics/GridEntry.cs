namespace Engine;

/// <summary>A collider in a cell list, with the number of its own slot that points back here.</summary>
internal readonly record struct GridEntry(Collider Collider, int Slot);
