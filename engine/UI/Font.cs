namespace Engine;

/// <summary>
/// A font for labels: a TrueType/OpenType file (or collection) in the content folder. Layout uses
/// its metrics, so text measures the same with and without a window. Sizes are em sizes in canvas
/// units. Without a file (or when it cannot be read) it measures with fixed estimates.
/// </summary>
public sealed class Font
{
    /// <summary>Content paths tried for the default font, in order.</summary>
    public static readonly string[] DefaultPaths = ["Fonts/Default", "Fonts/NotoSansCJK"];

    /// <summary>A system font used only when the content has none (local trials).</summary>
    public const string SystemFallbackFile = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    // Fonts are read-only assets: each file is read once per process, whatever the runtime.
    private static readonly Dictionary<string, Font> Loaded = new(StringComparer.Ordinal);

    private readonly FontFile? file;
    private readonly Dictionary<int, float> advances = [];

    public Font(string name, string? filePath)
    {
        Name = name;
        FilePath = filePath;
        if (filePath is not null && File.Exists(filePath))
        {
            try
            {
                Data = File.ReadAllBytes(filePath);
                file = FontFile.Parse(Data);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ArgumentOutOfRangeException or UnauthorizedAccessException)
            {
                Log.Warning($"font '{filePath}' could not be read: {e.Message}");
                Data = null;
                file = null;
            }
        }

        if (file is not null)
        {
            float em = file.UnitsPerEm;
            Ascent = file.Ascent / em;
            Descent = -file.Descent / em;
            LineGap = file.LineGap / em;
        }
    }

    public string Name { get; }

    /// <summary>Full path of the font file, or null for the estimate-only font.</summary>
    public string? FilePath { get; }

    /// <summary>The file's bytes when it was read.</summary>
    public byte[]? Data { get; }

    /// <summary>Where the first font's table directory starts (non-zero in a collection).</summary>
    public int TableDirectory => file?.TableDirectory ?? 0;

    public bool HasFile => file is not null;

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; } = 0.9f;

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; } = 0.25f;

    public float LineGap { get; }

    /// <summary>Baseline to baseline, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>The font of a file, read once per process.</summary>
    public static Font FromFile(string path)
    {
        var full = Path.GetFullPath(path);
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(full, out var font))
            {
                font = new Font(Path.GetFileNameWithoutExtension(full), full);
                Loaded[full] = font;
            }

            return font;
        }
    }

    /// <summary>The default font of the game: the content's font, else the system fallback, else the estimate font.</summary>
    public static Font Default => UiSystem.Current.DefaultFont;

    /// <summary>Advance of a character in ems.</summary>
    public float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out var a))
        {
            return a;
        }

        if (file is not null)
        {
            var glyph = file.GlyphIndex(codepoint);
            a = glyph == 0 && codepoint > 0x2E7F ? 1f : file.Advance(glyph) / (float)file.UnitsPerEm;
        }
        else
        {
            a = codepoint < 0x2E80 ? (codepoint == ' ' ? 0.3f : 0.56f) : 1f;
        }

        advances[codepoint] = a;
        return a;
    }

    /// <summary>Whether the font file has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => file is not null && file.GlyphIndex(codepoint) != 0;

    internal static Font LoadDefault()
    {
        foreach (var path in DefaultPaths)
        {
            if (Resources.Load<Font>(path) is { } f)
            {
                return f;
            }
        }

        var dir = Resources.ContentFile("Fonts");
        if (Directory.Exists(dir))
        {
            foreach (var file in Directory.EnumerateFiles(dir))
            {
                if (FontLoader.IsFontFile(file))
                {
                    return FromFile(file);
                }
            }
        }

        return File.Exists(SystemFallbackFile) ? FromFile(SystemFallbackFile) : new Font("Estimate", null);
    }
}
