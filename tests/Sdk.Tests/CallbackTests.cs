using Engine;
using L = Sdk.QorStringPrefs.Listeners;

namespace Sdk.Tests;

public sealed class CallbackTests : IDisposable
{
    private readonly SdkWorld world = new();

    /// <summary>
    /// The field initializer has already made the world when this body runs, so the dispatcher is
    /// initialized inside that world and on the thread that later steps its frames.
    /// </summary>
    public CallbackTests() => Loom.Initialize();

    public void Dispose() => world.Dispose();

    /// <summary>Calls a listener on the stand-in SDK's own thread and waits for it.</summary>
    private static void FromSdk(Engine.NativeProxy proxy, string method, params object?[] args)
    {
        SdkWorld.StandIn.Answer(proxy, method, args);
        // Idle means the listener method has returned on the SDK's thread. Work it queued for the
        // main thread is still waiting, so most tests step a frame before they assert.
        Assert.True(SdkWorld.StandIn.WaitIdle());
    }

    /// <summary>
    /// The slot is filled only after the answer was queued, and the callback still runs. The queued
    /// work therefore looks the slot up when the frame executes it, not when the listener fires,
    /// and empties it afterwards.
    /// </summary>
    [Fact]
    public void A_queued_answer_reads_its_slot_when_it_runs_on_the_main_thread()
    {
        var proxy = new AndroidInterADQorAdCallback();
        FromSdk(proxy, L.OnClosed);
        // No managed thread has the id -1, so the comparison also fails when the callback did not
        // run at all.
        var ranOn = -1;
        QorSDKCallback.InterstitialAdCallback = () => ranOn = Environment.CurrentManagedThreadId;

        world.Frames(1);

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Null(QorSDKCallback.InterstitialAdCallback);
    }

    /// <summary>
    /// InitCallback serves both outcomes of start-up: the failure comes first and uses the slot up,
    /// so the success after it finds nothing and "init" is recorded once. The focus and click slots
    /// keep their callback, which is why two clicks give two entries.
    /// </summary>
    [Fact]
    public void Once_only_slots_empty_after_the_run_and_kept_slots_stay()
    {
        var runs = new List<string>();
        QorSDKCallback.InitCallback = () => runs.Add("init");
        QorSDKCallback.GameFocusAction = f => runs.Add(f ? "resume" : "pause");
        QorSDKCallback.RewardClickAction = () => runs.Add("click");
        var init = new AndroidProxyCallback();
        var reward = new AndroidRewardADQorAdCallback();

        FromSdk(init, L.OnInitFail);
        FromSdk(init, L.OnInitSuccess);
        // PauseGame and OnPause both pass false to GameFocusAction, ResumeGame and OnResume both
        // pass true, so these four calls record pause, resume, pause, resume.
        FromSdk(init, L.PauseGame);
        FromSdk(init, L.OnResume);
        FromSdk(init, L.OnPause);
        FromSdk(init, L.ResumeGame);
        FromSdk(reward, L.OnClicked);
        FromSdk(reward, L.OnClicked);
        world.Frames(1);

        Assert.Equal(["init", "pause", "resume", "pause", "resume", "click", "click"], runs);
        Assert.Null(QorSDKCallback.InitCallback);
        Assert.NotNull(QorSDKCallback.GameFocusAction);
        Assert.NotNull(QorSDKCallback.RewardClickAction);
    }

    /// <summary>
    /// The last argument of OnReward becomes the result, here false, and the message and the result
    /// also go to the info log. The close that follows neither adds a second result nor runs
    /// ShowFailedCallback, whose slot stays filled.
    /// </summary>
    [Fact]
    public void The_reward_result_empties_only_its_own_slot()
    {
        var results = new List<bool>();
        var failed = 0;
        QorSDKCallback.RewardCallback = results.Add;
        QorSDKCallback.ShowFailedCallback = () => failed++;
        var proxy = new AndroidRewardADQorAdCallback();

        FromSdk(proxy, L.OnReward, "done", 3, false);
        FromSdk(proxy, L.OnClosed);
        world.Frames(1);

        Assert.Equal([false], results);
        Assert.Null(QorSDKCallback.RewardCallback);
        Assert.NotNull(QorSDKCallback.ShowFailedCallback);
        Assert.Equal(0, failed);
        Assert.Contains(world.InfoLines, l => l.Contains("done", StringComparison.Ordinal) && l.Contains("False", StringComparison.Ordinal));
    }

    /// <summary>
    /// A once-only slot is emptied after its callback returns, so anything the callback stores
    /// there while it runs is wiped. Code that wants another answer has to fill the slot once the
    /// run is over. Both the queued path and the direct path keep this order.
    /// </summary>
    [Fact]
    public void A_callback_that_stores_a_new_callback_in_its_own_slot_loses_it()
    {
        // Declared with null first because the lambda refers to its own variable, which C#
        // requires to be assigned before it is captured.
        Action? stored = null;
        stored = () => QorSDKCallback.InterstitialAdCallback = stored;
        QorSDKCallback.InterstitialAdCallback = stored;
        FromSdk(new AndroidInterADQorAdCallback(), L.OnClosed);
        world.Frames(1);
        Assert.Null(QorSDKCallback.InterstitialAdCallback);

        QorSDKCallback.CommonCallbackAction = (_, _) => QorSDKCallback.CommonCallbackAction = (_, _) => { };
        FromSdk(new AndroidQorCommonCalllback(), L.OnCall, 990001, "m");
        // No frame was stepped since the answer: the common callback has already run on the SDK's
        // thread, and its replacement is gone too.
        Assert.Null(QorSDKCallback.CommonCallbackAction);
    }

    /// <summary>
    /// The slot is emptied only when the callback returns normally. An exception is logged as a
    /// single error and leaves the callback stored, so the next answer that uses the slot runs it
    /// again, even one from another listener method: OnClosed fails first, then OnShowFail
    /// succeeds.
    /// </summary>
    [Fact]
    public void A_failing_once_only_callback_stays_stored_and_runs_on_the_next_answer()
    {
        var attempts = 0;
        QorSDKCallback.InterstitialAdCallback = () =>
        {
            // The first call raises attempts from 0 to 1 and throws; the second raises it to 2 and
            // returns, which lets the slot be emptied.
            if (++attempts == 1)
            {
                throw new InvalidOperationException("first close fails");
            }
        };
        var proxy = new AndroidInterADQorAdCallback();

        FromSdk(proxy, L.OnClosed);
        world.Frames(1);
        Assert.NotNull(QorSDKCallback.InterstitialAdCallback);
        Assert.Single(world.Errors);

        FromSdk(proxy, L.OnShowFail, 57, "again");
        world.Frames(1);
        Assert.Equal(2, attempts);
        Assert.Null(QorSDKCallback.InterstitialAdCallback);
    }

    /// <summary>
    /// Codes 59 and 58 have log lines of their own, while 57 and the unlisted 1 share the general
    /// one. The failed show already ends the interstitial and uses the slot up, so the OnClosed
    /// queued behind it finds no callback and runs stays at 1.
    /// </summary>
    [Theory]
    [InlineData(59, "ready but cannot show")]
    [InlineData(58, "not ready")]
    [InlineData(57, "failed to show")]
    [InlineData(1, "failed to show")]
    public void A_failed_interstitial_logs_by_code_and_ends_the_interstitial_once(int code, string line)
    {
        var runs = 0;
        QorSDKCallback.InterstitialAdCallback = () => runs++;
        var proxy = new AndroidInterADQorAdCallback();

        FromSdk(proxy, L.OnShowFail, code, "secret message");
        FromSdk(proxy, L.OnClosed);
        world.Frames(1);

        Assert.Equal(1, runs);
        Assert.Single(world.InfoLines, l => l.EndsWith(line, StringComparison.Ordinal));
        // Looks through lines of every level, not just info: the SDK's message text must stay out
        // of the log, and only the code chooses what is written.
        Assert.DoesNotContain(world.Lines, l => l.Text.Contains("secret message", StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers from two different proxies share one queue. Nothing runs while they arrive, as the
    /// empty list shows, and a single frame then runs all three, first in, first out.
    /// </summary>
    [Fact]
    public void Answers_queued_before_one_step_run_in_arrival_order()
    {
        var order = new List<string>();
        QorSDKCallback.GameFocusAction = f => order.Add(f ? "resume" : "pause");
        QorSDKCallback.InterstitialAdCallback = () => order.Add("closed");
        var init = new AndroidProxyCallback();

        FromSdk(init, L.OnResume);
        FromSdk(new AndroidInterADQorAdCallback(), L.OnClosed);
        FromSdk(init, L.OnPause);
        Assert.Empty(order);
        world.Frames(1);

        Assert.Equal(["resume", "closed", "pause"], order);
    }

    [Fact]
    public void The_common_callback_runs_on_the_sdks_thread_once_and_passes_any_code()
    {
        var calls = new List<(CommonCallbackCode Code, string Msg, int Thread)>();
        QorSDKCallback.CommonCallbackAction = (c, m) => calls.Add((c, m, Environment.CurrentManagedThreadId));
        var proxy = new AndroidQorCommonCalllback();

        FromSdk(proxy, L.OnCall, 990001, "params");
        FromSdk(proxy, L.OnCall, 990002, "again");
        Assert.Equal([(CommonCallbackCode.FirebaseOnlineParamGet_Succ, "params", SdkWorld.StandIn.ThreadId)], calls);

        QorSDKCallback.CommonCallbackAction = (c, m) => calls.Add((c, m, 0));
        // The number is handed on as a plain cast, and an enum variable in C# may hold a number
        // that has no named member, so receivers need a branch for codes they do not know.
        FromSdk(proxy, L.OnCall, 5, "odd");
        Assert.Equal((CommonCallbackCode)5, calls[^1].Code);
    }

    /// <summary>
    /// The thread is compared inside the callback, so the "True" at the end of the first entry
    /// proves that it ran on the SDK's thread. The answer "again" is dropped because the first one
    /// used up the slot. The form with a campaign name has a separate slot and is not affected by
    /// the other.
    /// </summary>
    [Fact]
    public void User_source_answers_run_directly_once_in_both_forms()
    {
        var answers = new List<string>();
        QorSDKCallback.UserSourceCallbackAction = (o, s) => answers.Add($"{o}:{s}:{Environment.CurrentManagedThreadId == SdkWorld.StandIn.ThreadId}");
        QorSDKCallback.UserSourceCallbackWithCampaignNameAction = (o, s, c) => answers.Add($"{o}:{s}:{c}");

        FromSdk(new AndroidQorUserSourceCalllback(), L.OnResult, false, "ads");
        FromSdk(new AndroidQorUserSourceCalllback(), L.OnResult, true, "again");
        FromSdk(new AndroidQorUserSourceCalllbackWithCampaignName(), L.OnResult, true, "organic", "spring");

        Assert.Equal(["False:ads:True", "True:organic:spring"], answers);
        Assert.Null(QorSDKCallback.UserSourceCallbackAction);
        Assert.Null(QorSDKCallback.UserSourceCallbackWithCampaignNameAction);
    }

    /// <summary>
    /// The key has to equal a FunctionType name, case included. The text "3" is refused although
    /// Enum.Parse would accept a number, and a switch that is off is delivered like one that is on.
    /// The slot is kept, so sending the same answer twice gives two deliveries.
    /// </summary>
    [Theory]
    [InlineData("Function_IP", true, true)]
    [InlineData("function_ip", true, false)]
    [InlineData("3", true, false)]
    [InlineData("Function_name", false, true)]
    public void Feature_switch_answers_match_exact_names_and_keep_the_callback(string key, bool on, bool delivered)
    {
        var answers = new List<(FunctionType, bool)>();
        QorSDKCallback.FunctionSwitchCalllback = (k, v) => answers.Add((k, v));
        var proxy = new AndroidFunctionSwitchCalllback();

        FromSdk(proxy, L.OnFunctionSwitchResult, key, on);
        FromSdk(proxy, L.OnFunctionSwitchResult, key, on);

        Assert.Equal(delivered ? 2 : 0, answers.Count);
        // For a refused key the list is empty and Assert.All never calls the lambda; otherwise
        // Enum.Parse would throw on "function_ip".
        Assert.All(answers, a => Assert.Equal((Enum.Parse<FunctionType>(key), on), a));
        Assert.NotNull(QorSDKCallback.FunctionSwitchCalllback);
    }

    [Fact]
    public void Banner_answers_and_the_rewarded_close_only_log()
    {
        // An exception thrown inside a queued callback is logged rather than passed to the test,
        // so the check for an empty error list at the end is what would reveal an unwanted reward.
        QorSDKCallback.RewardCallback = _ => Assert.Fail("no reward on close");
        var banner = new AndroidBannerADQorAdCallback();
        foreach (var method in new[] { L.OnLoaded, L.OnShow, L.OnClicked, L.OnClosed, L.OnSkip })
        {
            FromSdk(banner, method);
        }

        FromSdk(banner, L.OnLoadFail, 3, "no fill");
        FromSdk(new AndroidRewardADQorAdCallback(), L.OnClosed);
        world.Frames(1);

        Assert.Contains(world.InfoLines, l => l.Contains("3", StringComparison.Ordinal) && l.EndsWith("no fill", StringComparison.Ordinal));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Invoke is called directly on the test's thread, not through FromSdk, so the exception
    /// reaches Assert.Throws. An unknown method name and an argument of the wrong type, text where
    /// OnReward takes a number, end in the same NativeException.
    /// </summary>
    [Fact]
    public void A_listener_method_the_proxy_lacks_fails_on_the_native_side()
    {
        Assert.Throws<NativeException>(() => new AndroidProxyCallback().Invoke("onSomethingElse"));
        Assert.Throws<NativeException>(() => new AndroidRewardADQorAdCallback().Invoke(L.OnReward, "m", "not an int", true));
    }

    [Fact]
    public void Each_world_has_its_own_callback_slots_configuration_dispatcher_and_facade()
    {
        Action mine = () => { };
        QorSDKCallback.InitCallback = mine;
        StaticStringsKey.channel = "first";
        StaticOtherConfig.reviewLevelFirstLaunch = 3;
        var loom = Loom.Current;
        var manager = QorSDKManager.Instance;
        var native = QorNativeInterface.Instance;
        // The first world is left, not disposed, before the second is built. That lets
        // world.Host.Enter return to it below and find the very same objects and values, while the
        // second world started from the defaults.
        Runtime.Detach();

        using var other = new SdkWorld();
        Assert.Null(QorSDKCallback.InitCallback);
        Assert.Equal(QorStringPrefs.DefaultText, StaticStringsKey.channel);
        Assert.Equal(-1, StaticOtherConfig.reviewLevelFirstLaunch);
        Assert.NotSame(loom, Loom.Current);
        Assert.NotSame(manager, QorSDKManager.Instance);
        Assert.NotSame(native, QorNativeInterface.Instance);

        using (world.Host.Enter())
        {
            Assert.Same(mine, QorSDKCallback.InitCallback);
            Assert.Equal("first", StaticStringsKey.channel);
            Assert.Equal(3, StaticOtherConfig.reviewLevelFirstLaunch);
            Assert.Same(loom, Loom.Current);
            Assert.Same(manager, QorSDKManager.Instance);
            Assert.Same(native, QorNativeInterface.Instance);
        }
    }
}
