/*
 * Shows one DataSkin row and reports presses through DelClick; SkinList fills the cell and decides
 * which one is marked.
 */
using Engine;
using Framework;

namespace Game;

/// <summary>One skin of the shop's grid: its icon, a lock while not owned, and the chosen mark.</summary>
public sealed class SkinCell : ListCell
{
    public Action<int>? DelClick;
    public Button? mBtnClick;
    public Image? mImgIcon;
    public SceneObject? mGobLock;
    public SceneObject? mGobChosen;

    private DataSkin? skinData;

    /// <summary>The row shown.</summary>
    public DataSkin? SkinData => skinData;

    public void ConfigCell(DataSkin pData)
    {
        ArgumentNullException.ThrowIfNull(pData);
        skinData = pData;
        if (mImgIcon is not null)
        {
            mImgIcon.Sprite = ResourceManager.Instance.LoadRes<Sprite>(Const.Path.GetSkinIcon(pData.SkinID));
        }

        // Ownership is read only here, so after a purchase the list must configure the cell again
        // for the lock to go.
        mGobLock?.SetActive(!PlayerData.Instance.HasSkin(pData.SkinID));
    }

    public void SetChosen(bool pChosen) => mGobChosen?.SetActive(pChosen);

    protected override void OnCreate()
    {
        if (mBtnClick is not null)
        {
            UIUtils.BindBtn(mBtnClick, NotifyClick, AudioClipType.Click);
        }
    }

    /// <summary>
    /// Passes the cell's index, not a skin ID; SkinList.SelectCell turns it into a row.
    /// </summary>
    private void NotifyClick() => DelClick?.Invoke(Index);
}
