using System.Numerics;

namespace Engine;

/// <summary>
/// An on-screen area that turns finger (or mouse) movement into a look vector: each frame the
/// pointer moves while pressed here, <see cref="OnValueChanged"/> hears the movement in canvas units
/// times <see cref="Sensitivity"/> (x right, y up); on release it hears zero.
/// </summary>
public sealed class TouchZone : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    private bool held;
    private Vector2 last;

    [field: Serialized] public float Sensitivity { get; set; } = 0.5f;

    public readonly UiEvent<Vector2> OnValueChanged = new();

    public bool IsHeld => held;

    public void OnPressed(PointerData eventData)
    {
        eventData.UseDragThreshold = false;
        held = true;
        last = eventData.Position;
    }

    public void OnDrag(PointerData eventData)
    {
        if (!held)
        {
            return;
        }

        var delta = eventData.Position - last;
        last = eventData.Position;
        if (delta == Vector2.Zero)
        {
            return;
        }

        var scale = GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        OnValueChanged.Invoke(delta / MathF.Max(scale, 1e-4f) * Sensitivity);
    }

    public void OnReleased(PointerData eventData)
    {
        held = false;
        OnValueChanged.Invoke(Vector2.Zero);
    }
}
