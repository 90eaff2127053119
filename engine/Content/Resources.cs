/*
 * Resolves a content path and a type to an object. The static Resources calls go to the current
 * world's ResourceRegistry, which looks first at assets registered by code, then at results it has
 * already loaded, then asks its loaders in turn. ContentFileLoader, one of those loaders, calls
 * back into the registry's FileFor to turn a path into an existing file under the content folder.
 */
namespace Engine;

/// <summary>Finds an asset for a path and a type; answers null when it has none.</summary>
public interface IResourceLoader
{
    /// <summary>
    /// The registry treats an exception as the end of the search, so a loader that merely lacks the
    /// asset must return null to let the next one try.
    /// </summary>
    object? Load(string path, Type type);
}

/// <summary>
/// Content by path ("Templates/Player", "Tables/TableLevel"): assets registered by code (templates
/// built by builders) first, then the loaders, newest first. An unknown path gives null.
/// </summary>
public static class Resources
{
    /// <summary>
    /// A null result covers a path that is unknown and one whose loader failed; the latter is also
    /// logged.
    /// </summary>
    public static T? Load<T>(string path) where T : class => Runtime.World.Resources.Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type) => Runtime.World.Resources.Load(path, type);

    /// <summary>Makes an asset loadable under a path (a template, a picture made by code, ...).</summary>
    public static void Register(string path, object asset) => Runtime.World.Resources.Register(path, asset);

    public static void RegisterLoader(IResourceLoader loader) => Runtime.World.Resources.AddLoader(loader);

    /// <summary>Full file path of a content file, whether or not it exists.</summary>
    public static string ContentFile(string relativePath) => Path.Combine(Runtime.World.Resources.ContentFolder, relativePath);
}

internal sealed class ResourceRegistry
{
    /// <summary>
    /// Each list holds at most one asset per exact runtime type, so one path can serve, say, a
    /// template and a texture.
    /// </summary>
    private readonly Dictionary<string, List<object>> registered = new(StringComparer.Ordinal);
    private readonly List<IResourceLoader> loaders = [];
    /// <summary>
    /// The requested type is part of the key: the same file asked for as string and as TextContent
    /// gives two entries. Misses are not stored, so a later call asks the loaders again.
    /// </summary>
    private readonly Dictionary<(string, Type), object> loaded = [];

    public ResourceRegistry(RuntimeOptions options)
    {
        ContentFolder = options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "Content");
        loaders.Add(new ContentFileLoader(this));
        // Added last, so of these two built-in loaders ContentFileLoader is asked first; those
        // from AddLoader go ahead of both.
        loaders.Add(new AudioClipLoader(this));
    }

    public string ContentFolder { get; }

    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        path = Normalize(path);
        if (!registered.TryGetValue(path, out var list))
        {
            registered[path] = list = [];
        }

        // Registering again replaces an asset of exactly the same type; a base or derived type
        // does not count as the same and stays in the list.
        list.RemoveAll(a => a.GetType() == asset.GetType());
        list.Add(asset);
    }

    /// <summary>
    /// Inserting at the front makes the newest loader win, but only for paths not yet in the loaded
    /// cache.
    /// </summary>
    public void AddLoader(IResourceLoader loader) => loaders.Insert(0, loader);

    public object? Load(string path, Type type)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        path = Normalize(path);
        if (registered.TryGetValue(path, out var list))
        {
            // Registered assets are checked before the cache, so registering one overrides a file
            // already loaded. When a base type is requested, the earliest match in the list wins.
            foreach (var asset in list)
            {
                if (type.IsInstanceOfType(asset))
                {
                    return asset;
                }
            }
        }

        if (loaded.TryGetValue((path, type), out var cached))
        {
            return cached;
        }

        foreach (var loader in loaders)
        {
            object? asset;
            try
            {
                asset = loader.Load(path, type);
            }
            catch (Exception e)
            {
                // A failure stops the search instead of falling through to older loaders. Nothing
                // is cached, so the next request tries again.
                Log.Error($"loading '{path}' as {type.Name} failed: {e.Message}");
                return null;
            }

            // An answer of the wrong type counts as no answer and the next loader is asked.
            if (asset is not null && type.IsInstanceOfType(asset))
            {
                loaded[(path, type)] = asset;
                return asset;
            }
        }

        return null;
    }

    /// <summary>Content paths never escape the content folder.</summary>
    public string? FileFor(string path, string extension)
    {
        // GetFullPath folds away any ".." first, so "../x" resolves outside the root and fails the
        // prefix test. The separator ending the root keeps a sibling such as "Content2" from
        // matching "Content".
        var full = Path.GetFullPath(Path.Combine(ContentFolder, path + extension));
        var root = Path.GetFullPath(ContentFolder) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    /// <summary>
    /// Gives every spelling one key: "\Tables\TableLevel/" becomes "Tables/TableLevel". Case is
    /// kept, as the keys compare ordinally.
    /// </summary>
    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}

/// <summary>Text files and data assets from the content folder.</summary>
internal sealed class ContentFileLoader(ResourceRegistry registry) : IResourceLoader
{
    /// <summary>
    /// The order is the precedence: with both a.txt and a.json present, a text request for "a" gets
    /// a.txt.
    /// </summary>
    private static readonly string[] TextExtensions = [".txt", ".json", ".csv", ".bytes"];

    public object? Load(string path, Type type)
    {
        if (type == typeof(TextContent) || type == typeof(string))
        {
            foreach (var ext in TextExtensions)
            {
                if (registry.FileFor(path, ext) is { } file)
                {
                    var asset = new TextContent(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
                    return type == typeof(string) ? asset.Text : asset;
                }
            }

            return null;
        }

        // Abstract types are refused because they cannot be instantiated, DataAsset itself among
        // them.
        if (typeof(DataAsset).IsAssignableFrom(type) && !type.IsAbstract && registry.FileFor(path, ".json") is { } json)
        {
            var asset = (DataAsset?)Json.FromJson(File.ReadAllText(json), type);
            if (asset is not null)
            {
                // Name is marked JsonIgnore, so it comes from the file: "Tables/TableLevel" yields
                // "TableLevel".
                asset.Name = Path.GetFileNameWithoutExtension(json);
            }

            return asset;
        }

        return null;
    }
}
