using Engine;
using Game;

namespace Tools.ContentImport;

/// <summary>
/// Packs the authored sheets of game/Content/Sheets into the assets the game loads:
/// the level and skin tables and the language configuration. Run after editing a sheet:
/// <c>dotnet run --project tools/ContentImport [path/to/game/Content]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var content = args.Length > 0 ? args[0] : FindContentFolder();
        if (content is null || !Directory.Exists(Path.Combine(content, ContentPacker.SheetsFolder)))
        {
            Console.Error.WriteLine("usage: ContentImport [path/to/game/Content]");
            return 64;
        }

        Log.WriteToConsole = true;
        foreach (var (file, json) in ContentPacker.PackAll(content))
        {
            var path = Path.Combine(content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
            Console.WriteLine($"wrote {file}");
        }

        return 0;
    }

    private static string? FindContentFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "game", "Content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
