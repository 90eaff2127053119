/*
 * Checks a horizontally paged view: how items are split into pages, where each page sits in the
 * scroll range, and how drags and page calls move between them. The constructor builds the scroll
 * view, the page, cell and dot templates, and callbacks that write to events. Tests call Load,
 * then imitate a drag with Release or call a paging method, and run frames to let the slide
 * finish. Positions are normalized, so three pages lie at 0, 0.5 and 1.
 */
using System.Numerics;
using Engine;
using Framework;
using TestSupport;

namespace Framework.Tests.UI;

public sealed class PageViewTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Pages view;
    private readonly ScrollView scroll;
    private readonly List<string> events = [];

    public PageViewTests()
    {
        var canvas = Ui.Canvas("Canvas");
        var root = Ui.Rect(canvas, "Pages").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        root.SceneObject.AddComponent<ClipRect>();
        scroll = root.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        var content = Ui.Rect(root, "Content");
        content.AnchorMin = Vector2.Zero;
        // Anchored to the left edge with no width of its own, the content gets its width from the
        // pages through the layout group and SizeToContent.
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        content.SceneObject.AddComponent<SizeToContent>().FitWidth = true;
        scroll.Content = content;

        var page = Ui.Template("Page");
        // As wide as the 600-unit viewport, so one page fills the view and page positions are
        // evenly spaced.
        page.SizeDelta = new Vector2(600, 400);
        page.SceneObject.AddComponent<VerticalLayoutGroup>();
        var cell = Ui.Template("Cell");
        cell.SizeDelta = new Vector2(500, 100);
        var dot = Ui.Template("Dot");
        // The mark is the dot's first child; the tests read its active state to see which page is
        // shown as current.
        Ui.Rect(dot, "Mark");
        var dots = Ui.Rect(canvas, "Dots").SceneObject.AddComponent<PageSpot>();
        dots.mTplSpot = dot.SceneObject;

        view = root.SceneObject.AddComponent<Pages>();
        view.CountPerPage = 3;
        view.mTplPage = page.SceneObject;
        view.mTplCell = cell.SceneObject;
        view.mCtnPage = content.Transform;
        view.mSpotView = dots;
        view.OnPageChanged = p => events.Add($"changed {p}");
        view.DelPageScroll = () => events.Add("scroll");
        view.DelDragOut = () => events.Add("out");
    }

    public void Dispose() => world.Dispose();

    private sealed class Pages : PageView
    {
        public int Items;

        public override int Count() => Items;

        public override void BeforeLoad() { }

        public override void OnInit() { }

        public override void ConfigCell(SceneObject cell, int index) => cell.Name = $"cell{index}";
    }

    private void Load(int items, bool keep = false)
    {
        view.Items = items;
        view.LoadData(keep);
        // Loading raises its own page change, so events are cleared to leave only what the test
        // triggers afterwards.
        events.Clear();
    }

    private void Release(float from, float to)
    {
        // The begin and end handlers read the scroll position, so it is set before each call; the
        // pointer data carries no movement.
        scroll.HorizontalNormalizedPosition = from;
        view.OnBeginDrag(new PointerData());
        scroll.HorizontalNormalizedPosition = to;
        view.OnEndDrag(new PointerData());
    }

    [Fact]
    public void Seven_items_at_three_a_page_make_three_pages_with_dots()
    {
        Load(7);
        Assert.Equal(3, view.PageCount);
        // Page i of n sits at i / (n - 1), which gives 0, 1/2 and 2/2 here.
        Assert.Equal([0f, 0.5f, 1f], view.PagePositions);
        Assert.Equal([0, 0, 0, 1, 1, 1, 2], view.Cells.Select(c => view.PageRoots.ToList().IndexOf(c.Transform.Parent!)));
        Assert.Equal(3, view.mSpotView!.Total);
        Assert.Equal([true, false, false], view.mSpotView.Dots.Select(d => d.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    [Fact]
    public void No_items_still_jump_to_page_zero()
    {
        // Loads directly rather than through Load, which would clear the event checked below.
        view.Items = 0;
        view.LoadData(false);
        Assert.Equal(0, view.PageCount);
        Assert.Equal([0f], view.PagePositions);
        Assert.Equal(["changed 0"], events);
        Assert.Empty(view.mSpotView!.Dots);
    }

    [Theory]
    [InlineData(0.25f, 0)] // a tie goes to the lower page
    [InlineData(0.26f, 1)]
    public void Release_snaps_to_the_nearest_page(float at, int page)
    {
        Load(7);
        // Starting and ending at the same place makes the drag distance zero, so nothing is
        // projected and only the nearest page counts.
        Release(at, at);
        world.Frames(20);
        Assert.Equal(page, view.CurrentPage);
        Assert.Equal(view.PagePositions[page], scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_projected_drag_slides_to_the_next_page_in_a_quarter_second()
    {
        Load(7);
        // The drag is extended by three tenths of its length: 0.3 + 0.3 × 0.3 = 0.39, which is
        // nearer to 0.5 than to 0.
        Release(0f, 0.3f); // projected 0.39
        Assert.Equal(["scroll"], events);
        // At sixty frames a second the slide takes 15 frames, so it is still moving after 14 and
        // done after 16. The page change is reported at the end of the slide, not at release.
        world.Frames(14);
        Assert.True(view.IsSliding);
        world.Frames(2);
        Assert.False(view.IsSliding);
        Assert.Equal(["scroll", "changed 1"], events);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal([false, true, false], view.mSpotView!.Dots.Select(d => d.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    [Fact]
    public void Dragging_out_past_the_start_slides_back_and_reports_it()
    {
        Load(7);
        // 0 + 0.3 × (0 - 0.1) = -0.03 lies before the first page, so the release reports "out" in
        // place of "scroll". The slide back still ends with a page change, although the page was 0
        // all along.
        Release(0.1f, 0f); // projected -0.03
        Assert.Equal(["out"], events);
        world.Frames(20);
        Assert.Equal(["out", "changed 0"], events);
    }

    [Fact]
    public void Next_page_stops_at_the_last_and_last_page_goes_back()
    {
        Load(7);
        // Passing false jumps at once, so no frames are needed before the next call.
        view.PageTo(2, false);
        view.NextPage();
        Assert.False(view.IsSliding);
        Assert.Equal(2, view.CurrentPage);
        // LastPage means the previous page, not the final one: it goes from 2 to 1.
        view.LastPage();
        Assert.True(view.IsSliding);
        world.Frames(20);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Reloading_with_the_page_kept_lowers_it_when_pages_went_away()
    {
        Load(9);
        view.PageTo(2, false);
        // Six items make two pages, so the kept page 2 is lowered to 1, which now lies at position
        // 1. The third page root is hidden, not removed.
        Load(6, keep: true);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal([true, true, false], view.PageRoots.Select(p => p.SceneObject.ActiveSelf));
    }
}
