using Engine;
using Framework;

namespace Game;

/// <summary>
/// The no-ads purchase button, shown only where purchases are on and adverts are not yet removed.
/// The purchase itself is not wired in this game: a press only clicks.
/// </summary>
public sealed class NoAdsButton : Behaviour
{
    public const string PlacementButton = "noads_button";
    public const string PlacementPop = "noads_pop";

    public Action? DelSuccess;
    public string placement = PlacementButton;

    public void SetIsPop(bool pIsPop) => placement = pIsPop ? PlacementPop : PlacementButton;

    protected override void OnCreate()
    {
        var offered = GameConfig.Instance is { IsIAPOn: true } && !PlayerData.Instance.IsNoAds;
        SceneObject.SetActive(offered);
        if (GetComponent<Button>() is { } button)
        {
            UIUtils.BindBtn(button, PressNoAds, AudioClipType.Click);
        }
    }

    private void PressNoAds()
    {
    }
}
