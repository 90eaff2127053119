using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>
/// The game's advert pacing over the SDK facade: rewarded adverts pass their result on; an
/// interstitial is shown only when due, and every few interstitials the no-ads offer takes its
/// place (at most three times per process).
/// </summary>
public static class AdsUtils
{
    public const int MaxNoAdsOffers = 3;

    /// <summary>Real seconds a caller waits for the SDK's interstitial answer before going on without it.</summary>
    public const float InterstitialTimeout = 30f;

    public const string OfferNotDueLine = "AdsUtils: no-ads offer not due, showing the interstitial";
    public const string NoOfferLine = "AdsUtils: no offer possible (purchases off, no interstitial ready or offers used up), showing the interstitial";
    public const string OfferDeclinedLine = "AdsUtils: no-ads offer declined, showing the interstitial";

    // Counts and the waiting request belong to the world, as to a process of the game.
    private static readonly RuntimeSlot<AdsState> Slot = new();

    /// <summary>Calls that reached the offer test, whether they opened the offer or not.</summary>
    public static int interstitialCount => State.Interstitials;

    /// <summary>No-ads offers opened in this world.</summary>
    public static int noAdsOfferCount => State.Offers;

    /// <summary>An interstitial waits for the main screen (see <see cref="PlayForMainScreen"/>).</summary>
    public static bool HasMainScreenRequest => State.ForMainScreen.HasValue;

    /// <summary>
    /// Shows an interstitial when one is due, or the no-ads offer in its place; true when the offer
    /// opened. The callback runs once: at once when nothing is due, when the interstitial is over,
    /// or after the offer's result.
    /// </summary>
    public static bool PlayInterstitial(QorIVAdPositionName pPosition, bool pIsWin, Action? pCallback)
    {
        var player = PlayerData.Instance;
        if (player.IsNoAds)
        {
            pCallback?.Invoke();
            return false;
        }

        var sdk = QorSDKManager.Instance;
        if (player.LoginCount == 1 && player.PlayCount <= sdk.GetConfigInt(QorParamKey.LevelInterSwitch))
        {
            pCallback?.Invoke();
            return false;
        }

        var kind = pIsWin ? IVADType.IV1 : IVADType.IV2;
        if (GameConfig.Instance?.IsIAPOn != true || !sdk.IsReadyInterstitialAd() || State.Offers >= MaxNoAdsOffers)
        {
            Log.Info(NoOfferLine);
            ShowInterstitial(pPosition, pCallback, kind);
            return false;
        }

        if (OfferDue(sdk) && OpenOffer(pPosition, pCallback, kind))
        {
            State.Offers++;
            State.Interstitials++;
            return true;
        }

        Log.Info(OfferNotDueLine);
        ShowInterstitial(pPosition, pCallback, kind);
        State.Interstitials++;
        return false;
    }

    /// <summary>
    /// Keeps an interstitial request for the main screen, which runs it once it is up: a scene load
    /// happens at the end of the frame, so an offer opened before it would die unseen with the old scene.
    /// </summary>
    public static void PlayForMainScreen(QorIVAdPositionName pPosition, bool pIsWin)
    {
        State.ForMainScreen = (pPosition, pIsWin);
    }

    /// <summary>Runs the request kept for the main screen, if any (the main scene calls it once its screens are open).</summary>
    public static void RunMainScreenRequest()
    {
        if (State.ForMainScreen is not { } request)
        {
            return;
        }

        State.ForMainScreen = null;
        PlayInterstitial(request.Position, request.IsWin, null);
    }

    /// <summary>A rewarded advert; the callback gets true when the reward was earned. A failed show calls back nothing.</summary>
    public static void PlayReward(QorRVPositionName pPosition, Action<bool> pResult) =>
        QorSDKManager.Instance.ShowRewardAd(pPosition, pResult, null, true);

    /// <summary>A rewarded advert whose callback runs only when the reward was earned.</summary>
    public static void PlayReward(QorRVPositionName pPosition, Action pSuccess)
    {
        ArgumentNullException.ThrowIfNull(pSuccess);
        QorSDKManager.Instance.ShowRewardAd(pPosition, rewarded => { if (rewarded) { pSuccess(); } }, null, true);
    }


    // Past RemoveAdsShow calls, every RemoveAds-th call; -1 makes every call due, 0 only a counter of 0.
    private static bool OfferDue(QorSDKManager sdk)
    {
        var show = sdk.GetConfigInt(QorParamKey.RemoveAdsShow);
        if (State.Interstitials <= show)
        {
            return false;
        }

        var every = sdk.GetConfigInt(QorParamKey.RemoveAds);
        var remainder = every == 0 ? State.Interstitials : State.Interstitials % every;
        return remainder == 0;
    }

    // No offer panel in this scene (or no UI root) means no offer: the interstitial is shown instead.
    private static bool OpenOffer(QorIVAdPositionName pPosition, Action? pCallback, IVADType pKind)
    {
        if (UIManager.Instance is not { } ui || ui.GetUI<PanelBuyNoAds>() is null || ui.OpenUI<PanelBuyNoAds>() is not { } offer)
        {
            return false;
        }

        offer.DelResult = bought =>
        {
            if (bought)
            {
                pCallback?.Invoke();
                return;
            }

            Log.Info(OfferDeclinedLine);
            ShowInterstitial(pPosition, pCallback, pKind);
        };
        return true;
    }

    // An SDK that never answers must not hold the caller forever: after the time-out the callback
    // runs, and a late answer is dropped.
    private static void ShowInterstitial(QorIVAdPositionName pPosition, Action? pCallback, IVADType pKind)
    {
        if (pCallback is null)
        {
            QorSDKManager.Instance.ShowInterstitialAd(pPosition, null, pKind);
            return;
        }

        var done = false;
        void Once()
        {
            if (!done)
            {
                done = true;
                pCallback();
            }
        }

        TimerManager.Instance.Schedule(Once, InterstitialTimeout, 1, true);
        QorSDKManager.Instance.ShowInterstitialAd(pPosition, Once, pKind);
    }

    private static AdsState State => Slot.GetOrCreate(static () => new AdsState());
}
