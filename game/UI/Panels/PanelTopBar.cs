/*
 * Fills both counters from PlayerData at each opening and hands them to callers. OnOpen passes
 * over a missing bar, whereas the properties throw for it.
 */
using Framework;

namespace Game;

/// <summary>The coin and diamond counters at the top of the main and result screens.</summary>
public sealed class PanelTopBar : BasePanel, ITopBar
{
    public ResBar? mCoinBar;
    public ResBar? mDiamondBar;

    public ResBar CoinBar => mCoinBar ?? throw new InvalidOperationException("the top bar has no coin bar");

    public ResBar DiamondBar => mDiamondBar ?? throw new InvalidOperationException("the top bar has no diamond bar");

    IResCounter ITopBar.CoinBar => CoinBar;

    IResCounter ITopBar.DiamondBar => DiamondBar;

    protected internal override void OnOpen()
    {
        base.OnOpen();
        // With no cameras given, a later flight reads its start position as screen pixels.
        mCoinBar?.InitBar(PlayerData.Instance.Coin, false, null, null);
        mDiamondBar?.InitBar(PlayerData.Instance.Diamond, false, null, null);
    }
}
