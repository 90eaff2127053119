using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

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
        label.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        Assert.True(label.LineCount >= minLines, $"{label.LineCount} lines");
        Assert.All(label.Glyphs, g => Assert.InRange(g.X, -200.5f, 200f));
        var maxRight = label.Glyphs.Max(g => g.X + (label.Font.Advance(g.Codepoint) * 40));
        Assert.True(maxRight <= 200.5f || label.LineCount == 1, $"overflows to {maxRight}");
    }

    [Theory]
    [InlineData("Supercalifragilisticexpialidocious")] // one word longer than the box breaks inside it
    [InlineData("aaa bbb ccc ddd eee fff ggg hhh iii jjj kkk")]
    [InlineData("混合 mixed テキスト with 中文 and English words")]
    public void Wrapped_lines_stay_in_the_box_and_never_start_with_a_space(string text)
    {
        var label = Ui.Label(Canvas, "l", text, 40, alignment: TextAnchor.UpperLeft);
        label.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(240, 400));
        Assert.True(label.LineCount > 1);
        var lines = label.Glyphs.GroupBy(g => g.Baseline).ToList();
        Assert.Equal(label.LineCount, lines.Count);
        foreach (var line in lines)
        {
            Assert.NotEqual(' ', line.First().Codepoint);
            Assert.Equal(-120f, line.First().X, 2);
            var last = line.Last(g => g.Codepoint != ' ');
            Assert.True(last.X + (label.Font.Advance(last.Codepoint) * 40) <= 120.5f, $"line ends at {last.X}");
        }

        Assert.Equal(text.Replace(" ", string.Empty, StringComparison.Ordinal), new string([.. label.Glyphs.Where(g => g.Codepoint != ' ').Select(g => (char)g.Codepoint)]));
    }

    [Fact]
    public void Preferred_width_grows_with_text_and_alignment_moves_lines()
    {
        var label = Ui.Label(Canvas, "l", "12", 40, alignment: TextAnchor.MiddleLeft);
        label.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 100));
        var shortWidth = label.PreferredWidth;
        label.Text = "123456";
        Assert.Equal(shortWidth * 3, label.PreferredWidth, 2);
        Assert.Equal(-300f, label.Glyphs[0].X, 3);
        label.Alignment = TextAnchor.MiddleRight;
        Assert.Equal(300f, label.Glyphs[^1].X + (label.Font.Advance('6') * 40), 2);
    }

    [Fact]
    public void Filled_image_clamps_and_native_size_follows_the_sprite()
    {
        var image = Ui.Image(Canvas, "i", Sprites.Circle(64));
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 64), image.RectTransform.Size);
    }

    [Fact]
    public void Png_files_decode_with_their_row_filters()
    {
        // 2 x 2 RGBA: row 0 unfiltered, row 1 "Sub" filtered.
        byte[] raw =
        [
            0, 255, 0, 0, 255, 0, 255, 0, 128,
            1, 0, 0, 255, 255, 10, 10, 0, 0,
        ];
        var tex = PngDecoder.Decode(MakePng(2, 2, raw));
        Assert.Equal(Color.FromBytes(255, 0, 0), tex.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), tex.GetPixel(1, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255), tex.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(10, 10, 255, 255), tex.GetPixel(1, 1));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode([1, 2, 3]));
    }

    private static byte[] MakePng(int w, int h, byte[] filtered)
    {
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(ms, "IHDR", ihdr);
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true))
        {
            zs.Write(filtered);
        }

        Chunk(ms, "IDAT", z.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the decoder does not check CRCs
    }
}
