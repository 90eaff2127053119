/*
 * Supplies the texture ImGui's text is drawn from and turns its finished draw data into Raylib
 * triangles. BuildFont must run before the first ImGui frame: it uploads the atlas and stores the
 * texture's id in it, and that id comes back to Render in the draw commands. Render itself keeps
 * nothing between calls. The instance owns the texture and two native blocks that the atlas points
 * into, and it releases them on the next BuildFont or in Dispose.
 */
using System.Runtime.InteropServices;
using ImGuiNET;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using RlImage = Raylib_cs.Image;

namespace Engine.Desktop;

/// <summary>
/// Draws the console's widget lists through Raylib's batch and keeps its glyph atlas: the game's
/// default font cut to printable ASCII plus the characters of the option labels, rebuilt when
/// options are added.
/// </summary>
internal sealed unsafe class DebugConsoleRenderer : IDisposable
{
    public const float FontPixels = 24f;

    private RlTexture atlas;
    private bool atlasLoaded;
    /// <summary>
    /// The font file's bytes and the character ranges. The atlas keeps these pointers without
    /// copying, so both blocks must stay allocated for as long as it may read them.
    /// </summary>
    private void* fontData;
    private ushort* ranges;

    /// <summary>Builds the atlas for these labels; call between frames, never inside one.</summary>
    public void BuildFont(ImGuiIOPtr io, IReadOnlyList<DebugOption> options)
    {
        // Clear comes first, so the atlas has dropped its pointers before the memory behind them
        // is freed.
        io.Fonts.Clear();
        FreeNative();
        var font = Font.Default;
        if (font.Data is { Length: > 0 } data)
        {
            fontData = NativeMemory.Alloc((nuint)data.Length);
            Marshal.Copy(data, 0, (IntPtr)fontData, data.Length);
            ranges = Ranges(options);
            // The native constructor fills in ImGui's defaults, which a zeroed struct would lack.
            // Adding the font copies the config, so it can be destroyed right afterwards.
            var config = ImGuiNative.ImFontConfig_ImFontConfig();
            config->FontDataOwnedByAtlas = 0; // the memory is ours, freed after the atlas is rebuilt or dropped
            io.Fonts.AddFontFromMemoryTTF((IntPtr)fontData, data.Length, FontPixels, config, (IntPtr)ranges);
            ImGuiNative.ImFontConfig_destroy(config);
        }
        else
        {
            io.Fonts.AddFontDefault();
        }

        // This call also builds the atlas. The pixels remain ImGui's own: the image below only
        // borrows them, and ClearTexData frees them once they have been uploaded.
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int width, out int height, out _);
        if (atlasLoaded)
        {
            Raylib.UnloadTexture(atlas);
        }

        var image = new RlImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        atlas = Raylib.LoadTextureFromImage(image);
        atlasLoaded = true;
        io.Fonts.SetTexID((IntPtr)atlas.Id);
        io.Fonts.ClearTexData();
    }

    /// <summary>Draws the frame's lists (pixels, origin top-left), each command clipped to its rectangle.</summary>
    public static void Render(ImDrawDataPtr data, int screenWidth, int screenHeight)
    {
        // Whatever is already queued is drawn first, so the state changes below don't affect it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            var vertices = (ImDrawVert*)list.VtxBuffer.Data;
            var indices = (ushort*)list.IdxBuffer.Data;
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var cmd = list.CmdBuffer[c];
                // Rounds outwards, so partly covered pixels stay visible, and clamps to the
                // screen: a clip from 10.4 to 20.2 becomes 10 to 21. A rectangle left with no
                // width or height is skipped.
                var x0 = Math.Max(0, (int)cmd.ClipRect.X);
                var y0 = Math.Max(0, (int)cmd.ClipRect.Y);
                var x1 = Math.Min(screenWidth, (int)MathF.Ceiling(cmd.ClipRect.Z));
                var y1 = Math.Min(screenHeight, (int)MathF.Ceiling(cmd.ClipRect.W));
                if (cmd.UserCallback != IntPtr.Zero || x1 <= x0 || y1 <= y0)
                {
                    continue;
                }

                Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                // Begin first: a change of draw mode resets the batch's texture.
                Rlgl.Begin(DrawMode.Triangles);
                Rlgl.SetTexture((uint)cmd.TextureId);
                for (var i = 0u; i < cmd.ElemCount; i++)
                {
                    // Room is checked only at the start of a triangle, so a full batch is flushed
                    // between triangles and never in the middle of one.
                    if (i % 3 == 0)
                    {
                        Rlgl.CheckRenderBatchLimit(3);
                    }

                    // Indices are 16-bit and count from the command's own vertex offset: index 5
                    // with an offset of 100 means vertex 105.
                    var v = vertices[indices[cmd.IdxOffset + i] + cmd.VtxOffset];
                    // Red is in the lowest byte and alpha in the highest, so 0xFF0000FF is opaque
                    // red.
                    Rlgl.Color4ub((byte)v.col, (byte)(v.col >> 8), (byte)(v.col >> 16), (byte)(v.col >> 24));
                    Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                    Rlgl.Vertex2f(v.pos.X, v.pos.Y);
                }

                Rlgl.End();
                // The batch must be drawn while this command's scissor is still set; flushed
                // later, its triangles would be clipped by another rectangle or by none.
                Rlgl.DrawRenderBatchActive();
                Raylib.EndScissorMode();
            }
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (atlasLoaded)
        {
            Raylib.UnloadTexture(atlas);
            atlasLoaded = false;
        }

        FreeNative();
    }

    // Pairs of first and last codepoints, ended by 0, as the atlas wants them.
    private static ushort* Ranges(IReadOnlyList<DebugOption> options)
    {
        // The set drops characters that labels share and gives the rest in ascending order.
        var extra = new SortedSet<int>();
        foreach (var ch in DebugConsole.Title)
        {
            extra.Add(ch);
        }

        for (var i = 0; i < options.Count; i++)
        {
            foreach (var ch in options[i].Name)
            {
                extra.Add(ch);
            }
        }

        // Printable ASCII has its own range below. Surrogates are halves of a pair and name no
        // character alone, so they get no glyph.
        extra.RemoveWhere(static c => c is >= 0x20 and <= 0x7E || char.IsSurrogate((char)c));
        // Two entries for ASCII, two for each extra character and one for the closing 0: three
        // extras need 2 + 6 + 1 = 9.
        var count = 2 + (extra.Count * 2) + 1;
        var r = (ushort*)NativeMemory.Alloc((nuint)(count * sizeof(ushort)));
        var k = 0;
        r[k++] = 0x20;
        r[k++] = 0x7E;
        foreach (var c in extra)
        {
            r[k++] = (ushort)c;
            r[k++] = (ushort)c;
        }

        r[k] = 0;
        return r;
    }

    private void FreeNative()
    {
        // Freeing null does nothing, so this also works before a font was loaded; clearing the
        // pointers lets it run again without freeing twice.
        NativeMemory.Free(fontData);
        NativeMemory.Free(ranges);
        fontData = null;
        ranges = null;
    }
}
