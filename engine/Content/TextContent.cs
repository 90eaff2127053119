using System.Text;

namespace Engine;

/// <summary>A content file's bytes, read as UTF-8 text on demand.</summary>
public sealed class TextContent(string name, byte[] bytes)
{
    private string? text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}
