using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The colliders of the loaded scenes and the trigger pairs between them. Each step tests every enabled
/// trigger against every enabled collider and sends enter, stay and exit to the components of both objects.
/// </summary>
public sealed class PhysicsWorld
{
    readonly Engine engine;
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggers = new();
    HashSet<(Collider, Collider)> touching = new();
    HashSet<(Collider, Collider)> touchingNext = new();
    readonly List<(Collider A, Collider B, int Kind)> events = new();

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    public IReadOnlyList<Collider> Colliders => colliders;
    public int TriggerPairs => touching.Count;

    internal void Add(Collider c)
    {
        if (colliders.Contains(c)) return;
        colliders.Add(c);
        if (c.isTrigger) triggers.Add(c);
        StaticsChanged?.Invoke(c);
    }

    internal void Remove(Collider c)
    {
        if (!colliders.Remove(c)) return;
        triggers.Remove(c);
        touching.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
        StaticsChanged?.Invoke(c);
    }

    /// <summary>Raised when a collider joins or leaves, so the navigation grid can rebake around statics.</summary>
    public event Action<Collider>? StaticsChanged;

    /// <summary>Trigger flags can change at run time; the lists follow.</summary>
    void SyncTriggerFlags()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            bool listed = triggers.Contains(c);
            if (c.isTrigger && !listed) triggers.Add(c);
            else if (!c.isTrigger && listed) triggers.Remove(c);
        }
    }

    internal void Step()
    {
        SyncTriggerFlags();
        touchingNext.Clear();
        events.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            var (tMin, tMax) = t.Bounds;
            for (int j = 0; j < colliders.Count; j++)
            {
                var o = colliders[j];
                if (o == t || o.Owner == t.Owner) continue;
                // A trigger-trigger pair is found from both sides; keep one ordering.
                if (o.isTrigger && o.Sequence < t.Sequence) continue;
                var (oMin, oMax) = o.Bounds;
                if (tMax.X < oMin.X || tMin.X > oMax.X || tMax.Y < oMin.Y || tMin.Y > oMax.Y || tMax.Z < oMin.Z || tMin.Z > oMax.Z) continue;
                if (!t.Overlaps(o)) continue;
                var pair = (t, o);
                touchingNext.Add(pair);
                events.Add((t, o, touching.Contains(pair) ? 1 : 0));
            }
        }
        foreach (var p in touching)
            if (!touchingNext.Contains(p)) events.Add((p.Item1, p.Item2, 2));
        (touching, touchingNext) = (touchingNext, touching);
        for (int i = 0; i < events.Count; i++)
        {
            var (a, b, kind) = events[i];
            // A callback earlier in this step may have switched one side off: it gets nothing more.
            if (kind != 2 && (!a.Live || !b.Live)) continue;
            Deliver(a.Owner, b, kind);
            Deliver(b.Owner, a, kind);
        }
    }

    void Deliver(SceneObject target, Collider other, int kind)
    {
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || c.Destroyed) continue;
            switch (kind)
            {
                case 0: engine.Guard(c, x => x.OnTriggerEnter(other), "OnTriggerEnter"); break;
                case 1: engine.Guard(c, x => x.OnTriggerStay(other), "OnTriggerStay"); break;
                default: engine.Guard(c, x => x.OnTriggerExit(other), "OnTriggerExit"); break;
            }
        }
    }

    /// <summary>Moves a character body by delta, sliding along solid colliders (ground plane only).</summary>
    internal Vector3 SlideMove(CharacterBody body, Vector3 start, Vector3 delta)
    {
        var pos = start;
        float dist = delta.Length();
        if (dist < 1e-9f) return start;
        // Sub-steps keep a fast body from tunnelling through thin walls.
        int steps = Math.Max(1, (int)MathF.Ceiling(dist / (body.radius * 0.5f)));
        var step = delta / steps;
        for (int s = 0; s < steps; s++)
        {
            pos += step;
            for (int iter = 0; iter < 3; iter++)
            {
                bool pushed = false;
                for (int i = 0; i < colliders.Count; i++)
                {
                    var c = colliders[i];
                    if (c.isTrigger || c == body || c.Owner == body.Owner || c is CharacterBody) continue;
                    var push = Penetration(c, pos + body.Center, body.radius);
                    if (push != Vector3.Zero)
                    {
                        pos += push;
                        pushed = true;
                    }
                }
                if (!pushed) break;
            }
        }
        return pos;
    }

    /// <summary>The horizontal push that separates a circle (the body seen from above) from a solid.</summary>
    static Vector3 Penetration(Collider c, Vector3 p, float r)
    {
        Vector3 closest;
        float extra = 0f;
        switch (c)
        {
            case BoxCollider b:
                closest = ShapeTests.ClosestPointOnBox(b, new Vector3(p.X, b.WorldCenter.Y, p.Z));
                break;
            case SphereCollider s:
                closest = s.WorldCenter;
                extra = s.WorldRadius;
                break;
            case CapsuleCollider cap:
                closest = cap.Segment.A;
                extra = cap.WorldRadius;
                break;
            default:
                return Vector3.Zero;
        }
        var d = new Vector3(p.X - closest.X, 0, p.Z - closest.Z);
        float len = d.Length();
        float need = r + extra;
        if (len >= need) return Vector3.Zero;
        if (len < 1e-6f)
        {
            // Inside the solid: leave along the nearer horizontal face.
            if (c is BoxCollider box)
            {
                var local = Quat.Rotate(Quaternion.Inverse(box.Transform.Rotation), p - box.WorldCenter);
                var h = box.WorldHalfExtents;
                float dx = h.X - MathF.Abs(local.X), dz = h.Z - MathF.Abs(local.Z);
                var outLocal = dx < dz ? new Vector3(MathF.Sign(local.X == 0 ? 1 : local.X) * (dx + r), 0, 0)
                                       : new Vector3(0, 0, MathF.Sign(local.Z == 0 ? 1 : local.Z) * (dz + r));
                return Quat.Rotate(box.Transform.Rotation, outLocal);
            }
            return new Vector3(need, 0, 0);
        }
        return d / len * (need - len);
    }

    /// <summary>Nearest solid collider hit by a ray; a collider containing the origin is ignored.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        var dir = direction.Normalized();
        if (dir == Vector3.Zero) return false;
        float best = maxDistance;
        Collider? bestCollider = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger) continue;
            var (min, max) = c.Bounds;
            if (origin.X >= min.X && origin.X <= max.X && origin.Y >= min.Y && origin.Y <= max.Y && origin.Z >= min.Z && origin.Z <= max.Z
                && ContainsPoint(c, origin)) continue;
            if (RayShape(c, origin, dir, out float t) && t <= best)
            {
                best = t;
                bestCollider = c;
            }
        }
        if (bestCollider == null) return false;
        hit = new RayHit(bestCollider, origin + dir * best, best);
        return true;
    }

    static bool ContainsPoint(Collider c, Vector3 p)
    {
        if (c is BoxCollider b) return Vector3.DistanceSquared(ShapeTests.ClosestPointOnBox(b, p), p) < 1e-10f;
        var (a0, a1, r) = ShapeTests.Round(c);
        return ShapeTests.SegmentSegmentDistanceSquared(a0, a1, p, p) <= r * r;
    }

    static bool RayShape(Collider c, Vector3 o, Vector3 d, out float t)
    {
        t = 0;
        if (c is BoxCollider b)
        {
            var rot = b.Transform.Rotation;
            var inv = Quaternion.Inverse(rot);
            var lo = Quat.Rotate(inv, o - b.WorldCenter);
            var ld = Quat.Rotate(inv, d);
            var h = b.WorldHalfExtents;
            float tmin = 0, tmax = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
                float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
                float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
                if (MathF.Abs(di) < 1e-9f)
                {
                    if (oi < -hi || oi > hi) return false;
                    continue;
                }
                float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
                if (t1 > t2) (t1, t2) = (t2, t1);
                tmin = MathF.Max(tmin, t1);
                tmax = MathF.Min(tmax, t2);
                if (tmin > tmax) return false;
            }
            t = tmin;
            return true;
        }
        // Round shapes: march along the ray against the segment distance (exact enough for game rays).
        var (a0, a1, r) = ShapeTests.Round(c);
        var (min, max) = c.Bounds;
        float far = Vector3.Distance(o, (min + max) * 0.5f) + Vector3.Distance(min, max);
        float step = MathF.Max(0.02f, r * 0.25f);
        for (float s = 0; s <= far; s += step)
        {
            var p = o + d * s;
            if (ShapeTests.SegmentSegmentDistanceSquared(a0, a1, p, p) <= r * r)
            {
                t = s;
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the pair is touching as of the last step.</summary>
    public bool AreTouching(Collider a, Collider b) => touching.Contains((a, b)) || touching.Contains((b, a));
}

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.Owner.Tag;
}

public static class Physics
{
    static PhysicsWorld W => Engine.Current?.Physics ?? throw new InvalidOperationException("No engine is running.");

    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity) =>
        W.RayCast(origin, direction, maxDistance, out hit);
}
