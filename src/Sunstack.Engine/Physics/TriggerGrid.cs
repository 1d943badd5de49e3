using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Sunstack.Engine;

/// <summary>
/// The physics step's broad phase: a uniform grid over the ground plane, filled anew each step with the
/// colliders whose bounds touch each cell. A trigger then meets only the colliders of its own cells, so the
/// step's cost grows with the number of colliders rather than with its square. Colliders that span many
/// cells (floors, area volumes) are kept in one short run that every trigger meets.
/// The cells' entries are laid out in one array (counted, then filled), each with its collider's bounds and
/// filter flags, so a query reads one run of memory per cell and visits no collider. While the colliders cover a compact
/// area the cells are stored row by row, so neighbouring cells are neighbours in memory; a scene spread thin
/// (a few shapes far off) hashes its cells into a table instead, where two cells sharing a bucket only add
/// candidates that the bounds test drops. Nothing is allocated once the arrays have grown to the scene.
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
    /// <summary>The cells' entries, bucket by bucket, then one entry per large collider.</summary>
    Entry[] entries = [];
    /// <summary>
    /// Per entry, its object's layer bit, apart from the entries: a query walking a cell crowded with a layer
    /// it ignores (bills on a pile) reads four bytes of each rather than a whole entry.
    /// </summary>
    uint[] entryLayers = [];
    int entryCount;
    int largeStart;
    Facts[] facts = [];
    /// <summary>Per collider, its cell range; a large collider has x0 greater than x1.</summary>
    (int X0, int Z0, int X1, int Z1)[] cells = [];
    /// <summary>Per collider, the first of its entries.</summary>
    int[] firstEntry = [];
    int[] seen = [];
    int generation;
    int count;
    int mask = MinBuckets - 1;
    // The cells that hold entries, and whether they are stored row by row (dense) or hashed.
    bool dense;
    int minX, minZ, maxX, maxZ, depth;

    /// <summary>What the step's first sort of candidates asks of a collider: its bounds and a few flags.</summary>
    public struct Facts
    {
        public Vector3 Min;
        public Vector3 Max;
        /// <summary><see cref="IsTrigger"/>, <see cref="Listens"/>, <see cref="IgnoresLayers"/>, and the object layer above <see cref="LayerShift"/>.</summary>
        public uint Flags;
    }

    public const uint IsTrigger = 1, Listens = 2, IgnoresLayers = 4, HomeTrigger = 8;
    public const int LayerShift = 8;

    /// <summary>
    /// A collider filed in one cell, with its facts; <see cref="HomeTrigger"/> marks a trigger in the first
    /// of its cells, so a walk over the entries meets every trigger once, neighbours close together.
    /// </summary>
    public struct Entry
    {
        public Facts Facts;
        public int Index;
    }

    /// <summary>The entries in cell order, as filed by the last <see cref="Build"/>.</summary>
    public ReadOnlySpan<Entry> Entries => entries.AsSpan(0, entryCount);

    /// <summary>Where the first of a collider's entries is.</summary>
    public int EntryOf(int collider) => firstEntry[collider];

    /// <summary>Grows the arrays for this many colliders, each touching up to four cells, spread over a compact area.</summary>
    public void Reserve(int colliders)
    {
        if (cells.Length < colliders) cells = new (int, int, int, int)[colliders];
        if (firstEntry.Length < colliders) firstEntry = new int[colliders];
        if (seen.Length < colliders) seen = new int[colliders];
        if (entries.Length < colliders * 4) entries = new Entry[colliders * 4];
        if (entryLayers.Length < entries.Length) entryLayers = new uint[entries.Length];
        int buckets = Math.Max(MinBuckets, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, colliders * 16)));
        if (bucketStart.Length < buckets + 1) bucketStart = new int[buckets + 1];
    }

    /// <summary>Files the colliders by cell; the facts are read again by the step's queries.</summary>
    public void Build(Facts[] facts, int count)
    {
        this.count = count;
        this.facts = facts;
        if (seen.Length < count) seen = new int[Math.Max(count, seen.Length * 2)];
        if (cells.Length < count) cells = new (int, int, int, int)[Math.Max(count, cells.Length * 2)];
        if (firstEntry.Length < count) firstEntry = new int[Math.Max(count, firstEntry.Length * 2)];
        int total = 0, large = 0;
        int loX = int.MaxValue, loZ = int.MaxValue, hiX = int.MinValue, hiZ = int.MinValue;
        for (int j = 0; j < count; j++)
        {
            ref readonly var f = ref facts[j];
            Cells(f.Min, f.Max, out int x0, out int z0, out int x1, out int z1);
            long span = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
            if (span > MaxCellsPerCollider)
            {
                large++;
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
        if (entries.Length < total + large) entries = new Entry[Math.Max(total + large, entries.Length * 2)];
        if (entryLayers.Length < entries.Length) entryLayers = new uint[entries.Length];
        mask = dense ? 0 : buckets - 1;
        largeStart = total;
        entryCount = total + large;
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
        int nextLarge = largeStart;
        for (int j = 0; j < count; j++)
        {
            ref readonly var f = ref facts[j];
            var (x0, z0, x1, z1) = cells[j];
            if (x0 > x1)
            {
                firstEntry[j] = nextLarge;
                entryLayers[nextLarge] = LayerBit(f.Flags);
                entries[nextLarge++] = new Entry { Facts = f with { Flags = f.Flags | HomeFlag(f) }, Index = j };
                continue;
            }
            uint layer = LayerBit(f.Flags);
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    int k = --bucketStart[Bucket(x, z)];
                    ref var e = ref entries[k];
                    e.Facts = f;
                    e.Index = j;
                    entryLayers[k] = layer;
                }
            int home = bucketStart[Bucket(x0, z0)];
            firstEntry[j] = home;
            entries[home].Facts.Flags |= HomeFlag(f);
        }
    }

    /// <summary>
    /// The entries of the colliders whose bounds touch these bounds, one for each collider, leaving out those
    /// on the <paramref name="ignoredLayers"/>: a trigger that ignores its crowd's layer would meet mostly those.
    /// </summary>
    public void Query(Vector3 min, Vector3 max, uint ignoredLayers, List<int> into)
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
                if ((ignoredLayers & LayerBit(facts[j].Flags)) == 0 && Touch(min, max, facts[j].Min, facts[j].Max)) into.Add(firstEntry[j]);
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
                ConsiderRun(bucketStart[b], bucketStart[b + 1], min, max, ignoredLayers, into);
            }
        for (int k = largeStart; k < entryCount; k++) Consider(k, min, max, ignoredLayers, into);
    }

    static uint HomeFlag(in Facts f) => (f.Flags & IsTrigger) != 0 ? HomeTrigger : 0;

    /// <summary>The layer bit of the object whose facts carry these flags.</summary>
    public static uint LayerBit(uint flags) => 1u << (int)(flags >> LayerShift);

    /// <summary>
    /// The entries from <paramref name="k"/> to <paramref name="end"/>, eight layer bits at a time while
    /// they last: in a cell of a pile most of a bill's neighbours are bills it ignores.
    /// </summary>
    void ConsiderRun(int k, int end, Vector3 min, Vector3 max, uint ignoredLayers, List<int> into)
    {
        if (Vector256.IsHardwareAccelerated && ignoredLayers != 0)
        {
            var ignored = Vector256.Create(ignoredLayers);
            ref uint layers = ref MemoryMarshal.GetArrayDataReference(entryLayers);
            for (; k + Vector256<uint>.Count <= end; k += Vector256<uint>.Count)
            {
                var kept = Vector256.Equals(Vector256.LoadUnsafe(ref layers, (nuint)k) & ignored, Vector256<uint>.Zero);
                for (uint bits = kept.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
                    Consider(k + BitOperations.TrailingZeroCount(bits), min, max, ignoredLayers, into);
            }
        }
        for (; k < end; k++) Consider(k, min, max, ignoredLayers, into);
    }

    void Consider(int k, Vector3 min, Vector3 max, uint ignoredLayers, List<int> into)
    {
        if ((ignoredLayers & entryLayers[k]) != 0) return;
        ref readonly var e = ref entries[k];
        if (!Touch(min, max, e.Facts.Min, e.Facts.Max) || seen[e.Index] == generation) return;
        seen[e.Index] = generation;
        into.Add(k);
    }

    /// <summary>
    /// Whether two bounds meet (a NaN side never does), all six comparisons at once: whether a crowd's
    /// neighbours touch is a coin toss the branch predictor keeps losing.
    /// </summary>
    static bool Touch(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        Vector128.GreaterThanOrEqualAll(aMax.AsVector128(), bMin.AsVector128()) & Vector128.GreaterThanOrEqualAll(bMax.AsVector128(), aMin.AsVector128());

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
