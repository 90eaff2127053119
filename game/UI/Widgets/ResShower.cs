/*
 * Keeps the number on show apart from the stored total, so a reward can be counted up on screen
 * after it has been paid. FlyRes notes the total, launches the icons, pops the change label and
 * starts a routine that steps the number until it equals that total. Each change of the number
 * goes through RefreshRes, which writes the text, fits the plate and raises DelResRefresh. Init
 * must run before a pop or a flight, because it supplies the cameras and the label's resting
 * place.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>
/// Draws a currency number, pops a label with the signed change, and plays the reward burst: icons
/// jump out from a point, fly into the bar's icon, and the number counts up in steps to the stored total.
/// </summary>
public sealed class ResShower : Behaviour
{
    public const string SignPrefix = "+";
    public const float PlatePadding = 124f;
    public const float StepInterval = 0.02f;
    public const float CountUpDelay = 1f;

    public Action? DelResRefresh;

    public SceneObject? mTplCurrency;
    public UiRect? mRctBg;
    public UiRect? mRctCurrencyIcon;
    public Label? mTxtCurrency;
    public Label? mTxtCurrencyChange;
    public Color mAddColor = new(0f, 1f, 0f, 1f);
    public Color mReduceColor = new(1f, 0f, 0f, 1f);
    public bool mFixLength = true;
    public bool mUseShort;
    /// <summary>
    /// Scales the displayed text only, and only in the long format; the counts themselves stay
    /// unscaled.
    /// </summary>
    public float mFactor = 1f;
    public int mFloatCount;

    // Handles: once a sequence has ended and gone back to the pool, killing it through them does nothing.
    private Sequence moveSequence;
    private Sequence fadeSequence;
    private Camera? mainCamera;
    private Camera? uiCamera;
    private int shownCount;
    private int finalCount;
    /// <summary>
    /// Where the change label starts each pop, taken from its position in Init.
    /// </summary>
    private Vector2 changeRest;

    /// <summary>The number on show now.</summary>
    public int ShownCount => shownCount;

    public int FinalCount => finalCount;

    public void Init(Camera? pMainCam, Camera? pUICam)
    {
        mainCamera = pMainCam;
        uiCamera = pUICam;
        if (mTxtCurrencyChange is not null)
        {
            changeRest = mTxtCurrencyChange.UiRect.AnchoredPosition;
        }
    }

    public void RefreshRes(int pCount)
    {
        shownCount = pCount;
        if (mTxtCurrency is not null)
        {
            mTxtCurrency.Text = mUseShort ? FormatShortNumber(pCount) : FormatScaledNumber(pCount);
            // The plate follows the text when the length is not fixed: a text 80 wide gives a
            // plate of 204.
            if (!mFixLength && mRctBg is not null)
            {
                mRctBg.SetSizeWithCurrentAnchors(Axis.Horizontal, mTxtCurrency.PreferredWidth + PlatePadding);
            }
        }

        DelResRefresh?.Invoke();
    }

    public void PopResChange(int pChangedNum)
    {
        if (mTxtCurrencyChange is not { } label)
        {
            return;
        }

        var text = FormatScaledNumber(pChangedNum);
        // Negative numbers bring their own minus sign from the formatting. The colour starts
        // transparent because the fade below brings the label in.
        label.Text = pChangedNum >= 0 ? SignPrefix + text : text;
        label.Color = (pChangedNum > 0 ? mAddColor : mReduceColor).WithAlpha(0f);
        var rect = label.UiRect;
        // A pop may interrupt an earlier one: both old sequences are stopped and the label put
        // back, so the new drop starts from rest and not from halfway.
        moveSequence.Kill();
        fadeSequence.Kill();
        rect.AnchoredPosition = changeRest;

        Tweens.Kill(rect);
        // Both sequences last 0.3 + 0.8 + 0.3 = 1.4 s, so the label fades out while it moves back
        // up. Change their times together.
        moveSequence = Tweens.Sequence()
            .Append(rect.TweenAnchorPosY(-100f, 0.3f).SetEase(Ease.OutBounce))
            .AppendInterval(0.8f)
            .Append(rect.TweenAnchorPosY(0f, 0.3f).SetEase(Ease.InBounce));

        Tweens.Kill(label);
        fadeSequence = Tweens.Sequence()
            .Append(label.TweenFade(1f, 0.3f))
            .AppendInterval(0.8f)
            .Append(label.TweenFade(0f, 0.3f));

        moveSequence.Restart();
        fadeSequence.Restart();
    }

    public void FlyRes(Vector3 pWorldPos, int pFlyCount, int pCoinCount, int pFinalCount)
    {
        finalCount = pFinalCount;
        // Icons leave for the bar 0.02 s apart; the count-up below uses the same interval and
        // number of steps.
        for (var i = 0; i < pFlyCount; i++)
        {
            FlyOneCoin(pWorldPos, i * StepInterval);
        }

        PopResChange(pCoinCount);
        StartRoutine(SeperatlyAddCoin(StepInterval, pFlyCount, pCoinCount));
    }

    /// <summary>Shakes the number in red: not enough of this currency.</summary>
    public void ShowNotEnoughCoin()
    {
        if (mTxtCurrency is not { } label)
        {
            return;
        }

        // A fixed resting place, so that repeated shakes cannot leave the number displaced.
        var rest = new Vector2(32f, 0f);
        var rect = label.UiRect;
        label.Color = Color.White;
        rect.AnchoredPosition = rest;
        label.Color = Color.Red;
        Tweens.Kill(rect);
        rect.TweenPunchAnchorPos(new Vector2(0f, 15f), 0.5f, 10, 1f).OnComplete(() =>
        {
            label.Color = Color.White;
            rect.AnchoredPosition = rest;
        });
    }

    private void FlyOneCoin(Vector3 pWorldPos, float pDelay)
    {
        if (mTplCurrency is null || mRctCurrencyIcon is null)
        {
            return;
        }

        // Worked out in the currency icon's local space, which is also the new icon's parent;
        // flying to zero therefore lands on the bar's icon.
        var start = StartPoint(pWorldPos);
        var icon = Instantiate(mTplCurrency);
        icon.SetActive(true);
        icon.Transform.SetParent(mRctCurrencyIcon.Transform, false);
        icon.Transform.LocalScale = Vector3.One;
        var rect = icon.GetComponent<UiRect>() ?? icon.AddComponent<UiRect>();
        rect.AnchoredPosition = start;

        var offset = new Vector2(Rng.Range(-250f, 250f), Rng.Range(-250f, 250f));
        // The jumps all start at once and take 0.3 s; only the flights after them are staggered.
        // The first icon lands at 0.8 s and the twentieth at 1.18 s, around the start of the
        // count-up at 1 s.
        rect.TweenJumpAnchorPos(start + offset, Rng.Range(100, 400), 1, 0.3f);
        rect.TweenAnchorPos(Vector2.Zero, 0.5f)
            .SetEase(Ease.Linear)
            .SetDelay(pDelay + 0.3f)
            .OnComplete(() => Destroy(icon));
    }

    /// <summary>
    /// Needs mRctCurrencyIcon to be set, which FlyOneCoin checks first. Without a main camera the
    /// position is taken as screen pixels, and a failed conversion starts the icon at zero.
    /// </summary>
    private Vector2 StartPoint(Vector3 pWorldPos)
    {
        var screen = mainCamera is null ? new Vector2(pWorldPos.X, pWorldPos.Y) : UiSpace.WorldToScreenPoint(mainCamera, pWorldPos);
        return UiSpace.ScreenPointToLocalPointInRectangle(mRctCurrencyIcon!, screen, uiCamera, out var local) ? local : Vector2.Zero;
    }

    private IEnumerator SeperatlyAddCoin(float pInterval, int pCount, int pAmount)
    {
        // Whole-number steps: 50 over 20 icons gives 2, so from 100 the first 19 steps reach 138
        // and the last one sets the stored total of 150. An amount no larger than the count steps
        // by 1. The total is shown only if pCount is at least 1.
        var step = pAmount > pCount && pCount >= 1 ? pAmount / pCount : 1;
        yield return new WaitSeconds(CountUpDelay);
        var wait = new WaitSeconds(pInterval);
        for (var i = 0; i < pCount; i++)
        {
            if (i == pCount - 1)
            {
                RefreshRes(finalCount);
            }
            else
            {
                AddShownRes(step);
            }

            yield return wait;
        }
    }

    private void AddShownRes(int pAdd)
    {
        shownCount += pAdd;
        RefreshRes(shownCount);
    }

    private string FormatShortNumber(int pNum) => UIUtils.NumForShort(pNum);

    /// <summary>
    /// The invariant culture keeps the decimal sign the same on every device.
    /// </summary>
    private string FormatScaledNumber(int pNum) =>
        (pNum * mFactor).ToString(NumberFormats.FixedPointWith(mFloatCount), CultureInfo.InvariantCulture);
}
