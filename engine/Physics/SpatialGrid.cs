namespace Engine;

/// <summary>
/// A uniform hash grid over the ground plane. Each collider sits in the cells its bounds cover;
/// very large ones (floors) live in a short list that every query checks.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 64;

    // Cell lists are pooled and handed from cell to cell as bodies walk; made roomy from the start,
    // a list never has to grow when a crowded cell gets one that served a quiet cell before.
    private const int CellCapacity = 16;

    private readonly float cellSize;
    private readonly Dictionary<long, List<GridEntry>> cells = [];
    private readonly List<Collider> oversize = [];
    private readonly Stack<List<GridEntry>> spare = new();
    private int[] seen = new int[64];
    private int queryStamp;

    // Cells the moving colliders may come to fill on their own: as many cell lists are kept
    // spare, and the cell table has room for them, so a walk into ground no one stood on before
    // takes a kept list instead of making one mid-level.
    private int moverCells;

    public SpatialGrid(float cellSize) => this.cellSize = cellSize;

    public void Insert(Collider c, Aabb2 b)
    {
        Cells(b, out var x0, out var z0, out var x1, out var z1);
        c.gridBounds = b;
        var count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        c.oversize = count > MaxCellsPerCollider;
        c.gridSlotCount = 0;
        if (c.oversize)
        {
            c.oversizeIndex = oversize.Count;
            oversize.Add(c);
            return;
        }

        if (c.gridSlots.Length < count)
        {
            Array.Resize(ref c.gridSlots, (int)Math.Max(count, 4));
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = spare.Count > 0 ? spare.Pop() : new List<GridEntry>(CellCapacity);
                    cells[key] = list;
                }

                var slot = c.gridSlotCount++;
                c.gridSlots[slot] = new GridSlot { Cell = list, Index = list.Count };
                list.Add(new GridEntry(c, slot));
            }
        }
    }

    /// <summary>
    /// Called when a collider starts walking: it may take cells no other collider holds, as many as
    /// its bounds can cover, so that many lists are made ready now.
    /// </summary>
    public void ReserveFor(Collider c, Aabb2 b)
    {
        if (c.gridReserve > 0 || c.oversize)
        {
            return;
        }

        // An extent can meet one cell more than it spans.
        var across = (long)((b.MaxX - b.MinX) / cellSize) + 2;
        var deep = (long)((b.MaxZ - b.MinZ) / cellSize) + 2;
        c.gridReserve = (int)Math.Min(across * deep, MaxCellsPerCollider);
        moverCells += c.gridReserve;
        KeepSpares();
    }

    /// <summary>The collider is gone from the grid: its reserve goes with it.</summary>
    public void Release(Collider c)
    {
        moverCells -= c.gridReserve;
        c.gridReserve = 0;
        c.gridMoves = 0;
    }

    /// <summary>
    /// Every cell but those the movers hold alone keeps its collider, so spares for all the movers'
    /// cells, topped up when a collider comes or first moves, are enough for any walk.
    /// </summary>
    public void KeepSpares()
    {
        while (spare.Count < moverCells)
        {
            spare.Push(new List<GridEntry>(CellCapacity));
        }

        // Room for every list at once, in the table and in the spare stack.
        cells.EnsureCapacity(cells.Count + spare.Count);
        spare.EnsureCapacity(cells.Count + spare.Count);
    }

    // Swap-remove: the last entry of each list takes the leaving one's place and learns its new index.
    public void Remove(Collider c)
    {
        if (c.oversize)
        {
            var last = oversize[^1];
            oversize[c.oversizeIndex] = last;
            last.oversizeIndex = c.oversizeIndex;
            oversize.RemoveAt(oversize.Count - 1);
            c.oversizeIndex = -1;
            return;
        }

        Cells(c.gridBounds, out var x0, out var z0, out _, out var z1);
        var rows = z1 - z0 + 1;
        for (var s = 0; s < c.gridSlotCount; s++)
        {
            ref var slot = ref c.gridSlots[s];
            var list = slot.Cell;
            var lastIndex = list.Count - 1;
            if (slot.Index != lastIndex)
            {
                var moving = list[lastIndex];
                list[slot.Index] = moving;
                moving.Collider.gridSlots[moving.Slot].Index = slot.Index;
            }

            list.RemoveAt(lastIndex);
            if (list.Count == 0)
            {
                cells.Remove(Key(x0 + (s / rows), z0 + (s % rows)));
                spare.Push(list);
            }

            slot.Cell = null!;
        }

        c.gridSlotCount = 0;
    }

    /// <summary>Adds every collider whose cells meet the bounds, each once.</summary>
    public void Query(Aabb2 b, List<Collider> results, int idCapacity)
    {
        if (seen.Length < idCapacity)
        {
            Array.Resize(ref seen, Math.Max(idCapacity, seen.Length * 2));
        }

        if (++queryStamp == int.MaxValue)
        {
            Array.Clear(seen);
            queryStamp = 1;
        }

        foreach (var c in oversize)
        {
            if (c.gridBounds.Overlaps(b))
            {
                results.Add(c);
            }
        }

        Cells(b, out var x0, out var z0, out var x1, out var z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list))
                {
                    continue;
                }

                for (var i = 0; i < list.Count; i++)
                {
                    var c = list[i].Collider;
                    if (seen[c.physicsId] == queryStamp)
                    {
                        continue;
                    }

                    seen[c.physicsId] = queryStamp;
                    if (c.gridBounds.Overlaps(b))
                    {
                        results.Add(c);
                    }
                }
            }
        }
    }

    public void Clear()
    {
        cells.Clear();
        oversize.Clear();
        spare.Clear();
        moverCells = 0;
    }

    private void Cells(Aabb2 b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(b.MinX);
        z0 = Cell(b.MinZ);
        x1 = Math.Max(x0, Cell(b.MaxX));
        z1 = Math.Max(z0, Cell(b.MaxZ));
    }

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / cellSize), -1_000_000f, 1_000_000f);

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
