namespace Engine;

/// <summary>
/// Base of controls the pointer presses: an interactable flag, and a tint of the target graphic
/// for the pressed and disabled states. Canvas groups above with Interactable off disable it too.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool pressed;

    [field: SerializeField] public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the graphic on this object when not set.</summary>
    [field: SerializeField] public Graphic? TargetGraphic { get; set; }

    [field: SerializeField] public Color NormalColor { get; set; } = Color.White;

    [field: SerializeField] public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    [field: SerializeField] public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the pointer is held down on it now.</summary>
    public bool IsPressed => pressed && IsInteractable();

    // Whether every canvas group above lets it interact, as of the last layout pass.
    internal bool GroupsAllow { get; set; } = true;

    /// <summary>Interactable, enabled, on an active object, and not switched off by a canvas group.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllow && GroupChainAllows();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshTint();
    }

    internal void RefreshTint()
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g is null)
        {
            return;
        }

        g.StateTint = !(Interactable && IsActiveAndEnabled && GroupsAllow) ? DisabledColor : pressed ? PressedColor : NormalColor;
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        pressed = false;
        RefreshTint();
    }

    private bool GroupChainAllows()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }
}
