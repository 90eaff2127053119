/*
 * Each test keeps a tween or sequence handle past the moment its pooled object goes back, then
 * calls through it while another tween is running. With 0.1 s frames at time scale 0.5, a frame is
 * 0.05 s of game time, and the frame counts in the tests rest on that. The table of calls drives
 * one theory, which checks the fresh tween's value, target and completion for damage. The
 * remaining tests cover stale sequence handles, children of a killed sequence, and tweens held
 * back from the pool with SetRecycle(false).
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.Tweens;

/// <summary>A kept handle goes inert once its tween is recycled, and never reaches the tween that reuses the pooled object.</summary>
public sealed class TweenHandleTests : IDisposable
{
    private static readonly Dictionary<string, Action<Tween, object>> Calls = new()
    {
        ["Kill"] = (t, _) => t.Kill(),
        ["Kill complete"] = (t, _) => t.Kill(complete: true),
        ["Complete"] = (t, _) => t.Complete(),
        ["Pause"] = (t, _) => t.Pause(),
        ["Restart"] = (t, _) => t.Restart(),
        ["SetDelay"] = (t, _) => t.SetDelay(5f),
        ["SetEase"] = (t, _) => t.SetEase(Ease.InQuad),
        ["SetLoops"] = (t, _) => t.SetLoops(3, LoopType.PingPong),
        ["SetRecycle"] = (t, _) => t.SetRecycle(false),
        ["SetRealTime"] = (t, _) => t.SetRealTime(true),
        ["SetTarget"] = (t, marker) => t.SetTarget(marker),
        ["OnComplete"] = (t, _) => t.OnComplete(() => throw new InvalidOperationException("stale completion ran")),
        ["OnUpdate"] = (t, _) => t.OnUpdate(() => throw new InvalidOperationException("stale update ran")),
    };

    private readonly TestWorld world = new();
    private readonly UiRect rect;

    public TweenHandleTests()
    {
        rect = Ui.Rect(Ui.Canvas("Canvas"), "r");
        world.Host.FrameTime = 0.1f;
        Time.TimeScale = 0.5f; // so real time and game time differ
    }

    public void Dispose() => world.Dispose();

    public static TheoryData<string> CallNames => [.. Calls.Keys];

    [Theory]
    [MemberData(nameof(CallNames))]
    public void A_kept_handle_of_a_recycled_tween_leaves_the_tween_that_reuses_its_object_alone(string call)
    {
        // Lasts exactly one frame of game time, so two frames are enough to finish it and put it
        // back in the pool.
        var old = Engine.Tweens.To(() => 0f, _ => { }, 1f, 0.05f);
        world.Frames(2);
        Assert.Equal(1, TweenSystem.Current.PooledCount); // the fresh tween below takes this very object

        var value = 0f;
        var done = 0;
        var fresh = Engine.Tweens.To(() => value, v => value = v, 10f, 0.4f).SetEase(Ease.Linear).OnComplete(() => done++);
        Assert.Equal(0, TweenSystem.Current.PooledCount);

        // Before the fresh tween starts, and again while it runs (a delay or a restart only shows then).
        Calls[call](old, rect);
        // The second argument is only used by SetTarget, which would tie the fresh tween to rect
        // if it got through.
        Calls[call](default, rect); // a handle never given out is as inert
        world.Frames(2);
        Calls[call](old, rect);

        // Reading an inert handle does not throw: the flags are false, the target is null and the
        // duration is 0.
        Assert.Equal((false, false, false, null, 0f), (old.IsActive, old.IsPlaying, old.IsComplete, old.Target, old.Duration));
        Assert.NotEqual(old, fresh);
        // Zero tweens found under rect shows that the stale SetTarget did not reach the fresh
        // tween.
        Assert.Equal(0, Engine.Tweens.Kill(rect));
        Assert.True(fresh.IsPlaying);
        world.Frames(2); // 0.2 s of game time in all
        // Four frames of 0.05 s are half of 0.4 s, hence 5. A leaked SetRealTime would count 0.1 s
        // a frame and already stand at 10.
        Assert.Equal(5f, value, 3);
        Assert.Equal(0, done);
        world.Frames(5);
        Assert.Equal(10f, value, 3);
        Assert.Equal(1, done);
        Assert.False(fresh.IsActive); // recycled as usual: the stale call did not keep it
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_kept_sequence_handle_cannot_add_to_or_stop_the_sequence_that_reuses_its_object()
    {
        var old = Engine.Tweens.Sequence().Append(rect.TweenAnchorPosX(10f, 0.05f));
        world.Frames(2);
        Assert.False(old.IsActive);

        var other = Ui.Rect(rect, "other");
        var log = new List<string>();
        var fresh = Engine.Tweens.Sequence()
            .Append(other.TweenAnchorPosX(100f, 0.4f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        var stray = rect.TweenAnchorPosY(50f, 0.1f);
        // Calls on a stale sequence handle still return something to chain on, so the whole line
        // runs without throwing and without effect.
        old.Append(stray).AppendInterval(5f).AppendCallback(() => log.Add("stale callback")).Kill();
        old.Restart();

        // A leaked interval would make the duration 5.4, and a leaked stray tween would raise the
        // count to 2.
        Assert.Equal((1, 0.4f), (fresh.Count, fresh.Duration));
        // Nine frames are 0.45 s, just past the 0.4 s sequence and well past the 0.1 s stray
        // tween.
        world.Frames(9);
        Assert.Equal(100f, other.AnchoredPosition.X, 3);
        Assert.Equal(50f, rect.AnchoredPosition.Y, 3); // the stray tween ran on its own
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void A_kept_handle_of_a_tween_inside_a_recycled_sequence_is_inert_and_cannot_join_another()
    {
        var child = rect.TweenAnchorPosX(100f, 1f);
        Engine.Tweens.Sequence().Append(child).Kill();
        world.Frames(1); // the sequence and its tween went back to the pool

        var value = 0f;
        var fresh = Engine.Tweens.To(() => value, v => value = v, 1f, 0.4f).SetEase(Ease.Linear);
        child.Kill();
        child.Complete();
        // A live sequence refuses a dead child with an exception, whereas a dead sequence handle
        // ignores what is appended to it.
        Assert.Throws<InvalidOperationException>(() => Engine.Tweens.Sequence().Append(child));

        world.Frames(4);
        Assert.Equal(0.5f, value, 3);
        Assert.True(fresh.IsPlaying);
        // Neither stale call may write: a Complete that got through would have put X at 100.
        Assert.Equal(0f, rect.AnchoredPosition.X);
    }

    [Fact]
    public void A_handle_of_a_tween_kept_past_its_end_stays_live_until_killed()
    {
        rect.AnchoredPosition = Vector2.Zero;
        var kept = rect.TweenAnchorPosX(100f, 0.1f).SetEase(Ease.Linear).SetRecycle(false);
        world.Frames(4);
        Assert.Equal((true, true, 100f), (kept.IsActive, kept.IsComplete, rect.AnchoredPosition.X));

        // The restart goes back to the start value of 0 that was recorded first. One frame is half
        // of 0.1 s, so X is 50; reading the start again would have left it at 100.
        kept.Restart();
        world.Frames(1);
        Assert.Equal(50f, rect.AnchoredPosition.X, 3);
        // A kill without completing leaves the value where it is, and the handle is checked after
        // one more frame.
        kept.Kill();
        world.Frames(1);
        Assert.False(kept.IsActive);
        Assert.Equal(50f, rect.AnchoredPosition.X, 3);
    }
}
