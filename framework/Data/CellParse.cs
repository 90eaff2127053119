using System.Globalization;

namespace Framework;

/// <summary>How table rows read their cells: a bad or blank cell reads as the type's zero.</summary>
public static class CellParse
{
    /// <summary>A decimal integer, blanks around it and a leading sign allowed; anything else is 0.</summary>
    public static int Int(string pText) =>
        int.TryParse(pText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>"True" or "False" in any letter case, blanks around allowed; anything else is false.</summary>
    public static bool Bool(string pText) => bool.TryParse(pText, out var value) && value;
}
