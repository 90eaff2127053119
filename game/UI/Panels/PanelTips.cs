/*
 * Plays a tip's whole life from OnOpen: it resets fade and position, then starts the way in and
 * the delayed way out together, and the last tween's end calls Close. ShowTips sets only the text
 * and leaves the timing alone.
 */
using Engine;
using Framework;

namespace Game;

/// <summary>A short message that slides in, stays about a second and slides out, then closes itself.</summary>
public sealed class PanelTips : BasePanel, ITipsPanel
{
    public const float InY = 100f;
    public const float OutY = -100f;
    public const float SlideSeconds = 0.3f;
    /// <summary>
    /// Counted from the opening: in by 0.3 s, at rest for 1 s, out from 1.3 s to 1.6 s.
    /// </summary>
    public const float HoldUntil = 1.3f;

    public CanvasGroup? mCvsBg;
    public UiRect? mRctBg;
    public Label? mTxtTip;

    public void ShowTips(string pTipStr)
    {
        if (mTxtTip is not null)
        {
            mTxtTip.Text = pTipStr;
        }
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        if (mCvsBg is null || mRctBg is null)
        {
            return;
        }

        mCvsBg.Alpha = 0f;
        mRctBg.AnchoredPosition = new System.Numerics.Vector2(0f, OutY);
        Tweens.Kill(mCvsBg);
        Tweens.Kill(mRctBg);

        mCvsBg.TweenFade(1f, SlideSeconds);
        mRctBg.TweenAnchorPosY(InY, SlideSeconds);
        mCvsBg.TweenFade(0f, SlideSeconds).SetDelay(HoldUntil);
        mRctBg.TweenAnchorPosY(OutY, SlideSeconds).SetDelay(HoldUntil).OnComplete(Close);
    }
}
