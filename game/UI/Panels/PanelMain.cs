/*
 * Opens the way from the main screen to the settings and skin panels and refreshes the level list.
 * OnInit binds the buttons; OnOpen reloads the list.
 */
using Engine;
using Framework;

namespace Game;

/// <summary>The main screen: the level list, the settings button and the skin-shop button.</summary>
public sealed class PanelMain : BasePanel
{
    public LevelList? mLevelList;
    public Button? mBtnSettings;
    public Button? mBtnSkin;

    protected internal override void OnInit()
    {
        base.OnInit();
        if (mBtnSettings is not null)
        {
            UIUtils.BindBtn(mBtnSettings, OnSettingsClick, AudioClipType.Click);
        }

        if (mBtnSkin is not null)
        {
            UIUtils.BindBtn(mBtnSkin, OnSkinClick, AudioClipType.Click);
        }
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        // Reloading at each opening lets the cells pick up diamonds, wins and unlocks gained since
        // the last one.
        mLevelList?.LoadData();
    }

    private void OnSettingsClick() => UIManager.Instance?.OpenUI<PanelSettings>();

    private void OnSkinClick() => UIManager.Instance?.OpenUI<PanelSkin>();
}
