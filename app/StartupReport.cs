using System.Diagnostics;
using Engine;
using Engine.Desktop;
using Framework;
using Game;

namespace App;

/// <summary>
/// For the start-up benchmark: prints when the first frame, the main screen and, after a tap on
/// the first level's play button, that level's first frame were on screen, then quits. Times are
/// milliseconds since the process started.
/// </summary>
internal static class StartupReport
{
    private static DesktopHost? host;
    private static long tappedAt = -1;
    private static bool windowSeen;
    private static bool mainSeen;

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
        }

        if (!mainSeen && UIManager.Instance?.GetUI<PanelMain>() is { IsOpened: true })
        {
            mainSeen = true;
            Console.WriteLine(FormattableString.Invariant($"startup main-screen {SinceStart():F0}"));

            // What the first level's play button does.
            GameManager.Instance.CurrentDataLevel = TableLevel.Instance![0];
            GameManager.Instance.LoadGame();
            tappedAt = Stopwatch.GetTimestamp();
            return;
        }

        if (tappedAt >= 0 && Scenes.ActiveScene.Name == GameManager.GameScene)
        {
            Console.WriteLine(FormattableString.Invariant($"startup level-after-tap {Stopwatch.GetElapsedTime(tappedAt).TotalMilliseconds:F0}"));
            host!.Presented -= OnPresented;
            Application.Quit();
        }
    }
}
