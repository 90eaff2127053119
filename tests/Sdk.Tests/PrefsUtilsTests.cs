/*
 * Checks the QorUtils helpers that keep integers, strings and dates in Preferences under a
 * prefixed key, and its tolerant comparisons of floats and doubles. Each case has its own
 * SdkWorld, and restarting that world shows what was really stored.
 */
using System.Globalization;
using Engine;

namespace Sdk.Tests;

public sealed class PrefsUtilsTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_check_is_true_once_and_shares_the_stored_integer()
    {
        // The first check stores 1 under the key, so the later read returns 1 and not the default
        // 7.
        Assert.True(QorUtils.IfFirstCheckPrefs("tutorial"));
        Assert.False(QorUtils.IfFirstCheckPrefs("tutorial"));
        Assert.Equal(1, QorUtils.GetPrefsIntByKey("tutorial", 7));

        QorUtils.SavePrefsIntByKeyValue("five", 5);
        // An existing value, here 5, counts as already checked, and the check replaces it with 1.
        Assert.False(QorUtils.IfFirstCheckPrefs("five"));
        Assert.Equal(1, QorUtils.GetPrefsIntByKey("five", 0));
        Assert.Equal(1, Preferences.GetInt(QorStringPrefs.PrefsPrefix + "five"));
    }

    [Fact]
    public void Saved_values_survive_a_restart_under_the_prefixed_key()
    {
        QorUtils.SavePrefsStringByKeyValue("name", "pelnu");
        using var again = world.Restart();

        Assert.Equal("pelnu", QorUtils.GetPrefsStringByKey("name", "none"));
        Assert.Equal("none", QorUtils.GetPrefsStringByKey("other", "none"));
    }

    [Fact]
    public void Dates_round_trip_to_the_second_and_default_to_1990()
    {
        Assert.Equal(new DateTime(1990, 1, 1), QorUtils.GetDateTimeFromPrefs("never"));

        var before = DateTime.Now;
        QorUtils.SaveCurrTime2Prefs("seen");
        var read = QorUtils.GetDateTimeFromPrefs("seen");
        // Fractions of a second are dropped on saving, so a time saved at 10.9 s reads as 10 s;
        // hence the one-second allowance.
        Assert.InRange(read, before.AddSeconds(-1), DateTime.Now);
        Assert.Equal(0, read.Millisecond);

        QorUtils.SaveCurrTime2PrefsWithStringDate("bad", "not a date");
        // The 1990 default covers a missing key only; stored text that is no date throws.
        Assert.Throws<FormatException>(() => QorUtils.GetDateTimeFromPrefs("bad"));
        Assert.Equal(DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), QorUtils.GetTodayDataStr());
    }

    [Theory]
    [InlineData(1.0f, 1.0000001f, true)]
    [InlineData(0f, 0.00001f, false)]
    [InlineData(-2.5f, -2.5f, true)]
    public void Floats_are_equal_within_a_millionth(float a, float b, bool equal) => Assert.Equal(equal, QorUtils.FloatEqual(a, b));

    /// <summary>
    /// The first row differs only by rounding error. In the second the difference equals the limit
    /// of 1e-6 and must fail, while 9e-7 lies just inside.
    /// </summary>
    [Theory]
    [InlineData(0.1 + 0.2, 0.3, true)]
    [InlineData(1e-6, 0.0, false)]
    [InlineData(0.0, 9e-7, true)]
    public void Doubles_are_equal_strictly_within_a_millionth(double a, double b, bool equal) => Assert.Equal(equal, QorUtils.equalDouble(a, b));
}
