using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Flushes the pending draw batch first, so the picture holds everything drawn up to now.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            var ok = Raylib.ExportImage(image, full);
            if (!ok)
            {
                Log.Error($"could not write screenshot {full}");
            }

            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
