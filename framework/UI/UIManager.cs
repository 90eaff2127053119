using Engine;

namespace Framework;

/// <summary>
/// The panel manager on the UI root of a scene: finds panels below it by type (once each), opens
/// and closes them, and keeps the stack of open stacked panels whose top holds the focus.
/// </summary>
public sealed class UIManager : S_MonoSingleton<UIManager>
{
    // One per thread: worlds on other threads test hits at the same time.
    [ThreadStatic]
    private static List<UiHit>? hits;

    private static List<UiHit> Hits => hits ??= new(8);
    private static readonly PointerData Probe = new();

    private readonly Dictionary<Type, BasePanel?> panels = [];
    private readonly List<BasePanel> stack = [];
    private Canvas? canvas;
    private bool cameraLooked;
    private Camera? uiCamera;

    /// <summary>The canvas on the manager's own object.</summary>
    public Canvas? UICanvas => canvas ??= GetComponent<Canvas>();

    /// <summary>The render camera of that canvas (none for an overlay canvas).</summary>
    public Camera? UICamera
    {
        get
        {
            if (!cameraLooked)
            {
                cameraLooked = true;
                uiCamera = UICanvas?.WorldCamera;
            }

            return uiCamera;
        }
    }

    /// <summary>Some stacked panel is open.</summary>
    public bool IsUICovered => stack.Count > 0;

    /// <summary>The open stacked panels, bottom first; the last has the focus.</summary>
    public IReadOnlyList<BasePanel> Stack => stack;

    /// <summary>Whether the pointer is over the UI now: the front-most hit is on the UI layer.</summary>
    public static bool IsTouchUI()
    {
        if (EventSystem.Current is not { } es)
        {
            return false;
        }

        Probe.Position = Input.PointerPosition;
        es.HitTestAll(Probe, Hits);
        return Hits.Count > 0 && Hits[0].SceneObject.Layer == Canvas.UiLayer;
    }

    /// <summary>The scene objects of the direct children, in child order.</summary>
    public static List<SceneObject> GetChildGobList(Transform pParent)
    {
        ArgumentNullException.ThrowIfNull(pParent);
        var list = new List<SceneObject>(pParent.ChildCount);
        for (var i = 0; i < pParent.ChildCount; i++)
        {
            list.Add(pParent.GetChild(i).SceneObject);
        }

        return list;
    }

    /// <summary>The T of each direct child, in child order; a child without one gives an empty entry.</summary>
    public static List<T?> GetChildList<T>(Transform pParent) where T : class
    {
        ArgumentNullException.ThrowIfNull(pParent);
        var list = new List<T?>(pParent.ChildCount);
        for (var i = 0; i < pParent.ChildCount; i++)
        {
            list.Add(pParent.GetChild(i).SceneObject.GetComponent<T>());
        }

        return list;
    }

    /// <summary>The panel of type T below the UI root, hidden ones included; looked up once, the answer (even none) is kept.</summary>
    public T? GetUI<T>() where T : BasePanel
    {
        if (!panels.TryGetValue(typeof(T), out var panel))
        {
            panel = SceneObject.GetComponentInChildren<T>(includeInactive: true);
            panels[typeof(T)] = panel;
        }

        return panel as T;
    }

    /// <summary>Shows the panel, runs its OnOpen, then moves it to the top of the stack (the previous top loses the focus).</summary>
    public T? OpenUI<T>() where T : BasePanel
    {
        var panel = GetUI<T>();
        if (panel is null)
        {
            Log.Error($"UIManager: no {typeof(T).Name} under the UI root");
            return null;
        }

        panel.SceneObject.SetActive(true);
        panel.OnOpen();
        if (panel.IsStack)
        {
            stack.Remove(panel);
            if (stack.Count > 0)
            {
                stack[^1].OnFocus(false);
            }

            stack.Add(panel);
        }

        return panel;
    }

    /// <summary>Hides the panel, runs its OnClose, and takes it off the stack (the new top regains the focus if it was on top).</summary>
    public void CloseUI(BasePanel pBasePanel)
    {
        ArgumentNullException.ThrowIfNull(pBasePanel);
        pBasePanel.SceneObject.SetActive(false);
        pBasePanel.OnClose();
        if (!pBasePanel.IsStack)
        {
            return;
        }

        var index = stack.IndexOf(pBasePanel);
        var size = stack.Count;
        if (index >= 0)
        {
            stack.RemoveAt(index);
        }

        if (index >= 0 && index == size - 1 && stack.Count > 0)
        {
            stack[^1].OnFocus(true);
        }
    }

    public T? CloseUI<T>() where T : BasePanel
    {
        var panel = GetUI<T>();
        if (panel is null)
        {
            Log.Error($"UIManager: no {typeof(T).Name} under the UI root");
            return null;
        }

        CloseUI(panel);
        return panel;
    }
}
