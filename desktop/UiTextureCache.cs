/*
 * Hands out the GPU id for a texture, uploading its RGBA pixels on the first request and
 * overwriting them in place when the version number has changed since. Entries stay until Dispose
 * unloads them.
 */
using Raylib_cs;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again when a texture's version changes.</summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures that compare equal still get separate GPU copies.
    /// Version is the one last uploaded.
    /// </summary>
    private readonly Dictionary<Texture, (RlTexture Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    public uint Get(Texture texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels)
                {
                    // Rewrites the existing GPU texture, so ids handed out earlier keep working.
                    Raylib.UpdateTexture(entry.Texture, p);
                }

                textures[texture] = (entry.Texture, texture.Version);
            }

            return entry.Texture.Id;
        }

        RlTexture gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new RlImage
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The pixels are copied during this call, so they need pinning just for this block.
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        textures[texture] = (gpu, texture.Version);
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in textures)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
    }
}
