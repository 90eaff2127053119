/*
 * Shows one level row and passes its button presses on by row index. LevelList sets the two
 * callbacks and then calls ConfigCell, which reads PlayerData once and fills the labels, picture
 * and lock state. The cell changes no player data itself: LevelList does the unlocking and then
 * reloads the list, which is what brings the cell up to date.
 */
using System.Globalization;
using Engine;
using Framework;

namespace Game;

/// <summary>One level of the list: title, icon, monsters, wins and clock, and either a play button or the unlock state.</summary>
public sealed class LevelCell : ListCell
{
    public const string ProgressFormat = "{0}/{1}";

    public Action<int>? DelUnlock;
    public Action<int>? DelEnter;
    public Label? mTxtTitle;
    public Image? mImgIcon;
    public Label? mTxtInfo;
    public Label? mTxtTime;
    public Label? mTxtProgress;
    public Image? mImgProgress;
    public SceneObject? mGobProgress;
    public Label? mTxtCost;
    public Button? mBtnUnlock;
    public Button? mBtnEnter;
    public SceneObject? mGobNormal;
    public SceneObject? mGobLocked;

    private DataLevel? mData;
    private bool mIsUnlocked;
    private bool mCanUnlock;

    /// <summary>
    /// Null until ConfigCell has run for the first time.
    /// </summary>
    public DataLevel? Data => mData;

    public bool IsUnlocked => mIsUnlocked;

    /// <summary>
    /// A snapshot from the last ConfigCell: it does not follow later changes to the player's
    /// diamonds. It looks at the price alone, so it can also be true for a level already unlocked.
    /// </summary>
    public bool CanUnlock => mCanUnlock;

    public void ConfigCell(DataLevel pData)
    {
        ArgumentNullException.ThrowIfNull(pData);
        var player = PlayerData.Instance;
        mData = pData;
        mIsUnlocked = player.IsLevelUnlocked(pData.LevelID);
        mCanUnlock = player.Diamond >= pData.Cost;

        SetText(mTxtTitle, Texts.Get(pData.Title));
        if (mImgIcon is not null)
        {
            mImgIcon.Sprite = ResourceManager.Instance.LoadRes<Sprite>(Const.Path.GetLevelIcon(pData.LevelType));
        }

        var info = string.Format(CultureInfo.InvariantCulture, Texts.Get(Const.Lang.LevelInfoFormat), pData.MonsterCount, player.GetLevelWinCount(pData.LevelID));
        SetText(mTxtInfo, info);
        SetText(mTxtTime, UIUtils.TimeFormatMinute(pData.TotalSeconds));
        SetText(mTxtProgress, string.Format(CultureInfo.InvariantCulture, ProgressFormat, player.Diamond, pData.Cost));
        if (mImgProgress is not null)
        {
            // The cast keeps the fraction that integer division would drop: 3 diamonds towards a
            // cost of 4 fill 0.75, beside the text "3/4".
            mImgProgress.FillAmount = player.Diamond / (float)pData.Cost;
        }

        SetText(mTxtCost, pData.Cost.ToString(CultureInfo.InvariantCulture));
        mGobNormal?.SetActive(mIsUnlocked);
        mGobLocked?.SetActive(!mIsUnlocked);
        if (!mIsUnlocked)
        {
            // A locked level shows either the progress or the unlock button, never both. For an
            // unlocked level the two keep their previous state.
            mGobProgress?.SetActive(!mCanUnlock);
            mBtnUnlock?.SceneObject.SetActive(mCanUnlock);
        }
    }

    protected override void OnCreate()
    {
        if (mBtnUnlock is not null)
        {
            UIUtils.BindBtn(mBtnUnlock, OnUnlockClick, AudioClipType.Click);
        }

        if (mBtnEnter is not null)
        {
            UIUtils.BindBtn(mBtnEnter, OnEnterClick, AudioClipType.Click);
        }
    }

    private static void SetText(Label? pLabel, string pText)
    {
        if (pLabel is not null)
        {
            pLabel.Text = pText;
        }
    }

    /// <summary>
    /// Index and callback are read at the press, so the binding made in OnCreate stays right when
    /// either is set later.
    /// </summary>
    private void OnUnlockClick() => DelUnlock?.Invoke(Index);

    private void OnEnterClick() => DelEnter?.Invoke(Index);
}
