using System.Text.Json;

namespace TestSupport;

/// <summary>
/// The projects a test assembly was built against, read from the dependency file the build writes
/// beside it: a reference pulled in through any project, however indirectly, is listed there.
/// </summary>
public static class ProjectGraph
{
    public static IReadOnlyList<string> ProjectsOf(string assemblyName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, assemblyName + ".deps.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var library in doc.RootElement.GetProperty("libraries").EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "project")
            {
                continue;
            }

            // Entries are "Name/Version".
            var name = library.Name[..library.Name.IndexOf('/')];
            if (name != assemblyName)
            {
                names.Add(name);
            }
        }

        return [.. names];
    }
}
