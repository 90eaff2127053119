using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the pointer (mouse as touch) into UI events: the front-most hit receives press and click;
/// a press that moves past <see cref="PixelDragThreshold"/> becomes a drag of the nearest drag
/// handler and no longer clicks. Place one in a scene to make its UI interactive.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly List<RaycastResult> results = new(16);
    private readonly PointerEventData pointer = new();
    private bool wasHeld;

    public static EventSystem? Current => Runtime.FindSystem<UiSystem>()?.EventSystem is { IsActiveAndEnabled: true } es ? es : null;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    [field: SerializeField] public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>The pointer's state as of this frame.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>Every UI hit under the event's position, front-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) =>
        UiSystem.Current.RaycastAll(eventData.Position, raycastResults);

    /// <summary>Whether the pointer is over any hit-testable UI now.</summary>
    public bool IsPointerOverGameObject()
    {
        UiSystem.Current.RaycastAll(Input.PointerPosition, results);
        return results.Count > 0;
    }

    protected internal override void OnEnable() => UiSystem.Current.Register(this);

    protected internal override void OnDisable()
    {
        UiSystem.Current.Unregister(this);
        if (wasHeld)
        {
            // The finger never lifted: the pressed control lets go and a drag ends, but nothing clicks.
            pointer.EligibleForClick = false;
            Release(pointer.PointerCurrentRaycast.GameObject);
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
            UiSystem.Current.RaycastAll(pos, results);
        }

        pointer.PointerCurrentRaycast = results.Count > 0 ? results[0] : default;
        var hit = results.Count > 0 ? results[0].GameObject : null;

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
            ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.Scroll);
        }
    }

    private void Press(GameObject? hit)
    {
        pointer.Reset();
        pointer.PressPosition = pointer.Position;
        pointer.PointerPressRaycast = pointer.PointerCurrentRaycast;
        pointer.RawPointerPress = hit;
        pointer.EligibleForClick = true;
        var press = ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.Down);
        pointer.PointerPress = press ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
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
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.BeginDrag);
            pointer.Dragging = true;
            if (pointer.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                // The drag takes the press over: the pressed control lets go and will not click.
                ExecuteEvents.Execute(press, pointer, ExecuteEvents.Up);
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.Drag);
        }
    }

    private void Release(GameObject? hit)
    {
        var press = pointer.PointerPress;
        if (press is not null && !press.IsDestroyed)
        {
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.Up);
            var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
            if (pointer.EligibleForClick && ReferenceEquals(clickTarget, press))
            {
                ExecuteEvents.Execute(press, pointer, ExecuteEvents.Click);
            }
        }

        if (pointer.Dragging && pointer.PointerDrag is { IsDestroyed: false } drag)
        {
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.EndDrag);
        }

        pointer.Reset();
    }
}
