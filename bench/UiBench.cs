/*
 * Times the UI without a window, in three steps that share one headless host and one list:
 * creating and laying out the cells, running frames while every cell's scale is tweened, and
 * asking what lies under a point. Build makes the list, first small to get the code compiled and
 * then at full size for the measurement. The steps depend on their order, since the later two work
 * on the list the first one made.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Cost of the UI module: building and first layout of a 50-cell list, then steady frames with the pointer over it and tweens running.</summary>
public static class UiBench
{
    public static void Run()
    {
        Console.WriteLine("UI (headless, 540 x 960 screen)");
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "hac-bench-ui") });
        Log.WriteToConsole = false;
        Ui.EventSystem();
        Build(5); // warm up the JIT on a small list
        host.Frame();

        var watch = Stopwatch.StartNew();
        var list = Build(50);
        // Layout is asked for inside the timed span, so the figure covers it as well as the
        // creation of the cells.
        Canvas.RefreshLayout();
        watch.Stop();
        Console.WriteLine($"  build + first layout of 50 cells: {watch.Elapsed.TotalMilliseconds:F2} ms");

        var content = list.Content!.Transform;
        // Endless back-and-forth scaling keeps each cell changing, so the steady frames below
        // measure a UI in motion and not one at rest.
        for (var i = 0; i < content.ChildCount; i++)
        {
            content.GetChild(i).SceneObject.GetComponent<UiRect>()!.TweenScale(1.05f, 0.5f).SetLoops(-1, LoopType.PingPong);
        }

        // (270, 480) is the centre of the 540 x 960 screen.
        host.SetPointer(new Vector2(270, 480), false);
        // These frames are not counted; they let first-use work finish before the allocation
        // counter and the clock are read.
        host.RunFrames(200);
        const int frames = 2000;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        host.RunFrames(frames);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"  steady frame, 50 cells + 50 tweens: {watch.Elapsed.TotalMilliseconds / frames:F4} ms/frame, {(double)bytes / frames:F1} bytes/frame");

        watch.Restart();
        var hits = new List<UiHit>();
        for (var i = 0; i < 10_000; i++)
        {
            // The point walks up the screen's middle column, y from 300 to 699, and passes over
            // that span 25 times in 10,000 tests, so the result averages many positions. The same
            // hits list serves each test.
            UiSystem.Current.HitTestAll(new Vector2(270, 300 + (i % 400)), hits);
        }

        watch.Stop();
        // Total milliseconds times 1000, divided by the tests, gives microseconds for one: 25 ms
        // in all would print 2.50 us.
        Console.WriteLine($"  hit test over {UiSystem.Current.HitTargetCount} targets: {watch.Elapsed.TotalMilliseconds * 1000 / 10_000:F2} us");
    }

    private static ScrollView Build(int cells)
    {
        var canvas = Ui.Canvas("Canvas");
        var list = Ui.VerticalList(canvas, "List", 16, new Padding(20));
        list.GetComponent<UiRect>()!.Stretch(0, 200, 0, 300);
        for (var i = 0; i < cells; i++)
        {
            var cell = Ui.Panel(list.Content!, $"Cell{i}", Color.White, 32);
            cell.UiRect.SizeDelta = new Vector2(1000, 220);
            Ui.Image(cell, "Icon", Sprites.Circle(128), Color.FromHex("#ffd23f")).UiRect.Place(new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(140, 140), new Vector2(0f, 0.5f));
            Ui.Label(cell, "Title", $"Level {i + 1}", 48, Color.Black, TextAlign.UpperLeft).UiRect.Place(new Vector2(0f, 1f), new Vector2(210, -30), new Vector2(500, 60), new Vector2(0f, 1f));
            Ui.Label(cell, "Info", $"Monsters 3   Wins {i}", 34, Color.Gray, TextAlign.UpperLeft).UiRect.Place(new Vector2(0f, 1f), new Vector2(210, -100), new Vector2(500, 50), new Vector2(0f, 1f));
            Ui.Label(cell, "Time", "02:30", 34, Color.Gray, TextAlign.UpperLeft).UiRect.Place(new Vector2(0f, 1f), new Vector2(210, -150), new Vector2(300, 50), new Vector2(0f, 1f));
            var bar = Ui.Panel(cell, "Progress", new Color(0, 0, 0, 0.2f), 12);
            bar.UiRect.Place(new Vector2(1f, 0f), new Vector2(-40, 40), new Vector2(240, 30), new Vector2(1f, 0f));
            var fill = Ui.Image(bar, "Fill", Sprites.White, Color.Green, ImageType.Filled);
            // The cast avoids integer division, which would leave each bar at 0. With 50 cells the
            // fill runs from 0 to 49 / 50 = 0.98.
            fill.FillAmount = i / (float)cells;
            fill.UiRect.Stretch();
            var b = Ui.Button(cell, "Enter", Color.FromHex("#4caf50"), "Play", 44);
            b.GetComponent<UiRect>()!.Place(new Vector2(1f, 0.5f), new Vector2(-40, 20), new Vector2(240, 100), new Vector2(1f, 0.5f));
        }

        return list;
    }
}
