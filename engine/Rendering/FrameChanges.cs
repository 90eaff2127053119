using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Tells a drawing host whether a frame would look different from the last one it drew, so a still
/// screen costs no painting. Changed means any of: the UI's version moved (tweens, routines and
/// controls change the UI through its setters); a camera, renderer, light or shadow came, went,
/// moved (its transform's version) or changed how it looks, or the scene lighting changed, which
/// covers animations, follow cameras and cameras drawing into textures alike; the overlay's
/// commands differ from last frame's (so an overlay drawn every frame the same is still, and one
/// that goes away is erased); or the screen size changed. A look property added to a renderer
/// belongs in <see cref="SceneSignature"/>.
/// </summary>
public sealed class FrameChanges
{
    private bool any;
    private int ui;
    private ulong scene;
    private ulong overlay;
    private int width;
    private int height;

    /// <summary>True when the frame may differ from the one seen at the last call; the first call is always true.</summary>
    public bool Check()
    {
        var nowUi = UiVersion.Current;
        var nowScene = SceneSignature();
        var nowOverlay = OverlaySignature();
        var changed = !any || nowUi != ui || nowScene != scene || nowOverlay != overlay || Screen.Width != width || Screen.Height != height;
        any = true;
        ui = nowUi;
        scene = nowScene;
        overlay = nowOverlay;
        width = Screen.Width;
        height = Screen.Height;
        return changed;
    }

    /// <summary>A digest of everything the cameras draw.</summary>
    public static ulong SceneSignature()
    {
        if (Runtime.FindSystem<RenderWorld>() is not { InUse: true } world)
        {
            return 0;
        }

        var h = Basis;
        var cameras = world.Cameras;
        h = Mix(h, cameras.Count);
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            h = Live(h, c);
            h = Mix(h, c.FieldOfView);
            h = Mix(h, c.NearClip);
            h = Mix(h, c.FarClip);
            h = Mix(h, c.ClearColor);
            h = Mix(h, c.Depth);
            h = Mix(h, c.Output is null ? 0 : RuntimeHelpers.GetHashCode(c.Output));
        }

        var renderers = world.Renderers;
        h = Mix(h, renderers.Count);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            h = Live(h, r);
            h = Mix(h, (int)r.Shape);
            h = Mix(h, r.Color);
            h = Mix(h, r.Emission);
        }

        var lights = world.Lights;
        h = Mix(h, lights.Count);
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            h = Live(h, l);
            h = Mix(h, l.Color);
            h = Mix(h, l.Intensity);
        }

        var shadows = world.Shadows;
        h = Mix(h, shadows.Count);
        for (var i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            h = Live(h, s);
            h = Mix(h, s.Radius);
            h = Mix(h, s.Opacity);
            h = Mix(h, s.GroundHeight);
        }

        h = Mix(h, SceneLighting.AmbientColor);
        h = Mix(h, SceneLighting.SkyTop);
        h = Mix(h, SceneLighting.SkyBottom);
        h = Mix(h, SceneLighting.GroundAmbientColor);
        h = Mix(h, SceneLighting.FogColor);
        return Mix(h, SceneLighting.FogDensity);
    }

    /// <summary>A digest of this frame's overlay commands.</summary>
    public static ulong OverlaySignature()
    {
        if (Runtime.FindSystem<OverlaySystem>() is not { InUse: true })
        {
            return 0;
        }

        var commands = Overlay.Commands;
        var h = Mix(Basis, commands.Count);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            h = Mix(h, (int)c.Kind);
            h = Mix(h, c.Rect.X);
            h = Mix(h, c.Rect.Y);
            h = Mix(h, c.Rect.Width);
            h = Mix(h, c.Rect.Height);
            h = Mix(h, c.Color);
            h = Mix(h, c.FontSize);
            h = Mix(h, c.Text is null ? 0 : string.GetHashCode(c.Text, StringComparison.Ordinal));
        }

        return h;
    }

    private const ulong Basis = 14695981039346656037UL;

    private static ulong Live(ulong h, Behaviour b) => Mix(Mix(h, b.IsActiveAndEnabled ? 1 : 0), b.Transform.Version);

    // FNV-1a over 32-bit words: cheap, and a change anywhere moves the digest.
    private static ulong Mix(ulong h, int v) => (h ^ (uint)v) * 1099511628211UL;

    private static ulong Mix(ulong h, float v) => Mix(h, BitConverter.SingleToInt32Bits(v));

    private static ulong Mix(ulong h, Color c) => Mix(Mix(Mix(Mix(h, c.R), c.G), c.B), c.A);
}
