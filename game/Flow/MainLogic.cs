using Engine;
using Framework;

namespace Game;

/// <summary>Drives the main scene: applies the stored sound and vibration switches, opens the main screen, starts the lobby music, then runs the advert pacing asked for on the way home.</summary>
public sealed class MainLogic : Behaviour
{
    protected override void OnStart()
    {
        // Switches first, so a player with music off never hears the lobby music start.
        AudioManager.Instance.SetMusicOn(SettingData.Instance.IsMusicOn);
        AudioManager.Instance.SetSoundOn(SettingData.Instance.IsSoundOn);
        // The vibration service starts switched on with every run; a stored "off" must hold from the first press.
        VibrateManager.Instance.SetVibrateOn(SettingData.Instance.IsVibrateOn);
        if (UIManager.Instance is { } ui)
        {
            ui.OpenUI<PanelMain>();
            ui.OpenUI<PanelTopBar>();
        }

        AudioManager.Instance.PlayBGMusic(AudioClipType.BGM_Main, 1f);
        // An interstitial asked for on the way home runs now that the main screen is up to hold its offer.
        AdsUtils.RunMainScreenRequest();
    }
}
