/*
 * Checks the static helpers in Utils: dates, random draws, path points, angles, prices, folders,
 * delayed showing and hiding, child searches and game speed. Most tests compare a plain return
 * value. Those that touch scene objects or time step the TestWorld frame by frame, since delayed
 * work only moves on when frames run.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests;

public sealed class UtilsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Dates_and_timestamps_use_the_clock_reading_without_time_zones()
    {
        // One day after the epoch is 86400 seconds. The Local kind must not shift it, whatever
        // zone the machine is in.
        var day = new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Local);
        Assert.Equal(86400, Utils.DateToTimestamp(day));
        Assert.Equal(new DateTime(1970, 1, 2), Utils.TimestampToDate(86400));
        // This moment is 1.5 seconds before the epoch, so rounding down would give -2 instead.
        Assert.Equal(-1, Utils.DateToTimestamp(new DateTime(1969, 12, 31, 23, 59, 58, 500)) - 0); // truncates toward zero
    }

    [Fact]
    public void Random_index_never_repeats_with_one_mask_list()
    {
        var mask = new List<int>();
        // Each draw adds its index to the mask, so three draws from three use up 0, 1 and 2 in
        // some order. With 0, 1, 2 and 4 masked out of five, only 3 is left.
        var drawn = new[] { Utils.GetRandomIndex(3, mask), Utils.GetRandomIndex(3, mask), Utils.GetRandomIndex(3, mask) };
        Assert.Equal([0, 1, 2], drawn.Order());
        Assert.Equal([0, 1, 2], mask.Order());
        Assert.Equal(3, Utils.GetRandomIndex(5, [0, 1, 2, 4]));
    }

    /// <summary>
    /// The start is left out, and so is a point that would land on or past the end: step 2.5 stops
    /// at 7.5 because the next would be exactly 10. A step as long as the line or longer gives an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { 3f, 6f, 9f })]
    [InlineData(2.5f, new[] { 2.5f, 5f, 7.5f })]
    [InlineData(10f, new float[0])]
    [InlineData(12f, new float[0])]
    public void Smooth_points_step_along_the_line_and_stop_within_a_step_of_the_end(float step, float[] xs)
    {
        var points = Utils.GenerateSmoothPoints(Vector3.Zero, new Vector3(10, 0, 0), step);
        Assert.Equal(xs, points.Select(p => p.X));
        Assert.All(points, p => Assert.Equal(0f, p.Y));
    }

    /// <summary>
    /// The window runs from the offset to the offset plus 360, upper end included, so 360 stays
    /// 360. Whole turns are added or taken away: 725 - 720 = 5, and -400 + 360 = -40 for the window
    /// from -180 to 180.
    /// </summary>
    [Theory]
    [InlineData(-30f, 0f, 330f)]
    [InlineData(725f, 0f, 5f)]
    [InlineData(360f, 0f, 360f)]
    [InlineData(10f, -180f, 10f)]
    [InlineData(-400f, -180f, -40f)]
    public void Clamp360_wraps_into_the_window(float value, float offset, float expected) =>
        Assert.Equal(expected, Utils.Clamp360(value, offset), 3);

    [Theory]
    [InlineData(199, 2, "$1.99")]
    [InlineData(500, 0, "$5")]
    [InlineData(250, 1, "$2.5")]
    [InlineData(5, 1, "$0.0")] // 5 x 0.01 in single precision lies just under 0.05
    public void Prices_are_written_with_the_given_decimals(int cents, int decimals, string expected) =>
        Assert.Equal(expected, Utils.CentToDollar(cents, decimals));

    [Fact]
    public void Check_directory_creates_the_folders_of_a_file_path_only()
    {
        var root = Path.Combine(world.DataFolder, "root");
        Directory.CreateDirectory(root);
        // The last segment counts as a file name and is not created. A bare c.txt has no folder
        // part, so the second call adds nothing.
        Utils.CheckDirectory(root, "a/b/c.txt");
        Assert.True(Directory.Exists(Path.Combine(root, "a", "b")));
        Assert.False(Directory.Exists(Path.Combine(root, "a", "b", "c.txt")));
        Utils.CheckDirectory(root, "c.txt");
        Assert.Equal(["a"], Directory.GetDirectories(root).Select(Path.GetFileName));
    }

    [Fact]
    public void Delayed_show_hides_at_once_and_shows_after_the_delay_and_zero_delay_is_immediate()
    {
        // At a quarter second per frame, the 1 second delay ends on the fourth frame and the 0.5
        // second one on the second. These values add up exactly in binary.
        world.Host.FrameTime = 0.25f;
        var go = new SceneObject("box");
        Utils.DelayShowObject(go, 1f);
        Assert.False(go.ActiveSelf);
        world.Frames(3);
        Assert.False(go.ActiveSelf);
        world.Frames(1);
        Assert.True(go.ActiveSelf);

        // No frame runs before the check, so an object hidden first and shown later would fail
        // here.
        Utils.DelayShowObject(go, 0f);
        Assert.True(go.ActiveSelf);

        Utils.DelayHideObject(go, 0.5f);
        Assert.True(go.ActiveSelf);
        world.Frames(2);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_delayed_show_of_a_destroyed_object_does_nothing()
    {
        var go = new SceneObject("gone");
        Utils.DelayShowObject(go, 0.1f);
        // Destroyed while the show is still pending; the frames give it the chance to fire on a
        // dead object, which must not log an error.
        EngineObject.Destroy(go);
        world.Frames(30);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Child_lists_follow_hierarchy_order_with_inactive_ones_and_first_layer_holes()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var ra = root.AddComponent<Tag>();
        var aa1 = a1.AddComponent<Tag>();
        var bb = b.AddComponent<Tag>();
        a.SetActive(false);
        // The full search includes the root itself and goes depth first, even below the inactive
        // a. The first-layer search looks only at direct children and keeps a null for a, which
        // has no Tag of its own, so positions match the child order.
        Assert.Equal([ra, aa1, bb], Utils.GetChildList<Tag>(root.Transform));
        Assert.Equal([null, bb], Utils.GetChildListFirstLayer<Tag>(root.Transform));

        Utils.DestoryAllChildren(root.Transform);
        world.Frames(1);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Game_speed_moves_the_fixed_step_with_it()
    {
        Utils.SetGameSpeed(0.5f);
        Assert.Equal(0.5f, Time.TimeScale);
        // The fixed step scales with the speed, 0.02 x 0.5 = 0.01, so the number of fixed steps
        // per real second stays the same.
        Assert.Equal(0.01f, Time.FixedDeltaTime, 5);
        Utils.SetGameSpeed(1f);
    }

    private sealed class Tag : Behaviour;
}
