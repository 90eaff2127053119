/*
 * Checks the window placement arithmetic on plain rectangles, so it needs no display and stays
 * outside the window collection.
 */
using Engine.Desktop;

namespace Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// The expected values fit 36 pixels kept free above and 12 below: on 1366 x 768 the height is
    /// 768 - 48 = 720, the width 720 * 9 / 16 = 405 and the left edge (1366 - 405) / 2 = 480.
    /// </summary>
    public static TheoryData<string, ScreenRect, ScreenRect> Cases => new()
    {
        { "a tall screen keeps the full size, centred", new(0, 0, 1280, 1024), new(370, 44, 540, 960) },
        { "a 1366 x 768 screen shrinks it in portrait shape", new(0, 0, 1366, 768), new(480, 36, 405, 720) },
        { "a panel at the top moves it below the panel", new(0, 28, 1366, 740), new(488, 64, 389, 692) },
        { "a second monitor to the right keeps it on that monitor", new(1920, 0, 1366, 768), new(2400, 36, 405, 720) },
        { "a screen narrower than the window shrinks it to the width", new(0, 0, 300, 1024), new(0, 257, 300, 533) },
        { "a screen too small for anything still gets the smallest usable window", new(0, 0, 100, 100), new(5, 36, 90, 160) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_fits_the_work_area_in_portrait_shape(string name, ScreenRect work, ScreenRect expected)
    {
        var placed = WindowFit.Place(540, 960, work);
        Assert.True(expected == placed, $"{name}: {placed}");
    }

    [Fact]
    public void The_work_area_is_taken_inside_the_monitor_or_is_the_monitor()
    {
        var monitor = new ScreenRect(0, 0, 1366, 768);
        // The reported area runs past the monitor, so it is cut to 1366 wide and 768 - 28 = 740
        // high; a missing area or one wholly outside gives the monitor itself.
        Assert.Equal(new ScreenRect(0, 28, 1366, 740), WorkArea.Within(monitor, new ScreenRect(0, 28, 3286, 1052)));
        Assert.Equal(monitor, WorkArea.Within(monitor, null));
        Assert.Equal(monitor, WorkArea.Within(monitor, new ScreenRect(2000, 0, 500, 500)));
    }
}
