using System.Diagnostics;
using Engine;
using Engine.Desktop;
using Framework;
using Game;

namespace App;

/// <summary>
/// For the start-up benchmark: prints when the first frame and the main screen were on screen
/// (milliseconds since the process started), then, a second later as a player would, taps the
/// first level's play button and prints how long the level's first frame took to be on screen
/// after the tap; then quits.
/// </summary>
internal sealed class StartupReport : Behaviour
{
    private const double TapAfterSeconds = 1.0;

    private static DesktopHost? host;
    private static long mainDrawnAt = -1;
    private static long tappedAt = -1;
    private static bool windowSeen;

    public static void Attach(DesktopHost desktop)
    {
        host = desktop;
        desktop.Presented += OnPresented;
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static void OnPresented()
    {
        if (!windowSeen)
        {
            windowSeen = true;
            Console.WriteLine(FormattableString.Invariant($"startup first-frame {SinceStart():F0}"));
            var tapper = new SceneObject(nameof(StartupReport));
            KeepAcrossLoads(tapper);
            tapper.AddComponent<StartupReport>();
        }

        if (mainDrawnAt < 0 && UIManager.Instance?.GetUI<PanelMain>() is { IsOpened: true })
        {
            mainDrawnAt = Stopwatch.GetTimestamp();
            Console.WriteLine(FormattableString.Invariant($"startup main-screen {SinceStart():F0}"));
            return;
        }

        if (tappedAt >= 0 && Scenes.ActiveScene.Name == GameManager.GameScene)
        {
            Console.WriteLine(FormattableString.Invariant($"startup level-after-tap {Stopwatch.GetElapsedTime(tappedAt).TotalMilliseconds:F0}"));
            host!.Presented -= OnPresented;
            Application.Quit();
        }
    }

    protected override void OnUpdate()
    {
        if (tappedAt < 0 && mainDrawnAt >= 0 && Stopwatch.GetElapsedTime(mainDrawnAt).TotalSeconds >= TapAfterSeconds)
        {
            // What the first level's play button does.
            tappedAt = Stopwatch.GetTimestamp();
            GameManager.Instance.LoadGame(TableLevel.Instance![0]);
        }
    }
}
