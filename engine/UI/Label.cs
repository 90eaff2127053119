namespace Engine;

/// <summary>
/// A text label: the text in a font at an em size (canvas units), a colour, an alignment in its
/// rectangle, word wrapping at the rectangle's width and an optional outline. Layout is cached
/// and redone only when the text, font, size or width changes.
/// </summary>
public sealed class Label : Graphic
{
    [Serialized] private string text = string.Empty;
    [Serialized] private float fontSize = 36f;
    [Serialized] private TextAlign alignment = TextAlign.MiddleCenter;
    [Serialized] private bool wrap = true;
    [Serialized] private float lineSpacing = 1f;
    [Serialized] private Font? font;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<(int First, int Count, float Width)> lines = [];
    private bool dirty = true;
    private float laidOutWidth = -1f;
    private Rect laidOutRect;
    private float textHeight;

    public string Text
    {
        get => text;
        set => SetDirty(ref text, value ?? string.Empty);
    }

    /// <summary>The em size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetDirty(ref fontSize, MathF.Max(1f, value));
    }

    public TextAlign Alignment
    {
        get => alignment;
        set => SetDirty(ref alignment, value);
    }

    /// <summary>Wrap at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetDirty(ref wrap, value);
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetDirty(ref lineSpacing, value);
    }

    /// <summary>The font; the game's default font when none is set.</summary>
    public Font Font
    {
        get => font ??= Font.Default;
        set => SetDirty(ref font, value);
    }

    [field: Serialized] public Color OutlineColor { get; set => UiVersion.Set(ref field, value); } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    [field: Serialized] public float OutlineWidth { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Width of the widest line without wrapping, in canvas units.</summary>
    public float PreferredWidth => TextLayout.MeasureUnwrapped(text, Font) * fontSize;

    /// <summary>Height of the text wrapped at the current width, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return textHeight;
        }
    }

    public float LineHeight => Font.LineHeight * fontSize * lineSpacing;

    /// <summary>The characters placed in local space (baselines and left edges), after <see cref="EnsureLayout"/>.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return glyphs;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return lines.Count;
        }
    }

    /// <summary>Redoes the layout if anything it depends on changed.</summary>
    public void EnsureLayout()
    {
        var r = UiRect.Rect;
        var width = wrap ? r.Width : 0f;
        if (!dirty && width == laidOutWidth && r == laidOutRect)
        {
            return;
        }

        dirty = false;
        laidOutWidth = width;
        laidOutRect = r;
        var f = Font;
        TextLayout.Layout(text, f, width > 0f ? width / fontSize : 0f, glyphs, lines);
        var lineHeight = LineHeight;
        textHeight = lines.Count == 0 ? 0f : (f.Ascent + f.Descent) * fontSize + ((lines.Count - 1) * lineHeight);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + (textHeight * 0.5f),
            _ => r.Y + textHeight,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, count, w) = lines[l];
            var lineWidth = w * fontSize;
            var left = column switch
            {
                0 => r.X,
                1 => r.Center.X - (lineWidth * 0.5f),
                _ => r.XMax - lineWidth,
            };
            var baseline = top - (f.Ascent * fontSize) - (l * lineHeight);
            for (var g = start; g < start + count; g++)
            {
                var pg = glyphs[g];
                glyphs[g] = new PlacedGlyph(pg.Codepoint, left + (pg.X * fontSize), baseline);
            }
        }
    }

    private void SetDirty<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
            UiVersion.Bump();
        }
    }
}
