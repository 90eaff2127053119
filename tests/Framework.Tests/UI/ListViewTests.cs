/*
 * Checks how a list view builds, reuses and orders its cells, and when its load hooks run. The
 * constructor wires a NumberList to a scroll view's content and a cell template, which has to be
 * done before LoadData is called. NumberList reports Items as its count and records its hooks in
 * Log, so a test sets Items, loads, and inspects Cells or Log.
 */
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests.UI;

public sealed class ListViewTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly NumberList list;

    public ListViewTests()
    {
        var canvas = Ui.Canvas("Canvas");
        var scroll = Ui.VerticalList(canvas, "List");
        list = scroll.SceneObject.AddComponent<NumberList>();
        var tpl = Ui.Template("Cell");
        tpl.SizeDelta = new System.Numerics.Vector2(600, 100);
        tpl.SceneObject.AddComponent<NumberCell>();
        list.mTplCell = tpl.SceneObject;
        list.mCtnCells = scroll.Content!.Transform;
    }

    public void Dispose() => world.Dispose();

    private sealed class NumberCell : ListCell
    {
        /// <summary>
        /// Starts at -1, which no index can equal, so a cell that was not configured stands out.
        /// </summary>
        public int Filled = -1;
    }

    private sealed class NumberList : ListView<NumberCell>
    {
        public int Items;
        public readonly List<string> Log = [];

        public override int Count() => Items;

        public override void ConfigCell(NumberCell cell)
        {
            // Copies the index as it is during the call, which proves that Index is assigned
            // before ConfigCell runs.
            cell.Filled = cell.Index;
            Log.Add($"config {cell.Index}");
        }

        public override void BeforeLoad() => Log.Add("before");

        public override void AfterLoad() => Log.Add("after");
    }

    [Fact]
    public void Shrinking_hides_cells_and_growing_reuses_the_same_objects()
    {
        list.Items = 5;
        list.LoadData();
        var firstFive = list.Cells.Select(c => c.SceneObject).ToList();
        list.Items = 3;
        list.LoadData();
        // Surplus cells stay in the list and are only deactivated, so Cells.Count is not the
        // number of items shown.
        Assert.Equal(5, list.Cells.Count);
        Assert.Equal([true, true, true, false, false], list.Cells.Select(c => c.SceneObject.ActiveSelf));
        list.Items = 5;
        list.LoadData();
        Assert.Equal(firstFive, list.Cells.Select(c => c.SceneObject));
        Assert.All(list.Cells, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.Equal([0, 1, 2, 3, 4], list.Cells.Select(c => c.Filled)); // numbered before their fill
        // Five children after three loads show that growing back created no new objects.
        Assert.Equal(5, list.mCtnCells!.ChildCount);
    }

    [Fact]
    public void Cells_come_in_child_order_and_the_layout_stacks_them()
    {
        list.Items = 4;
        list.LoadData();
        // The layout needs a frame to place the cells before their bounds can be compared.
        world.Frames(1);
        var tops = list.Cells.Select(c => c.GetComponent<UiRect>()!.WorldBounds.YMax).ToList();
        Assert.Equal(tops.OrderByDescending(y => y), tops);
        Assert.Equal(list.Cells.Select(c => c.Transform), list.mCtnCells!.Children);
    }

    [Fact]
    public void After_load_runs_at_the_end_of_the_frame_once_per_load_also_for_no_items()
    {
        list.Items = 0;
        list.LoadData();
        list.LoadData();
        // No frame has run yet, so only the immediate hook has been logged; AfterLoad is deferred,
        // and two loads in one frame are not merged into one call.
        Assert.Equal(["before", "before"], list.Log);
        world.Frames(1);
        Assert.Equal(["before", "before", "after", "after"], list.Log);
        Assert.Empty(list.Cells);
    }
}
