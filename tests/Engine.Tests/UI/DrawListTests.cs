/*
 * Checks the flat list of draw items that the UI system builds from the canvas tree, and the alpha
 * a graphic inherits from the groups above it. Each test builds a tree on the fixture's canvas and
 * calls RefreshLayout before reading, so it needs no frame to run. The expected list pins the
 * order, the nesting depth and the stencil test together.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class DrawListTests : UiFixture
{
    private sealed class Inverted : Image
    {
        /// <summary>
        /// For depth 2 the value is (1 &lt;&lt; 2) - 1 = 3, so it draws only where the two mask
        /// bits are not both set.
        /// </summary>
        public override StencilState GetStencilState(int depth) =>
            depth > 0 ? new StencilState((1 << depth) - 1, StencilCompare.NotEqual, (1 << depth) - 1) : base.GetStencilState(depth);
    }

    [Fact]
    public void Draw_list_follows_the_hierarchy_with_masks_clips_and_sorting_orders()
    {
        var over = Ui.Canvas("Over", sortingOrder: 10);
        Ui.Image(over, "top");
        var back = Ui.Image(Canvas, "back");
        var mask = Ui.Image(Canvas, "mask", Sprites.Circle());
        mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inner = Ui.Image(mask, "inner");
        var nested = Ui.Image(inner, "nestedMask");
        nested.SceneObject.AddComponent<Mask>();
        var deep = Ui.Rect(nested, "deep").SceneObject.AddComponent<Inverted>();
        var clip = Ui.Rect(Canvas, "clip");
        clip.SceneObject.AddComponent<ClipRect>();
        Ui.Image(clip, "clipped");
        Engine.Canvas.RefreshLayout();

        var layers = UiSystem.Current.Layers;
        Assert.Equal([Canvas, over], layers.Select(l => l.Canvas));
        var items = layers[0].Items.Select(i => $"{i.Kind}:{i.Graphic?.Name}:{i.Depth}").ToList();
        // A mask and its children share one depth, and its end item comes after the last child. A
        // clip changes no depth and appears as two items without a graphic.
        Assert.Equal(
            [
                "Graphic:back:0", "MaskBegin:mask:1", "Graphic:inner:1", "MaskBegin:nestedMask:2",
                "Graphic:deep:2", "MaskEnd:nestedMask:2", "MaskEnd:mask:1", "Clip::0", "Graphic:clipped:0", "Clip::0",
            ],
            items);
        Assert.False(layers[0].Items[1].Visible);
        Assert.Equal(new StencilState(1, StencilCompare.Equal, 1), inner.GetStencilState(inner.MaskDepth));
        Assert.Equal(new StencilState(3, StencilCompare.NotEqual, 3), deep.GetStencilState(deep.MaskDepth));
        Assert.Equal(StencilState.None, back.GetStencilState(back.MaskDepth));
        Assert.True(layers[0].Items[^1].Clip.Width < 0f); // the clip ends
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        var a = Ui.Image(Canvas, "a");
        a.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var b = Ui.Image(a, "b");
        b.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        b.Color = new Color(1, 1, 1, 0.8f);
        Engine.Canvas.RefreshLayout();
        // 0.8 own alpha x 0.5 x 0.5 = 0.2.
        Assert.Equal(0.2f, b.DrawColor.A, 4);
        Assert.Equal(0.5f, a.DrawColor.A, 4);
    }
}
