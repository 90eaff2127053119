/*
 * Connects the in-game widgets to the level logic in both directions. OnInit collects the heads
 * and binds the controls, whose input leaves through DelMove, DelLook and DelHide. The Set methods
 * bring state in; those for a player look up the head by index, and a death also plays the sliding
 * notice. Settings is the one button handled here, by opening its panel.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>
/// The in-game screen: clock, task count, count-down digits, one head per player with its dead
/// mark, the death notice, the stick, the look zone, the hide and settings buttons. It keeps no
/// game state: the level logic drives every display and hears every input through the callbacks.
/// </summary>
public sealed class PanelGame : BasePanel
{
    public const float NoticeHiddenY = -400f;
    public const float NoticeShownY = -220f;
    public const float NoticeFadeSeconds = 0.3f;
    /// <summary>
    /// Counted from the start of the notice, fade-in included: fully visible from 0.3 s, it begins
    /// to leave at 2.3 s and is gone at 2.6 s, so it rests for 2 s.
    /// </summary>
    public const float NoticeHoldSeconds = 2.3f;

    public Action<Vector2>? DelMove;
    public Action<Vector2>? DelLook;
    public Action? DelHide;
    public Label? mTxtTime;
    public Label? mTxtTask;
    public SceneObject[] mGobCounts = [];
    public CanvasGroup? mCvsNotification;
    public UiRect? mRctNotification;
    public Image? mImgDeadIcon;
    public Button? mBtnSettings;
    public Transform? mCtnHeads;
    public Joystick? mJysMove;
    public TouchZone? mTczLook;
    public Button? mBtnHide;
    public List<PlayerHead?> mHeads = [];

    public void SetTaskProgress(int pFind, int pTotal)
    {
        if (mTxtTask is not null)
        {
            // The wording comes from the language table, with the found count as argument 0 and
            // the total as argument 1.
            mTxtTask.Text = string.Format(CultureInfo.InvariantCulture, Texts.Get(Const.Lang.TaskFormat), pFind, pTotal);
        }
    }

    public void SetTime(string pTimeStr)
    {
        if (mTxtTime is not null)
        {
            mTxtTime.Text = pTimeStr;
        }
    }

    /// <summary>
    /// Digits are stored from 1 upwards: a count of 3 shows only element 2. Zero, or a count beyond
    /// the array, hides them all.
    /// </summary>
    public void SetStartCount(int pCount)
    {
        for (var i = 0; i < mGobCounts.Length; i++)
        {
            mGobCounts[i]?.SetActive(pCount == i + 1);
        }
    }

    public void SetPlayerIcon(int pIndex, int pSkinID)
    {
        if (Head(pIndex) is { } head)
        {
            head.SetIcon(pSkinID);
        }
    }

    /// <summary>
    /// False clears the mark without a notice. True plays the notice on every call, even for a head
    /// already marked dead.
    /// </summary>
    public void SetPlayerDead(int pIndex, bool pIsDead)
    {
        if (Head(pIndex) is not { } head)
        {
            return;
        }

        head.SetDead(pIsDead);
        if (pIsDead)
        {
            ShowDeadNotice(head);
        }
    }

    protected internal override void OnInit()
    {
        base.OnInit();
        if (mCtnHeads is not null)
        {
            // Replaces the list with the container's direct children, so a player's index follows
            // their order there. Before this runs the list is empty and every lookup fails.
            mHeads = Utils.GetChildListFirstLayer<PlayerHead>(mCtnHeads);
        }

        if (mBtnSettings is not null)
        {
            UIUtils.BindBtn(mBtnSettings, OnSettingsClick, AudioClipType.Click);
        }

        mJysMove?.OnValueChanged.AddListener(OnJoystickMove);
        mTczLook?.OnValueChanged.AddListener(OnTouchLook);
        if (mBtnHide is not null)
        {
            UIUtils.BindBtn(mBtnHide, OnHideClick, AudioClipType.Click);
        }
    }

    // On the desktop Space presses the hide button, sound and all.
    protected override void OnUpdate()
    {
        // The key obeys the button's own interactable state, so disabling the button also blocks
        // Space.
        if (Input.GetKeyDown(Key.Space) && mBtnHide is { } hide && hide.IsInteractable())
        {
            hide.OnClick.Invoke();
        }
    }

    private PlayerHead? Head(int pIndex)
    {
        if (pIndex >= 0 && pIndex < mHeads.Count && mHeads[pIndex] is { } head)
        {
            return head;
        }

        // An index out of range or an empty slot is logged and answered with null, which callers
        // treat as nothing to do.
        Log.Warning($"the game screen has no head {pIndex}");
        return null;
    }

    private void ShowDeadNotice(PlayerHead pHead)
    {
        if (mImgDeadIcon is not null)
        {
            // Copied from the head, so the notice shows whatever icon the head has at this moment.
            mImgDeadIcon.Sprite = pHead.MyIcon?.Sprite;
        }

        if (mCvsNotification is null || mRctNotification is null)
        {
            return;
        }

        mCvsNotification.Alpha = 0f;
        mRctNotification.AnchoredPosition = new Vector2(0f, NoticeHiddenY);
        // Tweens of an earlier notice must go first: with two deaths close together, the first
        // one's delayed fade-out would hide the second notice early.
        mCvsNotification.KillTweens();
        mRctNotification.KillTweens();
        mCvsNotification.TweenFade(1f, NoticeFadeSeconds);
        mRctNotification.TweenAnchorPosY(NoticeShownY, NoticeFadeSeconds);
        mCvsNotification.TweenFade(0f, NoticeFadeSeconds).SetDelay(NoticeHoldSeconds);
        mRctNotification.TweenAnchorPosY(NoticeHiddenY, NoticeFadeSeconds).SetDelay(NoticeHoldSeconds);
    }

    private void OnSettingsClick() => UIManager.Instance?.OpenUI<PanelSettings>();

    private void OnJoystickMove(Vector2 pValue) => DelMove?.Invoke(pValue);

    private void OnTouchLook(Vector2 pValue) => DelLook?.Invoke(pValue);

    private void OnHideClick() => DelHide?.Invoke();
}
