using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a UI tree. A root canvas lays its tree out at the design resolution
/// (<see cref="ReferenceResolution"/>, 1080 x 1920 by default) and scales it into the screen; its
/// world space is the screen in pixels (origin bottom-left), so a UI element's world position is
/// its screen position. A nested canvas with <see cref="OverrideSorting"/> draws its subtree in its
/// own <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The layer of UI objects; hit tests report the hit object's layer.</summary>
    public const int UiLayer = 5;

    private UiRect? rect;
    private int registeredOrder;

    [field: Serialized] public CanvasRenderMode RenderMode { get; set => UiVersion.Set(ref field, value); } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a screen-space-camera canvas names; overlay canvases have none.</summary>
    [field: Serialized] public Camera? WorldCamera { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Root canvases draw in increasing order; later ones are in front and hit first.</summary>
    [field: Serialized] public int SortingOrder { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Nested canvases only: draw the subtree as its own layer at <see cref="SortingOrder"/>.</summary>
    [field: Serialized] public bool OverrideSorting { get; set => UiVersion.Set(ref field, value); }

    [field: Serialized] public Vector2 ReferenceResolution { get; set => UiVersion.Set(ref field, value); } = new(1080f, 1920f);

    [field: Serialized] public CanvasScaleMode ScaleMode { get; set => UiVersion.Set(ref field, value); } = CanvasScaleMode.Expand;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    [field: Serialized] public float MatchWidthOrHeight { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public UiRect UiRect => rect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>True unless a canvas above this one holds it.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas whose tree this one belongs to (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    internal int RegisteredOrder => registeredOrder;

    /// <summary>The drawing and hit order of root canvases: sorting order, then the order they came up.</summary>
    internal long DrawKey => ((long)SortingOrder << 32) + registeredOrder;

    /// <summary>Lays out every canvas now (positions, sizes, layouts), as the engine does each frame.</summary>
    public static void RefreshLayout() => UiSystem.Current.Rebuild();

    /// <summary>The scale that fits the design resolution into a screen under the chosen mode.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
        {
            return 1f;
        }

        var sx = screen.X / reference.X;
        var sy = screen.Y / reference.Y;
        return mode switch
        {
            CanvasScaleMode.ConstantPixelSize => 1f,
            CanvasScaleMode.Expand => MathF.Min(sx, sy),
            CanvasScaleMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, Maths.LerpUnclamped(MathF.Log2(sx), MathF.Log2(sy), Maths.Clamp01(match))),
        };
    }

    internal void FitToScreen(int width, int height)
    {
        var screen = new Vector2(width, height);
        var scale = ComputeScale(screen, ReferenceResolution, ScaleMode, MatchWidthOrHeight);
        ScaleFactor = scale;
        var rt = UiRect;
        var size = screen / scale;
        if (rt.AnchorMin != new Vector2(0.5f) || rt.AnchorMax != new Vector2(0.5f) || rt.Pivot != new Vector2(0.5f))
        {
            rt.AnchorMin = new Vector2(0.5f);
            rt.AnchorMax = new Vector2(0.5f);
            rt.Pivot = new Vector2(0.5f);
        }

        if (rt.SizeDelta != size)
        {
            rt.SizeDelta = size;
        }

        if (rt.AnchoredPosition != screen * 0.5f)
        {
            rt.AnchoredPosition = screen * 0.5f;
        }

        var s = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != s)
        {
            Transform.LocalScale = s;
        }

        if (Transform.LocalRotation != Quaternion.Identity)
        {
            Transform.LocalRotation = Quaternion.Identity;
        }
    }

    protected internal override void OnCreate() => _ = UiRect;

    protected internal override void OnEnabled() => registeredOrder = UiSystem.Current.Register(this);

    protected internal override void OnDisabled() => UiSystem.Current.Unregister(this);
}
