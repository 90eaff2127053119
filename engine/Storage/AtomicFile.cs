namespace Engine;

/// <summary>Writes whole files so that a crash mid-write leaves the previous content in place.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        // Write beside the target, force it to disk, then rename over: rename is atomic on one file system.
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Moves a damaged file aside under a new name (never deleting it) and answers that name.</summary>
    public static string KeepAside(string path, string reason)
    {
        var aside = AsideName(path, reason);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>A name beside the file, stamped with the time, that no file has yet.</summary>
    public static string AsideName(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.{reason}-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.{reason}-{stamp}-{n}";
        }

        return aside;
    }
}
