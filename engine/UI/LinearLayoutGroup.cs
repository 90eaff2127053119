/*
 * Lays children out one after another along a main axis, which the subclass picks through
 * Vertical, and aligns each one separately on the other axis. Arrange asks GetPreferredSize how
 * long the whole run is, aligns that run, then walks the children again to place them. Both loops
 * must pick and measure children the same way, or the run is aligned by a length it does not have.
 */
using System.Numerics;

namespace Engine;

/// <summary>Children in one row or column, with spacing; optionally sized to fill the other axis.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    [field: Serialized] public float Spacing { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Stretch each child across the container (the other axis).</summary>
    [field: Serialized] public bool ControlChildCrossSize { get; set => UiVersion.Set(ref field, value); }

    protected abstract bool Vertical { get; }

    public override void Arrange(UiRect self)
    {
        var size = self.Size;
        var avail = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        // Padding comes off again because avail is the inner area; three children 20 long with a
        // spacing of 5 leave a block of 70.
        var block = GetPreferredSize(self) - new Vector2(Padding.Horizontal, Padding.Vertical);
        var offset = AlignOffset(avail, Vertical ? new Vector2(0f, block.Y) : new Vector2(block.X, 0f));
        var along = 0f;
        var kids = self.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (LayoutChild(kids[i]) is not { } child)
            {
                continue;
            }

            var s = ChildSize(child);
            if (ControlChildCrossSize)
            {
                if (Vertical)
                {
                    s.X = avail.X;
                }
                else
                {
                    s.Y = avail.Y;
                }
            }

            // Worked out per child, as their cross sizes may differ; a stretched child leaves no
            // free space, so its offset is zero.
            var cross = AlignOffset(avail, s);
            if (Vertical)
            {
                Place(child, Padding.Left + cross.X, Padding.Top + offset.Y + along, s);
                along += s.Y + Spacing;
            }
            else
            {
                Place(child, Padding.Left + offset.X + along, Padding.Top + cross.Y, s);
                along += s.X + Spacing;
            }
        }
    }

    public override Vector2 GetPreferredSize(UiRect self)
    {
        float along = 0f, cross = 0f;
        var n = 0;
        var kids = self.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (LayoutChild(kids[i]) is not { } child)
            {
                continue;
            }

            var s = ChildSize(child);
            along += Vertical ? s.Y : s.X;
            cross = MathF.Max(cross, Vertical ? s.X : s.Y);
            n++;
        }

        // Gaps lie only between children; without the test an empty list would count minus one
        // gap.
        if (n > 1)
        {
            along += Spacing * (n - 1);
        }

        return Vertical
            ? new Vector2(cross + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, cross + Padding.Vertical);
    }
}
