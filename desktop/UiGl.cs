/*
 * Binds seven OpenGL functions by name at run time and wraps them for the stencil work in
 * UiRenderer. Load must run first, and UiRenderer calls it in its constructor; until it succeeds
 * the wrappers do nothing, so callers need no check of their own. The wrappers act on the GL state
 * at once, while Raylib's quads wait in a batch. Callers therefore draw the active batch before
 * they change the state, or waiting quads would be drawn under the new one.
 */
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The few OpenGL stencil calls that Raylib does not wrap, taken from the system's GL library.
/// Without them shaped masks draw unclipped (never a crash).
/// </summary>
internal static unsafe class UiGl
{
    public const uint StencilTest = 0x0B90;
    public const uint Always = 0x0207;
    public const uint Equal = 0x0202;
    public const uint NotEqual = 0x0205;
    public const uint Keep = 0x1E00;
    public const uint Replace = 0x1E01;
    public const uint StencilBufferBit = 0x0400;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>
    /// Null until Load has found all seven functions, so they may be called only behind a check of
    /// Available.
    /// </summary>
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;
    private static delegate* unmanaged<uint, int, uint, void> stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> stencilOp;
    private static delegate* unmanaged<uint, void> stencilMask;
    private static delegate* unmanaged<int, void> clearStencil;
    private static delegate* unmanaged<uint, void> clear;
    private static bool loaded;

    public static bool Available { get; private set; }

    public static void Load()
    {
        if (loaded)
        {
            return;
        }

        // Set before the search, so that a failed search is not repeated and its warning is logged
        // once.
        loaded = true;
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib))
            {
                continue;
            }

            // A library counts only if it exports all seven names; with one missing, the search
            // goes on to the next. Available thus never stands for a partly filled set of
            // pointers.
            if (NativeLibrary.TryGetExport(lib, "glEnable", out var pEnable) &&
                NativeLibrary.TryGetExport(lib, "glDisable", out var pDisable) &&
                NativeLibrary.TryGetExport(lib, "glStencilFunc", out var pFunc) &&
                NativeLibrary.TryGetExport(lib, "glStencilOp", out var pOp) &&
                NativeLibrary.TryGetExport(lib, "glStencilMask", out var pMask) &&
                NativeLibrary.TryGetExport(lib, "glClearStencil", out var pClearStencil) &&
                NativeLibrary.TryGetExport(lib, "glClear", out var pClear))
            {
                enable = (delegate* unmanaged<uint, void>)pEnable;
                disable = (delegate* unmanaged<uint, void>)pDisable;
                stencilFunc = (delegate* unmanaged<uint, int, uint, void>)pFunc;
                stencilOp = (delegate* unmanaged<uint, uint, uint, void>)pOp;
                stencilMask = (delegate* unmanaged<uint, void>)pMask;
                clearStencil = (delegate* unmanaged<int, void>)pClearStencil;
                clear = (delegate* unmanaged<uint, void>)pClear;
                Available = true;
                return;
            }
        }

        Log.Warning("OpenGL stencil calls not found: shaped UI masks will not clip");
    }

    public static void ClearStencil()
    {
        if (!Available)
        {
            return;
        }

        // glClear obeys the stencil write mask, and UiRenderer leaves that mask at 0 after drawing
        // a mask. Without this line the clear would then change nothing.
        stencilMask(0xFF);
        clearStencil(0);
        clear(StencilBufferBit);
    }

    public static void SetTest(bool on)
    {
        if (Available)
        {
            if (on)
            {
                enable(StencilTest);
            }
            else
            {
                disable(StencilTest);
            }
        }
    }

    public static void Func(uint func, int reference, uint mask)
    {
        if (Available)
        {
            stencilFunc(func, reference, mask);
        }
    }

    public static void Op(uint fail, uint zfail, uint pass)
    {
        if (Available)
        {
            stencilOp(fail, zfail, pass);
        }
    }

    /// <summary>
    /// Chooses the stencil bits that later draws may change: 0 keeps the stencil as it is, while 3
    /// opens the lowest two bits.
    /// </summary>
    public static void WriteMask(uint mask)
    {
        if (Available)
        {
            stencilMask(mask);
        }
    }
}
