namespace Engine;

/// <summary>
/// The UI's change count: moved by every change to what the UI lays out or draws (a rectangle, a
/// graphic's look, a group, a layout setting, a texture's pixels, objects and components coming,
/// going, switching on or off or changing order). The UI system rebuilds its lists only when it
/// moved, and a drawing host repaints the UI only then. Setting a value it already has is no change.
/// </summary>
public static class UiVersion
{
    public static int Current { get; private set; }

    /// <summary>Something the UI shows changed in a way no setter saw (pixels edited in place, say).</summary>
    public static void Bump() => Current++;

    /// <summary>Stores the value and counts a change when it differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Current++;
        }
    }
}
