/*
 * Runs a one-object scene for a single frame and compares the window's state before, during and
 * after the run. WindowProbe records from inside the scene whether the window was ready when its
 * OnStart ran, and the test reads that record once Run returns.
 */
using Engine;
using Engine.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The start scene's first steps run before the window opens; its first frame is then drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartOrderTests
{
    private sealed class WindowProbe : Behaviour
    {
        /// <summary>
        /// Static because the scene builder creates the probe and the test keeps no reference to
        /// it. Null means OnStart never ran, and Assert.False rejects null as well as true.
        /// </summary>
        public static bool? ReadyAtStart;

        protected override void OnStart() => ReadyAtStart = Raylib.IsWindowReady();
    }

    [Fact]
    public void The_start_scene_starts_before_the_window_opens_and_the_first_frame_is_painted_in_it()
    {
        var data = Directory.CreateTempSubdirectory("hac-start-order-").FullName;
        try
        {
            DesktopHost host;
            try
            {
                host = new DesktopHost(new RuntimeOptions { DataFolder = data }, new DesktopOptions { MaxFrames = 1 });
            }
            catch (NoDisplayException)
            {
                return;
            }

            using (host)
            {
                WindowProbe.ReadyAtStart = null;
                // Constructing the host must not open the window; otherwise the probe's answer
                // would say nothing about Run.
                Assert.False(Raylib.IsWindowReady());
                Scenes.Register("StartOrder", _ => new SceneObject("probe").AddComponent<WindowProbe>());

                host.Run("StartOrder");

                Assert.False(WindowProbe.ReadyAtStart);
                Assert.True(Raylib.IsWindowReady());
                Assert.Equal(1, host.FramesPainted);
                Assert.Equal((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), (Screen.Width, Screen.Height));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
