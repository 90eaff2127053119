/*
 * The tests place rectangles on a canvas designed for 1080 x 1920 and check sizes, anchors, world
 * positions and layout groups against hand-worked numbers. Most of them run on a 540 x 960 screen,
 * where one canvas unit is half a pixel, so world distances are half the unit values passed in.
 * Sizes, offsets and anchored positions are in canvas units, while world corners, centres and
 * bounds are in screen pixels. Where layout groups or world positions matter, the tests call
 * RefreshLayout after changing the tree and before reading results.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class CanvasLayoutTests : UiFixture
{
    /// <summary>
    /// The two ratios for 1440 x 1920 are 1.333 in width and 1 in height. Expand takes the smaller
    /// and Shrink the larger; matching takes the width at 0 and the height at 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Expand, 0f, 0.5f)]
    [InlineData(1080, 2340, CanvasScaleMode.Expand, 0f, 1f)] // tall phone: width limits, the whole design shows
    [InlineData(1440, 1920, CanvasScaleMode.Expand, 0f, 1f)] // wide tablet: height limits
    [InlineData(1440, 1920, CanvasScaleMode.Shrink, 0f, 1.3333334f)]
    [InlineData(1440, 1920, CanvasScaleMode.MatchWidthOrHeight, 0f, 1.3333334f)]
    [InlineData(1440, 1920, CanvasScaleMode.MatchWidthOrHeight, 1f, 1f)]
    public void Canvas_scale_fits_the_design_resolution(int w, int h, CanvasScaleMode mode, float match, float expected)
    {
        Assert.Equal(expected, Engine.Canvas.ComputeScale(new Vector2(w, h), new Vector2(1080, 1920), mode, match), 4);
    }

    [Fact]
    public void Root_canvas_covers_the_screen_in_design_units_and_world_space_is_screen_pixels()
    {
        // The ratios are 0.5 in width and about 0.61 in height. The smaller wins, and 1170 / 0.5
        // gives the canvas height of 2340.
        Runtime.SetScreenSize(540, 1170);
        Engine.Canvas.RefreshLayout();
        Assert.Equal(0.5f, Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 2340), Canvas.UiRect.Size);
        // The rectangle's own top right corner meets the canvas corner, so the position of zero
        // leaves it fully inside.
        var topRight = Ui.Rect(Canvas, "corner").Place(Vector2.One, Vector2.Zero, new Vector2(100, 100));
        Engine.Canvas.RefreshLayout();
        var corners = new Vector3[4];
        topRight.GetWorldCorners(corners);
        // Index 2 is the top right corner and index 0 the bottom left.
        Assert.Equal(540f, corners[2].X, 3);
        Assert.Equal(1170f, corners[2].Y, 3);
        Assert.Equal(490f, corners[0].X, 3); // 100 units at half scale
    }

    [Fact]
    public void Stretched_rect_follows_parent_size_and_offsets_round_trip()
    {
        var panel = Ui.Rect(Canvas, "panel").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        // The arguments are the left, bottom, right and top margins. The size is 600 - 10 - 30 =
        // 560 by 400 - 20 - 40 = 340, and right and top come back as negative offsets.
        var inner = Ui.Rect(panel, "inner").Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(560, 340), inner.Size);
        Assert.Equal(new Vector2(10, 20), inner.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), inner.OffsetMax);
        // The new size shows without a layout refresh, and the margins stay: 800 - 40 = 760.
        panel.SizeDelta = new Vector2(800, 400);
        Assert.Equal(760f, inner.Size.X);
        // Moving only the top edge gives 400 - 20 - 80 = 300, and the bottom left offset must not
        // shift with it.
        inner.OffsetMax = new Vector2(inner.OffsetMax.X, -80);
        Assert.Equal(300f, inner.Size.Y);
        Assert.Equal(new Vector2(10, 20), inner.OffsetMin);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        var r = Ui.Rect(Canvas, "r").Place(new Vector2(0f, 1f), new Vector2(50, -50), new Vector2(100, 100));
        var before = r.Transform.LocalPosition;
        // The anchor stays put, so the local shift carries over one to one: (50 + 5, -50 + 7) is
        // (55, -43).
        r.Transform.LocalPosition = before + new Vector3(5, 7, 0);
        Assert.Equal(new Vector2(55, -43), r.AnchoredPosition);
        r.AnchoredPosition = new Vector2(0, 0);
        // The link works the other way too: taking 50 off the anchored X moves the transform by 50
        // to the left.
        Assert.Equal(before.X - 50, r.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_local_values_as_asked()
    {
        // The two parents sit in opposite corners, so a wrong choice of kept values moves the item
        // far enough to notice.
        var a = Ui.Rect(Canvas, "a").Place(new Vector2(0f, 1f), new Vector2(100, -100), new Vector2(400, 400));
        var b = Ui.Rect(Canvas, "b").Place(new Vector2(1f, 0f), new Vector2(-100, 100), new Vector2(400, 400));
        var item = Ui.Rect(a, "item").Place(new Vector2(0.5f), new Vector2(10, 20), new Vector2(50, 50));
        var world = item.WorldCenter;
        item.Transform.SetParent(b.Transform, worldPositionStays: true);
        Engine.Canvas.RefreshLayout();
        Assert.Equal(world.X, item.WorldCenter.X, 2);
        Assert.Equal(world.Y, item.WorldCenter.Y, 2);
        var local = item.Transform.LocalPosition;
        item.Transform.SetParent(a.Transform, worldPositionStays: false);
        Engine.Canvas.RefreshLayout();
        Assert.Equal(local, item.Transform.LocalPosition); // the local values carry over
        item.Transform.SetParent(b.Transform, worldPositionStays: false);
        item.AnchoredPosition = new Vector2(10, 20);
        Engine.Canvas.RefreshLayout();
        // The item is anchored to b's centre, and 10 units at half scale are 5 pixels.
        Assert.Equal(b.WorldCenter.X + 5f, item.WorldCenter.X, 2);
    }

    [Fact]
    public void Vertical_layout_places_cells_in_child_order_and_fitter_sizes_content()
    {
        var list = Ui.VerticalList(Canvas, "list", spacing: 10, padding: new Padding(0, 0, 20, 20));
        list.GetComponent<UiRect>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 1000));
        var content = list.Content!;
        var cells = new List<UiRect>();
        for (var i = 0; i < 3; i++)
        {
            cells.Add(Ui.Rect(content, $"cell{i}").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(700, 100)));
        }

        // The visual order becomes 2, 0, 1, which tells sibling order apart from the order of
        // creation.
        cells[2].Transform.SetSiblingIndex(0);
        Engine.Canvas.RefreshLayout();
        // Top padding, three cells of 100, two gaps of 10 and bottom padding make 360.
        Assert.Equal(20f + 300f + 20f + 20f, content.Size.Y, 3);
        var top2 = cells[2].WorldBounds.YMax;
        var top0 = cells[0].WorldBounds.YMax;
        var top1 = cells[1].WorldBounds.YMax;
        Assert.True(top2 > top0 && top0 > top1);
        Assert.Equal(55f, top0 - top1, 3); // (100 + 10) units at half scale
        Assert.Equal(cells[0].WorldBounds.Center.X, content.WorldBounds.Center.X, 3); // centred
    }

    [Fact]
    public void Grid_layout_fills_rows_left_to_right()
    {
        var grid = Ui.Rect(Canvas, "grid").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(640, 800));
        var g = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps take 3 x 200 + 2 x 20 = 640, exactly the grid's width, so this
        // also checks that a full row is not cut to two columns.
        g.CellSize = new Vector2(200, 100);
        g.Spacing = new Vector2(20, 10);
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Rect(grid, $"c{i}")).ToList();
        Engine.Canvas.RefreshLayout();
        Assert.Equal(3, g.Columns(grid));
        Assert.Equal(cells[0].WorldBounds.Y, cells[2].WorldBounds.Y, 3);
        // World Y grows upwards, so the fourth cell, which opens the second row, has the lower
        // value.
        Assert.True(cells[3].WorldBounds.Y < cells[0].WorldBounds.Y);
        Assert.Equal(cells[0].WorldBounds.X, cells[3].WorldBounds.X, 3);
        // Five cells need two rows: 2 x 100 plus one gap of 10 is 210.
        Assert.Equal(new Vector2(640, 210), g.GetPreferredSize(grid));
    }

    [Fact]
    public void Instantiate_clones_rects_and_gives_buttons_their_own_listeners()
    {
        var tpl = Ui.Template("cell");
        tpl.Place(new Vector2(0f, 1f), new Vector2(12, -34), new Vector2(300, 120));
        var button = Ui.Button(tpl, "btn", Color.White);
        var calls = 0;
        button.OnClick.AddListener(() => calls++);
        // The clone goes under the canvas with its anchored position and size unchanged.
        var copy = EngineObject.Instantiate(tpl.SceneObject, Canvas.Transform);
        var rt = copy.GetComponent<UiRect>()!;
        Assert.Equal(new Vector2(12, -34), rt.AnchoredPosition);
        Assert.Equal(new Vector2(300, 120), rt.SizeDelta);
        var copyButton = copy.GetComponentInChildren<Button>()!;
        Assert.NotSame(button, copyButton);
        // A listener added in code stays with the template's button, so the clone starts with none
        // and must be given its own.
        Assert.Equal(0, copyButton.OnClick.ListenerCount);
    }

    [Fact]
    public void Screen_point_converts_to_local_point_and_back()
    {
        var r = Ui.Rect(Canvas, "r").Place(new Vector2(0.5f), new Vector2(100, 200), new Vector2(200, 200));
        r.Transform.LocalScale = new Vector3(2, 2, 1);
        Engine.Canvas.RefreshLayout();
        var screen = UiSpace.WorldToScreenPoint(null, r.WorldCenter);
        // The screen centre is (270, 480), and the offset of (100, 200) units is halved to (50,
        // 100) pixels. The rectangle's own scale does not move its centre.
        Assert.Equal(new Vector2(270 + 50, 480 + 100), screen);
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(r, screen + new Vector2(10, 0), null, out var local));
        Assert.Equal(10f, local.X, 3); // 10 px = 20 canvas units at half scale = 10 local units at scale 2
        Assert.Equal(0f, local.Y, 3);
    }
}
