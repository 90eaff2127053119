using Engine;
using Framework;

namespace Game;

/// <summary>A player's head on the level HUD, with a mark shown once the player is caught.</summary>
public sealed class PlayerHead : Behaviour
{
    public Image? mImgIcon;
    public SceneObject? mGobDead;

    public Image? MyIcon => mImgIcon;

    public void SetIcon(int pSkinID)
    {
        if (mImgIcon is not null)
        {
            mImgIcon.Sprite = ResourceManager.Instance.LoadRes<Sprite>(Const.Path.GetHeadIcon(pSkinID));
        }
    }

    public void SetDead(bool pIsDead) => mGobDead?.SetActive(pIsDead);
}
