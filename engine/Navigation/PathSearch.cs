using System.Numerics;

namespace Engine;

/// <summary>
/// A* over a mesh's triangles (costs between the points where the route crosses each edge), then
/// the funnel pass over the crossed edges for the shortest corner path. Buffers are kept between
/// searches, so a search allocates nothing once they have grown.
/// </summary>
internal sealed class PathSearch
{
    private const float SnapDistance = 50f;

    private readonly NavMesh mesh;
    private readonly float[] g;
    private readonly int[] parent;
    private readonly Vector2[] entry;
    private readonly int[] closedStamp;
    private readonly int[] openStamp;
    private readonly MinHeap open;
    private readonly List<int> corridor;
    private readonly List<(Vector2 Left, Vector2 Right)> portals;
    private int stamp;

    public PathSearch(NavMesh mesh)
    {
        this.mesh = mesh;
        var n = mesh.TriangleCount;
        g = new float[n];
        parent = new int[n];
        entry = new Vector2[n];
        closedStamp = new int[n];
        openStamp = new int[n];
        open = new MinHeap(Math.Max(16, n));

        // A corridor crosses each triangle at most once: sized for the longest, a longer path
        // than any before never grows them mid-level.
        corridor = new List<int>(n);
        portals = new List<(Vector2, Vector2)>(n + 1);
    }

    public NavPathStatus Find(Vector3 start3, Vector3 end3, List<Vector3> corners)
    {
        corners.Clear();
        var startTri = mesh.ClosestTriangle(NavMesh.Flat(start3), SnapDistance, out var start);
        if (startTri < 0)
        {
            return NavPathStatus.Invalid;
        }

        var endTri = mesh.ClosestTriangle(NavMesh.Flat(end3), SnapDistance, out var end);
        var status = endTri >= 0 && Vector2.DistanceSquared(end, NavMesh.Flat(end3)) < 1e-6f ? NavPathStatus.Complete : NavPathStatus.Partial;
        if (endTri < 0)
        {
            end = NavMesh.Flat(end3);
        }

        var reached = Search(startTri, endTri, start, end);
        if (reached != endTri)
        {
            status = NavPathStatus.Partial;
            end = mesh.ClosestOnTriangle(reached, end);
        }

        BuildCorridor(reached);
        BuildPortals(start, end);
        Funnel(corners);
        return status;
    }

    // Answers the goal triangle, or the reached triangle nearest to the goal when it cannot be reached.
    private int Search(int startTri, int goalTri, Vector2 start, Vector2 goal)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(closedStamp);
            Array.Clear(openStamp);
            stamp = 1;
        }

        open.Clear();
        g[startTri] = 0f;
        parent[startTri] = -1;
        entry[startTri] = start;
        openStamp[startTri] = stamp;
        open.Push(startTri, Vector2.Distance(start, goal));
        while (open.Count > 0)
        {
            var t = open.Pop();
            if (closedStamp[t] == stamp)
            {
                continue;
            }

            closedStamp[t] = stamp;
            if (t == goalTri)
            {
                return t;
            }

            for (var e = 0; e < 3; e++)
            {
                var n = mesh.Neighbour(t, e);
                if (n < 0 || closedStamp[n] == stamp)
                {
                    continue;
                }

                // Cross the shared edge at the point nearest the straight line to the goal.
                var a = mesh.V(t, e);
                var b = mesh.V(t, (e + 1) % 3);
                var cross = NavMesh.ClosestOnSegment(Vector2.Lerp(entry[t], goal, 0.5f), a, b);
                var cost = g[t] + Vector2.Distance(entry[t], cross);
                if (openStamp[n] == stamp && cost >= g[n])
                {
                    continue;
                }

                openStamp[n] = stamp;
                g[n] = cost;
                parent[n] = t;
                entry[n] = cross;
                open.Push(n, cost + Vector2.Distance(cross, goal));
            }
        }

        // Out of reach: end at the reached triangle nearest to the goal (looked for only now, it costs).
        var best = startTri;
        var bestD = float.MaxValue;
        for (var t = 0; t < closedStamp.Length; t++)
        {
            if (closedStamp[t] != stamp)
            {
                continue;
            }

            var d = Vector2.DistanceSquared(mesh.ClosestOnTriangle(t, goal), goal);
            if (d < bestD)
            {
                bestD = d;
                best = t;
            }
        }

        return best;
    }

    private void BuildCorridor(int last)
    {
        corridor.Clear();
        for (var t = last; t >= 0; t = parent[t])
        {
            corridor.Add(t);
        }

        corridor.Reverse();
    }

    private void BuildPortals(Vector2 start, Vector2 end)
    {
        portals.Clear();
        portals.Add((start, start));
        for (var i = 0; i + 1 < corridor.Count; i++)
        {
            var t = corridor[i];
            var next = corridor[i + 1];
            for (var e = 0; e < 3; e++)
            {
                if (mesh.Neighbour(t, e) == next)
                {
                    // Counter-clockwise triangles: leaving through edge (e, e+1), e is on the right.
                    portals.Add((mesh.V(t, (e + 1) % 3), mesh.V(t, e)));
                    break;
                }
            }
        }

        portals.Add((end, end));
    }

    // The "simple stupid funnel": keep the apex and the two edges of the visible wedge; a portal
    // side that crosses the other side makes that side's point a corner.
    private void Funnel(List<Vector3> corners)
    {
        var apex = portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        corners.Add(mesh.To3(apex));
        for (var i = 1; i < portals.Count; i++)
        {
            var (pl, pr) = portals[i];

            if (NavMesh.Cross(right - apex, pr - apex) >= 0f)
            {
                if (apex == right || NavMesh.Cross(left - apex, pr - apex) < 0f)
                {
                    right = pr;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (NavMesh.Cross(left - apex, pl - apex) <= 0f)
            {
                if (apex == left || NavMesh.Cross(right - apex, pl - apex) > 0f)
                {
                    left = pl;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        AddCorner(corners, portals[^1].Left);
    }

    private void AddCorner(List<Vector3> corners, Vector2 p)
    {
        var p3 = mesh.To3(p);
        if (Vector3.DistanceSquared(corners[^1], p3) > 1e-8f)
        {
            corners.Add(p3);
        }
    }

    /// <summary>Binary heap of triangle indices by priority; duplicates allowed, stale ones skipped by the caller.</summary>
    private sealed class MinHeap
    {
        private (float Key, int Item)[] items;

        public MinHeap(int capacity) => items = new (float, int)[capacity];

        public int Count { get; private set; }

        public void Clear() => Count = 0;

        public void Push(int item, float key)
        {
            if (Count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            var i = Count++;
            while (i > 0)
            {
                var up = (i - 1) / 2;
                if (items[up].Key <= key)
                {
                    break;
                }

                items[i] = items[up];
                i = up;
            }

            items[i] = (key, item);
        }

        public int Pop()
        {
            var top = items[0].Item;
            var last = items[--Count];
            var i = 0;
            while (true)
            {
                var l = (2 * i) + 1;
                if (l >= Count)
                {
                    break;
                }

                var c = l + 1 < Count && items[l + 1].Key < items[l].Key ? l + 1 : l;
                if (items[c].Key >= last.Key)
                {
                    break;
                }

                items[i] = items[c];
                i = c;
            }

            if (Count > 0)
            {
                items[i] = last;
            }

            return top;
        }
    }
}
