/*
 * Holds resource paths as compile-time constants, the screen templates and cells sharing the
 * Folder prefix, so PanelMain becomes "UI/PanelMain".
 */
namespace Game;

/// <summary>Where the screens' templates are found through the resource loader.</summary>
public static class UiPaths
{
    public const string Folder = "UI/";
    public const string PanelMain = Folder + "PanelMain";
    public const string PanelTopBar = Folder + "PanelTopBar";
    public const string PanelSettings = Folder + "PanelSettings";
    public const string PanelTips = Folder + "PanelTips";
    public const string PanelBuyNoAds = Folder + "PanelBuyNoAds";
    public const string PanelLoading = Folder + "PanelLoading";
    public const string PanelResult = Folder + "PanelResult";
    public const string LevelCell = Folder + "LevelCell";
    public const string PanelSkin = Folder + "PanelSkin";
    public const string SkinCell = Folder + "SkinCell";
    public const string PanelGame = Folder + "PanelGame";
    /// <summary>
    /// The icons are spelled out in full because they lie under "Sprites/UI/", outside Folder;
    /// changing Folder leaves them where they are.
    /// </summary>
    public const string CoinIcon = "Sprites/UI/Coin";
    public const string DiamondIcon = "Sprites/UI/Diamond";
}
