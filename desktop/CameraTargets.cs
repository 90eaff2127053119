using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The graphics-card textures behind the cameras' <see cref="CameraTexture"/>s: made the first time
/// a camera draws into one, read by the UI, and let go once no camera has drawn into it for a while.
/// </summary>
internal static class CameraTargets
{
    // About five seconds at 60 frames per second; a shop or preview closed that long gives its memory back.
    private const int KeepFrames = 300;

    private static readonly Dictionary<CameraTexture, Target> Targets = new(ReferenceEqualityComparer.Instance);
    private static readonly List<CameraTexture> Stale = [];
    private static int frame;

    /// <summary>The texture to draw into this frame, made on first use.</summary>
    public static RenderTexture2D Begin(CameraTexture texture)
    {
        if (!Targets.TryGetValue(texture, out var target))
        {
            var gpu = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            target = new Target(gpu);
            Targets[texture] = target;
        }

        target.LastDrawn = frame;
        return target.Gpu;
    }

    /// <summary>The texture id holding what a camera drew last; false while none has drawn into it.</summary>
    public static bool TryGet(CameraTexture texture, out uint id)
    {
        if (Targets.TryGetValue(texture, out var target))
        {
            id = target.Gpu.Texture.Id;
            return true;
        }

        id = 0;
        return false;
    }

    /// <summary>Counts the frame and lets go of textures no camera has drawn into lately.</summary>
    public static void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }

        Stale.Clear();
        foreach (var (texture, target) in Targets)
        {
            if (frame - target.LastDrawn > KeepFrames)
            {
                Stale.Add(texture);
            }
        }

        for (var i = 0; i < Stale.Count; i++)
        {
            Raylib.UnloadRenderTexture(Targets[Stale[i]].Gpu);
            Targets.Remove(Stale[i]);
        }

        Stale.Clear();
    }

    public static void Clear()
    {
        foreach (var (_, target) in Targets)
        {
            Raylib.UnloadRenderTexture(target.Gpu);
        }

        Targets.Clear();
        frame = 0;
    }

    private sealed class Target(RenderTexture2D gpu)
    {
        public RenderTexture2D Gpu { get; } = gpu;

        public int LastDrawn { get; set; }
    }
}
