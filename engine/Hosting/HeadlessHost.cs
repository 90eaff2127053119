using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the engine with no window, GPU or sound card, on a deterministic clock: every frame lasts
/// exactly <see cref="FrameTime"/> seconds. Tests and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost : Host
{
    /// <summary>Boots on <paramref name="platform"/>, by default one with no window, device or browser.</summary>
    public HeadlessHost(RuntimeOptions? options = null, IPlatform? platform = null)
        : base(platform ?? new HeadlessPlatform(), options ?? new RuntimeOptions())
    {
    }

    /// <summary>Seconds each frame advances the unscaled clock.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void Frame() => RunFrameOf(FrameTime);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if the limit came first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return condition();
    }

    /// <summary>Runs as many frames as cover the given unscaled seconds.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Loads a registered scene and runs the frame that switches to it.</summary>
    public void LoadScene(string name)
    {
        Scenes.LoadScene(name);
        Frame();
    }

    public void SetPointer(Vector2 screenPoint, bool down)
    {
        using (Enter())
        {
            Runtime.FeedPointer(screenPoint, down);
        }
    }

    public void SetKey(Key key, bool down)
    {
        using (Enter())
        {
            Runtime.FeedKey(key, down);
        }
    }

    public void SetFocus(bool focused)
    {
        using (Enter())
        {
            Runtime.SetFocus(focused);
        }
    }
}
