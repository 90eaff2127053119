/*
 * Routes each native call, by method name and argument kinds, to a handler that the constructor
 * defines. Registration handlers store a listener in a field, and later answers are posted to the
 * worker, which invokes it; an answer whose listener is null is dropped. Show calls go to a
 * DesktopSdkHost on the main thread, which reports back through OnAdvertStarted and OnAdvertEnded.
 * Reports are turned into text on the calling thread and appended to the log by the worker.
 * Settings are loaded at first use and kept until they are reloaded.
 */
using Engine;
using L = Sdk.QorStringPrefs.Listeners;
using N = Sdk.QorStringPrefs.Native;

namespace Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the publisher's SDK object. It answers its listeners on a thread of
/// its own, shows adverts as overlays, serves remote parameters from its settings file and writes
/// every report to an analytics log. On a headless host start-up waits for a test to answer it
/// (<see cref="CompleteInit"/>); <see cref="WaitIdle"/> waits until every answer has been delivered.
/// </summary>
public sealed class DesktopSdk : NativeInstance, IDisposable
{
    private const string HostObjectName = "PublisherSdkDesktop";

    /// <summary>
    /// Argument lists shared by the definitions below; together with the method name they select
    /// the handler, so they must match the kinds the bridge passes.
    /// </summary>
    private static readonly NativeKind[] None = [];
    private static readonly NativeKind[] Text = [NativeKind.Text];
    private static readonly NativeKind[] Proxy = [NativeKind.Proxy];

    private readonly DesktopSdkWorker worker = new();
    private readonly DesktopSdkEventLog eventLog;
    private readonly string dataFolder;
    /// <summary>
    /// Null until something first reads Settings, so creating the SDK does not load the settings
    /// file.
    /// </summary>
    private DesktopSdkSettings? settings;
    private DesktopSdkHost? host;

    /// <summary>
    /// The listener fields are volatile because a registering call writes them on its own thread
    /// while jobs on the worker read them.
    /// </summary>
    private volatile NativeProxy? initListener;
    private volatile NativeProxy? interstitialListener;
    private volatile NativeProxy? rewardListener;
    private volatile NativeProxy? bannerListener;
    private volatile NativeProxy? videoListener;
    private volatile NativeProxy? commonListener;
    private volatile NativeProxy? userSourceListener;
    private volatile NativeProxy? functionSwitchListener;

    internal DesktopSdk(string dataFolder, bool autoAnswer, bool writesFiles) : base(N.SdkClass)
    {
        this.dataFolder = dataFolder;
        AutoAnswer = autoAnswer;
        eventLog = new DesktopSdkEventLog(dataFolder, writesFiles);
        // Runs last, though the handlers only capture this object: they read the fields and
        // Settings when called, not while being defined.
        DefineMethods();
    }

    /// <summary>The stand-in of the running game (created with its runtime).</summary>
    public static DesktopSdk Current => Runtime.GetSystem<DesktopSdkSystem>().Sdk;

    /// <summary>Answers start-up by itself (the desktop); off on a headless host, where tests answer.</summary>
    public bool AutoAnswer { get; set; }

    /// <summary>Number of start-up calls received.</summary>
    public int InitCalls { get; private set; }

    public DesktopSdkSettings Settings => settings ??= DesktopSdkSettings.Load(dataFolder);

    public string EventLogPath => eventLog.FilePath;

    /// <summary>The SDK's own thread, on which every answer arrives.</summary>
    public int ThreadId => worker.ManagedThreadId;

    /// <summary>The advert on screen, if any.</summary>
    public AdvertKind ShowingAdvert => host ? host!.Showing : AdvertKind.None;

    /// <summary>Reads the settings file again.</summary>
    public void ReloadSettings() => settings = DesktopSdkSettings.Load(dataFolder);

    /// <summary>Answers start-up on the SDK's thread: onInitSuccess, or onInitFail.</summary>
    public void CompleteInit(bool success = true) => worker.Post(() => initListener?.Invoke(success ? L.OnInitSuccess : L.OnInitFail));

    /// <summary>Has the SDK's thread call a listener method, as the SDK does with its answers.</summary>
    public void Answer(NativeProxy? listener, string method, params object?[] args) => worker.Post(() => listener?.Invoke(method, args));

    /// <summary>
    /// The listener properties give the proxy last registered, or null before any registration, so
    /// a test can pass one to Answer.
    /// </summary>
    public NativeProxy? InitListener => initListener;

    public NativeProxy? InterstitialListener => interstitialListener;

    public NativeProxy? RewardListener => rewardListener;

    public NativeProxy? BannerListener => bannerListener;

    public NativeProxy? VideoListener => videoListener;

    public NativeProxy? CommonListener => commonListener;

    public NativeProxy? UserSourceListener => userSourceListener;

    public NativeProxy? FunctionSwitchListener => functionSwitchListener;

    /// <summary>The feature-switch key text last registered.</summary>
    public string? FunctionKeys { get; private set; }

    /// <summary>Closes the advert on screen as its close button does.</summary>
    public void CloseAdvert() => host?.End(watchedToEnd: false);

    /// <summary>Ends the advert on screen as if it had played to its end.</summary>
    public void FinishAdvert() => host?.End(watchedToEnd: true);

    /// <summary>Waits until the SDK's thread has delivered every answer and written every report.</summary>
    public bool WaitIdle(TimeSpan? timeout = null) => worker.WaitIdle(timeout ?? TimeSpan.FromSeconds(5));

    /// <summary>
    /// Only the worker is shut down here; the host object and the log are left as they are.
    /// </summary>
    public void Dispose() => worker.Dispose();

    /// <summary>
    /// The listener is read when the job runs, so a focus change posted before a new registration
    /// may reach the newer listener.
    /// </summary>
    internal void OnWindowFocus(bool focused) =>
        worker.Post(() => initListener?.Invoke(focused ? L.OnResume : L.OnPause));

    /// <summary>
    /// Called by the host from within a successful Show. Every kind but Rewarded goes to the
    /// interstitial listener.
    /// </summary>
    internal void OnAdvertStarted(AdvertKind kind) =>
        worker.Post(() => (kind == AdvertKind.Rewarded ? rewardListener : interstitialListener)?.Invoke(L.OnShow));

    internal void OnAdvertEnded(AdvertKind kind, string position, bool watchedToEnd)
    {
        // Posted ahead of the listener calls, so the log line is queued before the game can react
        // to the closing.
        Record(kind == AdvertKind.Rewarded ? "rewardedAdvertEnded" : "interstitialAdvertEnded", position, watchedToEnd);
        worker.Post(() =>
        {
            if (kind == AdvertKind.Rewarded)
            {
                // Read once, so the reward answer and the closing go to the same listener even if
                // another is registered in between.
                var listener = rewardListener;
                // Sent on an early close too; the last argument tells the cases apart. Closing
                // early gives "closed early", 0, false and then OnClosed, so a listener must check
                // the flag before paying out.
                listener?.Invoke(L.OnReward, watchedToEnd ? "watched to the end" : "closed early", 0, watchedToEnd);
                listener?.Invoke(L.OnClosed);
            }
            else
            {
                interstitialListener?.Invoke(L.OnClosed);
            }
        });
    }

    private void DefineMethods()
    {
        Methods.Define(N.InitMethod, Proxy, call => StartUp(call.Proxy(0)));
        Methods.Define(N.SetClientSdkVersion, [NativeKind.Text, NativeKind.Text], call => Report(N.SetClientSdkVersion, call));

        Listen(N.SetBannerAdCallback, p => bannerListener = p);
        Listen(N.SetInterstitialAdCallback, p => interstitialListener = p);
        Listen(N.SetRewardAdCallback, p => rewardListener = p);
        Listen(N.SetVideoAdCallback, p => videoListener = p);
        Listen(N.SetSdkCommonCallback, p => commonListener = p);
        Listen(N.SetUserSourceCallback, RegisterUserSource);
        Methods.Define(N.SetFunctionSwitchCallback, [NativeKind.Text, NativeKind.Proxy], call => RegisterFunctionSwitches(call.Text(0), call.Proxy(1)));

        // Readiness is not tracked: the answer is true even while an advert is on screen. Show
        // finds the conflict and answers with OnShowFail.
        foreach (var query in new[] { N.IsBannerAdReady, N.IsInterstitialAdReady, N.IsRewardAdReady, N.IsVideoAdReady, N.IsReadyNativeAd })
        {
            Methods.Define(query, None, _ => true);
        }

        Methods.Define(N.GetChannel, None, _ => Settings.Channel);
        // The caller's second argument is the fallback for a missing or unparsable parameter: with
        // a fallback of 5, "12" gives 12 while "abc" gives 5. Invariant culture keeps the result
        // independent of the user's locale.
        Methods.Define(N.GetConfigInt, [NativeKind.Text, NativeKind.Int], call =>
            Param(call.Text(0)) is { } v && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : call.Int(1));
        // "true" and "1" give true, "0" gives false, and "yes" gives the caller's fallback,
        // because ParseBool returns null for it.
        Methods.Define(N.GetConfigBool, [NativeKind.Text, NativeKind.Bool], call => ParseBool(Param(call.Text(0))) ?? call.Bool(1));
        // Only a missing parameter falls back; one set to an empty text is returned as it is.
        Methods.Define(N.GetConfigString, [NativeKind.Text, NativeKind.Text], call => Param(call.Text(0)) ?? call.Text(1));

        Methods.Define(N.ShowInterstitialAd, [NativeKind.Text, NativeKind.Int], call =>
        {
            // Reported before showing, so the request is queued for the log even when the advert
            // is then refused.
            Report(N.ShowInterstitialAd, call);
            Show(AdvertKind.Interstitial, call.Text(0) ?? string.Empty);
        });
        Methods.Define(N.ShowInterstitialAd, None, call =>
        {
            Report(N.ShowInterstitialAd, call);
            Show(AdvertKind.Interstitial, string.Empty);
        });
        Methods.Define(N.ShowRewardAd, [NativeKind.Text, NativeKind.Int], call =>
        {
            Report(N.ShowRewardAd, call);
            Show(AdvertKind.Rewarded, call.Text(0) ?? string.Empty);
        });
        // The extra object argument goes into the report and has no effect on what is shown.
        Methods.Define(N.ShowRewardAd, [NativeKind.Text, NativeKind.Int, NativeKind.Object], call =>
        {
            Report(N.ShowRewardAd, call);
            Show(AdvertKind.Rewarded, call.Text(0) ?? string.Empty);
        });
        // The caller of this form expects a result, so true is returned; the plain reports below
        // return null.
        Methods.Define(N.ShowPictureCross, None, call => Report(N.ShowPictureCross, call, answer: true));
        Methods.Define(N.ShowMoreGameIcon, None, call => Report(N.ShowMoreGameIcon, call, answer: true));

        // Four overloads share one handler: one, three or five texts, or a text with an object. A
        // call in a form not listed here has no definition in this table.
        Reports(N.OnEvent, Text, [NativeKind.Text, NativeKind.Text, NativeKind.Text],
            [NativeKind.Text, NativeKind.Text, NativeKind.Text, NativeKind.Text, NativeKind.Text], [NativeKind.Text, NativeKind.Object]);
        Reports(N.LevelStart, Text);
        Reports(N.LevelEnd, [NativeKind.Text, NativeKind.Int]);
        Reports(N.LogTrackingEvent, [NativeKind.Int]);
        Reports(N.Toast, Text);
        Reports(N.Shake, [NativeKind.Long]);
        Reports(N.ShowBannerAd, [NativeKind.Int]);
        Reports(N.ShowNativeAd, [NativeKind.Text, NativeKind.Float, NativeKind.Float, NativeKind.Float, NativeKind.Float]);
        Reports(N.ShowVideoAd, [NativeKind.Text, NativeKind.Int]);
        Reports(N.RegistNotification, [NativeKind.Text, NativeKind.Text, NativeKind.Text, NativeKind.Int, NativeKind.Text, NativeKind.Text]);
        Reports(N.SetLogEnable, [NativeKind.Bool]);
        Reports(N.SetShowSdkToast, [NativeKind.Bool]);
        foreach (var method in new[] { N.ShareTxt, N.OpenUrlBrowser, N.OpenWebUrl, N.RemoveNotification })
        {
            Reports(method, Text);
        }

        foreach (var method in new[]
        {
            N.OpenMoreGame, N.RemovePictureCross, N.LoadRewardAd, N.OpenPolicyPop, N.RemoveMoreGameIcon, N.PurchasedRemoveAds,
            N.OpenUserTermUrl, N.Review, N.HideBannerAd, N.LoadVideoAd, N.RemoveAllNotifications, N.CancelShake, N.PushMsg,
            N.OpenPrivacyUrl, N.RemoveNativeAd, N.LoadInterstitialAd,
        })
        {
            Reports(method, None);
        }
    }

    private void Listen(string method, Action<NativeProxy?> store) => Methods.Define(method, Proxy, call => store(call.Proxy(0)));

    /// <summary>
    /// Defines one overload for each form, all writing their report under the same name.
    /// </summary>
    private void Reports(string method, params NativeKind[][] forms)
    {
        foreach (var kinds in forms)
        {
            Methods.Define(method, kinds, call => Report(method, call));
        }
    }

    private object? Report(string method, NativeCall call, object? answer = null)
    {
        // Formatted before posting, so the log gets the arguments as they were at the call; only
        // the file write waits for the worker.
        var line = DesktopSdkEventLog.Line(method, call);
        worker.Post(() => eventLog.Append(line));
        return answer;
    }

    private void Record(string what, string position, bool flag)
    {
        var line = DesktopSdkEventLog.Line(what, [position, flag]);
        worker.Post(() => eventLog.Append(line));
    }

    private void StartUp(NativeProxy? listener)
    {
        InitCalls++;
        // Stored before the answer is posted, since the job reads the field. A second start-up
        // replaces the listener and is answered again.
        initListener = listener;
        // Created here and not only at the first advert, because the host is also what reports
        // focus changes.
        EnsureHost();
        if (!AutoAnswer)
        {
            return;
        }

        // Fixed at the time of the call, so reloading the settings during the delay does not
        // change this answer.
        var succeeds = Settings.InitSucceeds;
        worker.Post(
            () =>
            {
                initListener?.Invoke(succeeds ? L.OnInitSuccess : L.OnInitFail);
                // Shares a job with the start-up answer so that it follows it, and is sent whether
                // start-up succeeded or failed.
                commonListener?.Invoke(L.OnCall, (int)CommonCallbackCode.FirebaseOnlineParamGet_Succ, string.Empty);
            },
            TimeSpan.FromSeconds(Settings.InitDelaySeconds));
    }

    private void RegisterUserSource(NativeProxy? listener)
    {
        userSourceListener = listener;
        if (!AutoAnswer || listener is null)
        {
            return;
        }

        // The two listener interfaces differ in their number of arguments: the campaign one takes
        // a third text, sent empty here.
        if (listener.InterfaceName == L.UserSourceWithCampaign)
        {
            worker.Post(() => listener.Invoke(L.OnResult, true, "organic", string.Empty));
        }
        else
        {
            worker.Post(() => listener.Invoke(L.OnResult, true, "organic"));
        }
    }

    private void RegisterFunctionSwitches(string? keys, NativeProxy? listener)
    {
        FunctionKeys = keys;
        functionSwitchListener = listener;
        if (!AutoAnswer || listener is null || keys is null)
        {
            return;
        }

        // FunctionKeys keeps the text as received; only this local copy loses the leading marker
        // before it is split. Empty pieces are skipped, and each remaining name gets an answer of
        // its own.
        var names = keys.StartsWith(N.FunctionKeysStart, StringComparison.Ordinal) ? keys[N.FunctionKeysStart.Length..] : keys;
        foreach (var name in names.Split(N.FunctionKeysSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // A name absent from the settings is still answered, with the default value of the
            // switch type, so the listener hears about each requested key.
            var on = Settings.Switches.GetValueOrDefault(name);
            worker.Post(() => listener.Invoke(L.OnFunctionSwitchResult, name, on));
        }
    }

    private void Show(AdvertKind kind, string position)
    {
        var seconds = kind == AdvertKind.Rewarded ? Settings.RewardedSeconds : Settings.InterstitialSeconds;
        // The thread test comes first, so a call from another thread never touches the host. A
        // successful Show posts OnShow through OnAdvertStarted; a refusal posts only OnShowFail.
        if (!Runtime.IsMainThread || !EnsureHost().Show(kind, position, seconds))
        {
            var listener = kind == AdvertKind.Rewarded ? rewardListener : interstitialListener;
            worker.Post(() => listener?.Invoke(L.OnShowFail, (int)AdShowFailCodeType.AdIsReadyCannotShow, "another advert is on screen"));
        }
    }

    private DesktopSdkHost EnsureHost()
    {
        if (host == null)
        {
            var go = new SceneObject(HostObjectName) { HideInHierarchy = true };
            // Keeps the host through scene loads, so an advert and the focus reports outlast a
            // change of scene.
            EngineObject.KeepAcrossLoads(go);
            host = go.AddComponent<DesktopSdkHost>();
            // Needed before the host is used: it skips its start, end and focus reports while Sdk
            // is null.
            host.Sdk = this;
        }

        return host!;
    }

    /// <summary>
    /// Null stands for "not set", for a null key as well, and lets the config getters use their
    /// fallback.
    /// </summary>
    private string? Param(string? key) => key is not null && Settings.Params.TryGetValue(key, out var v) ? v : null;

    /// <summary>
    /// The order of the cases matters: bool parsing rejects "1", which then reaches the integer
    /// case and counts as true, as does any number but 0.
    /// </summary>
    private static bool? ParseBool(string? text) => text switch
    {
        null => null,
        _ when bool.TryParse(text, out var b) => b,
        _ when int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) => n != 0,
        _ => null,
    };
}
