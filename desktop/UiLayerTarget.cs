using System.Runtime.InteropServices;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// A screen-sized picture of the UI with its own stencil buffer (masks draw into it as on the
/// screen), so a still UI is drawn once and then laid over each painted frame as one quad. Raylib's
/// render textures carry depth but no stencil, so the depth-stencil buffer is made here through the
/// system's GL. Unavailable (never a crash) where the GL calls or the framebuffer are not to be had.
/// </summary>
internal sealed unsafe class UiLayerTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint Renderbuffer = 0x8D41;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint DepthStencilAttachment = 0x821A;

    private static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<uint, uint, int, int, void> renderbufferStorage;
    private static delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static bool loaded;
    private static bool available;

    private RenderTexture2D target;
    private uint depthStencil;
    private bool failed;

    public bool Ready => target.Id != 0;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    public RenderTexture2D Texture => target;

    /// <summary>Makes (or remakes, at a new size) the picture; false when it cannot be had here.</summary>
    public bool Ensure(int width, int height)
    {
        if (failed || width <= 0 || height <= 0)
        {
            return false;
        }

        if (Ready && Width == width && Height == height)
        {
            return true;
        }

        Release();
        if (!Load())
        {
            failed = true;
            return false;
        }

        var fbo = Rlgl.LoadFramebuffer();
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);

        // Raylib's attach leaves no framebuffer bound: bind ours again for the depth-stencil buffer.
        Rlgl.EnableFramebuffer(fbo);
        uint rb;
        genRenderbuffers(1, &rb);
        bindRenderbuffer(Renderbuffer, rb);
        renderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        framebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, rb);
        bindRenderbuffer(Renderbuffer, 0);
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(color);
            deleteRenderbuffers(1, &rb);
            Log.Warning("the UI picture's framebuffer is incomplete: the UI is drawn straight to the screen");
            failed = true;
            return false;
        }

        depthStencil = rb;
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new RlTexture { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new RlTexture { Id = 0, Width = width, Height = height },
        };
        return true;
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (!Ready)
        {
            return;
        }

        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
        var rb = depthStencil;
        deleteRenderbuffers(1, &rb);
        target = default;
        depthStencil = 0;
    }

    private static bool Load()
    {
        if (loaded)
        {
            return available;
        }

        loaded = true;
        if (Find("glGenRenderbuffers") is not { } gen || Find("glBindRenderbuffer") is not { } bind ||
            Find("glRenderbufferStorage") is not { } storage || Find("glFramebufferRenderbuffer") is not { } attach ||
            Find("glDeleteRenderbuffers") is not { } delete)
        {
            Log.Warning("OpenGL renderbuffer calls not found: the UI is drawn straight to the screen");
            return false;
        }

        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen;
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)bind;
        renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)storage;
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)attach;
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)delete;
        available = true;
        return true;
    }

    // Exported by the GL library where it has them; else asked of GLX, as GL loaders do.
    private static IntPtr? Find(string name)
    {
        foreach (var library in (string[])["libGL.so.1", "libGL.so", "opengl32.dll"])
        {
            if (!NativeLibrary.TryLoad(library, out var lib))
            {
                continue;
            }

            if (NativeLibrary.TryGetExport(lib, name, out var p) && p != IntPtr.Zero)
            {
                return p;
            }

            if (NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out var getProc))
            {
                var bytes = Marshal.StringToCoTaskMemUTF8(name);
                try
                {
                    var q = ((delegate* unmanaged<IntPtr, IntPtr>)getProc)(bytes);
                    if (q != IntPtr.Zero)
                    {
                        return q;
                    }
                }
                finally
                {
                    Marshal.FreeCoTaskMem(bytes);
                }
            }
        }

        return null;
    }
}
