using Engine;
using Engine.Desktop;
using Raylib_cs;
using TestSupport;

namespace Desktop.Tests;

/// <summary>The window's keys read as the desktop reads them, from a fake window: its held keys and its queue of presses.</summary>
public sealed class KeyQueueTests : IDisposable
{
    private readonly FakeKeys keys = new();
    private readonly TestWorld world;

    public KeyQueueTests() => world = new TestWorld(null, platform: new KeyPlatform(keys));

    public void Dispose() => world.Dispose();

    private sealed class FakeKeys : IKeySource
    {
        public HashSet<KeyboardKey> Held { get; } = [];

        public Queue<KeyboardKey> Presses { get; } = [];

        public bool IsDown(KeyboardKey key) => Held.Contains(key);

        public KeyboardKey NextPressed() => Presses.TryDequeue(out var key) ? key : KeyboardKey.Null;
    }

    private sealed class KeyPlatform(IKeySource source) : HeadlessPlatform
    {
        public override void ReadInput() => DesktopKeys.Feed(source);
    }

    private sealed class KeyWatch : Behaviour
    {
        public int Space;
        public int F1;
        public int Shift;
        public bool SpaceHeld;

        protected override void OnUpdate()
        {
            Space += Input.GetKeyDown(Key.Space) ? 1 : 0;
            F1 += Input.GetKeyDown(Key.F1) ? 1 : 0;
            Shift += Input.GetKeyDown(Key.Shift) ? 1 : 0;
            SpaceHeld = Input.GetKey(Key.Space);
        }
    }

    [Fact]
    public void A_press_and_release_between_two_polls_counts_once_and_a_held_key_once()
    {
        var watch = new SceneObject("watch").AddComponent<KeyWatch>();
        world.Frames(1);

        // Down and up again before the poll: only the queue knows.
        keys.Presses.Enqueue(KeyboardKey.Space);
        keys.Presses.Enqueue(KeyboardKey.F1);
        world.Frames(3);
        Assert.Equal((1, 1), (watch.Space, watch.F1));

        // Pressed and held: in the queue and down; then held over frames.
        keys.Presses.Enqueue(KeyboardKey.Space);
        keys.Held.Add(KeyboardKey.Space);
        world.Frames(3);
        Assert.Equal(2, watch.Space);
        Assert.True(watch.SpaceHeld);

        // Released and pressed again between two polls while it looked held all along.
        keys.Presses.Enqueue(KeyboardKey.Space);
        world.Frames(2);
        Assert.Equal(3, watch.Space);

        // Either shift is the one key; keys the game does not know are passed over.
        keys.Held.Clear();
        keys.Presses.Enqueue(KeyboardKey.Z);
        keys.Presses.Enqueue(KeyboardKey.RightShift);
        world.Frames(2);
        Assert.Equal((3, 1, 1), (watch.Space, watch.F1, watch.Shift));
        Assert.Empty(keys.Presses);
    }
}
