using Engine;
using Framework;

namespace Game;

/// <summary>Stands in for the level until levels are playable: shows the entered level's map and title, the stick that walks the player, and a way home.</summary>
public sealed class PlaceholderGameLogic : Behaviour
{
    public Button? mBtnHome;
    public Label? mTxtTitle;
    public Joystick? mJysMove;

    protected override void OnStart()
    {
        if (mBtnHome is not null)
        {
            UIUtils.BindBtn(mBtnHome, GoHome, AudioClipType.Click);
        }

        if (mTxtTitle is not null && GameManager.Instance.CurrentDataLevel is { } level)
        {
            mTxtTitle.Text = Texts.Get(level.Title);
        }

        AudioManager.Instance.PlayBGMusic(AudioClipType.BGM_Game, 1f);
    }

    private static void GoHome() => GameManager.Instance.LoadMain();
}
