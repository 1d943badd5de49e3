using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The physics step's broad phase: a uniform grid over the ground plane, filled anew each step with the
/// indices of the colliders whose bounds touch each cell. A trigger then meets only the colliders of its own
/// cells, so the step's cost grows with the number of colliders rather than with its square. Colliders that
/// span many cells (floors, area volumes) are kept in one short list that every trigger meets.
/// Nothing is allocated once the pools have grown to the scene.
/// </summary>
internal sealed class TriggerGrid
{
    /// <summary>A few people wide: a guest's trigger touches one to four cells.</summary>
    public const float CellSize = 3f;
    const int MaxCellsPerCollider = 16;

    readonly Dictionary<CellKey, int> cellOf = new();
    readonly List<List<int>> buckets = new();
    int usedBuckets;
    readonly List<int> large = new();
    int[] seen = [];
    int generation;
    int count;

    /// <summary>Grows the pools for this many colliders, each touching up to four cells.</summary>
    public void Reserve(int colliders)
    {
        int cells = colliders * 4;
        cellOf.EnsureCapacity(cells);
        buckets.EnsureCapacity(cells);
        while (buckets.Count < cells) buckets.Add(new List<int>(16));
        if (seen.Length < colliders) seen = new int[colliders];
    }

    public void Build((Vector3 Min, Vector3 Max)[] bounds, int count)
    {
        this.count = count;
        for (int i = 0; i < usedBuckets; i++) buckets[i].Clear();
        usedBuckets = 0;
        cellOf.Clear();
        large.Clear();
        if (seen.Length < count) seen = new int[Math.Max(count, seen.Length * 2)];
        for (int j = 0; j < count; j++)
        {
            var (min, max) = bounds[j];
            Cells(min, max, out int x0, out int z0, out int x1, out int z1);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
            {
                large.Add(j);
                continue;
            }
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    Bucket(Key(x, z)).Add(j);
        }
    }

    /// <summary>The indices of the colliders that may touch these bounds, each once, in ascending order.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        into.Clear();
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            generation = 1;
        }
        Cells(min, max, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider * 4L)
        {
            // A huge trigger is cheaper to test against everything than to walk its cells.
            for (int j = 0; j < count; j++) into.Add(j);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cellOf.TryGetValue(Key(x, z), out int b)) continue;
                var bucket = buckets[b];
                for (int k = 0; k < bucket.Count; k++) Mark(bucket[k], into);
            }
        for (int k = 0; k < large.Count; k++) Mark(large[k], into);
        // The narrow phase sends its events in collider order, as a plain scan would.
        into.Sort();
    }

    void Mark(int j, List<int> into)
    {
        if (seen[j] == generation) return;
        seen[j] = generation;
        into.Add(j);
    }

    List<int> Bucket(CellKey key)
    {
        if (cellOf.TryGetValue(key, out int b)) return buckets[b];
        if (usedBuckets == buckets.Count) buckets.Add(new List<int>(16));
        cellOf[key] = usedBuckets;
        return buckets[usedBuckets++];
    }

    static CellKey Key(int x, int z) => new(x, z);

    /// <summary>
    /// A cell's coordinates, hashed so that both mix into every bit: a plain x ^ z puts whole diagonals of
    /// a crowd into one bucket chain.
    /// </summary>
    readonly record struct CellKey(int X, int Z)
    {
        public override int GetHashCode()
        {
            ulong h = ((ulong)(uint)X << 32 | (uint)Z) * 0x9E3779B97F4A7C15UL;
            return (int)(h >> 32 ^ h);
        }
    }

    static void Cells(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(min.X);
        z0 = Cell(min.Z);
        x1 = Math.Max(x0, Cell(max.X));
        z1 = Math.Max(z0, Cell(max.Z));
    }

    static int Cell(float v)
    {
        // Bounds of a broken transform (NaN, infinity) land in cell 0 rather than overflowing.
        float c = MathF.Floor(v / CellSize);
        return float.IsFinite(c) ? (int)Math.Clamp(c, -1_000_000f, 1_000_000f) : 0;
    }
}
