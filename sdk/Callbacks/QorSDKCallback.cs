namespace Sdk;

/// <summary>
/// The game's callbacks waiting for the native SDK's answers. The slots are plain references:
/// written on the main thread, read and emptied on the main thread (queued answers) or on the
/// SDK's thread (direct answers), which read a slot once so a concurrent emptying cannot fail them.
/// Each world has its own slots.
/// </summary>
public class QorSDKCallback
{
    public static Action? InitCallback
    {
        get => Slots.InitCallback;
        set => Slots.InitCallback = value;
    }

    public static Action<bool>? GameFocusAction
    {
        get => Slots.GameFocusAction;
        set => Slots.GameFocusAction = value;
    }

    public static Action<bool, string>? UserSourceCallbackAction
    {
        get => Slots.UserSourceCallbackAction;
        set => Slots.UserSourceCallbackAction = value;
    }

    public static Action<bool, string, string>? UserSourceCallbackWithCampaignNameAction
    {
        get => Slots.UserSourceCallbackWithCampaignNameAction;
        set => Slots.UserSourceCallbackWithCampaignNameAction = value;
    }

    public static Action<FunctionType, bool>? FunctionSwitchCalllback
    {
        get => Slots.FunctionSwitchCalllback;
        set => Slots.FunctionSwitchCalllback = value;
    }

    public static Action<CommonCallbackCode, string>? CommonCallbackAction
    {
        get => Slots.CommonCallbackAction;
        set => Slots.CommonCallbackAction = value;
    }

    public static Action? RewardClickAction
    {
        get => Slots.RewardClickAction;
        set => Slots.RewardClickAction = value;
    }

    public static Action? InterstitialAdCallback
    {
        get => Slots.InterstitialAdCallback;
        set => Slots.InterstitialAdCallback = value;
    }

    public static Action<bool>? RewardCallback
    {
        get => Slots.RewardCallback;
        set => Slots.RewardCallback = value;
    }

    public static Action? ShowFailedCallback
    {
        get => Slots.ShowFailedCallback;
        set => Slots.ShowFailedCallback = value;
    }

    /// <summary>The current world's slots.</summary>
    internal static QorSDKCallbackSlots Slots => SdkState.Get<QorSDKCallbackSlots>();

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
}
