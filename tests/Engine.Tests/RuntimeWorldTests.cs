/*
 * Checks how the static facades find their world. Booting a TestWorld makes it current,
 * Runtime.Detach leaves none current, and Host.Enter switches to another world until its result is
 * disposed. The tests put a value into a RuntimeSlot and read it back to see which world they have
 * reached. Those with two worlds detach the first before booting the second.
 */
using Engine;
using TestSupport;

namespace Engine.Tests;

/// <summary>Which world the facades reach: none before a boot, each its own when two run side by side.</summary>
public sealed class RuntimeWorldTests
{
    /// <summary>
    /// The slot object is static and shared by the tests, but its value belongs to the current
    /// world. With no world, Value throws while Find returns null.
    /// </summary>
    private static readonly RuntimeSlot<string> Marker = new();

    public static TheoryData<string, Action> FacadesThatNeedAWorld => new()
    {
        { "clock", () => _ = Time.DeltaTime },
        { "options", () => _ = Application.ProductName },
        { "a slot", () => Marker.Value = "x" },
        { "input", () => Runtime.FeedKey(Key.Space, true) },
        { "a scene object", () => _ = new SceneObject("orphan") },
    };

    [Theory]
    [MemberData(nameof(FacadesThatNeedAWorld))]
    public void With_no_world_booted_a_facade_throws_instead_of_making_a_default_world(string what, Action use)
    {
        // Makes sure no world is current before the facade is used, as the test is about that
        // state alone.
        Runtime.Detach();
        var e = Assert.Throws<InvalidOperationException>(use);
        Assert.Contains("No runtime", e.Message, StringComparison.Ordinal);
        Assert.False(Runtime.IsRunning, what);
        Assert.Null(Marker.Find());
    }

    [Fact]
    public void Two_worlds_side_by_side_keep_their_own_clocks_services_logs_and_random_numbers()
    {
        using var a = new TestWorld(null, seed: 7);
        Marker.Value = "a";
        // Both worlds use seed 7, so b must draw the same two numbers. With a shared generator b
        // would carry on a's sequence instead.
        var aDraws = new[] { Rng.Range(0, 1000), Rng.Range(0, 1000) };
        Log.Info("from a");
        Runtime.Detach();

        using var b = new TestWorld(null, seed: 7);
        Marker.Value = "b";
        Log.Info("from b");
        b.Frames(3);
        var bDraws = new[] { Rng.Range(0, 1000), Rng.Range(0, 1000) };

        // Running a's frames does not leave a current: the clock read next still shows b's 3
        // frames, not a's 5.
        a.Frames(5);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal("b", Marker.Value);
        Assert.Equal(aDraws, bDraws);
        using (a.Host.Enter())
        {
            Assert.Equal(5, Time.FrameCount);
            Assert.Equal("a", Marker.Value);
            Assert.True(Runtime.IsRunning);
        }

        Assert.Equal("b", Marker.Value);
        Assert.Contains(a.Lines, l => l.Text == "from a");
        Assert.DoesNotContain(a.Lines, l => l.Text == "from b");
        Assert.DoesNotContain(b.Lines, l => l.Text == "from a");
    }

    [Fact]
    public void Work_started_on_another_thread_reaches_the_world_that_started_it()
    {
        using var world = new TestWorld();
        Marker.Value = "mine";

        (string? Value, bool IsMainThread) seen = default;
        var thread = new Thread(() => seen = (Marker.Value, Runtime.IsMainThread));
        thread.Start();
        // Waits until the other thread has written seen, so the assertions read its result and not
        // the default.
        thread.Join();

        Assert.Equal("mine", seen.Value);
        Assert.False(seen.IsMainThread);
        Assert.True(Runtime.IsMainThread);
    }

    [Fact]
    public void A_world_shut_down_leaves_nothing_current_and_the_next_boot_starts_empty()
    {
        var first = new TestWorld();
        Marker.Value = "old";
        // Kept so that the old host can be disposed once more after the second boot, which must
        // not shut down the world now running.
        var host = first.Host;
        first.Dispose();

        Assert.False(Runtime.IsRunning);
        Assert.Null(Marker.Find());

        using var second = new TestWorld();
        Assert.Null(Marker.Value);
        host.Dispose();
        Assert.True(Runtime.IsRunning);
    }

    [Fact]
    public void Shutting_down_another_world_leaves_the_current_one_running()
    {
        using var a = new TestWorld();
        Runtime.Detach();
        using var b = new TestWorld();
        Marker.Value = "b";

        a.Host.Dispose();

        Assert.True(Runtime.IsRunning);
        Assert.Equal("b", Marker.Value);
        b.Frames(1);
    }
}
