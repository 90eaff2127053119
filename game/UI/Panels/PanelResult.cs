using System.Globalization;
using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>
/// The screen that closes a level. A win pays a coin reward and a diamond at once, then offers the
/// multiplier under the swinging needle through a rewarded advert, a plain "no", two diamonds for
/// another advert and a replay; a loss offers replay and home. The first claim, "no", replay or
/// home starts the leaving: every button is ignored from then on.
/// </summary>
public sealed class PanelResult : BasePanel
{
    public const int MinCoinReward = 150;
    public const int MaxCoinReward = 300;
    public const int AdDiamondReward = 2;
    public const float NoButtonDelay = 2f;
    public const float HomeDelayAfterCoins = 1.5f;
    public const float HomeDelayAfterDiamonds = 1f;

    // Texts of the rewards for the whole multipliers the needle yields, made once per result.
    private const int CachedMultipliers = 6;

    public SceneObject? mGobWin;
    public SceneObject? mGobLose;
    public Label? mTxtCoin;
    public MultipleRoller? mRoller;
    public Label? mTxtAdCoin;
    public Label? mTxtAdDiamond;
    public UiRect? mCtnDiamondBonus;
    public Button? mBtnAdCoin;
    public Button? mBtnNo;
    public Button? mBtnAdDiamond;
    public Button? mBtnReplay;
    public Button? mBtnHome;
    public Label? mTxtLoseTitle;

    public bool mIsWin;
    public int mCoinReward = 500;
    public int mDiamondReward = 1;
    public float mMultiplier = 1f;
    public AudioPlayer? mPrizeLoop;

    private readonly string?[] coinTexts = new string?[CachedMultipliers];
    private readonly string?[] diamondTexts = new string?[CachedMultipliers];
    private float shownMultiplier = float.NaN;
    private bool wentHome;

    /// <summary>A claim was paid, or "no", replay or home pressed: the screen is on its way out.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Called once by the level logic right after opening the screen.</summary>
    public void SetWin(bool pIsWin)
    {
        mGobWin?.SetActive(pIsWin);
        mGobLose?.SetActive(!pIsWin);
        mIsWin = pIsWin;
        if (!pIsWin)
        {
            return;
        }

        mCoinReward = Rng.Range(MinCoinReward, MaxCoinReward + 1);
        mDiamondReward = 1;
        Array.Clear(coinTexts);
        Array.Clear(diamondTexts);

        // Paid here, before any choice: the claims only add to it.
        var player = PlayerData.Instance;
        player.Coin += mCoinReward;
        player.Diamond += mDiamondReward;

        if (mRoller is not null)
        {
            mRoller.IsRolling = true;
        }

        mPrizeLoop = AudioManager.Instance.PlaySoundLoop(AudioClipType.PrizeWheel, 1f);
        if (mTxtCoin is not null)
        {
            mTxtCoin.Text = mCoinReward.ToString(CultureInfo.InvariantCulture);
        }

        shownMultiplier = float.NaN;
        OnMultiplierChanged(mMultiplier);
        if (mBtnNo is not null)
        {
            mBtnNo.SceneObject.SetActive(false);
            TimerManager.Instance.Schedule(ShowNoButton, NoButtonDelay, 1, false);
        }
    }

    /// <summary>The lose title says what happened: the clock ran out, or the player was caught.</summary>
    public void SetLoseTitle(bool pTimeUp)
    {
        if (mTxtLoseTitle is null)
        {
            return;
        }

        var key = pTimeUp ? Const.Lang.ResultTimeUp : Const.Lang.ResultLose;

        // The label's language part writes its key when it starts, which may come after this.
        if (mTxtLoseTitle.GetComponent<LangText>() is { } lang)
        {
            lang.Key = key;
        }

        mTxtLoseTitle.Text = Texts.Get(key);
    }

    protected internal override void OnInit()
    {
        base.OnInit();
        if (mRoller is not null)
        {
            mRoller.DelRolling = OnMultiplierChanged;
        }

        Bind(mBtnAdCoin, OnAdCoinClick);
        Bind(mBtnNo, OnNoClick);
        Bind(mBtnAdDiamond, OnAdDiamondClick);
        Bind(mBtnReplay, OnReplayClick);
        Bind(mBtnHome, OnHomeClick);
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        // Under the top bar, whatever order the scene placed them in: the rewards fly into it.
        if (UIManager.Instance?.GetUI<PanelTopBar>() is { } bar && bar && bar.Transform.Parent == Transform.Parent &&
            bar.Transform.SiblingIndex < Transform.SiblingIndex)
        {
            Transform.SetSiblingIndex(bar.Transform.SiblingIndex);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopPrizeLoop();
    }

    private static void Bind(Button? pBtn, Action pDel)
    {
        if (pBtn is not null)
        {
            UIUtils.BindBtn(pBtn, pDel, AudioClipType.Click);
        }
    }

    private static int Rounded(float pValue) => (int)MathF.Round(pValue, MidpointRounding.ToEven);

    private void OnMultiplierChanged(float pMultiplier)
    {
        mMultiplier = pMultiplier;
        if (pMultiplier == shownMultiplier)
        {
            return;
        }

        shownMultiplier = pMultiplier;
        if (mTxtAdCoin is not null)
        {
            mTxtAdCoin.Text = RewardText(coinTexts, mCoinReward, pMultiplier);
        }

        if (mTxtAdDiamond is not null)
        {
            mTxtAdDiamond.Text = RewardText(diamondTexts, mDiamondReward, pMultiplier);
        }
    }

    private static string RewardText(string?[] pCache, int pBase, float pMultiplier)
    {
        var whole = (int)pMultiplier;
        if (whole != pMultiplier || whole < 0 || whole >= pCache.Length)
        {
            return Rounded(pBase * pMultiplier).ToString(CultureInfo.InvariantCulture);
        }

        return pCache[whole] ??= Rounded(pBase * pMultiplier).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowNoButton()
    {
        // A quick claim may already have sent the screen on its way: the button stays away then.
        if (!IsLeaving && this && mBtnNo is not null && mBtnNo)
        {
            mBtnNo.SceneObject.SetActive(true);
        }
    }

    private void OnAdCoinClick()
    {
        if (IsLeaving)
        {
            return;
        }

        if (mRoller is not null)
        {
            mRoller.IsRolling = false;
        }

        StopPrizeLoop();
        AdsUtils.PlayReward(QorRVPositionName.RV_Get_Coin, OnAdCoinRewarded);
    }

    private void OnAdCoinRewarded()
    {
        var extraCoins = Rounded((mMultiplier - 1f) * mCoinReward);
        var extraDiamonds = Rounded((mMultiplier - 1f) * mDiamondReward);
        var player = PlayerData.Instance;
        player.Coin += extraCoins;
        player.Diamond += extraDiamonds;
        if (!StartLeaving())
        {
            return;
        }

        // Paid: nothing below may throw back into the SDK layer, which would keep the callback and pay again.
        try
        {
            Hide(mBtnAdCoin);
            Hide(mBtnNo);
            UIUtils.FlyCoin(PositionOf(mTxtAdCoin), extraCoins);
            UIUtils.FlyDiamond(PositionOf(mTxtAdDiamond), extraDiamonds);
            TimerManager.Instance.Schedule(GoHome, HomeDelayAfterCoins, 1, false);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void OnNoClick()
    {
        if (!StartLeaving())
        {
            return;
        }

        if (mRoller is not null)
        {
            mRoller.IsRolling = false;
        }

        StopPrizeLoop();
        Hide(mBtnAdCoin);
        Hide(mBtnNo);
        // Nothing is added: the base reward was paid at the start; the flight brings the bar up to it.
        UIUtils.FlyCoin(PositionOf(mTxtCoin), mCoinReward);
        UIUtils.FlyDiamond(PositionOf(mCtnDiamondBonus), 1);
        TimerManager.Instance.Schedule(GoHome, HomeDelayAfterCoins, 1, false);
    }

    private void OnAdDiamondClick()
    {
        if (!IsLeaving)
        {
            AdsUtils.PlayReward(QorRVPositionName.RV_Get_Diamond, OnAdDiamondRewarded);
        }
    }

    private void OnAdDiamondRewarded()
    {
        PlayerData.Instance.Diamond += AdDiamondReward;
        if (!StartLeaving())
        {
            return;
        }

        try
        {
            Hide(mBtnAdDiamond);
            UIUtils.FlyDiamond(PositionOf(mBtnAdDiamond), AdDiamondReward);
            TimerManager.Instance.Schedule(GoHome, HomeDelayAfterDiamonds, 1, false);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void OnReplayClick()
    {
        if (StartLeaving())
        {
            AdsUtils.PlayInterstitial(QorIVAdPositionName.IV_Replay, mIsWin, GameManager.Instance.LoadGame);
        }
    }

    private void OnHomeClick()
    {
        if (StartLeaving())
        {
            GoHome();
        }
    }

    /// <summary>
    /// The main scene first, then the interstitial, which waits for the main screen: an offer opened
    /// now would die with this scene unseen.
    /// </summary>
    private void GoHome()
    {
        if (wentHome)
        {
            return;
        }

        wentHome = true;
        IsLeaving = true;
        GameManager.Instance.LoadMain();
        AdsUtils.PlayForMainScreen(mIsWin ? QorIVAdPositionName.IV_Success : QorIVAdPositionName.IV_Fail, mIsWin);
    }

    /// <summary>False when the screen is already leaving or gone: the caller then touches no UI and schedules nothing.</summary>
    private bool StartLeaving()
    {
        if (IsLeaving || !this)
        {
            return false;
        }

        IsLeaving = true;
        return true;
    }

    private void StopPrizeLoop()
    {
        // A loop already gone went with the audio service (the runtime is closing): asking for the
        // service then would make a new one.
        if (mPrizeLoop is not null && mPrizeLoop)
        {
            AudioManager.Instance.StopSoundLoop(mPrizeLoop);
        }

        mPrizeLoop = null;
    }

    private static void Hide(Component? pPart)
    {
        if (pPart is not null && pPart)
        {
            pPart.SceneObject.SetActive(false);
        }
    }

    private static System.Numerics.Vector3 PositionOf(Component? pPart) =>
        pPart is not null && pPart ? pPart.Transform.Position : System.Numerics.Vector3.Zero;
}
