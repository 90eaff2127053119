namespace Engine;

/// <summary>Loads .png files of the content folder as textures or whole-picture sprites.</summary>
internal sealed class PngLoader : IResourceLoader
{
    public object? Load(string path, Type type)
    {
        if (type != typeof(Texture) && type != typeof(Sprite))
        {
            return null;
        }

        var root = Path.GetFullPath(Resources.ContentFile(string.Empty)).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Resources.ContentFile(path + ".png"));
        if (!full.StartsWith(root, StringComparison.Ordinal) || !File.Exists(full))
        {
            return null;
        }

        // The shared decoder's size limits hold here too; content pictures are small.
        if (!ImageDecoder.TryDecode(File.ReadAllBytes(full), out var texture, out var error))
        {
            throw new InvalidDataException(error);
        }

        texture!.Name = Path.GetFileNameWithoutExtension(full);
        return type == typeof(Texture) ? texture : new Sprite(texture) { Name = texture.Name };
    }
}
