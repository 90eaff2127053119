using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the pointer (mouse as touch) into UI events: the front-most hit receives press and click;
/// a press that moves past <see cref="PixelDragThreshold"/> becomes a drag of the nearest drag
/// handler and no longer clicks. Place one in a scene to make its UI interactive.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly List<UiHit> results = new(16);
    private readonly PointerData pointer = new();
    private bool wasHeld;

    public static EventSystem? Current => Runtime.FindSystem<UiSystem>()?.EventSystem is { IsActiveAndEnabled: true } es ? es : null;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    [field: Serialized] public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>The pointer's state as of this frame.</summary>
    public PointerData Pointer => pointer;

    /// <summary>Every UI hit under the event's position, front-most first.</summary>
    public void HitTestAll(PointerData eventData, List<UiHit> hitResults) =>
        UiSystem.Current.HitTestAll(eventData.Position, hitResults);

    /// <summary>Whether the pointer is over any hit-testable UI now.</summary>
    public bool IsPointerOverUi()
    {
        UiSystem.Current.HitTestAll(Input.PointerPosition, results);
        return results.Count > 0;
    }

    protected internal override void OnEnabled() => UiSystem.Current.Register(this);

    protected internal override void OnDisabled()
    {
        UiSystem.Current.Unregister(this);
        if (wasHeld)
        {
            // The finger never lifted: the pressed control lets go and a drag ends, but nothing clicks.
            pointer.EligibleForClick = false;
            Release(pointer.CurrentHit.SceneObject);
        }

        wasHeld = false;
    }

    internal void Process()
    {
        var pos = Input.PointerPosition;
        var held = Input.PointerHeld;
        pointer.Delta = wasHeld ? pos - pointer.Position : Vector2.Zero;
        pointer.Position = pos;
        if (Overlay.BlocksPointer)
        {
            results.Clear(); // an overlay (an advert) takes the pointer: the UI beneath sees nothing under it
        }
        else
        {
            UiSystem.Current.HitTestAll(pos, results);
        }

        pointer.CurrentHit = results.Count > 0 ? results[0] : default;
        var hit = results.Count > 0 ? results[0].SceneObject : null;

        if (held && !wasHeld)
        {
            Press(hit);
        }
        else if (held)
        {
            Move();
        }
        else if (wasHeld)
        {
            Release(hit);
        }

        wasHeld = held;
        if (Input.Scroll != 0f && hit is not null)
        {
            pointer.ScrollDelta = new Vector2(0f, Input.Scroll);
            UiEvents.ExecuteHierarchy(hit, pointer, UiEvents.Scroll);
        }
    }

    private void Press(SceneObject? hit)
    {
        pointer.Reset();
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.CurrentHit;
        pointer.RawPointerPress = hit;
        pointer.EligibleForClick = true;
        var press = UiEvents.ExecuteHierarchy(hit, pointer, UiEvents.Down);
        pointer.PointerPress = press ?? UiEvents.GetEventHandler<IClickHandler>(hit);
        pointer.PointerDrag = UiEvents.GetEventHandler<IDragHandler>(hit);
    }

    private void Move()
    {
        var drag = pointer.PointerDrag;
        if (drag is null || drag.IsDestroyed)
        {
            return;
        }

        if (!pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= (pointer.UseDragThreshold ? PixelDragThreshold : 0f))
        {
            UiEvents.Execute(drag, pointer, UiEvents.BeginDrag);
            pointer.Dragging = true;
            if (pointer.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                // The drag takes the press over: the pressed control lets go and will not click.
                UiEvents.Execute(press, pointer, UiEvents.Up);
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
        {
            UiEvents.Execute(drag, pointer, UiEvents.Drag);
        }
    }

    private void Release(SceneObject? hit)
    {
        var press = pointer.PointerPress;
        if (press is not null && !press.IsDestroyed)
        {
            UiEvents.Execute(press, pointer, UiEvents.Up);
            var clickTarget = UiEvents.GetEventHandler<IClickHandler>(hit);
            if (pointer.EligibleForClick && ReferenceEquals(clickTarget, press))
            {
                UiEvents.Execute(press, pointer, UiEvents.Click);
            }
        }

        if (pointer.Dragging && pointer.PointerDrag is { IsDestroyed: false } drag)
        {
            UiEvents.Execute(drag, pointer, UiEvents.EndDrag);
        }

        pointer.Reset();
    }
}
