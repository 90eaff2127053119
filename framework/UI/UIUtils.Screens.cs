using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Engine;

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

    /// <summary>The game hands over its tip pop-up, top bar and stored totals at start-up; the helpers below use them.</summary>
    public static void RegisterScreens(ScreenParts pParts)
    {
        ArgumentNullException.ThrowIfNull(pParts);
        ScreenRegistry.Register(pParts);
    }

    public static void ShowTips(string pTips)
    {
        if (ScreenRegistry.Current is not { } screens)
        {
            Log.Error("UIUtils: no screens registered, so no tip can show");
            return;
        }

        if (UIManager.Instance is { } ui && screens.OpenTips(ui) is { } tips)
        {
            tips.ShowTips(pTips);
        }
    }

    public static void ShowNoAdsTip()
    {
        var key = ScreenRegistry.Current?.NoAdsTipKey;
        ShowTips(key is null ? string.Empty : LanguageConfig.Instance?.GetText(key) ?? key);
    }

    /// <summary>The coins are already stored; the bar counts up to the stored total.</summary>
    public static void FlyCoin(Vector3 pPos, int pAdd)
    {
        if (TryTopBar(out var bar, out var screens))
        {
            bar.CoinBar.FlyRes(pPos, pAdd, screens.Coins());
        }

        AudioManager.Instance.PlaySound(AudioClipType.GetCoin, 1f);
    }

    public static void FlyDiamond(Vector3 pPos, int pAdd)
    {
        if (TryTopBar(out var bar, out var screens))
        {
            bar.DiamondBar.FlyRes(pPos, pAdd, screens.Diamonds());
        }

        AudioManager.Instance.PlaySound(AudioClipType.GetCoin, 1f);
    }

    /// <summary>The coins are already taken from the stored total; the bar shows the loss and the new total.</summary>
    public static void DropCoin(int pDropCount)
    {
        if (TryTopBar(out var bar, out var screens))
        {
            bar.CoinBar.PopRes(-pDropCount, screens.Coins());
        }
    }

    public static void DropDiamond(int pDropCount)
    {
        if (TryTopBar(out var bar, out var screens))
        {
            bar.DiamondBar.PopRes(-pDropCount, screens.Diamonds());
        }
    }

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

    // No registered screens reads as a scene without the top bar: the sounds still play.
    private static bool TryTopBar([NotNullWhen(true)] out ITopBar? bar, [NotNullWhen(true)] out ScreenParts? screens)
    {
        screens = ScreenRegistry.Current;
        bar = screens is not null && UIManager.Instance is { } ui ? screens.FindTopBar(ui) : null;
        return bar is not null;
    }
}
