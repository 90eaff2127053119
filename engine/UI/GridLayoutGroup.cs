/*
 * Places children in fixed-size cells and reports the size such a grid needs. Arrange and
 * GetPreferredSize both start from Columns and CountChildren, so they agree on the grid's shape.
 * Children for which LayoutChild returns null take no cell.
 */
using System.Numerics;

namespace Engine;

/// <summary>Children in a grid of equal cells, filled row by row from the top-left in child order.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [field: Serialized] public Vector2 CellSize { get; set => UiVersion.Set(ref field, value); } = new(100f, 100f);

    [field: Serialized] public Vector2 Spacing { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Fixed number of columns; 0 fits as many as the width allows.</summary>
    [field: Serialized] public int ColumnCount { get; set => UiVersion.Set(ref field, value); }

    public int Columns(UiRect self)
    {
        if (ColumnCount > 0)
        {
            return ColumnCount;
        }

        var width = self.Size.X - Padding.Horizontal;
        // One spacing is added to the width because n cells have only n - 1 gaps: width 320, cells
        // of 100 and spacing 10 give 330 / 110 = 3. The small extra term keeps rounding from
        // losing a column that fits exactly, and at least one column remains.
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)));
    }

    public override void Arrange(UiRect self)
    {
        var columns = Columns(self);
        var size = self.Size;
        var avail = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var count = CountChildren(self);
        // With fewer children than columns, only the occupied columns are aligned as a block.
        var usedColumns = Math.Min(columns, Math.Max(1, count));
        // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (count + columns - 1) / columns;
        var block = new Vector2((usedColumns * CellSize.X) + ((usedColumns - 1) * Spacing.X), (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y));
        var offset = AlignOffset(avail, block);
        var index = 0;
        var kids = self.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (LayoutChild(kids[i]) is not { } child)
            {
                continue;
            }

            var col = index % columns;
            var row = index / columns;
            Place(child, Padding.Left + offset.X + (col * (CellSize.X + Spacing.X)), Padding.Top + offset.Y + (row * (CellSize.Y + Spacing.Y)), CellSize);
            // Advances only for placed children, so skipped ones leave no hole.
            index++;
        }
    }

    /// <summary>
    /// With ColumnCount 0 the result depends on the rectangle's current width, since that sets the
    /// columns. Without children it is the padding alone.
    /// </summary>
    public override Vector2 GetPreferredSize(UiRect self)
    {
        var columns = Columns(self);
        var count = CountChildren(self);
        var rows = (count + columns - 1) / columns;
        var usedColumns = Math.Min(columns, count);
        return new Vector2(
            (usedColumns * CellSize.X) + (Math.Max(0, usedColumns - 1) * Spacing.X) + Padding.Horizontal,
            (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y) + Padding.Vertical);
    }

    private static int CountChildren(UiRect self)
    {
        var n = 0;
        var kids = self.Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (LayoutChild(kids[i]) is not null)
            {
                n++;
            }
        }

        return n;
    }
}
