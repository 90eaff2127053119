using System.Globalization;
using System.Numerics;
using Engine;
using Game;

namespace Framework;

/// <summary>The screens' helpers: tips, currency fly-ins and drops, and the time and short-number texts.</summary>
public static partial class UIUtils
{
    public const int SecondsPerMinute = 60;
    public const int Billion = 1000000000;
    public const int Million = 1000000;
    public const int Thousand = 1000;

    /// <summary>Below this a number is written out in full.</summary>
    public const int ShortFrom = 10000;

    public const string MinuteFormat = "{0:00}:{1:00}";
    public const string BillionsFraction = "{0:0.#}B";
    public const string BillionsWhole = "{0}B";
    public const string MillionsFraction = "{0:0.#}M";
    public const string MillionsWhole = "{0}M";
    public const string ThousandsFraction = "{0:0.#}K";
    public const string ThousandsWhole = "{0}K";

    public static void ShowTips(string pTips)
    {
        if (UIManager.Instance is { } ui && ui.OpenUI<PanelTips>() is { } tips)
        {
            tips.ShowTips(pTips);
        }
    }

    public static void ShowNoAdsTip()
    {
        var text = LanguageConfig.Instance?.GetText(Const.Lang.NoAdsTip) ?? Const.Lang.NoAdsTip;
        ShowTips(text);
    }

    /// <summary>The coins are already stored; the bar counts up to the stored total.</summary>
    public static void FlyCoin(Vector3 pPos, int pAdd)
    {
        if (TopBar() is { } bar)
        {
            bar.CoinBar.FlyRes(pPos, pAdd, PlayerData.Instance.mCoin);
        }

        AudioManager.Instance.PlaySound(AudioClipType.GetCoin, 1f);
    }

    public static void FlyDiamond(Vector3 pPos, int pAdd)
    {
        if (TopBar() is { } bar)
        {
            bar.DiamondBar.FlyRes(pPos, pAdd, PlayerData.Instance.mDiamond);
        }

        AudioManager.Instance.PlaySound(AudioClipType.GetCoin, 1f);
    }

    /// <summary>The coins are already taken from the stored total; the bar shows the loss and the new total.</summary>
    public static void DropCoin(int pDropCount) => TopBar()?.CoinBar.PopRes(-pDropCount, PlayerData.Instance.mCoin);

    public static void DropDiamond(int pDropCount) => TopBar()?.DiamondBar.PopRes(-pDropCount, PlayerData.Instance.mDiamond);

    public static string TimeFormatMinute(int pSeconds) =>
        string.Format(CultureInfo.InvariantCulture, MinuteFormat, pSeconds / SecondsPerMinute, pSeconds % SecondsPerMinute);

    public static string NumForShort(int pNum)
    {
        string fraction;
        string whole;
        int divisor;
        if (pNum >= Billion)
        {
            (divisor, fraction, whole) = (Billion, BillionsFraction, BillionsWhole);
        }
        else if (pNum >= Million)
        {
            (divisor, fraction, whole) = (Million, MillionsFraction, MillionsWhole);
        }
        else if (pNum < ShortFrom)
        {
            return pNum.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            (divisor, fraction, whole) = (Thousand, ThousandsFraction, ThousandsWhole);
        }

        var x = pNum / (float)divisor;
        var truncated = (int)x;
        return x - truncated >= 0.1f
            ? string.Format(CultureInfo.InvariantCulture, fraction, DownToTenth(pNum, divisor))
            : string.Format(CultureInfo.InvariantCulture, whole, truncated);
    }

    // A short number never shows more than there is: 999999 is "999.9K", not a rounded "1000K".
    // Whole tenths by integer division, exact where the float is not (10.2f is 10.19999...).
    private static decimal DownToTenth(int pNum, int pDivisor) => pNum / (pDivisor / 10) / 10m;

    private static PanelTopBar? TopBar()
    {
        var bar = UIManager.Instance?.GetUI<PanelTopBar>();
        return bar == null ? null : bar;
    }
}
