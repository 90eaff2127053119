namespace Framework;

/// <summary>The game's top bar with its coin and diamond counters, as the screen helpers see it.</summary>
public interface ITopBar
{
    IResCounter CoinBar { get; }

    IResCounter DiamondBar { get; }
}
