/*
 * Checks how labels break, shrink and align text, and how images and picture files behave. The
 * label tests set text and box, then read the laid-out glyphs, whose X is measured from the centre
 * of the box, so a box 400 wide runs from -200 to 200. Advance is per unit of font size and must
 * be multiplied by the size to give a width. The last test works on real files in a second host
 * with its own content folder.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.UI;

public sealed class LabelAndPictureTests : UiFixture
{
    [Theory]
    [InlineData("Hello", 1)]
    [InlineData("one two three four five six seven eight nine ten", 3)]
    [InlineData("第一行\n第二行", 2)]
    [InlineData("这是一段很长的中文文本需要在标签的宽度处自动换行显示出来", 3)]
    [InlineData("ステージをクリアしてコインを集めよう", 2)]
    public void Labels_wrap_at_their_width(string text, int minLines)
    {
        var label = Ui.Label(Canvas, "l", text, 40);
        label.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        // Only a lower bound, since the exact count depends on the widths of the font's glyphs.
        Assert.True(label.LineCount >= minLines, $"{label.LineCount} lines");
        Assert.All(label.Glyphs, g => Assert.InRange(g.X, -200.5f, 200f));
        // X is the left edge of a glyph, so its advance at size 40 is added to find where the line
        // really ends.
        var maxRight = label.Glyphs.Max(g => g.X + (label.Font.Advance(g.Codepoint) * 40));
        Assert.True(maxRight <= 200.5f || label.LineCount == 1, $"overflows to {maxRight}");
    }

    [Theory]
    [InlineData("Supercalifragilisticexpialidocious")] // one word longer than the box breaks inside it
    [InlineData("aaa bbb ccc ddd eee fff ggg hhh iii jjj kkk")]
    [InlineData("混合 mixed テキスト with 中文 and English words")]
    public void Wrapped_lines_stay_in_the_box_and_never_start_with_a_space(string text)
    {
        // Upper left alignment makes the left edge the known start of each line, here -240 / 2 =
        // -120.
        var label = Ui.Label(Canvas, "l", text, 40, alignment: TextAlign.UpperLeft);
        label.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(240, 400));
        Assert.True(label.LineCount > 1);
        // Glyphs on one line share a baseline, so the groups are the lines, and their number must
        // agree with LineCount.
        var lines = label.Glyphs.GroupBy(g => g.Baseline).ToList();
        Assert.Equal(label.LineCount, lines.Count);
        foreach (var line in lines)
        {
            Assert.NotEqual(' ', line.First().Codepoint);
            Assert.Equal(-120f, line.First().X, 2);
            // Spaces at the end of a line may hang over the edge, so the line is measured to its
            // last visible glyph.
            var last = line.Last(g => g.Codepoint != ' ');
            Assert.True(last.X + (label.Font.Advance(last.Codepoint) * 40) <= 120.5f, $"line ends at {last.X}");
        }

        // Wrapping may not lose, repeat or reorder a character. Spaces are left out on both sides
        // because a break may swallow one.
        Assert.Equal(text.Replace(" ", string.Empty, StringComparison.Ordinal), new string([.. label.Glyphs.Where(g => g.Codepoint != ' ').Select(g => (char)g.Codepoint)]));
    }

    [Theory]
    [InlineData("受け取る", false, 0f, 200f, 100f)]       // one line wider than its box: just as wide as the box
    [InlineData("Claim", false, 2.5f, 120f, 100f)]        // the outline takes room too
    [InlineData("これからは\n広告なしで遊ぼう！", false, 0f, 400f, 120f)] // two lines that must fit the height
    [InlineData("ステージに勝ってダイヤを集めよう", true, 0f, 300f, 130f)] // wrapped: re-broken at each size
    public void A_shrinking_text_is_drawn_smaller_until_it_fits_its_box(string text, bool wrap, float outline, float w, float h)
    {
        var label = Ui.Label(Canvas, "l", text, 56);
        label.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(w, h));
        label.Wrap = wrap;
        label.OutlineWidth = outline;
        // Measured before ShrinkToFit is switched on: a text that already fitted would prove
        // nothing. The outline counts on both sides, so 2.5 in a box 120 wide leaves 115 for the
        // text.
        var overflowing = label.TextWidth + (2 * outline) > w + 0.01f || label.PreferredHeight + (2 * outline) > h + 0.01f;
        Assert.True(overflowing, "the case should not fit at its full size");

        label.ShrinkToFit = true;
        label.MinFontSize = 10;

        // The upper bound lies just under the full size of 56, so an unshrunk label fails here.
        Assert.InRange(label.DrawnFontSize, 10f, 55.99f);
        Assert.InRange(label.TextWidth + (2 * outline), 0f, w + 0.01f);
        Assert.InRange(label.PreferredHeight + (2 * outline), 0f, h + 0.01f);
        Assert.All(label.Glyphs, g => Assert.InRange(g.X, -w / 2 - 0.01f, w / 2));
        // Wrapped text is left out because its line breaks move as the size changes, so it need
        // not end close to either edge.
        if (!wrap)
        {
            // Not needlessly small: one straight line lands on the width (or height) it must keep to.
            var widthLeft = w - label.TextWidth - (2 * outline);
            var heightLeft = h - label.PreferredHeight - (2 * outline);
            Assert.True(MathF.Min(widthLeft, heightLeft) < 1f, $"{widthLeft} and {heightLeft} left over");
        }
    }

    [Fact]
    public void A_shrinking_text_keeps_its_size_when_it_fits_stops_at_the_minimum_and_grows_back_with_room()
    {
        var label = Ui.Label(Canvas, "l", "Hide", 64);
        label.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 120));
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.MinFontSize = 32;
        Assert.Equal(64f, label.DrawnFontSize);

        label.Text = "かくれるかくれるかくれるかくれるかくれる"; // needs far less than 32 in 400
        // The minimum wins over the fit: the text stays at 32 on its single line, even though it
        // is wider than the box.
        Assert.Equal(32f, label.DrawnFontSize);
        Assert.Equal(1, label.LineCount);

        // With room again the size returns to the full 64, so it must be worked out from the font
        // size and not from the last shrunken size.
        label.UiRect.SetSize(new Vector2(2000, 120));
        Assert.Equal(64f, label.DrawnFontSize);
        // Taken after the size has been read once, so work done by that first read does not count;
        // the second read must leave the version alone.
        var before = UiVersion.Current;
        Assert.Equal(64f, label.DrawnFontSize); // reading again lays nothing out anew
        Assert.Equal(before, UiVersion.Current);
    }

    [Fact]
    public void Preferred_width_grows_with_text_and_alignment_moves_lines()
    {
        var label = Ui.Label(Canvas, "l", "12", 40, alignment: TextAlign.MiddleLeft);
        label.UiRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 100));
        var shortWidth = label.PreferredWidth;
        label.Text = "123456";
        // Six digits against two give three times the width, which relies on the digits having
        // equal advances.
        Assert.Equal(shortWidth * 3, label.PreferredWidth, 2);
        Assert.Equal(-300f, label.Glyphs[0].X, 3);
        label.Alignment = TextAlign.MiddleRight;
        Assert.Equal(300f, label.Glyphs[^1].X + (label.Font.Advance('6') * 40), 2);
    }

    [Fact]
    public void Filled_image_clamps_and_native_size_follows_the_sprite()
    {
        var image = Ui.Image(Canvas, "i", Sprites.Circle(64));
        // Values outside 0 to 1 are pulled to the nearer end when set, so 1.7 reads back as 1 and
        // -2 as 0.
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 64), image.UiRect.Size);
    }

    [Fact]
    public void Content_pictures_load_as_textures_and_sprites_and_a_broken_one_logs_and_gives_null()
    {
        var content = Path.Combine(World.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Pictures"));
        File.WriteAllBytes(Path.Combine(content, "Pictures", "dot.png"), TestImages.Png(3, 2, 10, 20, 30));
        // This file exists but its data cannot be decoded, which is a different failure from the
        // missing file below.
        File.WriteAllBytes(Path.Combine(content, "Pictures", "broken.png"), TestImages.PngWithHeader(4, 4, [1, 2, 3]));
        // The content folder is given when a host is made, so the files are written first and a
        // new host is started over them.
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = World.DataFolder, ContentFolder = content });
        _ = UiSystem.Current;
        var errors = new List<string>();
        // Must be in place before the broken picture is loaded, as the error is logged during the
        // load.
        Log.AddListener((level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        });

        var texture = Resources.Load<Texture>("Pictures/dot");
        Assert.NotNull(texture);
        Assert.Equal(("dot", 3, 2), (texture.Name, texture.Width, texture.Height));
        // The far corner of the 3 x 2 picture, so a wrong row length or a short read would show.
        Assert.Equal(Color.FromBytes(10, 20, 30), texture.GetPixel(2, 1));
        var sprite = Resources.Load<Sprite>("Pictures/dot");
        Assert.NotNull(sprite);
        Assert.Equal("dot", sprite.Name);
        Assert.Null(Resources.Load<Texture>("Pictures/missing"));

        Assert.Null(Resources.Load<Texture>("Pictures/broken"));
        // Searches the errors for the asset's path and does not count them, so other error lines
        // do not matter.
        Assert.Contains(errors, e => e.Contains("Pictures/broken", StringComparison.Ordinal));
    }
}
