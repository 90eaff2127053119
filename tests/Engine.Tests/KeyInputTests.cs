/*
 * Feeds key states to the host between frames and checks what a behaviour reads from Input in the
 * following frame. KeyWatch adds one "down/held" entry per update, and the theory runs one frame
 * after each group of reports, then compares the whole list with the expected one.
 */
using Engine;
using TestSupport;

namespace Engine.Tests;

/// <summary>Key presses as the game sees them frame by frame, however the host reports them between frames.</summary>
public sealed class KeyInputTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class KeyWatch : Behaviour
    {
        public List<string> Frames { get; } = [];

        protected override void OnUpdate() =>
            Frames.Add($"{(Input.GetKeyDown(Key.Space) ? "down" : "-")}/{(Input.GetKey(Key.Space) ? "held" : "-")}");
    }

    // Each step is what the host reports before one frame: a list of states, in order.
    public static TheoryData<string, bool[][], string[]> Cases => new()
    {
        { "a tap inside one frame counts once", [[true, false], [], []], ["down/-", "-/-", "-/-"] },
        { "a held key counts in its first frame only", [[true], [true], [true], [false]], ["down/held", "-/held", "-/held", "-/-"] },
        { "the same state reported twice is one press", [[true, true], [true], [false]], ["down/held", "-/held", "-/-"] },
        { "up and down again while held is a new press", [[true], [false, true], [false]], ["down/held", "down/held", "-/-"] },
        { "two taps in one frame are one press of that frame", [[true, false, true, false], []], ["down/-", "-/-"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_counts_once_in_the_frame_after_it(string name, bool[][] reports, string[] expected)
    {
        var watch = new SceneObject("watch").AddComponent<KeyWatch>();
        // Lets the new component through its first frame; clearing that entry afterwards lines the
        // list up one for one with the reports.
        world.Frames(1);
        watch.Frames.Clear();
        foreach (var states in reports)
        {
            // An empty group reports nothing, so its frame shows the state left by earlier ones:
            // after [true, false] it reads "-/-".
            foreach (var down in states)
            {
                world.Host.SetKey(Key.Space, down);
            }

            world.Frames(1);
        }

        Assert.True(expected.SequenceEqual(watch.Frames), $"{name}: {string.Join(" ", watch.Frames)}");
    }
}
