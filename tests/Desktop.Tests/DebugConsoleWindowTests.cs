/*
 * Opens the debug console over a plain white scene in a real window, then checks it in two ways:
 * by asking DebugConsole which points it covers, and by reading pixels of the screenshot. Both use
 * the same inside point, so the area the console claims and the area it paints are held together.
 * The console is queried after Run returns but before the host is disposed.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The debug console's widgets in a real window: loaded, drawn over the scene, taking the pointer where they are.</summary>
[Collection(WindowCollection.Name)]
public sealed class DebugConsoleWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hac-console-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Handed to AddOptions to give the console one switch and one number to show, both with names
    /// outside ASCII.
    /// </summary>
    private sealed class Options
    {
        public bool 开关 { get; set; } = true;

        public int 金币 { get; set; } = 42;
    }

    [Fact]
    public void An_open_console_draws_its_window_above_the_scene_and_reports_where_it_is()
    {
        var shot = Path.Combine(folder, "console.png");
        DesktopHost host;
        try
        {
            host = new DesktopHost(new RuntimeOptions { DataFolder = folder }, new DesktopOptions { MaxFrames = 10, ScreenshotPath = shot });
        }
        catch (NoDisplayException)
        {
            return;
        }

        using (host)
        {
            var warnings = new List<string>();
            // Added before Run, so that a warning logged while the console loads and draws fails
            // the test.
            Log.AddListener((level, text) =>
            {
                if (level >= LogLevel.Warning)
                {
                    warnings.Add(text);
                }
            });
            Scenes.Register("White", _ =>
            {
                new SceneObject("Camera").AddComponent<Camera>().ClearColor = Engine.Color.White;
                DebugConsole.Enable();
                DebugConsole.AddOptions(new Options());
                DebugConsole.IsOpen = true;
            });
            host.Run("White");

            Assert.Empty(warnings);
            var height = Screen.Height;
            // The window's top-left corner sits near (16, 18% down); its inside is well within.
            var inside = new Vector2(40f, height - (height * 0.18f) - 40f);
            Assert.True(DebugConsole.IsOver(inside));
            Assert.False(DebugConsole.IsOver(new Vector2(Screen.Width * 0.5f, height * 0.1f)));
            Assert.False(DebugConsole.PassPointerDown(inside, true));

            var image = Raylib.LoadImage(shot);
            try
            {
                var c = Raylib.GetImageColor(image, (int)inside.X, (int)(height - inside.Y));
                Assert.True(c.R < 80 && c.G < 80 && c.B < 80, $"the console window is not drawn over the white scene: {c.R},{c.G},{c.B}");
                // Thirty pixels in from the bottom right, away from the console, the white
                // background must still show.
                var corner = Raylib.GetImageColor(image, Screen.Width - 30, height - 30);
                Assert.True(corner.R > 150 && corner.G > 150 && corner.B > 150, $"the scene is not light beside the console: {corner.R},{corner.G},{corner.B}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
