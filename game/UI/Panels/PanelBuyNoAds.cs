/*
 * Runs the no-adverts offer. OnInit wires the decline button and the purchase button, whose
 * success callback closes the panel; OnOpen removes the native advert. Declining reports false
 * through DelResult and then closes.
 */
using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>The offer to remove adverts, shown before some interstitials; the player can only decline it.</summary>
public sealed class PanelBuyNoAds : BasePanel
{
    public Action<bool>? DelResult;
    public NoAdsButton? mBtnNoads;
    public Button? mBtnNo;

    protected internal override void OnInit()
    {
        base.OnInit();
        if (mBtnNo is not null)
        {
            UIUtils.BindBtn(mBtnNo, DeclineOffer, AudioClipType.Click);
        }

        if (mBtnNoads is not null)
        {
            mBtnNoads.DelSuccess = Close;
            mBtnNoads.SetIsPop(true);
        }
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        QorSDKManager.Instance.RemoveNative();
    }

    private void DeclineOffer()
    {
        // The answer goes out before Close, so the listener runs while the panel has not yet been
        // closed.
        DelResult?.Invoke(false);
        Close();
    }
}
