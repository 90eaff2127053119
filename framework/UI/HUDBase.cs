using System.Numerics;
using Engine;

namespace Framework;

/// <summary>
/// A UI element standing over a scene object: the object's position, raised by a height offset,
/// projected to the screen and placed in the root canvas. It moves only when set up, when its
/// height changes, when shown, and when the owner calls <see cref="Refresh"/>.
/// </summary>
public class HUDBase : Behaviour
{
    public const string NoRectError = "HUDBase needs a UI rectangle on its object";
    public const string NoTargetError = "HUDBase.Init needs a target";

    /// <summary>Invoked once by <see cref="Destroy()"/> with this element.</summary>
    public Action<HUDBase>? DelDestroy;

    private UiRect? rect;
    private Transform? target;
    private Canvas? rootCanvas;
    private Camera? camera;
    private float heightOffset;
    private bool alive;

    public Transform? TargetTrans => target;

    public bool HasTarget => target is not null && !target.IsDestroyed;

    public bool IsAlive => alive;

    public void Init(Transform? pTargetTrans, Canvas? pRootCanvas, Camera? pCamera, float pHOffset)
    {
        if (pTargetTrans is null)
        {
            Log.Error(NoTargetError);
            return;
        }

        target = pTargetTrans;
        rootCanvas = pRootCanvas;
        camera = pCamera;
        heightOffset = pHOffset;
        alive = true;
        Refresh();
        OnTargetSet();
    }

    /// <summary>Places the element over the target now.</summary>
    public void Refresh()
    {
        if (!HasTarget || camera is null || rect is null || rootCanvas is null)
        {
            return;
        }

        var world = target!.Position + (Vector3.UnitY * heightOffset);
        var screen = UiSpace.WorldToScreenPoint(camera, world);
        if (UiSpace.ScreenPointToLocalPointInRectangle(rootCanvas.UiRect, screen, rootCanvas.WorldCamera, out var local))
        {
            Transform.LocalPosition = new Vector3(local, 0f);
        }
    }

    public void RefreshHeight(float pHeight)
    {
        heightOffset = pHeight;
        Refresh();
    }

    public virtual void ResetTarget(Transform? pTargetTrans) => target = pTargetTrans;

    /// <summary>Ends the element's following (once); the object itself is left to the owner.</summary>
    public void Destroy()
    {
        if (!alive)
        {
            return;
        }

        alive = false;
        ResetTarget(null);
        OnDispose();
        var del = DelDestroy;
        DelDestroy = null;
        del?.Invoke(this);
    }

    protected virtual void OnInit() { }

    protected virtual void OnTargetSet() { }

    protected virtual void OnDispose() { }

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        if (rect is null)
        {
            Log.Error(NoRectError);
            return;
        }

        OnInit();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed() => OnDispose();
}
