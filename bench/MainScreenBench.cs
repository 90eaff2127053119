using System.Globalization;
using Engine;
using Framework;
using Game;

namespace Bench;

/// <summary>
/// Opening the main screen with 50 level cells on the headless host: building the scene from its
/// templates, filling the cells and the first layout, then the per-frame cost with the list up.
/// </summary>
public static class MainScreenBench
{
    public const int Cells = 50;

    public static void Run()
    {
        Console.WriteLine($"main screen with {Cells} level cells (headless)");
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-main") });
        Log.WriteToConsole = false;
        GameScenes.Register();
        Resources.Register(TableLevel.TableFolder + nameof(TableLevel), BigTable());

        var cold = Measure.Time(() => Open(host));
        Console.WriteLine($"  first open (builds the screen templates and pictures): {cold:F2} ms");

        const int opens = 40;
        var total = 0.0;
        for (var i = 0; i < opens; i++)
        {
            host.LoadScene(GameScenes.Init); // leave, so every open builds the scene afresh
            total += Measure.Time(() => Open(host));
        }

        Console.WriteLine($"  open (scene build, {Cells} cells filled, first layout and hit list): {total / opens:F2} ms");

        var list = UIManager.Instance!.GetUI<PanelMain>()!.mLevelList!;
        var refill = Measure.Time(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                list.LoadData();
            }
        }) / 100;
        Console.WriteLine($"  refill of all cells (after an unlock): {refill:F3} ms");

        var (perFrame, bytes) = Measure.SteadyFrame(host);
        Console.WriteLine($"  steady frame with the list up: {perFrame:F3} ms, {bytes:F1} bytes allocated/frame");
    }

    private static void Open(HeadlessHost host)
    {
        host.LoadScene(GameManager.MainScene);
        host.Frame(); // the main logic's start opens the screens; this frame lays them out
        if (UIManager.Instance?.GetUI<PanelMain>() is not { IsOpened: true } main || main.mLevelList!.Cells.Count != Cells)
        {
            throw new InvalidOperationException("the main screen did not open with every cell");
        }
    }

    private static TableLevel BigTable()
    {
        var table = new TableLevel();
        for (var i = 1; i <= Cells; i++)
        {
            table.mDataList.Add(new DataLevel
            {
                LevelID = i,
                LevelType = ((i - 1) % 4) + 1,
                Title = Const.Lang.LevelTitlePrefix + (((i - 1) % 12) + 1).ToString(CultureInfo.InvariantCulture),
                TotalSeconds = 90 + i,
                MonsterCount = 1 + (i / 10),
                ItemCount = 8,
                Cost = i / 2,
            });
        }

        return table;
    }
}
