using System.Globalization;
using Engine;

namespace Sdk;

/// <summary>The SDK layer's helpers over the stored preferences (every key gets the SDK's prefix), dates and numbers.</summary>
public class QorUtils
{
    private const string TodayFormat = "yyyy-MM-dd";
    private static readonly DateTime NeverSaved = new(1990, 1, 1, 0, 0, 0);

    public static int GetPrefsIntByKey(string _key, int _defaultValue) => Preferences.GetInt(Prefixed(_key), _defaultValue);

    public static void SavePrefsIntByKeyValue(string _key, int _newValue)
    {
        Preferences.SetInt(Prefixed(_key), _newValue);
        Preferences.Save();
    }

    public static string GetPrefsStringByKey(string _key, string _defaultValue) => Preferences.GetString(Prefixed(_key), _defaultValue);

    public static void SavePrefsStringByKeyValue(string _key, string _newValue)
    {
        Preferences.SetString(Prefixed(_key), _newValue);
        Preferences.Save();
    }

    /// <summary>True the first time a key is checked; the flag is stored at once.</summary>
    public static bool IfFirstCheckPrefs(string _key)
    {
        var was = GetPrefsIntByKey(_key, 0);
        SavePrefsIntByKeyValue(_key, 1);
        return was == 0;
    }

    public static void SaveCurrTime2Prefs(string _key) =>
        SavePrefsStringByKeyValue(_key, DateTime.Now.ToString("G", CultureInfo.CurrentCulture));

    public static void SaveCurrTime2PrefsWithStringDate(string _key, string _dateStr) => SavePrefsStringByKeyValue(_key, _dateStr);

    /// <summary>The stored date-time, or 1990-01-01 when none is stored; an unreadable text throws a format error.</summary>
    public static DateTime GetDateTimeFromPrefs(string _key)
    {
        var text = GetPrefsStringByKey(_key, QorStringPrefs.DefaultText);
        return string.IsNullOrEmpty(text) ? NeverSaved : DateTime.Parse(text, CultureInfo.CurrentCulture);
    }

    public static string GetTodayDataStr() => DateTime.Now.ToString(TodayFormat, CultureInfo.InvariantCulture);

    public static bool FloatEqual(float a, float b)
    {
        double d = a - b;
        return d > -1e-6 && d < 1e-6;
    }

    public static bool equalDouble(double a, double b)
    {
        var d = a - b;
        return d > -1e-6 && d < 1e-6;
    }

    public static void OpenBrowserUrl(string _url) => _ = Application.OpenUrl(_url);

    private static string Prefixed(string key) => string.Format(CultureInfo.InvariantCulture, QorStringPrefs.JoinFormat, QorStringPrefs.PrefsPrefix, key);
}
