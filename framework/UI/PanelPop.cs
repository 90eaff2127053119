using System.Numerics;
using Engine;

namespace Framework;

/// <summary>A pop-up panel: its background scales in when it opens and scales out before it closes.</summary>
public abstract class PanelPop : BasePanel
{
    public const float PopSeconds = 0.3f;

    /// <summary>The pop-up's background; its rectangle is what scales.</summary>
    public CanvasGroup? mCvsBg;

    /// <summary>The close button, if the pop-up has one.</summary>
    public Button? mBtnClose;

    private UiRect? bgRect;

    protected internal override void OnInit()
    {
        base.OnInit();
        bgRect = mCvsBg?.GetComponent<UiRect>();
        if (mBtnClose is not null)
        {
            UIUtils.BindBtn(mBtnClose, ClosePopAnimated, AudioClipType.Click);
        }
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        PlayPopIn();
    }

    /// <summary>Scales the background from 0 to 1 with an overshoot.</summary>
    protected void PlayPopIn()
    {
        bgRect ??= mCvsBg?.GetComponent<UiRect>();
        if (bgRect is null)
        {
            return;
        }

        bgRect.Transform.LocalScale = Vector3.Zero;
        bgRect.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the background to 0, then closes; the panel stays open (and stacked) until then.</summary>
    protected void ClosePopAnimated()
    {
        bgRect ??= mCvsBg?.GetComponent<UiRect>();
        if (bgRect is null)
        {
            Close();
            return;
        }

        bgRect.TweenScale(0f, PopSeconds).SetEase(Ease.InBack).OnComplete(Close);
    }
}
