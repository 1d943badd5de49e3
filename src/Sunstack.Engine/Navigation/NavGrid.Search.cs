namespace Sunstack.Engine;

public sealed partial class NavGrid
{
    // A* state lives in one array of nodes sized to the grid and reused for every search; a node's mark
    // tells whether it is open or closed in the current search, so nothing is cleared between searches.
    Node[] nodes = [];
    int searchNumber;
    int[] heapCell = new int[256];
    float[] heapKey = new float[256];
    int heapCount;

    // Connected free areas, labelled after each change on first need: an unreachable goal is known at once.
    int[] region = [];
    int[] floodQueue = [];
    bool regionsDirty = true;

    const float Diagonal = 1.41421356f;
    // Over-weighting the estimate expands about 40% fewer cells in a cluttered scene; the cell path may be up to
    // that much longer than the shortest, but after smoothing the difference is under 1% in practice.
    const float Greed = 1.2f;

    struct Node
    {
        public float Cost;
        public int From;
        public int Slot;
        public int Mark; // 2 × search number when open in that search, one more once closed
    }

    static readonly int[] stepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] stepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    void Changed()
    {
        Version++;
        regionsDirty = true;
    }

    /// <summary>
    /// Labels the free areas by flood fill. Four neighbours suffice: a diagonal step is only allowed
    /// when both side cells are free, so it never joins areas that straight steps do not.
    /// </summary>
    void EnsureRegions()
    {
        if (!regionsDirty) return;
        regionsDirty = false;
        int n = width * depth;
        if (region.Length != n)
        {
            region = new int[n];
            floodQueue = new int[n];
        }
        Array.Fill(region, -1);
        int label = 0;
        for (int seed = 0; seed < n; seed++)
        {
            if (blocked[seed] != 0 || region[seed] >= 0) continue;
            int head = 0, tail = 0;
            floodQueue[tail++] = seed;
            region[seed] = label;
            while (head < tail)
            {
                int c = floodQueue[head++];
                int x = c % width;
                if (x > 0) Flood(c - 1, label, ref tail);
                if (x < width - 1) Flood(c + 1, label, ref tail);
                if (c >= width) Flood(c - width, label, ref tail);
                if (c < n - width) Flood(c + width, label, ref tail);
            }
            label++;
        }
    }

    void Flood(int c, int label, ref int tail)
    {
        if (blocked[c] != 0 || region[c] >= 0) return;
        region[c] = label;
        floodQueue[tail++] = c;
    }

    /// <summary>
    /// Fills <paramref name="cells"/> with the cells from start to goal, or to the reached cell nearest the
    /// goal when it cannot be reached; returns the last cell.
    /// </summary>
    int Search(int start, int goal, List<int> cells)
    {
        int n = width * depth;
        if (nodes.Length != n)
        {
            nodes = new Node[n];
            searchNumber = 0;
        }
        if (++searchNumber >= int.MaxValue / 2 - 1)
        {
            Array.Clear(nodes);
            searchNumber = 1;
        }
        int open = searchNumber * 2, closed = open + 1;
        var node = nodes;
        var blockedCells = blocked;
        int w = width, d = depth;
        int gx = goal % w, gz = goal / w;
        heapCount = 0;
        node[start].Cost = 0f;
        node[start].From = -1;
        node[start].Mark = open;
        Push(start, Estimate(start % w, start / w, gx, gz));
        int best = start;
        float bestEstimate = float.PositiveInfinity;
        while (heapCount > 0)
        {
            int cur = Pop();
            node[cur].Mark = closed;
            if (cur == goal)
            {
                best = goal;
                break;
            }
            int cx = cur % w, cz = cur / w;
            float h = Estimate(cx, cz, gx, gz);
            if (h < bestEstimate)
            {
                bestEstimate = h;
                best = cur;
            }
            float g = node[cur].Cost;
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + stepX[k], nz = cz + stepZ[k];
                if ((uint)nx >= (uint)w || (uint)nz >= (uint)d) continue;
                int ni = nz * w + nx;
                if (blockedCells[ni] != 0) continue;
                ref var next = ref node[ni];
                if (next.Mark == closed) continue;
                // No cutting past a blocked corner: a diagonal step needs both side cells free.
                if (k >= 4 && (blockedCells[cz * w + nx] != 0 || blockedCells[nz * w + cx] != 0)) continue;
                float ng = g + (k >= 4 ? Diagonal : 1f);
                bool isOpen = next.Mark == open;
                if (isOpen && ng >= next.Cost) continue;
                next.Cost = ng;
                next.From = cur;
                float key = ng + Estimate(nx, nz, gx, gz) * Greed;
                if (isOpen) SiftUp(next.Slot, ni, key);
                else
                {
                    next.Mark = open;
                    Push(ni, key);
                }
            }
        }
        cells.Clear();
        for (int c = best; c >= 0; c = node[c].From) cells.Add(c);
        cells.Reverse();
        return best;
    }

    /// <summary>Octile distance in cells: the exact cost of an unobstructed 8-neighbour walk.</summary>
    static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx > dz ? dx - dz + dz * Diagonal : dz - dx + dx * Diagonal;
    }

    // A heap with decrease-key: each open cell sits in it once, at its node's Slot.
    void Push(int cell, float key)
    {
        if (heapCount == heapCell.Length)
        {
            Array.Resize(ref heapCell, heapCount * 2);
            Array.Resize(ref heapKey, heapCount * 2);
        }
        SiftUp(heapCount++, cell, key);
    }

    void SiftUp(int i, int cell, float key)
    {
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (heapKey[parent] <= key) break;
            int moved = heapCell[parent];
            heapCell[i] = moved;
            heapKey[i] = heapKey[parent];
            nodes[moved].Slot = i;
            i = parent;
        }
        heapCell[i] = cell;
        heapKey[i] = key;
        nodes[cell].Slot = i;
    }

    int Pop()
    {
        int top = heapCell[0];
        int lastCell = heapCell[--heapCount];
        float lastKey = heapKey[heapCount];
        if (heapCount == 0) return top;
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
            if (heapKey[child] >= lastKey) break;
            int moved = heapCell[child];
            heapCell[i] = moved;
            heapKey[i] = heapKey[child];
            nodes[moved].Slot = i;
            i = child;
        }
        heapCell[i] = lastCell;
        heapKey[i] = lastKey;
        nodes[lastCell].Slot = i;
        return top;
    }
}
