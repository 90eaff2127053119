namespace Engine;

/// <summary>
/// Base of controls the pointer presses: an interactable flag, and a tint of the target graphic
/// for the pressed and disabled states. Canvas groups above with Interactable off disable it too.
/// </summary>
public abstract class Control : Behaviour, IPressHandler, IReleaseHandler
{
    private bool pressed;

    [field: Serialized] public bool Interactable { get; set => UiVersion.Set(ref field, value); } = true;

    /// <summary>The graphic tinted by the state; the graphic on this object when not set.</summary>
    [field: Serialized] public Graphic? TargetGraphic { get; set => UiVersion.Set(ref field, value); }

    [field: Serialized] public Color NormalColor { get; set => UiVersion.Set(ref field, value); } = Color.White;

    [field: Serialized] public Color PressedColor { get; set => UiVersion.Set(ref field, value); } = new(0.78f, 0.78f, 0.78f);

    [field: Serialized] public Color DisabledColor { get; set => UiVersion.Set(ref field, value); } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the pointer is held down on it now.</summary>
    public bool IsPressed => pressed && IsInteractable();

    // Whether every canvas group above lets it interact, as of the last layout pass.
    internal bool GroupsAllow { get; set; } = true;

    /// <summary>Interactable, enabled, on an active object, and not switched off by a canvas group.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllow && GroupChainAllows();

    public virtual void OnPressed(PointerData eventData)
    {
        pressed = true;
        RefreshTint();
    }

    public virtual void OnReleased(PointerData eventData)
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

    protected internal override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisabled()
    {
        pressed = false;
        RefreshTint();
    }

    private bool GroupChainAllows()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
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
