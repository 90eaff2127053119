using System.Numerics;

namespace Engine;

/// <summary>The pointer's state handed to event handlers.</summary>
public sealed class PointerData
{
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The front-most hit under the pointer now.</summary>
    public UiHit CurrentHit { get; set; }

    /// <summary>The front-most hit when the pointer went down.</summary>
    public UiHit PressHit { get; set; }

    /// <summary>The object that took the press (a press or click handler), if any.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object hit at the press, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that receives drag events for this press, if any.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a drag waits for the threshold; a press handler may turn it off (sticks, look zones).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Still counts as a click on release (no drag has taken over).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Set by a handler to mark the event as dealt with.</summary>
    public bool Used { get; set; }

    /// <summary>Converts the screen position into a local point of a rectangle.</summary>
    public bool TryGetLocalPoint(UiRect rect, out Vector2 local) =>
        UiSpace.ScreenPointToLocalPointInRectangle(rect, Position, null, out local);

    internal void Reset()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
        Dragging = false;
        UseDragThreshold = true;
        EligibleForClick = false;
        Used = false;
        Delta = Vector2.Zero;
    }
}
