namespace Engine;

/// <summary>Loads sound clips from WAVE files in the content folder.</summary>
internal sealed class AudioClipLoader(ResourceRegistry registry) : IResourceLoader
{
    public object? Load(string path, Type type)
    {
        if (type != typeof(AudioClip) || registry.FileFor(path, ".wav") is not { } file)
        {
            return null;
        }

        var clip = AudioClip.FromWav(System.IO.Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        clip.Path = path;
        return clip;
    }
}
