namespace Engine;

/// <summary>Lays a UI subtree out at once, for code that needs sizes and places before the frame's layout pass.</summary>
public static class LayoutRebuilder
{
    /// <summary>Fits content sizes (children first), then places every rectangle and list layout below <paramref name="root"/>.</summary>
    public static void ForceRebuild(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiSystem.Layout(root);
    }
}
