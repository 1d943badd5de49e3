/*
 * Turns colliders and obstacles into a grid of blocked-cell counts seen from above. Bake sizes the
 * grid and stamps every blocker. After that, collider and obstacle changes lower and raise only
 * the cells they touch, unless a change needs a new extent or belongs to another scene; then the
 * grid is marked dirty and left for a full bake. While it is dirty, incremental updates are
 * skipped, since the bake reads the current state anyway. Each finished change calls Changed,
 * which raises the version and marks the regions for relabelling.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed partial class NavGrid
{
    // Each blocker (a collider or an obstacle) remembers the cells it raised, so it can lower exactly those.
    // Cells hold a count, since blockers overlap.

    void Bake()
    {
        dirty = false;
        bakedFor = engine.ActiveScene;
        ComputeBounds();
        int n = width * depth;
        // Counts must start from zero because Stamp only increments; the array is reallocated only
        // when the cell count differs.
        if (blocked.Length != n) blocked = new ushort[n];
        else Array.Clear(blocked);
        // Old stamps index the previous layout, and lowering them later would corrupt the new
        // counts.
        stamps.Clear();
        var colliders = engine.Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (TryFootprint(colliders[i], out var f)) Stamp(colliders[i], f);
        for (int i = 0; i < obstacles.Count; i++) Stamp(obstacles[i], ObstacleFootprint(obstacles[i]));
        Changed();
    }

    void ComputeBounds()
    {
        // The first active surface in component order sets the bounds and the ground height;
        // others are ignored.
        NavSurface? surface = null;
        var components = engine.Components;
        for (int i = 0; i < components.Count && surface == null; i++)
            if (components[i] is NavSurface s && s.IsActiveAndEnabled) surface = s;

        float minX, minZ, maxX, maxZ;
        fixedBounds = surface != null;
        if (surface != null)
        {
            var c = surface.Transform.TransformPoint(surface.center);
            // Abs keeps the extents positive under a mirrored (negative) scale.
            var h = Vector3.Abs(surface.size * surface.Transform.LossyScale) * 0.5f;
            Height = c.Y;
            (minX, minZ, maxX, maxZ) = (c.X - h.X, c.Z - h.Z, c.X + h.X, c.Z + h.Z);
        }
        else
        {
            Height = 0f;
            // Inverted infinities make the first Include set all four limits, and leave min above
            // max if nothing is included.
            minX = minZ = float.PositiveInfinity;
            maxX = maxZ = float.NegativeInfinity;
            void Include(Vector3 lo, Vector3 hi)
            {
                minX = MathF.Min(minX, lo.X); minZ = MathF.Min(minZ, lo.Z);
                maxX = MathF.Max(maxX, hi.X); maxZ = MathF.Max(maxZ, hi.Z);
            }
            var colliders = engine.Physics.Colliders;
            for (int i = 0; i < colliders.Count; i++)
            {
                var (lo, hi) = colliders[i].Bounds;
                Include(lo, hi);
            }
            for (int i = 0; i < obstacles.Count; i++)
            {
                var f = ObstacleFootprint(obstacles[i]);
                Include(new Vector3(f.MinX, 0, f.MinZ), new Vector3(f.MaxX, 0, f.MaxZ));
            }
            for (int i = 0; i < components.Count; i++)
                if (components[i] is NavAgent a && a.IsActiveAndEnabled)
                {
                    var p = a.Transform.Position;
                    Include(p, p);
                }
            // The reach limits are used only when they form a valid range, min not above max.
            if (reachMinX <= reachMaxX) Include(new Vector3(reachMinX, 0, reachMinZ), new Vector3(reachMaxX, 0, reachMaxZ));
            if (minX > maxX)
                (minX, minZ, maxX, maxZ) = (-DefaultHalfExtent, -DefaultHalfExtent, DefaultHalfExtent, DefaultHalfExtent);
            minX -= Margin; minZ -= Margin; maxX += Margin; maxZ += Margin;
        }

        // Rounded up so a partial cell at the far edge is kept: an extent of 10.1 cells becomes
        // 11. The minimum of 1 keeps a flat extent from giving an empty grid.
        width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / CellSize));
        depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / CellSize));
        originX = minX;
        originZ = minZ;
        // A runaway extent (a huge floor) is cut around its middle rather than eating memory.
        if (width > MaxCellsPerAxis)
        {
            originX = (minX + maxX) * 0.5f - MaxCellsPerAxis * CellSize * 0.5f;
            width = MaxCellsPerAxis;
            // With the extent cut, a collider beyond the edge must not ask for a larger bake, as
            // it would on every change.
            fixedBounds = true;
        }
        if (depth > MaxCellsPerAxis)
        {
            originZ = (minZ + maxZ) * 0.5f - MaxCellsPerAxis * CellSize * 0.5f;
            depth = MaxCellsPerAxis;
            fixedBounds = true;
        }
    }

    void OnColliderChanged(Collider c)
    {
        if (dirty) return;
        var scene = c.Owner.Scene;
        if (scene != null && scene != bakedFor && scene != engine.KeptScene)
        {
            // The first collider of a scene being built: bake that scene once it is asked for.
            dirty = true;
            return;
        }
        bool changed = false;
        // Lowered first, from the remembered cells, because the collider may already have moved or
        // been disabled.
        if (stamps.ContainsKey(c))
        {
            Unstamp(c);
            changed = true;
        }
        // A collider that was disabled, or now rides on something moving, stops here with its old
        // cells freed.
        if (c.IsActiveAndEnabled && !IsMoving(c))
        {
            if (!fixedBounds && !Inside(c.Bounds))
            {
                // The scene grew (an area opened): bake again over the larger extent.
                dirty = true;
                return;
            }
            if (TryFootprint(c, out var f))
            {
                Stamp(c, f);
                changed = true;
            }
        }
        if (changed) Changed();
    }

    /// <summary>
    /// Compares the ground plane only, and bounds touching the edge count as inside.
    /// </summary>
    bool Inside((Vector3 Min, Vector3 Max) b) =>
        b.Min.X >= originX && b.Min.Z >= originZ && b.Max.X <= originX + width * CellSize && b.Max.Z <= originZ + depth * CellSize;

    internal void AddObstacle(NavObstacle o)
    {
        if (obstacles.Contains(o)) return;
        // Listed even while the grid is dirty, so that the next bake stamps it.
        obstacles.Add(o);
        if (dirty) return;
        Stamp(o, ObstacleFootprint(o));
        Changed();
    }

    internal void RemoveObstacle(NavObstacle o)
    {
        // Remove runs before the dirty test, so the obstacle leaves the list in either case.
        if (!obstacles.Remove(o) || dirty) return;
        if (!stamps.ContainsKey(o)) return;
        Unstamp(o);
        Changed();
    }

    /// <summary>Agents, the player and whatever rides on them move: they never block the grid.</summary>
    static bool IsMoving(Collider c) =>
        c is CharacterBody || c.Owner.GetInParent<NavAgent>() != null || c.Owner.GetInParent<CharacterBody>() != null;

    bool TryFootprint(Collider c, out Footprint f)
    {
        f = default;
        if (c.isTrigger || !c.IsActiveAndEnabled || IsMoving(c)) return false;
        var (min, max) = c.Bounds;
        // Only what crosses the walking band blocks: tops at or below step height are walked over,
        // and undersides at or above clear height are walked under.
        if (max.Y <= Height + StepHeight || min.Y >= Height + ClearHeight) return false;
        switch (c)
        {
            case BoxCollider b:
                f = Footprint.Box(b.WorldCenter, b.Transform.Rotation, b.WorldHalfExtents);
                return true;
            case SphereCollider s:
            {
                var p = s.WorldCenter;
                // A sphere is a segment of zero length, so it shares the capsule's code.
                f = Footprint.Round(p, p, s.WorldRadius);
                return true;
            }
            case CapsuleCollider cap:
            {
                var (a, bb) = cap.Segment;
                f = Footprint.Round(a, bb, cap.WorldRadius);
                return true;
            }
            default:
                // Other shapes block their whole world-aligned bounding box, which may be larger
                // than the shape.
                f = Footprint.Box((min + max) * 0.5f, Quaternion.Identity, (max - min) * 0.5f);
                return true;
        }
    }

    static Footprint ObstacleFootprint(NavObstacle o)
    {
        var t = o.Transform;
        return Footprint.Box(t.TransformPoint(o.center), t.Rotation, Vector3.Abs(o.size * t.LossyScale) * 0.5f);
    }

    void Stamp(Component key, in Footprint f)
    {
        // Blockers are grown by the agent's radius, so a path can treat the agent as a point.
        float reach = f.Radius + BakeRadius;
        // Clamping to the grid also handles a footprint wholly outside it: the start then exceeds
        // the end and no cell is visited.
        int x0 = Math.Max(0, (int)MathF.Floor(ToGridX(f.MinX - reach)));
        int z0 = Math.Max(0, (int)MathF.Floor(ToGridZ(f.MinZ - reach)));
        int x1 = Math.Min(width - 1, (int)MathF.Floor(ToGridX(f.MaxX + reach)));
        int z1 = Math.Min(depth - 1, (int)MathF.Floor(ToGridZ(f.MaxZ + reach)));
        scratchCells.Clear();
        float reach2 = reach * reach;
        for (int z = z0; z <= z1; z++)
        {
            float wz = originZ + (z + 0.5f) * CellSize;
            for (int x = x0; x <= x1; x++)
            {
                float wx = originX + (x + 0.5f) * CellSize;
                // A cell is blocked when its centre lies within reach of the core, so grown boxes
                // get rounded corners.
                if (f.CoreDistanceSquared(wx, wz) > reach2) continue;
                int i = z * width + x;
                // Two overlapping blockers make this 2; removing one leaves 1, and the cell stays
                // blocked.
                blocked[i]++;
                scratchCells.Add(i);
            }
        }
        // This replaces any earlier entry, so a key already stamped must be unstamped first or its
        // old counts could no longer be lowered.
        stamps[key] = scratchCells.ToArray();
    }

    void Unstamp(Component key)
    {
        if (!stamps.Remove(key, out var cells)) return;
        // The indices are valid only for the layout they were stamped on, which holds because Bake
        // clears the stamps.
        foreach (int i in cells) blocked[i]--;
    }

    /// <summary>A blocker seen from above: an oriented box, or a segment with a radius.</summary>
    readonly struct Footprint
    {
        readonly bool isBox, axisAligned;
        readonly Vector3 center, half;
        readonly Quaternion rotation, inverse;
        readonly float ax, az, bx, bz;
        public readonly float Radius, MinX, MinZ, MaxX, MaxZ;

        Footprint(bool isBox, Vector3 center, Quaternion rotation, Vector3 half, Vector3 a, Vector3 b, float radius)
        {
            this.isBox = isBox;
            this.center = center;
            this.rotation = rotation;
            inverse = Quaternion.Inverse(rotation);
            this.half = half;
            // |W| near 1 means almost no rotation. A box yawed by 90 degrees has W near 0.707 and
            // takes the general path.
            axisAligned = MathF.Abs(rotation.W) > 0.999999f;
            (ax, az, bx, bz) = (a.X, a.Z, b.X, b.Z);
            Radius = radius;
            if (isBox)
            {
                // Summing the absolute rotated half axes gives the world-aligned extents: half
                // sizes X = 2, Z = 1 yawed by 90 degrees give X = 1, Z = 2.
                var ex = Vector3.Abs(Quat.Rotate(rotation, new Vector3(half.X, 0, 0)))
                       + Vector3.Abs(Quat.Rotate(rotation, new Vector3(0, half.Y, 0)))
                       + Vector3.Abs(Quat.Rotate(rotation, new Vector3(0, 0, half.Z)));
                (MinX, MinZ, MaxX, MaxZ) = (center.X - ex.X, center.Z - ex.Z, center.X + ex.X, center.Z + ex.Z);
            }
            else (MinX, MinZ, MaxX, MaxZ) = (MathF.Min(ax, bx), MathF.Min(az, bz), MathF.Max(ax, bx), MathF.Max(az, bz));
        }

        public static Footprint Box(Vector3 center, Quaternion rotation, Vector3 half) =>
            new(true, center, rotation, half, default, default, 0f);

        public static Footprint Round(Vector3 a, Vector3 b, float radius) =>
            new(false, default, Quaternion.Identity, default, a, b, radius);

        /// <summary>Squared ground-plane distance from a point to the core (0 inside a box).</summary>
        public float CoreDistanceSquared(float x, float z)
        {
            if (isBox)
            {
                if (axisAligned)
                {
                    float dx0 = MathF.Max(MathF.Abs(x - center.X) - half.X, 0f);
                    float dz0 = MathF.Max(MathF.Abs(z - center.Z) - half.Z, 0f);
                    return dx0 * dx0 + dz0 * dz0;
                }
                // The point is taken at the height of the box's centre, clamped in the box's own
                // axes and turned back to the world; only x and z are then compared.
                var local = Quat.Rotate(inverse, new Vector3(x - center.X, 0f, z - center.Z));
                var closest = center + Quat.Rotate(rotation, Vector3.Clamp(local, -half, half));
                float dx = x - closest.X, dz = z - closest.Z;
                return dx * dx + dz * dz;
            }
            float sx = bx - ax, sz = bz - az;
            float len2 = sx * sx + sz * sz;
            // Projects the point onto the segment and clamps to its ends: from (0,0) to (4,0), the
            // point (6,3) gives t = 1.5, cut to 1, and a squared distance of 4 + 9 = 13. A segment
            // with almost no ground length, such as an upright capsule, uses its first end.
            float t = len2 > 1e-12f ? Math.Clamp(((x - ax) * sx + (z - az) * sz) / len2, 0f, 1f) : 0f;
            float px = ax + sx * t - x, pz = az + sz * t - z;
            return px * px + pz * pz;
        }
    }
}
