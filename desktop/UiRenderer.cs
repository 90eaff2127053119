using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws every canvas over the 3D scene: images (simple, sliced, filled), raw images and labels
/// as textured quads through rlgl in each element's world matrix (so scaled and rotated UI draws
/// right), rectangular clips by scissor and shaped masks by stencil. Nothing is allocated per
/// frame once textures and glyph atlases exist.
/// </summary>
internal sealed class UiRenderer : IDesktopLayer
{
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < 0.004) discard; // keeps transparent pixels out of the stencil too
            finalColor = c;
        }
        """;

    private const int PictureMinItems = 24;
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    private readonly UiGraphicPainter painter = new();
    private readonly UiLayerTarget picture = new();
    private int pictureVersion;
    private bool pictureValid;
    private readonly Shader shader;
    private float screenHeight;
    private bool stencilOn;
    private StencilState currentStencil = StencilState.None;

    public UiRenderer()
    {
        unsafe
        {
            // No vertex code: Raylib's default vertex shader feeds ours.
            var fs = Marshal.StringToCoTaskMemUTF8(FragmentShader);
            try
            {
                shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
            }
            finally
            {
                Marshal.FreeCoTaskMem(fs);
            }
        }

        UiGl.Load();
        // Made with the window, during the start-up's wait, rather than when the first busy screen comes.
        picture.Ensure(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public int Order => 100;

    public bool WantsRepaint => false;

    /// <summary>Draws the UI straight to the screen each frame, as before it was kept as a picture; for comparisons.</summary>
    internal static bool DrawStraight { get; set; }

    public void Draw(DesktopFrame frame)
    {
        if (Runtime.FindSystem<UiSystem>() is not { } ui || ui.Layers.Count == 0)
        {
            return;
        }

        // A picture pays off for a UI of some size that stays still while the scene moves. One that
        // must be drawn again every frame anyway (it may show a camera's picture) or that is only a
        // few quads is cheaper drawn straight than laid over the frame as a screen-sized quad.
        if (DrawStraight || ShowsCameraPictures() || ItemCount(ui) < PictureMinItems || !picture.Ensure(frame.Width, frame.Height))
        {
            pictureValid = false;
            DrawLists(ui, frame);
            return;
        }

        // The picture is drawn again only when the UI changed; it then goes over the frame as one quad.
        if (!pictureValid || pictureVersion != UiVersion.Current)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(picture.Texture);
            Raylib.ClearBackground(new RlColor(0, 0, 0, 0));

            // Colours go in premultiplied by their alpha, coverage adds up: the picture then lays over the scene like the UI would.
            Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            DrawLists(ui, frame);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            pictureVersion = UiVersion.Current;
            pictureValid = true;
            PicturesDrawn++;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(picture.Texture.Texture, new Rectangle(0, 0, picture.Width, -picture.Height), Vector2.Zero, RlColor.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Times the UI was drawn into its picture, for the benchmark.</summary>
    internal static int PicturesDrawn { get; private set; }

    private static int ItemCount(UiSystem ui)
    {
        var n = 0;
        var layers = ui.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            n += layers[i].Items.Count;
        }

        return n;
    }

    private static bool ShowsCameraPictures()
    {
        var cameras = RenderWorld.Current.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is { Output: not null, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private void DrawLists(UiSystem ui, DesktopFrame frame)
    {
        screenHeight = frame.Height;
        painter.ScreenHeight = screenHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        UiGl.ClearStencil();
        stencilOn = false;
        currentStencil = StencilState.None;
        Raylib.BeginShaderMode(shader);
        var clipping = false;
        var layers = ui.Layers;
        for (var l = 0; l < layers.Count; l++)
        {
            var items = layers[l].Items;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                switch (item.Kind)
                {
                    case UiDrawKind.Graphic:
                        SetStencil(item.Graphic!.GetStencilState(item.Depth));
                        painter.Draw(item.Graphic!);
                        break;
                    case UiDrawKind.MaskBegin:
                        WriteMask(item.Graphic!, item.Depth, item.Visible, begin: true);
                        break;
                    case UiDrawKind.MaskEnd:
                        WriteMask(item.Graphic!, item.Depth, false, begin: false);
                        break;
                    case UiDrawKind.Clip:
                        Rlgl.DrawRenderBatchActive();
                        if (item.Clip.Width < 0f)
                        {
                            if (clipping)
                            {
                                Raylib.EndScissorMode();
                                clipping = false;
                            }
                        }
                        else
                        {
                            // Raylib's scissor takes top-left window coordinates and handles high-DPI framebuffers.
                            var c = item.Clip;
                            var top = (int)MathF.Floor(screenHeight - c.YMax);
                            Raylib.BeginScissorMode((int)MathF.Floor(c.X), top, (int)MathF.Ceiling(c.Width) + 1, (int)MathF.Ceiling(c.Height) + 1);
                            clipping = true;
                        }

                        break;
                }
            }

            if (clipping)
            {
                Raylib.EndScissorMode();
                clipping = false;
            }
        }

        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        SetStencil(StencilState.None);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        picture.Dispose();
        painter.Dispose();
        Raylib.UnloadShader(shader);
    }

    private void SetStencil(StencilState s)
    {
        if (s == currentStencil)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        currentStencil = s;
        if (s.Compare == StencilCompare.Always)
        {
            if (stencilOn)
            {
                UiGl.SetTest(false);
                stencilOn = false;
            }

            return;
        }

        if (!stencilOn)
        {
            UiGl.SetTest(true);
            stencilOn = true;
        }

        UiGl.Func(s.Compare == StencilCompare.Equal ? UiGl.Equal : UiGl.NotEqual, s.Reference, (uint)s.ReadMask);
        UiGl.Op(UiGl.Keep, UiGl.Keep, UiGl.Keep);
        UiGl.WriteMask(0);
    }

    // Nested masks: level d writes (2^d - 1) where level d - 1 already holds; the end writes d - 1 back.
    private void WriteMask(Graphic g, int depth, bool visible, bool begin)
    {
        Rlgl.DrawRenderBatchActive();
        var bit = 1 << (depth - 1);
        var reference = begin ? bit | (bit - 1) : bit - 1;
        UiGl.SetTest(true);
        stencilOn = true;
        currentStencil = new StencilState(-1, StencilCompare.Always, 0); // forces the next graphic to set its own test
        if (depth == 1)
        {
            UiGl.Func(UiGl.Always, reference, 0xFF);
        }
        else
        {
            UiGl.Func(UiGl.Equal, begin ? bit - 1 : bit | (bit - 1), (uint)(begin ? bit - 1 : bit | (bit - 1)));
        }

        UiGl.Op(UiGl.Keep, UiGl.Keep, UiGl.Replace);
        UiGl.WriteMask((uint)(bit | (bit - 1)));
        if (!visible)
        {
            Rlgl.ColorMask(false, false, false, false);
        }

        painter.Draw(g);
        Rlgl.DrawRenderBatchActive();
        if (!visible)
        {
            Rlgl.ColorMask(true, true, true, true);
        }

        UiGl.WriteMask(0);
    }
}
