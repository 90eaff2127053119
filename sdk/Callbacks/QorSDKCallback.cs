namespace Sdk;

/// <summary>
/// The game's callbacks waiting for the native SDK's answers. The slots are plain references:
/// written on the main thread, read and emptied on the main thread (queued answers) or on the
/// SDK's thread (direct answers), which read a slot once so a concurrent emptying cannot fail them.
/// </summary>
public class QorSDKCallback
{
    public static Action? InitCallback;
    public static Action<bool>? GameFocusAction;
    public static Action<bool, string>? UserSourceCallbackAction;
    public static Action<bool, string, string>? UserSourceCallbackWithCampaignNameAction;
    public static Action<FunctionType, bool>? FunctionSwitchCalllback;
    public static Action<CommonCallbackCode, string>? CommonCallbackAction;
    public static Action? RewardClickAction;
    public static Action? InterstitialAdCallback;
    public static Action<bool>? RewardCallback;
    public static Action? ShowFailedCallback;

    public static void SetInitCallback(Action? _initCallback) => InitCallback = _initCallback;

    public static void SetGameFocusCallback(Action<bool>? _gameFocusAction) => GameFocusAction = _gameFocusAction;

    public static void SetQorUserSourceCallback(Action<bool, string>? _userSourceCallbackAction) =>
        UserSourceCallbackAction = _userSourceCallbackAction;

    public static void SetQorUserSourceCallback(Action<bool, string, string>? _userSourceCallbackWithCampaignNameAction) =>
        UserSourceCallbackWithCampaignNameAction = _userSourceCallbackWithCampaignNameAction;

    public static void SetFunctionSwitchCalllback(Action<FunctionType, bool>? _functionSwitchCalllback) =>
        FunctionSwitchCalllback = _functionSwitchCalllback;

    public static void SetQorCommonCallback(Action<CommonCallbackCode, string>? _commonCallbackAction) =>
        CommonCallbackAction = _commonCallbackAction;

    public static void SetRewardClickCallback(Action? _rewardClickAction) => RewardClickAction = _rewardClickAction;

    internal static void Reset()
    {
        InitCallback = null;
        GameFocusAction = null;
        UserSourceCallbackAction = null;
        UserSourceCallbackWithCampaignNameAction = null;
        FunctionSwitchCalllback = null;
        CommonCallbackAction = null;
        RewardClickAction = null;
        InterstitialAdCallback = null;
        RewardCallback = null;
        ShowFailedCallback = null;
    }
}
