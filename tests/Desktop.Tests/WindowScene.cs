using Engine;
using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>
/// A real window on a scene of the test's own, in a data folder of its own, running frames uncapped.
/// Without a display the test passes silently, as the other window tests do.
/// </summary>
internal static class WindowScene
{
    public static void Run(string name, Action build, Action<DesktopHost> test) =>
        Open(name, (host, _) =>
        {
            Scenes.Register(name, _ => build());
            Scenes.LoadScene(name);
            test(host);
        });

    /// <summary>A real window, uncapped, with nothing loaded yet; the test is given it and its data folder.</summary>
    public static void Open(string name, Action<DesktopHost, string> test)
    {
        var data = Directory.CreateTempSubdirectory("hac-" + name.ToLowerInvariant() + "-").FullName;
        try
        {
            DesktopHost host;
            try
            {
                host = new DesktopHost(new RuntimeOptions { DataFolder = data }, new DesktopOptions());
            }
            catch (NoDisplayException)
            {
                return;
            }

            using (host)
            {
                Time.TargetFrameRate = -1;
                test(host, data);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
