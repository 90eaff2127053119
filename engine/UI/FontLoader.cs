/*
 * Resolves an extensionless content path to a font by trying each known extension, then hands the
 * file to Font.FromFile, so repeated loads share one Font.
 */
namespace Engine;

/// <summary>Loads fonts (.otf, .ttf, .ttc) from the content folder by path without extension.</summary>
internal sealed class FontLoader : IResourceLoader
{
    private static readonly string[] Extensions = [".otf", ".ttf", ".ttc"];

    public static bool IsFontFile(string path)
    {
        var ext = Path.GetExtension(path);
        return Array.Exists(Extensions, e => e.Equals(ext, StringComparison.OrdinalIgnoreCase));
    }

    public object? Load(string path, Type type)
    {
        if (type != typeof(Font))
        {
            return null;
        }

        // The trailing separator keeps a sibling folder whose name merely begins with the root's
        // name from passing the prefix test below.
        var root = Path.GetFullPath(Resources.ContentFile(string.Empty)).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        // Array order decides: an .otf wins over a .ttf of the same name.
        foreach (var ext in Extensions)
        {
            var full = Path.GetFullPath(Resources.ContentFile(path + ext));
            if (full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full))
            {
                return Font.FromFile(full);
            }
        }

        return null;
    }
}
