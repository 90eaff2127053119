using System.Text;

namespace Sdk;

/// <summary>Reads a properties file: one key=value per line, a line without "=" is a key of its own.</summary>
public static class QorProperties
{
    public static Dictionary<string, string> Load(string file)
    {
        var table = new Dictionary<string, string>(16, StringComparer.Ordinal);
        string text;
        try
        {
            text = File.ReadAllText(file, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return table;
        }

        foreach (var line in text.Split('\n'))
        {
            if (line.Trim().Length == 0)
            {
                continue;
            }

            var pieces = line.Split('=');
            switch (pieces.Length)
            {
                case 2:
                    table[pieces[0].Trim()] = pieces[1].Trim();
                    break;
                case 1:
                    table[line.Trim()] = QorStringPrefs.DefaultText;
                    break;
                default:
                    // Two or more "=" cannot be told apart from a broken line.
                    break;
            }
        }

        return table;
    }
}
