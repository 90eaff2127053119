namespace Framework;

/// <summary>
/// What the screen helpers of <see cref="UIUtils"/> reach in the game: its tip pop-up, its top bar,
/// the stored totals and the no-ads tip's text key. The framework cannot name the game's types, so
/// the game hands them over at start-up (<see cref="UIUtils.RegisterScreens"/>).
/// </summary>
public sealed class ScreenParts
{
    private ScreenParts(
        Func<UIManager, ITipsPanel?> openTips,
        Func<UIManager, ITopBar?> findTopBar,
        Func<int> coins,
        Func<int> diamonds,
        string noAdsTipKey)
    {
        OpenTips = openTips;
        FindTopBar = findTopBar;
        Coins = coins;
        Diamonds = diamonds;
        NoAdsTipKey = noAdsTipKey;
    }

    /// <summary>Opens the tip pop-up of the UI root; none when the root has no such panel.</summary>
    public Func<UIManager, ITipsPanel?> OpenTips { get; }

    /// <summary>The top bar below the UI root; none when the scene has none, or it was destroyed.</summary>
    public Func<UIManager, ITopBar?> FindTopBar { get; }

    /// <summary>The stored coin total, read when a counter is told where to end.</summary>
    public Func<int> Coins { get; }

    public Func<int> Diamonds { get; }

    public string NoAdsTipKey { get; }

    /// <summary>The parts as panel types: the tip pop-up is opened and the top bar looked up through the UI root.</summary>
    public static ScreenParts Of<TTips, TTopBar>(string noAdsTipKey, Func<int> coins, Func<int> diamonds)
        where TTips : BasePanel, ITipsPanel
        where TTopBar : BasePanel, ITopBar
    {
        ArgumentException.ThrowIfNullOrEmpty(noAdsTipKey);
        ArgumentNullException.ThrowIfNull(coins);
        ArgumentNullException.ThrowIfNull(diamonds);
        return new ScreenParts(ui => ui.OpenUI<TTips>(), FindPanel<TTopBar>, coins, diamonds, noAdsTipKey);
    }

    // The engine's equality says a destroyed panel is null; the interface's would not.
    private static ITopBar? FindPanel<TTopBar>(UIManager ui)
        where TTopBar : BasePanel, ITopBar
    {
        var bar = ui.GetUI<TTopBar>();
        return bar == null ? null : bar;
    }
}
