using Framework;
using Sdk;

namespace Game;

/// <summary>
/// The options of the debug console. Each property's name is its label, kept as the testers know
/// it; each reads and writes state that lives elsewhere (the progress record, the SDK facade, the
/// UI root), so a change takes effect at once and nothing is held here.
/// </summary>
public sealed class DebugOptions
{
    private static DebugOptions? current;

    private DebugOptions() { }

    public static DebugOptions Current => current ??= new DebugOptions();

    /// <summary>Whether to use IP content.</summary>
    public bool 是否使用IP
    {
        get => PlayerData.Instance.UseIP;
        set => PlayerData.Instance.UseIP = value;
    }

    /// <summary>Whether the player came from bought traffic.</summary>
    public bool 是否买量用户
    {
        get => PlayerData.Instance.IsMMOUser;
        set => PlayerData.Instance.IsMMOUser = value;
    }

    /// <summary>Coins.</summary>
    public int 金币
    {
        get => PlayerData.Instance.Coin;
        set
        {
            PlayerData.Instance.Coin = value;
            // The start-up scene and a level may have no top bar: the stored value is all there is to change.
            if (TopBar?.mCoinBar is { mResShower: not null } bar)
            {
                bar.RefreshRes(value);
            }
        }
    }

    /// <summary>Diamonds; the main screen's level list follows them, so it is filled again.</summary>
    public int 钻石
    {
        get => PlayerData.Instance.Diamond;
        set
        {
            PlayerData.Instance.Diamond = value;
            if (TopBar?.mDiamondBar is { mResShower: not null } bar)
            {
                bar.RefreshRes(value);
            }

            UIManager.Instance?.GetUI<PanelMain>()?.OnOpen();
        }
    }

    /// <summary>Block all adverts: rewards are granted without one.</summary>
    public bool 屏蔽所有广告
    {
        get => QorSDKManager.Instance.IsNoAllAD;
        set => QorSDKManager.Instance.IsNoAllAD = value;
    }

    /// <summary>Shows or hides the whole UI root; the screens under it keep their own states.</summary>
    public bool UI开关
    {
        get => UIManager.Instance is { } ui && ui.SceneObject.ActiveSelf;
        set => UIManager.Instance?.SceneObject.SetActive(value);
    }

    private static PanelTopBar? TopBar => UIManager.Instance?.GetUI<PanelTopBar>();
}
