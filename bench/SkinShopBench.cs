/*
 * Times the skin shop panel in several states on one headless host. The steps build on each other:
 * the main scene is loaded, the shop is opened for the first time, then closed and reopened, then
 * opened in reloaded scenes, and the last opening stays up for the taps and the steady frames.
 * Open does the timed work and throws if the panel or its preview is missing, so a failed opening
 * cannot pass as a fast one.
 */
using Engine;
using Framework;
using Game;

namespace Bench;

/// <summary>
/// Opening the skin shop on the headless host: the first opening (which also makes the game's
/// models), later openings, an opening in a fresh main scene, and the frame cost with it up.
/// </summary>
public static class SkinShopBench
{
    public static void Run()
    {
        Console.WriteLine("skin shop (headless)");
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-shop") });
        Log.WriteToConsole = false;
        GameScenes.Register();
        host.LoadScene(GameManager.MainScene);
        host.RunFrames(2);

        var first = Measure.Time(() => Open(host));
        Console.WriteLine($"  first open (makes the models, 12 cells, the preview): {first:F2} ms");

        const int opens = 40;
        var again = 0.0;
        for (var i = 0; i < opens; i++)
        {
            // Closing and the frame after it stay outside the timer, so the sum holds openings
            // only.
            UIManager.Instance!.CloseUI<PanelSkin>();
            host.Frame();
            again += Measure.Time(() => Open(host));
        }

        Console.WriteLine($"  later open (pooled cells, a new preview model): {again / opens:F2} ms");

        var fresh = 0.0;
        for (var i = 0; i < 10; i++)
        {
            // The scene load and its two frames are not timed either; only the opening that
            // follows is.
            host.LoadScene(GameManager.MainScene);
            host.RunFrames(2);
            fresh += Measure.Time(() => Open(host));
        }

        Console.WriteLine($"  open in a newly loaded main scene: {fresh / 10:F2} ms");

        // Fetched after the last scene load, so the list belongs to the panel now open.
        var cells = UIManager.Instance!.GetUI<PanelSkin>()!.mSkinList!;
        var tap = Measure.Time(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Cycles through the first four cells, so each tap picks another cell than the one
                // before.
                cells.SelectCell(i % 4);
            }
        }) / 100;
        Console.WriteLine($"  tap on a skin (marks, buttons, model swap): {tap:F3} ms");

        var (perFrame, bytes) = Measure.SteadyFrame(host);
        Console.WriteLine($"  steady frame with the shop up: {perFrame:F3} ms, {bytes:F1} bytes allocated/frame");
    }

    private static void Open(HeadlessHost host)
    {
        if (UIManager.Instance?.OpenUI<PanelSkin>() is not { IsOpened: true, PreviewModel: not null })
        {
            throw new InvalidOperationException("the skin shop did not open with its preview");
        }

        // Part of the timed work, so each figure for an opening includes one full frame.
        host.Frame();
    }
}
