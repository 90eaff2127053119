namespace Engine;

/// <summary>
/// The UI's change count: moved by every change to what the UI lays out or draws (a rectangle, a
/// graphic's look, a group, a layout setting, a texture's pixels, objects and components coming,
/// going, switching on or off or changing order). The UI system rebuilds its lists only when it
/// moved, and a drawing host repaints the UI only then. Setting a value it already has is no change.
/// Each world counts its own changes, on its main thread.
/// </summary>
public static class UiVersion
{
    // Outside any world (nothing is drawn there) changes still count, on a count of their own.
    private static readonly UiChangeCount Outside = new();

    /// <summary>The current world's count: another world's changes do not move it.</summary>
    public static int Current => Count.Value;

    private static UiChangeCount Count => Runtime.ServiceOrNull<UiChangeCount>() ?? Outside;

    /// <summary>Something the UI shows changed in a way no setter saw (pixels edited in place, say).</summary>
    public static void Bump() => Count.Value++;

    /// <summary>Stores the value and counts a change when it differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Count.Value++;
        }
    }
}
