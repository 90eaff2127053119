namespace Engine;

/// <summary>
/// A text label: the text in a font at an em size (canvas units), a colour, an alignment in its
/// rectangle, word wrapping at the rectangle's width and an optional outline. With
/// <see cref="ShrinkToFit"/> a text too big for its rectangle is drawn smaller, down to
/// <see cref="MinFontSize"/>. Layout is cached and redone only when the text, font, size or
/// rectangle changes, so a shrunk text is measured once, not every frame.
/// </summary>
public sealed class Label : Graphic
{
    [Serialized] private string text = string.Empty;
    [Serialized] private float fontSize = 36f;
    [Serialized] private TextAlign alignment = TextAlign.MiddleCenter;
    [Serialized] private bool wrap = true;
    [Serialized] private float lineSpacing = 1f;
    [Serialized] private Font? font;
    [Serialized] private bool shrinkToFit;
    [Serialized] private float minFontSize = 12f;
    [Serialized] private float outlineWidth;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<(int First, int Count, float Width)> lines = [];
    private bool dirty = true;
    private float laidOutWidth = -1f;
    private Rect laidOutRect;
    private float textHeight;
    private float fittedSize;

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

    /// <summary>
    /// Draw the text smaller when it does not fit the rectangle at <see cref="FontSize"/>: every
    /// line within the width and the lines together within the height, outline included.
    /// </summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => SetDirty(ref shrinkToFit, value);
    }

    /// <summary>The smallest em size a shrinking text goes down to; below it the text overflows.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => SetDirty(ref minFontSize, MathF.Max(1f, value));
    }

    /// <summary>The em size the text is laid out and drawn at: <see cref="FontSize"/>, or less when shrunk to fit.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout();
            return fittedSize;
        }
    }

    /// <summary>Width of the widest laid-out line at the drawn size, in canvas units (outline not included).</summary>
    public float TextWidth
    {
        get
        {
            EnsureLayout();
            return WidestLine() * fittedSize;
        }
    }

    [field: Serialized] public Color OutlineColor { get; set => UiVersion.Set(ref field, value); } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Outline thickness in canvas units; 0 draws none. A shrinking text leaves room for it.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => SetDirty(ref outlineWidth, value);
    }

    /// <summary>Width of the widest line without wrapping at <see cref="FontSize"/>, in canvas units.</summary>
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

    /// <summary>Baseline to baseline at the drawn size.</summary>
    public float LineHeight
    {
        get
        {
            EnsureLayout();
            return Font.LineHeight * fittedSize * lineSpacing;
        }
    }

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
        var size = fontSize;
        LayoutAt(f, size, width);
        if (shrinkToFit && !Fits(f, size, r))
        {
            // Unwrapped lines scale with the size, so one step lands on the fitting size; a wrapped
            // text breaks again at each size, so it steps down until it fits.
            var floor = MathF.Min(minFontSize, fontSize);
            var step = MathF.Max(0.5f, fontSize * 0.04f);
            var next = wrap ? size - step : MathF.Min(size - 0.01f, StraightFitSize(f, r));
            while (size > floor)
            {
                size = MathF.Max(floor, next);
                LayoutAt(f, size, width);
                if (Fits(f, size, r))
                {
                    break;
                }

                next = size - step;
            }
        }

        fittedSize = size;
        var lineHeight = f.LineHeight * size * lineSpacing;
        textHeight = lines.Count == 0 ? 0f : ((f.Ascent + f.Descent) * size) + ((lines.Count - 1) * lineHeight);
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
            var lineWidth = w * size;
            var left = column switch
            {
                0 => r.X,
                1 => r.Center.X - (lineWidth * 0.5f),
                _ => r.XMax - lineWidth,
            };
            var baseline = top - (f.Ascent * size) - (l * lineHeight);
            for (var g = start; g < start + count; g++)
            {
                var pg = glyphs[g];
                glyphs[g] = new PlacedGlyph(pg.Codepoint, left + (pg.X * size), baseline);
            }
        }
    }

    // A shrinking text wraps inside the outline; a plain one at the rectangle's width, as always.
    private void LayoutAt(Font f, float size, float width)
    {
        var room = shrinkToFit ? width - (2f * outlineWidth) : width;
        TextLayout.Layout(text, f, width > 0f ? MathF.Max(1e-3f, room) / size : 0f, glyphs, lines);
    }

    private float WidestLine()
    {
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            widest = MathF.Max(widest, lines[l].Width);
        }

        return widest;
    }

    private float StackHeightEm(Font f) => f.Ascent + f.Descent + ((lines.Count - 1) * f.LineHeight * lineSpacing);

    // Whether the lines just laid out at this size stay inside the rectangle, outline included.
    private bool Fits(Font f, float size, Rect r)
    {
        if (lines.Count == 0)
        {
            return true;
        }

        const float Slack = 0.01f;
        var pad = 2f * outlineWidth;
        return (WidestLine() * size) + pad <= r.Width + Slack && (StackHeightEm(f) * size) + pad <= r.Height + Slack;
    }

    // The size at which the unwrapped lines just fit the width and their stack the height.
    private float StraightFitSize(Font f, Rect r)
    {
        var pad = 2f * outlineWidth;
        var widest = WidestLine();
        var byWidth = widest > 0f ? (r.Width - pad) / widest : fontSize;
        var byHeight = (r.Height - pad) / StackHeightEm(f);
        return MathF.Min(byWidth, byHeight);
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
