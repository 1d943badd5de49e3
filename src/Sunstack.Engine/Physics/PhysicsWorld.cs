using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sunstack.Engine;

/// <summary>
/// The colliders of the loaded scenes and the trigger pairs between them. Each step tests every enabled
/// trigger against the enabled colliders near it (a grid broad phase) and sends enter, stay and exit to the
/// components of both objects.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solids whose top is this close above the ground or the body's feet (floor slabs, flat pads) do not block walking.</summary>
    public const float GroundClearance = 0.05f;

    readonly Engine engine;
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggers = new();
    // Each touching pair with the step that last found it: a pair costs one look-up a step, and the
    // pairs a step did not find are its exits.
    readonly Dictionary<Pair, int> touching = new();
    int step;
    readonly List<Event> events = new();
    // The pair sets and the grid grow ahead of the colliders, when colliders come (a scene build or a
    // spawn), so that a crowd reaching a new peak later does not make a steady frame allocate.
    const int PairsPerCollider = 4;
    int reserved;
    readonly List<Pair> forgotten = new();
    // Each collider's bounds and what the pair filter asks of it, worked out once per step into arrays
    // (bounds walk the transform chain), so that the candidates a trigger meets are sorted out without
    // visiting each collider and its object: the grid's entries carry the bounds and flags, the rest
    // (one cache line a collider) is read only for the candidates that pass those.
    TriggerGrid.Facts[] facts = [];
    Body[] bodies = [];
    SceneObject?[] owners = [];

    /// <summary>A collider's world shape and the filter facts the grid's entries leave out.</summary>
    struct Body
    {
        public WorldShape Shape;
        public long Sequence;
        public uint Ignores;
        /// <summary>The owner's identity hash: colliders whose keys differ have different owners.</summary>
        public int OwnerKey;
    }
    int factsUsed;
    readonly TriggerGrid grid = new();
    readonly List<int> candidates = new();
    // What each trigger touches this step, found cell by cell (neighbours are near in memory), then sent in
    // the triggers' own order: per trigger, where its run of colliders begins in hits, how long it is, and
    // the step that found it.
    readonly List<int> hits = new();
    (int Start, int Count, int Step)[] found = [];

    enum Contact { Enter, Stay, Exit }

    /// <summary>A contact found by the step, with how often each side had left the world by then.</summary>
    readonly record struct Event(Pair Pair, Contact Kind, int LeavesA, int LeavesB);

    /// <summary>A touching pair, the older collider first, so that it is the same pair from either side.</summary>
    readonly record struct Pair(Collider A, Collider B)
    {
        public static Pair Of(Collider x, Collider y) => x.Sequence <= y.Sequence ? new Pair(x, y) : new Pair(y, x);

        // By identity, as the generated members compare colliders, without a virtual call for each side.
        public bool Equals(Pair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(A) * -1521134295 + RuntimeHelpers.GetHashCode(B);
    }

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    public IReadOnlyList<Collider> Colliders => colliders;
    public int TriggerPairs => touching.Count;

    internal void Add(Collider c)
    {
        if (c.InWorld) return;
        c.InWorld = true;
        colliders.Add(c);
        Reserve(colliders.Count);
        if (c.isTrigger)
        {
            c.ListedAsTrigger = true;
            triggers.Add(c);
        }
        StaticsChanged?.Invoke(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.InWorld) return;
        c.InWorld = false;
        colliders.Remove(c);
        if (c.ListedAsTrigger)
        {
            c.ListedAsTrigger = false;
            triggers.Remove(c);
        }
        c.Leaves++;
        if (c.Pairs > 0)
        {
            foreach (var p in touching.Keys)
                if (p.A == c || p.B == c) forgotten.Add(p);
            for (int i = 0; i < forgotten.Count; i++) Forget(forgotten[i]);
            forgotten.Clear();
        }
        StaticsChanged?.Invoke(c);
    }

    void Reserve(int colliderCount)
    {
        if (colliderCount <= reserved) return;
        reserved = Math.Max(colliderCount, reserved * 2);
        int pairs = reserved * PairsPerCollider;
        touching.EnsureCapacity(pairs);
        events.EnsureCapacity(pairs * 2);
        candidates.EnsureCapacity(Math.Min(pairs, 1024));
        hits.EnsureCapacity(pairs);
        if (facts.Length < reserved) facts = new TriggerGrid.Facts[reserved];
        if (owners.Length < reserved) owners = new SceneObject[reserved];
        if (bodies.Length < reserved) bodies = new Body[reserved];
        if (found.Length < reserved) found = new (int, int, int)[reserved];
        grid.Reserve(reserved);
    }

    /// <summary>Raised when a collider joins or leaves, so the navigation grid can rebake around statics.</summary>
    public event Action<Collider>? StaticsChanged;

    /// <summary>Trigger flags can change at run time; the lists follow.</summary>
    void SyncTriggerFlags()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger == c.ListedAsTrigger) continue;
            c.ListedAsTrigger = c.isTrigger;
            if (c.isTrigger) triggers.Add(c);
            else triggers.Remove(c);
        }
    }

    internal void Step()
    {
        SyncTriggerFlags();
        events.Clear();
        int now = ++step;
        int n = colliders.Count;
        if (facts.Length < n) facts = new TriggerGrid.Facts[Math.Max(n, facts.Length * 2)];
        if (owners.Length < n) owners = new SceneObject[Math.Max(n, owners.Length * 2)];
        if (bodies.Length < n) bodies = new Body[Math.Max(n, bodies.Length * 2)];
        if (found.Length < n) found = new (int, int, int)[Math.Max(n, found.Length * 2)];
        for (int j = 0; j < n; j++)
        {
            var c = colliders[j];
            var owner = c.Owner;
            // Written only when they change: a steady crowd then leaves its colliders' memory clean.
            if (c.StepIndex != j) c.StepIndex = j;
            if (owners[j] != owner) owners[j] = owner;
            // Bounds and shape tests walk the transform chain: work each shape out once per step.
            var shape = WorldShape.Of(c);
            var (min, max) = shape.Exact ? shape.Bounds : c.Bounds;
            uint ignores = c.ignoreLayers;
            facts[j] = new TriggerGrid.Facts
            {
                Min = min,
                Max = max,
                Flags = (c.ListedAsTrigger ? TriggerGrid.IsTrigger : 0) | (owner.ListeningComponents > 0 ? TriggerGrid.Listens : 0)
                    | (ignores != 0 ? TriggerGrid.IgnoresLayers : 0) | (uint)(owner.Layer & 31) << TriggerGrid.LayerShift,
            };
            bodies[j] = new Body { Shape = shape, Sequence = c.Sequence, Ignores = ignores, OwnerKey = RuntimeHelpers.GetHashCode(owner) };
        }
        // Colliders gone since the last step are not held on to through the array.
        if (factsUsed > n) Array.Clear(owners, n, factsUsed - n);
        factsUsed = n;
        grid.Build(facts, n);
        hits.Clear();
        var entries = grid.Entries;
        for (int k = 0; k < entries.Length; k++)
            if ((entries[k].Facts.Flags & TriggerGrid.HomeTrigger) != 0) FindHits(k, now);
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            int ti = t.StepIndex;
            if (found[ti].Step != now) FindHits(grid.EntryOf(ti), now);
            var (start, count, _) = found[ti];
            // In collider order, as a plain scan of the colliders would meet them.
            var run = CollectionsMarshal.AsSpan(hits).Slice(start, count);
            if (count > 1) run.Sort();
            for (int k = 0; k < run.Length; k++)
            {
                var pair = Pair.Of(t, colliders[run[k]]);
                ref int seen = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, pair, out bool held);
                if (seen == now) continue;
                seen = now;
                if (!held)
                {
                    pair.A.Pairs++;
                    pair.B.Pairs++;
                }
                events.Add(new Event(pair, held ? Contact.Stay : Contact.Enter, pair.A.Leaves, pair.B.Leaves));
            }
        }
        // Removing while walking is allowed for this dictionary and keeps the walk valid.
        foreach (var (p, seen) in touching)
        {
            if (seen == now) continue;
            events.Add(new Event(p, Contact.Exit, p.A.Leaves, p.B.Leaves));
            Forget(p);
        }
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, kind, leavesA, leavesB) = events[i];
            // A callback earlier in this step may have switched a side off, which forgets the pair.
            if (!pair.A.InWorld || !pair.B.InWorld) continue;
            if (kind != Contact.Exit && (pair.A.Leaves != leavesA || pair.B.Leaves != leavesB)) continue;
            Deliver(pair.A.Owner, pair.B, kind);
            Deliver(pair.B.Owner, pair.A, kind);
        }
    }

    /// <summary>Files the colliders that the trigger of entry <paramref name="tk"/> touches this step under it.</summary>
    void FindHits(int tk, int now)
    {
        var entries = grid.Entries;
        ref readonly var te = ref entries[tk];
        uint tFlags = te.Facts.Flags;
        int ti = te.Index;
        ref readonly var tb = ref bodies[ti];
        // The trigger's own ignored layers are left out by the grid; the other side's are tested here.
        grid.Query(te.Facts.Min, te.Facts.Max, tb.Ignores, candidates);
        int start = hits.Count;
        for (int k = 0; k < candidates.Count; k++)
        {
            ref readonly var oe = ref entries[candidates[k]];
            uint oFlags = oe.Facts.Flags;
            int j = oe.Index;
            if (j == ti) continue;
            if (((tFlags | oFlags) & TriggerGrid.Listens) == 0) continue;
            ref readonly var ob = ref bodies[j];
            if ((oFlags & TriggerGrid.IgnoresLayers) != 0 && (ob.Ignores & TriggerGrid.LayerBit(tFlags)) != 0) continue;
            // A trigger-trigger pair is found from both sides; keep one ordering.
            if ((oFlags & TriggerGrid.IsTrigger) != 0 && ob.Sequence < tb.Sequence) continue;
            if (ob.OwnerKey == tb.OwnerKey && owners[j] == owners[ti]) continue;
            if (tb.Shape.Exact ? ShapeTests.Overlap(tb.Shape, ob.Shape) : colliders[ti].Overlaps(colliders[j])) hits.Add(j);
        }
        found[ti] = (start, hits.Count - start, now);
    }

    void Forget(Pair p)
    {
        if (!touching.Remove(p)) return;
        p.A.Pairs--;
        p.B.Pairs--;
    }

    void Deliver(SceneObject target, Collider other, Contact kind)
    {
        if (target.ListeningComponents == 0) return;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || c.Destroyed) continue;
            try
            {
                switch (kind)
                {
                    case Contact.Enter: c.OnTriggerEnter(other); break;
                    case Contact.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) when (!engine.ThrowOnComponentError)
            {
                Log.Error($"{c}: OnTrigger{kind} failed: {e}");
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
                    var push = Penetration(c, body, pos);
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

    /// <summary>The horizontal push that separates the body, standing at <paramref name="pos"/>, from a solid.</summary>
    static Vector3 Penetration(Collider c, CharacterBody body, Vector3 pos)
    {
        var mid = pos + body.Center;
        float half = MathF.Max(0f, body.height * 0.5f - body.radius);
        float feet = mid.Y - body.height * 0.5f, head = mid.Y + body.height * 0.5f;
        var (min, max) = c.Bounds;
        if (max.Y <= MathF.Max(feet, 0f) + GroundClearance || min.Y >= head) return Vector3.Zero;
        float r = body.radius;
        if (c is BoxCollider box)
        {
            var closest = ShapeTests.ClosestPointOnBox(box, new Vector3(mid.X, box.WorldCenter.Y, mid.Z));
            var d = new Vector3(mid.X - closest.X, 0, mid.Z - closest.Z);
            float len = d.Length();
            if (len >= r) return Vector3.Zero;
            if (len > 1e-6f) return d / len * (r - len);
            // Inside the solid: leave along the nearer horizontal face.
            var local = Quat.Rotate(Quaternion.Inverse(box.Transform.Rotation), mid - box.WorldCenter);
            var h = box.WorldHalfExtents;
            float dx = h.X - MathF.Abs(local.X), dz = h.Z - MathF.Abs(local.Z);
            var outLocal = dx < dz ? new Vector3(MathF.Sign(local.X == 0 ? 1 : local.X) * (dx + r), 0, 0)
                                   : new Vector3(0, 0, MathF.Sign(local.Z == 0 ? 1 : local.Z) * (dz + r));
            return Quat.Rotate(box.Transform.Rotation, outLocal);
        }
        if (c is not (SphereCollider or CapsuleCollider)) return Vector3.Zero;
        // Round solids: the nearest points of the two core segments; push sideways until they are far enough apart.
        var (a0, a1, extra) = ShapeTests.Round(c);
        var up = new Vector3(0, half, 0);
        var (onBody, onSolid) = ShapeTests.ClosestPoints(mid - up, mid + up, a0, a1);
        float need = r + extra;
        float dy = onBody.Y - onSolid.Y;
        if (dy * dy >= need * need) return Vector3.Zero;
        float needFlat = MathF.Sqrt(need * need - dy * dy);
        var flat = new Vector3(onBody.X - onSolid.X, 0, onBody.Z - onSolid.Z);
        float flatLen = flat.Length();
        if (flatLen >= needFlat) return Vector3.Zero;
        if (flatLen < 1e-6f) return new Vector3(needFlat, 0, 0);
        return flat / flatLen * (needFlat - flatLen);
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

    /// <summary>Distance along a unit ray to where it enters the shape, for an origin outside it.</summary>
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
        var (a0, a1, r) = ShapeTests.Round(c);
        return RayCapsule(o, d, a0, a1, r, out t);
    }

    /// <summary>
    /// A capsule is its two end spheres and the cylinder between them; the ray enters it where it first
    /// enters one of the three.
    /// </summary>
    static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        bool hit = false;
        if (RaySphere(o, d, a, r, out float ts)) { t = ts; hit = true; }
        if (a == b) return hit;
        if (RaySphere(o, d, b, r, out ts) && ts < t) { t = ts; hit = true; }
        var ba = b - a;
        var oa = o - a;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa);
        float k2 = baba - bard * bard;
        if (k2 < 1e-9f) return hit; // along the axis: only the caps can be met first
        float k1 = baba * Vector3.Dot(d, oa) - baoa * bard;
        float k0 = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
        float disc = k1 * k1 - k2 * k0;
        if (disc < 0) return hit;
        float tc = (-k1 - MathF.Sqrt(disc)) / k2;
        float y = baoa + tc * bard;
        if (tc >= 0 && y > 0 && y < baba && tc < t) { t = tc; hit = true; }
        return hit;
    }

    static bool RaySphere(Vector3 o, Vector3 d, Vector3 center, float r, out float t)
    {
        var oc = o - center;
        float b = Vector3.Dot(oc, d);
        float c = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - c;
        t = 0;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }

    /// <summary>True when the pair is touching as of the last step.</summary>
    public bool AreTouching(Collider a, Collider b) => touching.ContainsKey(Pair.Of(a, b));
}
