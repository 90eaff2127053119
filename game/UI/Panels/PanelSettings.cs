/*
 * Binds the pop-up's buttons in OnInit and subscribes its two switches at each opening. OnOpen and
 * OnClose are a pair: what one adds to OnSwitch the other takes off. A flipped switch reaches
 * SwitchSound or SwitchVibrate, which store the choice in SettingData and pass it to the manager
 * that acts on it.
 */
using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>The settings pop-up: one switch for sound and music together, one for vibration, and the policy page.</summary>
public sealed class PanelSettings : PanelPop
{
    public Button? mBtnMask;
    public UIToggleSwap? mTglSound;
    public UIToggleSwap? mTglVibrate;
    public Button? mBtnRestore;
    public Button? mBtnInfo;
    public Label? mTxtRestore;

    protected internal override void OnInit()
    {
        base.OnInit();
        if (mBtnMask is not null)
        {
            UIUtils.BindBtn(mBtnMask, ClosePopAnimated, AudioClipType.Click);
        }

        if (mBtnRestore is not null)
        {
            UIUtils.BindBtn(mBtnRestore, PressRestore, AudioClipType.Click);
        }

        if (mBtnInfo is not null)
        {
            UIUtils.BindBtn(mBtnInfo, OpenPolicy, AudioClipType.Click);
        }
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        if (mTglSound is not null)
        {
            mTglSound.OnSwitch += SwitchSound;
            // Only the sound flag is read back, as it stands for music too. The handler is already
            // attached, so an OnSwitch raised by this assignment would carry the stored value.
            mTglSound.IsOn = SettingData.Instance.IsSoundOn;
        }

        if (mTglVibrate is not null)
        {
            mTglVibrate.OnSwitch += SwitchVibrate;
            mTglVibrate.IsOn = SettingData.Instance.IsVibrateOn;
        }

        // Purchases cannot be restored in this game; the row stays hidden.
        mBtnRestore?.Transform.Parent?.SceneObject.SetActive(false);
    }

    protected internal override void OnClose()
    {
        base.OnClose();
        if (mTglSound is not null)
        {
            // Without this, a second opening would add the handler again and one flip would run it
            // twice.
            mTglSound.OnSwitch -= SwitchSound;
        }

        if (mTglVibrate is not null)
        {
            mTglVibrate.OnSwitch -= SwitchVibrate;
        }
    }

    private static void SwitchSound(bool pOn)
    {
        // Both flags leave here equal, since one switch drives two settings.
        SettingData.Instance.IsSoundOn = pOn;
        SettingData.Instance.IsMusicOn = pOn;
        AudioManager.Instance.SetMusicOn(pOn);
        AudioManager.Instance.SetSoundOn(pOn);
    }

    private static void SwitchVibrate(bool pOn)
    {
        SettingData.Instance.IsVibrateOn = pOn;
        VibrateManager.Instance.SetVibrateOn(pOn);
    }

    private void PressRestore()
    {
    }

    private void OpenPolicy() => QorSDKManager.Instance.OpenPolicyPop();
}
