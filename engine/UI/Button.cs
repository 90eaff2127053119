namespace Engine;

/// <summary>A control that runs its click listeners when pressed and released on it while interactable.</summary>
public class Button : Control, IClickHandler
{
    /// <summary>Listeners run in the order added.</summary>
    public readonly UiEvent OnClick = new();

    public virtual void OnClicked(PointerData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
