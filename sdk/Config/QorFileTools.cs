namespace Sdk;

/// <summary>Address of a data file and a blocking read of it.</summary>
public static class QorFileTools
{
    public const string Scheme = "file://";
    private const string ReadLine = "QorSDK reading file ";

    public static string GetFileURL(string fileName) =>
        string.Concat(Scheme, Engine.Application.PersistentDataPath, QorLoadPropertiesConfig.Separator, fileName);

    /// <summary>The whole file's text, or the empty text when it is missing or unreadable.</summary>
    public static string WebRequestFile(string fileName)
    {
        var url = GetFileURL(fileName);
        QorDebugger.LogError(ReadLine + url);
        try
        {
            // The address is a plain join, not an escaped URI: parsing it would cut names at '#' or '?'
            // and decode '%' sequences, so the file is read from the joined path itself.
            return File.ReadAllText(url[Scheme.Length..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return string.Empty;
        }
    }
}
