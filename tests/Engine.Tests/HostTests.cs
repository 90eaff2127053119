/*
 * Runs a real host on a platform that records the calls it gets, to check when the host uses it
 * and which addresses it is asked to open. RecordingPlatform and the Watcher behaviour write into
 * the same Calls list, so the list shows how host work and game work interleave. Each test passes
 * the platform to TestWorld, which boots the runtime with it. Disposing the world is part of what
 * the order test checks.
 */
using System.Collections;
using Engine;
using TestSupport;

namespace Engine.Tests;

/// <summary>The host base runs every platform's frame in one order and hands the core the platform's services.</summary>
public sealed class HostTests
{
    /// <summary>Records what the host asks of it, and what the game saw, in one list.</summary>
    private sealed class RecordingPlatform : HeadlessPlatform
    {
        public List<string> Calls { get; } = [];

        public SilentAudioOutput Output { get; } = new();

        public List<string> Opened { get; } = [];

        public bool FailOpening { get; init; }

        /// <summary>
        /// The cast holds only in worlds built with this platform; behaviours use it to reach the
        /// list without being handed the platform.
        /// </summary>
        public static RecordingPlatform Current => (RecordingPlatform)Runtime.Platform;

        /// <summary>
        /// The text depends on whether the runtime is up, so the list also shows on which side of
        /// the boot the call came.
        /// </summary>
        public override void Open() => Calls.Add(Runtime.IsRunning ? "start on a running runtime" : "start before boot");

        public override IAudioOutput? CreateAudioOutput() => Output;

        public override void ReadInput()
        {
            Calls.Add("input");
            // Pressed on every read. Watcher sees the key down in the same frame only if input is
            // read before the update.
            Runtime.FeedKey(Key.Space, true);
        }

        public override void Draw() => Calls.Add("draw");

        public override bool OpenUrl(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return !FailOpening;
        }

        public override void Dispose() => Calls.Add(Runtime.IsRunning ? "disposed while running" : "disposed");
    }

    private sealed class Watcher : Behaviour
    {
        protected override void OnUpdate() => RecordingPlatform.Current.Calls.Add(Input.GetKey(Key.Space) ? "update, key down" : "update, key up");

        protected override void OnLateUpdate() => RecordingPlatform.Current.Calls.Add("late");

        protected override void OnDestroyed() => RecordingPlatform.Current.Calls.Add("destroyed");

        public IEnumerator AtFrameEnd()
        {
            while (true)
            {
                yield return WaitFrameEnd.Instance;
                RecordingPlatform.Current.Calls.Add("end of frame");
            }
        }
    }

    [Fact]
    public void The_platform_starts_on_the_booted_runtime_reads_input_before_the_steps_draws_before_the_frame_ends_and_goes_after_the_runtime()
    {
        var platform = new RecordingPlatform();
        // The block form disposes the world before the list is compared, so the shutdown entries
        // are included.
        using (var world = new TestWorld(null, platform: platform))
        {
            Assert.Same(platform.Output, AudioSystem.Current.Output);
            var watcher = new SceneObject("watcher").AddComponent<Watcher>();
            world.Frames(1);
            watcher.StartRoutine(watcher.AtFrameEnd());
            // Keeps the start entry at index 0 and drops what the warm-up frame recorded, so
            // exactly two full frames follow.
            platform.Calls.RemoveRange(1, platform.Calls.Count - 1);

            world.Frames(2);
        }

        // "destroyed" before "disposed" shows that objects can still use the platform while the
        // runtime shuts down.
        Assert.Equal(
            ["start on a running runtime",
             "input", "update, key down", "late", "draw", "end of frame",
             "input", "update, key down", "late", "draw", "end of frame",
             "destroyed", "disposed"],
            platform.Calls);
    }

    /// <summary>
    /// Only absolute http and https addresses pass. "example.com" has no scheme and so is refused
    /// like the foreign schemes and the empty text.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/help?page=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_platform_to_be_opened(string address, bool opened)
    {
        var platform = new RecordingPlatform();
        using var world = new TestWorld(null, platform: platform);

        Assert.Equal(opened, Application.OpenUrl(address));
        Assert.Equal(opened ? [new Uri(address).AbsoluteUri] : [], platform.Opened);
        // A refusal logs exactly one warning with the address as it was passed in, and an accepted
        // address logs none.
        Assert.Equal(opened ? [] : [$"refused to open address: {address}"], world.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }

    [Fact]
    public void An_address_the_platform_could_not_open_is_reported_as_not_opened()
    {
        using var world = new TestWorld(null, platform: new RecordingPlatform { FailOpening = true });

        // The address itself is acceptable, so the false can only be the platform's own answer
        // passed on.
        Assert.False(Application.OpenUrl("https://example.com"));
    }
}
