using System.Numerics;

namespace Engine;

/// <summary>
/// An on-screen stick: pressing and dragging inside it moves <see cref="Handle"/> up to
/// <see cref="Range"/> canvas units from the centre and reports the offset as a vector of length at
/// most 1. While no finger holds it, WASD or the arrow keys feed the same vector (desktop).
/// Listeners of <see cref="OnValueChanged"/> hear every change.
/// </summary>
public sealed class Joystick : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    private bool held;

    [field: Serialized] public UiRect? Handle { get; set; }

    /// <summary>Largest handle offset in canvas units.</summary>
    [field: Serialized] public float Range { get; set; } = 120f;

    /// <summary>Offsets smaller than this share of the range count as zero.</summary>
    [field: Serialized] public float DeadZone { get; set; } = 0.05f;

    [field: Serialized] public bool KeyboardInput { get; set; } = true;

    public readonly UiEvent<Vector2> OnValueChanged = new();

    public Vector2 Value { get; private set; }

    public bool IsHeld => held;

    public void OnPressed(PointerData eventData)
    {
        eventData.UseDragThreshold = false;
        held = true;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerData eventData)
    {
        if (held)
        {
            Follow(eventData.Position);
        }
    }

    public void OnReleased(PointerData eventData)
    {
        held = false;
        SetValue(Vector2.Zero);
    }

    /// <summary>The vector for a local point of the stick's rectangle (its centre is zero).</summary>
    public Vector2 ValueFor(Vector2 localPoint)
    {
        var rect = GetComponent<UiRect>()!.Rect;
        var v = (localPoint - rect.Center) / MathF.Max(Range, 1e-3f);
        var len = v.Length();
        if (len < DeadZone)
        {
            return Vector2.Zero;
        }

        return len > 1f ? v / len : v;
    }

    protected internal override void OnUpdate()
    {
        if (held || !KeyboardInput)
        {
            return;
        }

        var k = Input.MoveKeys;

        if (k != Vector2.Zero)
        {
            k = Vector2.Normalize(k);
        }

        SetValue(k);
    }

    protected internal override void OnDisabled()
    {
        held = false;
        SetValue(Vector2.Zero);
    }

    private void Follow(Vector2 screen)
    {
        if (GetComponent<UiRect>() is { } rt && UiSpace.ScreenPointToLocalPointInRectangle(rt, screen, null, out var local))
        {
            SetValue(ValueFor(local));
        }
    }

    private void SetValue(Vector2 v)
    {
        if (Handle is not null)
        {
            var pos = v * Range;
            if (Handle.AnchoredPosition != pos)
            {
                Handle.AnchoredPosition = pos;
            }
        }

        if (v == Value)
        {
            return;
        }

        Value = v;
        OnValueChanged.Invoke(v);
    }
}
