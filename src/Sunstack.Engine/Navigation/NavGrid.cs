using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sunstack.Engine;

/// <summary>
/// The walkable grid of one engine's scene: square cells on the ground, blocked where a solid collider
/// or a live <see cref="NavObstacle"/> stands, widened by <see cref="BakeRadius"/> so that an agent's
/// centre may stand on any free cell. Baked lazily on first use after a scene load or a change of the
/// statics; obstacles switch their cells incrementally.
/// </summary>
/// <remarks>
/// Colliders that block: solid (not trigger) ones whose height reaches into the band an agent walks in
/// (above <see cref="StepHeight"/>, below <see cref="ClearHeight"/>, over the surface), and not on an
/// object carrying a <see cref="NavAgent"/> or a <see cref="CharacterBody"/> (or under one): those move.
/// The grid spans the colliders, obstacles and agents of the scene plus a margin, or the box of a
/// <see cref="NavSurface"/>; outside it nothing is walkable. Distances are measured on the ground plane.
/// </remarks>
public sealed partial class NavGrid
{
    public const float CellSize = 0.25f;
    public const float BakeRadius = 0.4f;
    /// <summary>Solids lower than this over the surface (floors, kerbs, pads) are walked over.</summary>
    public const float StepHeight = 0.3f;
    /// <summary>Solids higher than this over the surface (roofs, signs) are walked under.</summary>
    public const float ClearHeight = 2f;
    /// <summary>A target this close to a walkable point counts as reached by a path to that point.</summary>
    public const float MapTolerance = 1f;
    const float Margin = 4f;
    const int MaxCellsPerAxis = 1024;
    const float DefaultHalfExtent = 10f;

    static readonly ConditionalWeakTable<Engine, NavGrid> grids = new();

    readonly Engine engine;
    readonly List<NavObstacle> obstacles = new();
    readonly Dictionary<Component, int[]> stamps = new(ReferenceEqualityComparer.Instance);
    readonly List<int> scratchCells = new();
    ushort[] blocked = new ushort[1];
    int width = 1, depth = 1;
    float originX, originZ;
    bool dirty = true;
    // Set by a surface or by the size cap: then a collider outside the grid does not call for a larger bake.
    bool fixedBounds;
    Scene? bakedFor;
    // Points paths were asked for beyond the colliders' extent; the next bake covers them too.
    float reachMinX = float.PositiveInfinity, reachMinZ = float.PositiveInfinity;
    float reachMaxX = float.NegativeInfinity, reachMaxZ = float.NegativeInfinity;

    NavGrid(Engine engine)
    {
        this.engine = engine;
        engine.SceneLoaded += _ =>
        {
            dirty = true;
            ClearReach();
        };
        engine.Physics.StaticsChanged += OnColliderChanged;
    }

    /// <summary>The grid of an engine, made on first request.</summary>
    public static NavGrid For(Engine engine) => grids.GetValue(engine, static e => new NavGrid(e));

    /// <summary>The grid of the engine running on this thread.</summary>
    public static NavGrid Current => For(Engine.Current ?? throw new InvalidOperationException("No engine is running."));

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> (on the ground plane) of a point.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit) => Current.Sample(point, maxDistance, out hit);

    /// <summary>A path between two points; see <see cref="FindPath"/>.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => Current.FindPath(from, to, path);

    /// <summary>Rises whenever cells change (a bake, an obstacle switched); agents re-check their paths then.</summary>
    public int Version { get; private set; }

    /// <summary>The y of the walkable surface: a <see cref="NavSurface"/>'s, else the ground plane's.</summary>
    public float Height { get; private set; }

    public int Width { get { EnsureBaked(); return width; } }
    public int Depth { get { EnsureBaked(); return depth; } }

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            EnsureBaked();
            return (new Vector3(originX, Height, originZ), new Vector3(originX + width * CellSize, Height, originZ + depth * CellSize));
        }
    }

    /// <summary>Forces a full bake on next use.</summary>
    public void MarkDirty() => dirty = true;

    public bool IsWalkable(Vector3 point)
    {
        EnsureBaked();
        return CellAt(point.X, point.Z, out int cell) && blocked[cell] == 0;
    }

    public bool Sample(Vector3 point, float maxDistance, out Vector3 hit)
    {
        EnsureBaked();
        if (NearestWalkable(point, maxDistance, out _, out hit)) return true;
        hit = point;
        return false;
    }

    /// <summary>
    /// Plans from one point to another: A* over the free cells (8 neighbours, no cutting past a blocked
    /// corner), smoothed into corners by line of sight. The first corner is <paramref name="from"/>.
    /// Complete when it ends within <see cref="MapTolerance"/> of <paramref name="to"/>; Partial when it
    /// ends at the reachable point nearest the target; Invalid (false) when nothing is walkable.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Corners.Clear();
        path.Status = NavPathStatus.Invalid;
        EnsureBaked();
        Reach(from);
        Reach(to);
        EnsureBaked();
        if (!NearestWalkable(from, float.PositiveInfinity, out int startCell, out var startPoint)) return false;
        if (!NearestWalkable(to, float.PositiveInfinity, out int goalCell, out var goalPoint)) return false;
        EnsureRegions();
        bool reachable = region[goalCell] == region[startCell];
        // Out of reach: head for the reachable point nearest the target instead of searching the whole region.
        if (!reachable) NearestWalkable(to, float.PositiveInfinity, out goalCell, out goalPoint, region[startCell]);
        int reached = Search(startCell, goalCell, scratchCells);
        var end = reached == goalCell ? goalPoint : CellCenter(reached);
        BuildCorners(from, startCell, startPoint, scratchCells, end, path.Corners);
        path.Status = reachable && reached == goalCell && FlatDistance(goalPoint, to) <= MapTolerance
            ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>True when every leg from <paramref name="from"/> through the corners from index <paramref name="next"/> on is free.</summary>
    public bool IsClear(Vector3 from, List<Vector3> corners, int next)
    {
        EnsureBaked();
        var a = from;
        for (int i = next; i < corners.Count; i++)
        {
            if (!LineClear(a, corners[i])) return false;
            a = corners[i];
        }
        return true;
    }

    /// <summary>True when the straight line between two points crosses only free cells.</summary>
    public bool LineClear(Vector3 a, Vector3 b)
    {
        EnsureBaked();
        return LineClear(ToGridX(a.X), ToGridZ(a.Z), ToGridX(b.X), ToGridZ(b.Z));
    }

    /// <summary>
    /// Grows the grid over a point a path starts or ends at, so that an agent sent over open ground beyond
    /// the scene's colliders gets there (a surface's or the size cap's bounds stay as they are).
    /// </summary>
    internal void Reach(Vector3 p)
    {
        if (fixedBounds || dirty) return;
        if (p.X >= originX && p.Z >= originZ && p.X <= originX + width * CellSize && p.Z <= originZ + depth * CellSize) return;
        reachMinX = MathF.Min(reachMinX, p.X); reachMinZ = MathF.Min(reachMinZ, p.Z);
        reachMaxX = MathF.Max(reachMaxX, p.X); reachMaxZ = MathF.Max(reachMaxZ, p.Z);
        dirty = true;
    }

    void ClearReach()
    {
        reachMinX = reachMinZ = float.PositiveInfinity;
        reachMaxX = reachMaxZ = float.NegativeInfinity;
    }

    /// <summary>Bakes now if anything changed; a host may call it after a load to keep the bake out of the first frame.</summary>
    public void EnsureBaked()
    {
        if (dirty) Bake();
    }

    // ---- cells ----

    float ToGridX(float x) => (x - originX) / CellSize;
    float ToGridZ(float z) => (z - originZ) / CellSize;

    Vector3 CellCenter(int cell) =>
        new(originX + (cell % width + 0.5f) * CellSize, Height, originZ + (cell / width + 0.5f) * CellSize);

    bool CellAt(float x, float z, out int cell)
    {
        int cx = (int)MathF.Floor(ToGridX(x)), cz = (int)MathF.Floor(ToGridZ(z));
        cell = cz * width + cx;
        return cx >= 0 && cz >= 0 && cx < width && cz < depth;
    }

    bool Free(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth && blocked[z * width + x] == 0;

    static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Searches square rings around the point's cell for the free cell nearest the point, and returns
    /// the point of that cell nearest the query (the query itself when its own cell is free).
    /// </summary>
    internal bool NearestWalkable(Vector3 p, float maxDistance, out int cell, out Vector3 point, int inRegion = -1)
    {
        cell = -1;
        point = p;
        float gx = ToGridX(p.X), gz = ToGridZ(p.Z);
        int cx = Math.Clamp((int)MathF.Floor(gx), 0, width - 1);
        int cz = Math.Clamp((int)MathF.Floor(gz), 0, depth - 1);
        float best = float.PositiveInfinity;
        int maxRing = Math.Max(width, depth);
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r lies at least (r - 1) cells from the point (or from its projection onto the grid).
            float lower = (r - 1) * CellSize;
            if (lower > best || lower > maxDistance) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                int stepX = edgeRow ? 1 : Math.Max(1, 2 * r);
                for (int x = cx - r; x <= cx + r; x += stepX)
                {
                    if (x < 0 || x >= width) continue;
                    int i = z * width + x;
                    if (blocked[i] != 0 || inRegion >= 0 && region[i] != inRegion) continue;
                    float nx = Math.Clamp(gx, x, x + 1), nz = Math.Clamp(gz, z, z + 1);
                    float d = MathF.Sqrt((nx - gx) * (nx - gx) + (nz - gz) * (nz - gz)) * CellSize;
                    if (d < best)
                    {
                        best = d;
                        cell = i;
                    }
                }
            }
        }
        if (cell < 0 || best > maxDistance) return false;
        if (best == 0f)
        {
            point = new Vector3(p.X, Height, p.Z);
            return true;
        }
        // Stay a hair inside the cell so the point maps back onto it.
        const float inset = 1e-3f;
        int bx = cell % width, bz = cell / width;
        float px = Math.Clamp(gx, bx + inset, bx + 1 - inset), pz = Math.Clamp(gz, bz + inset, bz + 1 - inset);
        point = new Vector3(originX + px * CellSize, Height, originZ + pz * CellSize);
        return true;
    }

    /// <summary>
    /// Walks the cells the segment crosses (grid units); a segment through a cell corner needs both
    /// side cells free, as the search does for diagonal steps.
    /// </summary>
    bool LineClear(float ax, float az, float bx, float bz)
    {
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!Free(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int sx = dx > 0 ? 1 : dx < 0 ? -1 : 0, sz = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float tDeltaX = sx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = sz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = sx > 0 ? (x + 1 - ax) * tDeltaX : sx < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = sz > 0 ? (z + 1 - az) * tDeltaZ : sz < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        const float tie = 1e-6f;
        while (x != ex || z != ez)
        {
            if (--guard < 0) return false;
            if (tMaxX < tMaxZ - tie)
            {
                if (tMaxX > 1f) break;
                x += sx;
                tMaxX += tDeltaX;
            }
            else if (tMaxZ < tMaxX - tie)
            {
                if (tMaxZ > 1f) break;
                z += sz;
                tMaxZ += tDeltaZ;
            }
            else
            {
                if (tMaxX > 1f) break;
                if (!Free(x + sx, z) || !Free(x, z + sz)) return false;
                x += sx;
                z += sz;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            if (!Free(x, z)) return false;
        }
        return true;
    }

    /// <summary>Corner list: the start, the free start point if the start stood on a blocked cell, then the turns.</summary>
    void BuildCorners(Vector3 from, int startCell, Vector3 startPoint, List<int> cells, Vector3 end, List<Vector3> corners)
    {
        corners.Add(from);
        float ax, az;
        if (CellAt(from.X, from.Z, out int fromCell) && fromCell == startCell)
        {
            ax = ToGridX(from.X);
            az = ToGridZ(from.Z);
        }
        else
        {
            corners.Add(startPoint);
            ax = ToGridX(startPoint.X);
            az = ToGridZ(startPoint.Z);
        }
        int n = cells.Count;
        float lastX = ax, lastZ = az;
        for (int k = 1; k < n; k++)
        {
            float px, pz;
            if (k == n - 1)
            {
                px = ToGridX(end.X);
                pz = ToGridZ(end.Z);
            }
            else
            {
                px = cells[k] % width + 0.5f;
                pz = cells[k] / width + 0.5f;
            }
            if (!LineClear(ax, az, px, pz))
            {
                // The previous point was the farthest one in sight: it becomes a corner.
                ax = lastX;
                az = lastZ;
                corners.Add(new Vector3(originX + ax * CellSize, Height, originZ + az * CellSize));
            }
            lastX = px;
            lastZ = pz;
        }
        var endPoint = new Vector3(end.X, Height, end.Z);
        if (corners.Count < 2 || FlatDistance(corners[^1], endPoint) > 1e-5f) corners.Add(endPoint);
    }
}
