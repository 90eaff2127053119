/*
 * Scrolls a content rectangle inside a view by drag, wheel, coasting or a normalised position.
 * Pointer handlers move the content at once, while OnLateUpdate does the coasting and springing,
 * samples the drag speed and raises OnValueChanged. All limits come from Bounds, which measures
 * the content in the view's space, and from CalculateOffset, which turns that into the shift
 * needed to get back inside. OnBeginDrag must run before OnDrag, since it records the start points
 * that every drag step is measured from.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/>; released,
/// it coasts (inertia) and springs back inside the ends (elastic). Normalised positions run 0..1:
/// horizontal 0 at the left end, vertical 0 at the bottom end (1 at the top).
/// </summary>
public sealed class ScrollView : Behaviour, IDragStartHandler, IDragHandler, IDragEndHandler, IScrollHandler, IPressHandler
{
    /// <summary>
    /// Press point in the view's local space; with contentStart it forms the fixed origin of the
    /// current drag.
    /// </summary>
    private Vector2 pointerStartLocal;
    private Vector2 contentStart;
    /// <summary>
    /// Content position at the last OnLateUpdate, used both to measure drag speed and to notice
    /// movement.
    /// </summary>
    private Vector2 previousPosition;
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// False until OnLateUpdate has first seen the content, so the starting position raises no
    /// event and gives no false speed.
    /// </summary>
    private bool hasPrevious;

    [field: Serialized] public UiRect? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    [field: Serialized] public UiRect? Viewport { get; set; }

    [field: Serialized] public bool Horizontal { get; set; } = true;

    [field: Serialized] public bool Vertical { get; set; } = true;

    [field: Serialized] public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes back inside the ends (roughly).</summary>
    [field: Serialized] public float Elasticity { get; set; } = 0.1f;

    [field: Serialized] public bool Inertia { get; set; } = true;

    /// <summary>Velocity kept after one second of coasting.</summary>
    [field: Serialized] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    [field: Serialized] public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public readonly UiEvent<Vector2> OnValueChanged = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>
    /// Reading this can add a UiRect to the object when neither a viewport nor an own rectangle
    /// exists.
    /// </summary>
    public UiRect ViewRect => Viewport ?? GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>
    /// The setter applies X, then Y, and each step measures the bounds afresh.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>
    /// Ends coasting only; a drag in progress goes on and builds up new velocity.
    /// </summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Pressing catches coasting content at once, before any drag begins. Content beyond an elastic
    /// end still springs back.
    /// </summary>
    public void OnPressed(PointerData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerData eventData)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        velocity = Vector2.Zero;
        // From the press point, so the content stays under the finger across the drag threshold.
        UiSpace.ScreenPointToLocalPointInRectangle(ViewRect, eventData.PressPosition, null, out pointerStartLocal);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerData eventData)
    {
        if (!dragging || Content is null)
        {
            return;
        }

        // Without a point on the view's plane the content stays where it is until a later drag
        // event.
        if (!UiSpace.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, null, out var local))
        {
            return;
        }

        // Measured from the drag's start, not added to the last position, so clamping and rubber
        // resistance do not pile up from event to event.
        var position = contentStart + (local - pointerStartLocal);
        // CalculateOffset measures from where the content is now, so it is given the difference to
        // the wanted position.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // Adding the offset put the content exactly at its end, which is final for Clamped.
        // Elastic gives back part of the overshoot; the offset points inwards, so subtracting
        // moves outwards.
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is kept, so the next OnLateUpdate can coast with it.
    /// </summary>
    public void OnEndDrag(PointerData eventData) => dragging = false;

    public void OnScroll(PointerData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var delta = eventData.ScrollDelta;
        // A positive wheel Y lowers the content, showing what lies above: a delta of 1 at
        // sensitivity 60 changes Y by -60.
        delta.Y = -delta.Y;
        // A view that scrolls only sideways is driven by the wheel's Y; the wheel's own X is
        // dropped.
        if (!Vertical && Horizontal)
        {
            delta = new Vector2(delta.Y, 0f);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        // Elastic content may pass its end here, and OnLateUpdate then springs it back.
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    /// <summary>
    /// Clearing the flag makes OnDrag ignore the rest of an interrupted drag, and no old speed
    /// survives until the next enable.
    /// </summary>
    protected internal override void OnDisabled()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>
    /// Runs in a fixed order: move the content if it is free, sample velocity if it is dragged,
    /// then report any change. Sampling after the move means it sees the position this frame ends
    /// with.
    /// </summary>
    protected internal override void OnLateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        // With no extra movement this is how far the content is out of bounds now, for instance
        // after a wheel step or a resize.
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                // The spring takes precedence over coasting and starts from the present velocity,
                // so content that coasts past an end turns round smoothly.
                if (MovementType == MovementType.Elastic && off != 0f)
                {
                    p = Maths.SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate: two steps of 0.5 s at
                    // 0.135 each keep about 0.367, together 0.135 again.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone would never reach zero, so speeds below 1 unit per second are
                    // cut off and the content comes to rest.
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            // Coasting may have overrun the end in this step; the correction also pulls in content
            // left outside by a resize.
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        var now = Content.AnchoredPosition;
        if (dragging && Inertia && dt > 0f && hasPrevious)
        {
            var fresh = (now - previousPosition) / dt;
            // Blending evens out jerky pointer input. A frame of 0.02 s takes a fifth of the new
            // speed, and one of 0.1 s or longer takes all of it.
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1f, dt * 10f));
        }

        // Comparing positions also catches moves made by the normalised setters or other code, and
        // raises at most one event per frame.
        if (!hasPrevious || now != previousPosition)
        {
            if (hasPrevious)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }

            previousPosition = now;
            hasPrevious = true;
        }
    }

    /// <summary>
    /// Holds a switched-off axis at its present coordinate, whatever the caller asks for. Content
    /// must not be null.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (!Horizontal)
        {
            position.X = Content!.AnchoredPosition.X;
        }

        if (!Vertical)
        {
            position.Y = Content!.AnchoredPosition.Y;
        }

        if (position != Content!.AnchoredPosition)
        {
            Content.AnchoredPosition = position;
        }
    }

    /// <summary>
    /// Resistance grows with the pull, and the result tends towards viewSize: 50 units past the end
    /// of a view 100 high show as about 21.6. The lower limit of 1 avoids dividing by an empty
    /// view.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1f)) + 1f))) * viewSize * MathF.Sign(overStretching);

    // Content's bounds in the viewport's space, grown to the view's size when smaller (around its pivot).
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect.Rect;
        var content = Content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            // Going through world space takes the content's own scale and rotation into account;
            // the box around all four corners is used.
            var p = ViewRect.Transform.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var size = max - min;
        var excess = view.Size - size;
        var pivot = content.Pivot;
        // Sharing the missing size by pivot decides where small content rests: 60 wide in a view
        // of 100 with pivot X 0, it grows 40 to the right and so is held at the left edge.
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }

        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }

        return (view, Rect.FromMinMax(min, max));
    }

    /// <summary>
    /// Returns the shift that would bring the content back over the view after moving by delta, or
    /// zero if it still covers it. With the view at 0..100 and the content moved to -20..80, X is
    /// +20. Switched-off axes give zero.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (view, content) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Bounds makes the content at least as large as the view, so a gap can open on only
            // one side of an axis.
            if (min.X > view.X)
            {
                offset.X = view.X - min.X;
            }
            else if (max.X < view.XMax)
            {
                offset.X = view.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < view.YMax)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (min.Y > view.Y)
            {
                offset.Y = view.Y - min.Y;
            }
        }

        return offset;
    }

    /// <summary>
    /// The share of the hidden length lying before the view's lower edge: content 300 long starting
    /// at -50 in a view 0..100 hides 200 and gives 0.25. It is not clamped, so an elastic overshoot
    /// reads below 0 or above 1.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (view, content) = Bounds();
        var vMin = axis == 0 ? view.X : view.Y;
        var cMin = axis == 0 ? content.X : content.Y;
        var hidden = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        // With nothing to scroll the division has no meaning, so the answer is one of the two
        // ends: 1 if the content starts before the view, else 0.
        if (hidden <= 1e-4f)
        {
            return vMin > cMin + 1e-4f ? 1f : 0f;
        }

        return (vMin - cMin) / hidden;
    }

    /// <summary>
    /// Inverse of GetNormalized: with 200 hidden and the view starting at 0, a value of 0.25 puts
    /// the content's start at -50. Values outside 0..1 are accepted and move it past the ends.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var vMin = axis == 0 ? view.X : view.Y;
        var cMin = axis == 0 ? content.X : content.Y;
        var targetMin = vMin - (value * hidden);
        var shift = targetMin - cMin;
        if (MathF.Abs(shift) < 1e-5f)
        {
            return;
        }

        var pos = Content.AnchoredPosition;
        // Written directly, not through SetContentPosition, so code can also move an axis that is
        // switched off for the user.
        Content.AnchoredPosition = axis == 0 ? pos with { X = pos.X + shift } : pos with { Y = pos.Y + shift };
        // Stops coasting on this axis so it does not carry the content off the new position; the
        // other axis keeps its speed.
        velocity = axis == 0 ? velocity with { X = 0f } : velocity with { Y = 0f };
    }
}
