namespace Engine;

/// <summary>Whether a data folder can be made and written, and if not, why, in words that name the right part of its path.</summary>
public static class DataFolderCheck
{
    /// <summary>
    /// Null when the folder exists or can be made and takes a new file (made and removed here);
    /// otherwise one line that names the folder and the reason.
    /// </summary>
    public static string? Refusal(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            var full = Path.GetFullPath(folder);
            try
            {
                Directory.CreateDirectory(full);
                var probe = Path.Combine(full, ".write-check-" + Guid.NewGuid().ToString("N"));
                using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                    stream.WriteByte(0);
                }

                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"the data folder '{full}' cannot be written: {Reason(full, e)}";
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the data folder '{folder}' cannot be written: it is not a usable path ({e.Message})";
        }
    }

    // The errors themselves often name the wrong thing (a folder that procfs refuses to make comes
    // back as "could not find file"), so the reason is told from the nearest part that exists.
    private static string Reason(string folder, Exception e)
    {
        var nearest = folder;
        while (!Directory.Exists(nearest))
        {
            if (File.Exists(nearest))
            {
                return nearest == folder ? "it is a file, not a folder" : $"'{nearest}' is a file, not a folder";
            }

            if (Path.GetDirectoryName(nearest) is not { Length: > 0 } parent)
            {
                break;
            }

            nearest = parent;
        }

        var inside = nearest == folder ? "it takes no new files" : $"'{nearest}' takes no new folders";
        return e switch
        {
            UnauthorizedAccessException => inside + " (permission denied)",
            FileNotFoundException or DirectoryNotFoundException => inside,
            _ => $"{inside} ({e.Message})",
        };
    }
}
