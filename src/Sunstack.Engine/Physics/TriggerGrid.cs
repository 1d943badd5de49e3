using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The physics step's broad phase: a uniform grid over the ground plane, filled anew each step with the
/// indices of the colliders whose bounds touch each cell. A trigger then meets only the colliders of its own
/// cells, so the step's cost grows with the number of colliders rather than with its square. Colliders that
/// span many cells (floors, area volumes) are kept in one short list that every trigger meets.
/// The cells' entries are laid out in one array (counted, then filled), so a step walks a few flat arrays
/// however large the crowd. While the colliders cover a compact area the cells are stored row by row, so
/// neighbouring cells are neighbours in memory; a scene spread thin (a few shapes far off) hashes its cells
/// into a table instead, where two cells sharing a bucket only add candidates that the bounds test drops.
/// Nothing is allocated once the arrays have grown to the scene.
/// </summary>
internal sealed class TriggerGrid
{
    /// <summary>A few people wide: a guest's trigger touches one to four cells.</summary>
    public const float CellSize = 3f;
    const int MaxCellsPerCollider = 16;
    const int MinBuckets = 64;
    /// <summary>Cells per entry the row-by-row layout may spend before the cells are hashed instead.</summary>
    const int DenseCellsPerEntry = 4;

    /// <summary>Per bucket, where its entries begin in <see cref="entries"/>; one more at the end.</summary>
    int[] bucketStart = new int[MinBuckets + 1];
    /// <summary>Each bucket's colliders with their bounds, so a query reads one run of memory per cell.</summary>
    Entry[] entries = [];
    int entryCount;
    (Vector3 Min, Vector3 Max)[] bounds = [];
    /// <summary>Per collider, its cell range; a large collider has x0 greater than x1.</summary>
    (int X0, int Z0, int X1, int Z1)[] cells = [];
    readonly List<int> large = new();
    int[] seen = [];
    int generation;
    int count;
    int mask = MinBuckets - 1;
    // The cells that hold entries, and whether they are stored row by row (dense) or hashed.
    bool dense;
    int minX, minZ, maxX, maxZ, depth;

    /// <summary>
    /// A collider filed in one cell; <see cref="HomeTrigger"/> marks a trigger in the first of its cells,
    /// so a walk over the entries meets every trigger once, neighbours close together.
    /// </summary>
    public readonly record struct Entry(int Index, Vector3 Min, Vector3 Max, bool HomeTrigger);

    /// <summary>The entries in cell order, as filed by the last <see cref="Build"/>.</summary>
    public ReadOnlySpan<Entry> Entries => entries.AsSpan(0, entryCount);

    /// <summary>The colliders too large for the cells, as filed by the last <see cref="Build"/>.</summary>
    public List<int> Large => large;

    /// <summary>Grows the arrays for this many colliders, each touching up to four cells.</summary>
    public void Reserve(int colliders)
    {
        if (cells.Length < colliders) cells = new (int, int, int, int)[colliders];
        if (seen.Length < colliders) seen = new int[colliders];
        if (entries.Length < colliders * 4) entries = new Entry[colliders * 4];
        int buckets = Math.Max(MinBuckets, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, colliders * 16)));
        if (bucketStart.Length < buckets + 1) bucketStart = new int[buckets + 1];
    }

    /// <summary>Files the colliders by cell; the array is read again by the step's queries.</summary>
    public void Build((Vector3 Min, Vector3 Max)[] bounds, bool[] isTrigger, int count)
    {
        this.count = count;
        this.bounds = bounds;
        large.Clear();
        if (seen.Length < count) seen = new int[Math.Max(count, seen.Length * 2)];
        if (cells.Length < count) cells = new (int, int, int, int)[Math.Max(count, cells.Length * 2)];
        int total = 0;
        int loX = int.MaxValue, loZ = int.MaxValue, hiX = int.MinValue, hiZ = int.MinValue;
        for (int j = 0; j < count; j++)
        {
            var (min, max) = bounds[j];
            Cells(min, max, out int x0, out int z0, out int x1, out int z1);
            long span = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
            if (span > MaxCellsPerCollider)
            {
                large.Add(j);
                cells[j] = (1, 0, 0, 0);
                continue;
            }
            cells[j] = (x0, z0, x1, z1);
            total += (int)span;
            loX = Math.Min(loX, x0);
            loZ = Math.Min(loZ, z0);
            hiX = Math.Max(hiX, x1);
            hiZ = Math.Max(hiZ, z1);
        }
        if (total == 0) (loX, loZ, hiX, hiZ) = (0, 0, -1, -1);
        (minX, minZ, maxX, maxZ) = (loX, loZ, hiX, hiZ);
        depth = maxZ - minZ + 1;
        long area = (long)(maxX - minX + 1) * depth;
        dense = area <= Math.Max(MinBuckets, (long)total * DenseCellsPerEntry);
        // Hashed, about twice as many buckets as entries keeps the chains short.
        int buckets = dense ? Math.Max(1, (int)area)
            : Math.Max(MinBuckets, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, total * 2)));
        if (bucketStart.Length < buckets + 1) bucketStart = new int[Math.Max(buckets, (bucketStart.Length - 1) * 2) + 1];
        if (entries.Length < total) entries = new Entry[Math.Max(total, entries.Length * 2)];
        mask = dense ? 0 : buckets - 1;
        entryCount = total;
        Array.Clear(bucketStart, 0, buckets + 1);
        for (int j = 0; j < count; j++)
        {
            var (x0, z0, x1, z1) = cells[j];
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    bucketStart[Bucket(x, z)]++;
        }
        // Ends of each bucket, then filled back to front, which leaves each start in place.
        for (int b = 1; b <= buckets; b++) bucketStart[b] += bucketStart[b - 1];
        bucketStart[buckets] = total;
        for (int j = 0; j < count; j++)
        {
            var (x0, z0, x1, z1) = cells[j];
            if (x0 > x1) continue;
            var entry = new Entry(j, bounds[j].Min, bounds[j].Max, false);
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    entries[--bucketStart[Bucket(x, z)]] = entry;
            if (isTrigger[j]) entries[bucketStart[Bucket(x0, z0)]] = entry with { HomeTrigger = true };
        }
    }

    /// <summary>The indices of the colliders whose bounds touch these bounds, each once.</summary>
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
            for (int j = 0; j < count; j++)
                if (Touch(min, max, bounds[j].Min, bounds[j].Max)) into.Add(j);
            return;
        }
        // No collider is filed outside the cells that hold entries.
        x0 = Math.Max(x0, minX);
        z0 = Math.Max(z0, minZ);
        x1 = Math.Min(x1, maxX);
        z1 = Math.Min(z1, maxZ);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                int b = Bucket(x, z);
                for (int k = bucketStart[b], end = bucketStart[b + 1]; k < end; k++)
                {
                    ref readonly var e = ref entries[k];
                    if (Touch(min, max, e.Min, e.Max)) Mark(e.Index, into);
                }
            }
        for (int k = 0; k < large.Count; k++)
        {
            int j = large[k];
            if (Touch(min, max, bounds[j].Min, bounds[j].Max)) Mark(j, into);
        }
    }

    static bool Touch(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMax.X >= bMin.X && aMin.X <= bMax.X && aMax.Y >= bMin.Y && aMin.Y <= bMax.Y && aMax.Z >= bMin.Z && aMin.Z <= bMax.Z;

    void Mark(int j, List<int> into)
    {
        if (seen[j] == generation) return;
        seen[j] = generation;
        into.Add(j);
    }

    /// <summary>
    /// A cell's bucket: its place row by row, or a hash that mixes both coordinates into every bit (a plain
    /// x ^ z would put whole diagonals of a crowd into one bucket).
    /// </summary>
    int Bucket(int x, int z) => dense ? (x - minX) * depth + (z - minZ)
        : (int)(Mix((uint)x * 0x9E3779B1u ^ (uint)z * 0x85EBCA77u) & (uint)mask);

    static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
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
