/*
 * Checks Overlay, where components draw their rectangles, texts and buttons anew in each OnUpdate
 * and Button itself returns whether it was clicked. Pointer state is set on the host and seen by
 * components when world.Frames steps, so a press and its release each need a frame of their own.
 * Panel shows its button all the time, while OpensOnRelease starts to show one in the frame of a
 * release.
 */
using System.Numerics;
using Engine;

namespace Sdk.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Panel : Behaviour
    {
        public int Clicks;

        protected override void OnUpdate()
        {
            Overlay.Rect(new OverlayRect(0, 0, 100, 100), Color.Black, blocksPointer: true);
            Overlay.Text(new OverlayRect(0, 50, 100, 20), "title", 20, Color.White);
            // The button covers x 10 to 50 and y 10 to 30, so a pointer at (30, 20) hits its
            // centre and (90, 90) misses.
            if (Overlay.Button(new OverlayRect(10, 10, 40, 20), "OK"))
            {
                Clicks++;
            }
        }
    }

    // Shows its button from the frame the pointer is released, as an advert opened by a tap does.
    private sealed class OpensOnRelease : Behaviour
    {
        public bool Open;
        public int Clicks;

        protected override void OnUpdate()
        {
            Overlay.Text(new OverlayRect(0, 80, 100, 20), "game", 20, Color.White);
            // Once set, Open stays true, so the button first appears under the pointer in the very
            // frame of the release.
            Open |= Input.PointerReleased;
            if (Open && Overlay.Button(new OverlayRect(10, 10, 40, 20), "Close"))
            {
                Clicks++;
            }
        }
    }

    [Fact]
    public void A_button_is_not_clicked_by_a_press_that_began_before_it_was_shown()
    {
        var opener = new SceneObject("opener").AddComponent<OpensOnRelease>();
        world.Frames(1);
        // This press lands while no button is drawn. Its release makes the button appear, and that
        // must not count as a click on it.
        world.Host.SetPointer(new Vector2(30, 20), true);
        world.Frames(1);
        world.Host.SetPointer(new Vector2(30, 20), false);
        world.Frames(2);
        Assert.True(opener.Open);
        Assert.Equal(0, opener.Clicks);

        // A full press and release over the button, now visible, gives exactly one click.
        world.Host.SetPointer(new Vector2(30, 20), true);
        world.Frames(1);
        world.Host.SetPointer(new Vector2(30, 20), false);
        world.Frames(1);
        Assert.Equal(1, opener.Clicks);
    }

    [Fact]
    public void Commands_of_a_frame_are_readable_until_the_next_frame()
    {
        var panel = new SceneObject("panel").AddComponent<Panel>();
        world.Frames(1);

        Assert.Equal([OverlayCommandKind.Rect, OverlayCommandKind.Text, OverlayCommandKind.Button], Overlay.Commands.Select(c => c.Kind));
        Assert.True(Overlay.TryFindButton("OK", out var ok));
        Assert.Equal(new Vector2(30, 20), ok.Center);

        // A disabled panel stops drawing, and since commands are not carried over, the list, the
        // button lookup and the pointer block all clear.
        panel.Enabled = false;
        world.Frames(2);
        Assert.Empty(Overlay.Commands);
        Assert.False(Overlay.TryFindButton("OK", out _));
        Assert.False(Overlay.BlocksPointer);
    }

    [Theory]
    [InlineData(30, 20, 30, 20, 1)]
    [InlineData(30, 20, 90, 90, 0)]
    [InlineData(90, 90, 30, 20, 0)]
    public void A_button_clicks_when_pressed_and_released_over_it(float downX, float downY, float upX, float upY, int clicks)
    {
        var panel = new SceneObject("panel").AddComponent<Panel>();
        world.Frames(1);
        world.Host.SetPointer(new Vector2(downX, downY), true);
        world.Frames(1);
        Assert.True(Overlay.BlocksPointer);
        world.Host.SetPointer(new Vector2(upX, upY), false);
        world.Frames(1);
        // One more frame brings out a click that is reported late or more than once.
        world.Frames(1);

        Assert.Equal(clicks, panel.Clicks);
    }
}
