/*
 * Checks the order in which UI events call their listeners, and what happens when the list changes
 * or a listener throws during a call. The world is there to collect the logged errors.
 */
using TestSupport;

namespace Engine.Tests.UI;

public sealed class UiEventTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_call_wait_for_the_next()
    {
        var calls = new List<string>();
        var e = new UiEvent();
        Action second = () => calls.Add("second");
        e.AddListener(() =>
        {
            calls.Add("first");
            e.RemoveListener(second);
            e.AddListener(() => calls.Add("late"));
        });
        e.AddListener(second);
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(() => calls.Add("last"));

        e.Invoke();
        // The removed listener still runs and the added one does not. The exception is logged once
        // and does not stop the listener after it.
        Assert.Equal(["first", "second", "last"], calls);
        Assert.Single(world.Errors);
        // Four were added, then one was removed and one added during the call.
        Assert.Equal(4, e.ListenerCount);

        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(0, e.ListenerCount);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void The_typed_event_passes_its_value_and_removes_one_listener_at_a_time()
    {
        var seen = new List<int>();
        var e = new UiEvent<int>();
        Action<int> add = seen.Add;
        e.AddListener(add);
        e.AddListener(add);
        e.Invoke(7);
        e.RemoveListener(add);
        e.Invoke(8);

        // Added twice, it hears 7 twice; one removal leaves one entry to hear 8.
        Assert.Equal([7, 7, 8], seen);
        Assert.Throws<ArgumentNullException>(() => e.AddListener(null!));
    }
}
