namespace Framework;

/// <summary>Number texts shared by prices and the resource counters.</summary>
public static class NumberFormats
{
    /// <summary>Fixed-point format with a placeholder for the number of decimals.</summary>
    public const string FixedPoint = "F{0}";

    public const string CurrencyPrefix = "$";

    public static string FixedPointWith(int decimals) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, FixedPoint, Math.Max(0, decimals));
}
