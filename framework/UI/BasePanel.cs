using Engine;

namespace Framework;

/// <summary>
/// A screen: the component on the root object of one UI sub-tree, opened and closed by
/// <see cref="UIManager"/>. Overrides of the hooks call the base hook first.
/// </summary>
public abstract class BasePanel : Behaviour
{
    /// <summary>Invoked by the base <see cref="OnClose"/>; owners set it to learn that the panel closed.</summary>
    public Action? DelClose;

    /// <summary>Whether the panel takes part in the stack and focus rules (scene data; stacked by default).</summary>
    [field: Serialized] public bool IsStack { get; set; } = true;

    /// <summary>The panel's own object is active (its own flag, not its parents').</summary>
    public bool IsOpened => SceneObject.ActiveSelf;

    /// <summary>Closes this panel through the manager.</summary>
    public void Close() => UIManager.Instance?.CloseUI(this);

    /// <summary>Once, when the component comes up: for a panel that starts hidden, at its first opening, before <see cref="OnOpen"/>.</summary>
    protected internal virtual void OnInit() { }

    /// <summary>After the manager has shown the panel.</summary>
    protected internal virtual void OnOpen() { }

    /// <summary>The panel lost (false) or regained (true) the top of the stack.</summary>
    protected internal virtual void OnFocus(bool pFocus) { }

    /// <summary>After the manager has hidden the panel; the base invokes <see cref="DelClose"/>.</summary>
    protected internal virtual void OnClose() => DelClose?.Invoke();

    protected override void OnCreate() => OnInit();
}
