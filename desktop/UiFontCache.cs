using System.Buffers.Binary;
using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// Glyph atlases of the engine's fonts at a few pixel sizes. An atlas holds printable ASCII and
/// every character drawn so far at its size; a new character rebuilds it once (cached afterwards),
/// so labels in any mix of English, Chinese and Japanese draw from one atlas per size.
/// </summary>
internal sealed unsafe class UiFontCache : IDisposable
{
    private static readonly int[] Buckets = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 256];

    private readonly Dictionary<Font, FontEntry> fonts = new(ReferenceEqualityComparer.Instance);

    public sealed class Atlas
    {
        public RlFont Font;
        public int PixelSize;
        public int BuiltVersion = -1;
        public int Version;
        public bool Owned;
        public readonly Dictionary<int, int> Index = [];
        public readonly HashSet<int> Codepoints = [];
    }

    private sealed class FontEntry
    {
        public readonly Dictionary<int, Atlas> Atlases = [];
        public byte[]? Sfnt;
        public string FileType = ".ttf";
    }

    /// <summary>The atlas for a font near a pixel height, built with at least the given characters.</summary>
    public Atlas? Get(Font font, float pixelHeight, IReadOnlyList<PlacedGlyph> glyphs)
    {
        if (!fonts.TryGetValue(font, out var entry))
        {
            entry = new FontEntry();
            PrepareData(font, entry);
            fonts[font] = entry;
        }

        var size = Buckets[^1];
        foreach (var b in Buckets)
        {
            if (b >= pixelHeight * 0.98f)
            {
                size = b;
                break;
            }
        }

        if (!entry.Atlases.TryGetValue(size, out var atlas))
        {
            atlas = new Atlas { PixelSize = size };
            for (var cp = 0x21; cp < 0x7F; cp++)
            {
                atlas.Codepoints.Add(cp);
            }

            entry.Atlases[size] = atlas;
        }

        for (var i = 0; i < glyphs.Count; i++)
        {
            var cp = glyphs[i].Codepoint;
            if (cp > ' ' && atlas.Codepoints.Add(cp))
            {
                atlas.Version++;
            }
        }

        if (atlas.BuiltVersion != atlas.Version)
        {
            Build(entry, atlas);
        }

        return atlas.Font.GlyphCount > 0 ? atlas : null;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in fonts)
        {
            foreach (var (_, atlas) in entry.Atlases)
            {
                if (atlas.Owned)
                {
                    Raylib.UnloadFont(atlas.Font);
                }
            }
        }

        fonts.Clear();
    }

    private static void PrepareData(Font font, FontEntry entry)
    {
        if (font.Data is not { } data)
        {
            return;
        }

        var ext = Path.GetExtension(font.FilePath ?? string.Empty).ToLowerInvariant();
        var dir = font.TableDirectory;
        if (dir == 0)
        {
            entry.Sfnt = data;
            entry.FileType = ext == ".otf" ? ".otf" : ".ttf";
            return;
        }

        // A collection: move the first font's table directory to the front; table offsets stay absolute.
        var copy = (byte[])data.Clone();
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(dir + 4));
        var length = 12 + (numTables * 16);
        Buffer.BlockCopy(data, dir, copy, 0, length);
        entry.Sfnt = copy;
        entry.FileType = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(dir)) == 0x4F54544F ? ".otf" : ".ttf"; // 'OTTO'
    }

    private static void Build(FontEntry entry, Atlas atlas)
    {
        atlas.BuiltVersion = atlas.Version;
        if (atlas.Owned)
        {
            // Quads already batched this frame still sample the old texture: draw them before it goes,
            // or a label drawn earlier with the same atlas shows blank blocks until the UI changes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(atlas.Font);
            atlas.Owned = false;
        }

        atlas.Index.Clear();
        var codepoints = new int[atlas.Codepoints.Count + 1];
        codepoints[0] = ' ';
        var n = 1;
        foreach (var cp in atlas.Codepoints)
        {
            codepoints[n++] = cp;
        }

        atlas.Font = entry.Sfnt is { } sfnt
            ? Raylib.LoadFontFromMemory(entry.FileType, sfnt, atlas.PixelSize, codepoints, codepoints.Length)
            : default;
        if (atlas.Font.GlyphCount == 0)
        {
            atlas.Font = Raylib.GetFontDefault();
        }
        else
        {
            atlas.Owned = true;
            Raylib.SetTextureFilter(atlas.Font.Texture, TextureFilter.Bilinear);
        }

        for (var i = 0; i < atlas.Font.GlyphCount; i++)
        {
            atlas.Index[atlas.Font.Glyphs[i].Value] = i;
        }
    }
}
