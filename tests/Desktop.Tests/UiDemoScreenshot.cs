/*
 * Runs the UI demo scene for 30 frames in a window with a temporary data folder and checks that a
 * screenshot file appears, at the path in UI_DEMO_SHOT or else in the temp folder.
 */
using Engine;
using Engine.Desktop;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class UiDemoScreenshot
{
    /// <summary>Draws the UI demo scene in a window and writes a screenshot (skipped without a display).</summary>
    [Fact]
    public void Ui_demo_draws_and_saves_a_screenshot()
    {
        var path = Environment.GetEnvironmentVariable("UI_DEMO_SHOT") ?? Path.Combine(Path.GetTempPath(), "ui-demo.png");
        // A file left by an earlier run would satisfy the final check even if this run wrote
        // nothing.
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        var data = Directory.CreateTempSubdirectory("hac-ui-").FullName;
        try
        {
            DesktopHost host;
            try
            {
                host = new DesktopHost(new RuntimeOptions { DataFolder = data }, new DesktopOptions { MaxFrames = 30, ScreenshotPath = path });
            }
            catch (NoDisplayException)
            {
                // Ends the test as passed; the outer finally still removes the data folder.
                return;
            }

            using (host)
            {
                UiDemo.Register();
                host.Run(UiDemo.SceneName);
            }

            Assert.True(File.Exists(path));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
