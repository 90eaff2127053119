/*
 * The tests build a small canvas with one rectangle, start tweens on it or on plain variables,
 * step a fixed number of 0.1 s frames and compare values with hand-worked results. They move from
 * the easing curves through delay, time scale, kill, sequences, jumps and loops to pooling and
 * failures. Frame counts are part of the expectations, so changing the frame time or a duration
 * means working out the numbers again. Tests of pooling and errors read the counts in
 * TweenSystem.Current and the errors collected by the test world.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Canvas canvas;
    private readonly UiRect rect;

    public TweenTests()
    {
        canvas = Ui.Canvas("Canvas");
        rect = Ui.Rect(canvas, "r");
        world.Host.FrameTime = 0.1f; // round numbers
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Just before the end the curve must already be near 1, which catches one that only
        // reaches it through a special case at t = 1.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
    }

    /// <summary>
    /// Worked from the usual formulas: OutQuad is 1 - (1 - t)², so 0.5 gives 0.75, and InOutQuad in
    /// its first half is 2t², so 0.25 gives 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_have_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_and_in_back_dips_below_zero()
    {
        // Sampled at each hundredth between the ends, because the overshoot lies inside the curve
        // and both ends are exact.
        Assert.True(Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f)) > 1.05f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
    }

    [Fact]
    public void Default_tween_uses_out_quad_and_lands_exactly_then_completes_once()
    {
        rect.AnchoredPosition = new Vector2(0, -400);
        var done = 0;
        rect.TweenAnchorPosY(-220, 0.4f).OnComplete(() => done++);
        world.Frames(2); // 0.2 s of 0.4: OutQuad(0.5) = 0.75
        Assert.Equal(-400 + (180 * 0.75f), rect.AnchoredPosition.Y, 3);
        Assert.Equal(0, done);
        world.Frames(2);
        Assert.Equal(-220f, rect.AnchoredPosition.Y, 4);
        Assert.Equal(0f, rect.AnchoredPosition.X);
        // Running on past the end shows that the completion callback does not fire again.
        world.Frames(3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Delay_holds_the_start_value_which_is_read_when_the_delay_ends()
    {
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        // The delay takes three frames and the fade two. A start value read at creation would give
        // 0.5 halfway through the fade, not the 0.25 expected below.
        group.TweenFade(0f, 0.2f).SetDelay(0.3f).SetEase(Ease.Linear);
        world.Frames(2);
        group.Alpha = 0.5f; // changed during the delay: the tween starts from here
        world.Frames(1);
        Assert.Equal(0.5f, group.Alpha, 4);
        world.Frames(1);
        Assert.Equal(0.25f, group.Alpha, 4);
        world.Frames(1);
        Assert.Equal(0f, group.Alpha, 4);
    }

    [Fact]
    public void Scaled_time_stops_with_time_scale_zero_unscaled_keeps_going()
    {
        var a = Ui.Rect(canvas, "a");
        var b = Ui.Rect(canvas, "b");
        a.Transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear);
        b.Transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear).SetRealTime(true);
        Time.TimeScale = 0f;
        // Five frames are 0.5 s of real time, the full length of b's tween, while game time stands
        // still for a.
        world.Frames(5);
        // No frame runs after this, so the assertions below still see what happened at time scale
        // zero.
        Time.TimeScale = 1f;
        Assert.Equal(1f, a.Transform.LocalScale.X, 4);
        Assert.Equal(2f, b.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Kill_of_a_target_stops_where_it_is_or_completes_and_leaves_other_targets()
    {
        // The image sits on the same scene object as rect but is a target of its own, so killing
        // rect's tweens must leave its fade running.
        var image = rect.SceneObject.AddComponent<Image>();
        var completed = 0;
        rect.TweenAnchorPosX(100, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        image.TweenFade(0f, 1f).SetEase(Ease.Linear);
        world.Frames(5);
        // The return value is the number of tweens killed. Half of the 1 s move has run by now,
        // hence the 50 below.
        Assert.Equal(1, rect.KillTweens());
        world.Frames(5);
        Assert.Equal(50f, rect.AnchoredPosition.X, 3);
        Assert.Equal(0f, image.Alpha, 3);
        // A kill without completing does not run the completion callback.
        Assert.Equal(0, completed);

        rect.TweenAnchorPosX(300, 1f).OnComplete(() => completed++);
        rect.Transform.TweenScale(3f, 1f);
        world.Frames(1);
        // With complete, both tweens jump to their end values during the call, without another
        // frame, and the callback runs once.
        Assert.Equal(2, Engine.Tweens.Kill(rect.Transform, complete: true)); // the rectangle and its transform are one target
        Assert.Equal(300f, rect.AnchoredPosition.X, 3);
        Assert.Equal(3f, rect.Transform.LocalScale.X, 3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Sequence_runs_appended_steps_in_turn_joins_together_and_callbacks_on_time()
    {
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var log = new List<string>();
        var s = Engine.Tweens.Sequence();
        // The steps take 0.3 + 0.8 + 0.3 = 1.4 s. The joined fade shares the first step's time and
        // adds nothing.
        s.Append(rect.TweenAnchorPosY(-100, 0.3f).SetEase(Ease.Linear))
            .Join(group.TweenFade(0f, 0.3f).SetEase(Ease.Linear))
            .AppendInterval(0.8f)
            .AppendCallback(() => log.Add($"cb@{rect.AnchoredPosition.Y}"))
            .Append(rect.TweenAnchorPosY(0, 0.3f).SetEase(Ease.Linear));
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(1.4f, s.Duration, 4);
        world.Frames(3);
        Assert.Equal(-100f, rect.AnchoredPosition.Y, 3);
        Assert.Equal(0f, group.Alpha, 3);
        // Eleven frames reach 1.1 s, where the interval ends. The callback logs -100, so it runs
        // before the last step has moved the rectangle.
        world.Frames(8);
        Assert.Equal(["cb@-100"], log);
        Assert.Equal(-100f, rect.AnchoredPosition.Y, 3);
        world.Frames(3);
        Assert.Equal(0f, rect.AnchoredPosition.Y, 3);
        Assert.Equal(["cb@-100", "done"], log);
    }

    [Fact]
    public void Kept_sequence_restarts_from_its_beginning_and_killing_its_target_kills_it()
    {
        var s = Engine.Tweens.Sequence();
        s.Append(rect.TweenAnchorPosY(-100, 0.3f)).AppendInterval(0.2f).Append(rect.TweenAnchorPosY(0, 0.3f));
        // Without this the finished sequence would go back to the pool, and the Restart below
        // would act on an inert handle.
        s.SetRecycle(false);
        // Ten frames are 1 s, past the sequence's 0.8 s.
        world.Frames(10);
        Assert.True(s.IsComplete);
        Assert.True(s.IsActive);
        rect.AnchoredPosition = new Vector2(0, 40);
        s.Restart();
        // One frame is a third of the first step. OutQuad gives about 0.556 there, so Y is near
        // -56.
        world.Frames(1);
        Assert.True(rect.AnchoredPosition.Y < 0f); // rewound to the first start value (0) and moving down
        // The sequence was given no target itself; it is found through the tweens inside it and
        // counts as one, not as two steps.
        Assert.Equal(1, rect.KillTweens());
        world.Frames(1);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Jump_and_punch_end_exactly_and_punch_returns_to_the_start()
    {
        var a = Ui.Rect(canvas, "a");
        a.AnchoredPosition = new Vector2(10, 20);
        a.TweenJumpAnchorPos(new Vector2(110, 20), 300, 1, 0.4f).SetEase(Ease.Linear);
        world.Frames(2);
        // Halfway, X has covered half of the 100 units from 10, and Y is the start of 20 plus the
        // full jump height of 300.
        Assert.Equal(60f, a.AnchoredPosition.X, 3);
        Assert.Equal(320f, a.AnchoredPosition.Y, 3); // apex of one arc
        world.Frames(2);
        Assert.Equal(new Vector2(110, 20), a.AnchoredPosition);

        var b = Ui.Rect(canvas, "b");
        b.AnchoredPosition = new Vector2(32, 0);
        var seen = new List<float>();
        b.TweenPunchAnchorPos(new Vector2(0, 15), 0.5f, 10, 1f).OnUpdate(() => seen.Add(b.AnchoredPosition.Y));
        // Short frames give enough samples to catch the swings to both sides; at 0.1 s there would
        // be only about five. Sixty of them outlast the 0.5 s punch.
        world.Host.FrameTime = 0.01f;
        world.Frames(60);
        Assert.Equal(new Vector2(32, 0), b.AnchoredPosition);
        Assert.True(seen.Max() > 5f && seen.Min() < -2f);
    }

    [Fact]
    public void Loops_repeat_and_yoyo_comes_back()
    {
        var ticks = 0;
        Engine.Tweens.To(() => 0f, _ => ticks++, 1f, 0.2f).SetLoops(3);
        world.Frames(10);
        // Three loops of two frames make six writes, with room for one more. Ten frames are run,
        // so a tween that went on looping would exceed the range.
        Assert.InRange(ticks, 6, 7);

        var value = 0f;
        // The way back counts as a loop, so two loops are one trip to 1 and one back to 0, two
        // frames each.
        Engine.Tweens.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear).SetLoops(2, LoopType.PingPong);
        world.Frames(2);
        Assert.Equal(1f, value, 3);
        world.Frames(2);
        Assert.Equal(0f, value, 3);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_silently_and_finished_tweens_are_reused()
    {
        var doomed = Ui.Image(canvas, "doomed");
        var called = false;
        doomed.TweenFade(0f, 1f).OnComplete(() => called = true);
        EngineObject.Destroy(doomed.SceneObject);
        // Runs past the full 1 s, so a tween that had merely been hidden would have completed by
        // now.
        world.Frames(15);
        Assert.False(called);
        Assert.Empty(world.Errors);

        for (var round = 0; round < 3; round++)
        {
            // Sixty tweens are made over the three rounds, twenty at a time. Without reuse the
            // pool would end up far larger than the 20 or 21 allowed below.
            for (var i = 0; i < 20; i++)
            {
                rect.TweenAnchorPosX(i, 0.1f);
            }

            world.Frames(3);
        }

        Assert.Equal(0, TweenSystem.Current.ActiveCount);
        Assert.InRange(TweenSystem.Current.PooledCount, 20, 21); // the pool served later rounds
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_is_no_longer_written()
    {
        var doomed = Ui.Rect(canvas, "doomed");
        var childDone = false;
        Engine.Tweens.Sequence().Append(doomed.TweenAnchorPosX(100f, 1f).OnComplete(() => childDone = true));
        world.Frames(2);
        EngineObject.Destroy(doomed.SceneObject);
        // The position can still be read after the destroy and serves as the reference for later
        // writes.
        var at = doomed.AnchoredPosition;
        world.Frames(15);
        Assert.Equal(at, doomed.AnchoredPosition);
        Assert.False(childDone);
        // The sequence must also leave the active list, although its only child lost its target.
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// A comparison with NaN is false, so a plain check for elapsed time against such a length or
    /// delay might never succeed.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.2f, float.NaN)]
    public void A_bad_length_or_delay_ends_the_tween_at_once_rather_than_never(float duration, float delay)
    {
        var value = 0f;
        var done = 0;
        Engine.Tweens.To(() => value, v => value = v, 1f, duration).SetDelay(delay).OnComplete(() => done++);
        var inner = 0f;
        var sequenceDone = 0;
        // The same bad values go through a sequence as well, both as an interval and as a child's
        // own length and delay.
        Engine.Tweens.Sequence()
            .AppendInterval(delay)
            .Append(Engine.Tweens.To(() => inner, v => inner = v, 1f, duration).SetDelay(delay))
            .OnComplete(() => sequenceDone++);
        // Four frames also cover the last case, where the length of 0.2 s is valid and only the
        // delay is not.
        world.Frames(4);
        Assert.Equal((1f, 1, 1f, 1), (value, done, inner, sequenceDone));
    }

    [Fact]
    public void A_sequence_killed_in_the_frame_it_was_made_hands_its_tweens_back_once()
    {
        // As a counter that pops twice in one frame does: the first sequence dies before it ever ran.
        Engine.Tweens.Sequence().Append(rect.TweenAnchorPosX(10f, 1f)).Append(rect.TweenAnchorPosY(10f, 1f)).Kill();
        // Gives the killed sequence a frame to hand its two tweens back before new ones are
        // requested.
        world.Frames(1);

        // Handed out twice, one pooled tween would run only the later caller's setter.
        var values = new float[4];
        for (var i = 0; i < values.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it, so without this copy they
            // would all index with the final i, 4, which is out of range.
            var slot = i;
            Engine.Tweens.To(() => values[slot], v => values[slot] = v, slot + 1f, 0.1f);
        }

        world.Frames(2);
        Assert.Equal([1f, 2f, 3f, 4f], values);
    }

    [Fact]
    public void A_tween_whose_update_code_throws_stops_alone_and_the_others_run_on()
    {
        var bad = 0f;
        // Here the update callback throws, in the next tween the setter does; both routes must be
        // contained.
        Engine.Tweens.To(() => bad, v => bad = v, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Engine.Tweens.To(() => bad, _ => throw new InvalidOperationException("boom"), 1f, 0.5f);
        var good = 0f;
        var done = false;
        Engine.Tweens.To(() => good, v => good = v, 1f, 0.5f).OnComplete(() => done = true);

        // The good tween was added last, so it only finishes if the failures before it do not cut
        // the frame short.
        world.Frames(8);
        Assert.True(done);
        Assert.Equal(1f, good);
        Assert.Equal(2, world.Errors.Count); // once each, not every frame
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }
}
