using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// A smooth path made of cubic bezier segments, given in its object's local space, so that moving the
/// object moves the path. Control points run anchor, handle, handle, anchor, handle, handle, anchor…;
/// a closed path's last segment runs from the last handle pair back to the first anchor.
/// </summary>
/// <remarks>
/// Queries go by distance along the path in world units. An open path holds its end points for distances
/// outside [0, <see cref="Length"/>]; a closed path wraps round. Distances map to the curve's parameter
/// through a table of fine samples, rebuilt only when the control points or the object's pose change, so a
/// query costs a binary search and one curve evaluation and allocates nothing.
/// </remarks>
public sealed class BezierPath : Component
{
    const float SampleSpacing = 0.05f;
    const int MinSamplesPerSegment = 8;
    const int MaxSamplesPerSegment = 2000;

    readonly List<Vector3> points = new();
    bool closed;
    int version;

    // The sample table, in world space: the curve parameter and the distance from the start at each sample.
    float[] sampleParameter = [];
    float[] sampleDistance = [];
    int sampleCount;
    int builtVersion = -1;
    Vector3 builtPosition;
    Quaternion builtRotation;
    Vector3 builtScale;

    /// <summary>The up direction rotations lean toward; the default is world up.</summary>
    public Vector3 up = Vec.Up;

    public BezierPath() { }

    /// <summary>A path through <paramref name="anchors"/> with smooth handles (see <see cref="SetAnchors"/>).</summary>
    public BezierPath(IReadOnlyList<Vector3> anchors, bool closed = false) => SetAnchors(anchors, closed);

    public IReadOnlyList<Vector3> ControlPoints => points;
    public bool IsClosed => closed;
    public int SegmentCount => points.Count < 2 ? 0 : closed ? points.Count / 3 : (points.Count - 1) / 3;

    /// <summary>Total length in world units.</summary>
    public float Length
    {
        get
        {
            EnsureSamples();
            return sampleCount == 0 ? 0f : sampleDistance[sampleCount - 1];
        }
    }

    /// <summary>
    /// Sets the control points: 3n + 1 for an open path of n segments, 3n for a closed one (its last
    /// segment ends at the first anchor). At least one segment is needed.
    /// </summary>
    public void SetControlPoints(IReadOnlyList<Vector3> controlPoints, bool isClosed = false)
    {
        int n = controlPoints.Count;
        bool valid = isClosed ? n >= 3 && n % 3 == 0 : n >= 4 && (n - 1) % 3 == 0;
        if (!valid)
            throw new ArgumentException(
                $"A {(isClosed ? "closed" : "open")} bezier path needs {(isClosed ? "3n" : "3n + 1")} control points; got {n}.",
                nameof(controlPoints));
        points.Clear();
        points.AddRange(controlPoints);
        closed = isClosed;
        version++;
    }

    /// <summary>
    /// Sets a path through <paramref name="anchors"/> whose handles make it pass through them smoothly
    /// (a uniform Catmull-Rom curve written as bezier segments). An open path's ends point at their neighbours.
    /// </summary>
    public void SetAnchors(IReadOnlyList<Vector3> anchors, bool isClosed = false)
    {
        int n = anchors.Count;
        if (n < 2 || (isClosed && n < 3))
            throw new ArgumentException($"A bezier path needs at least {(isClosed ? 3 : 2)} anchors; got {n}.", nameof(anchors));
        var list = new List<Vector3>(3 * n + 1);
        int segments = isClosed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var p1 = anchors[i];
            var p2 = anchors[(i + 1) % n];
            var p0 = isClosed ? anchors[(i - 1 + n) % n] : i > 0 ? anchors[i - 1] : 2f * p1 - p2;
            var p3 = isClosed ? anchors[(i + 2) % n] : i + 2 < n ? anchors[i + 2] : 2f * p2 - p1;
            list.Add(p1);
            list.Add(p1 + (p2 - p0) / 6f);
            list.Add(p2 - (p3 - p1) / 6f);
        }
        if (!isClosed) list.Add(anchors[n - 1]);
        SetControlPoints(list, isClosed);
    }

    /// <summary>The world point at <paramref name="distance"/> along the path.</summary>
    public Vector3 GetPointAtDistance(float distance) => Transform.TransformPoint(LocalPoint(ParameterAt(distance)));

    /// <summary>The unit world direction of travel at <paramref name="distance"/>.</summary>
    public Vector3 GetDirectionAtDistance(float distance)
    {
        float u = ParameterAt(distance);
        var d = Transform.TransformDirection(LocalDerivative(u) * Transform.LossyScale);
        if (d.LengthSquared() > 1e-12f) return Vector3.Normalize(d);
        // Where a handle sits on its anchor the derivative vanishes; the chord to a nearby point still says where the path goes.
        float h = MathF.Min(0.01f, Length * 0.001f);
        var chord = GetPointAtDistance(distance + h) - GetPointAtDistance(distance - h);
        return chord.LengthSquared() > 1e-12f ? Vector3.Normalize(chord) : Transform.Forward;
    }

    /// <summary>The world rotation at <paramref name="distance"/>: forward along the path, leaning to <see cref="up"/>.</summary>
    public Quaternion GetRotationAtDistance(float distance) => Quat.LookRotation(GetDirectionAtDistance(distance), up);

    /// <summary>The world point at fraction <paramref name="t"/> (0 to 1) of the path's length.</summary>
    public Vector3 GetPointAtFraction(float t) => GetPointAtDistance(t * Length);

    /// <summary>
    /// Fills <paramref name="into"/> with world points <paramref name="spacing"/> apart along the path, from
    /// its start. An open path ends with its end point; a closed one stops short of coming round again.
    /// </summary>
    public void SampleEvenly(float spacing, List<Vector3> into)
    {
        if (spacing <= 0f) throw new ArgumentOutOfRangeException(nameof(spacing), "The spacing must be above 0.");
        into.Clear();
        float length = Length;
        if (sampleCount == 0) return;
        int steps = (int)MathF.Floor(length / spacing + 1e-4f);
        for (int i = 0; i <= steps; i++)
        {
            float d = i * spacing;
            if (closed && d >= length - 1e-4f) break;
            into.Add(GetPointAtDistance(d));
        }
        if (!closed && length - steps * spacing > 1e-3f) into.Add(GetPointAtDistance(length));
    }

    public List<Vector3> SampleEvenly(float spacing)
    {
        var list = new List<Vector3>();
        SampleEvenly(spacing, list);
        return list;
    }

    // ---- distance to parameter ----

    float ParameterAt(float distance)
    {
        EnsureSamples();
        if (sampleCount < 2) return 0f;
        float length = sampleDistance[sampleCount - 1];
        if (closed && length > 0f)
        {
            distance %= length;
            if (distance < 0f) distance += length;
        }
        if (distance <= 0f) return 0f;
        if (distance >= length) return sampleParameter[sampleCount - 1];

        int lo = 0, hi = sampleCount - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (sampleDistance[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = sampleDistance[hi] - sampleDistance[lo];
        float f = span > 0f ? (distance - sampleDistance[lo]) / span : 0f;
        return sampleParameter[lo] + (sampleParameter[hi] - sampleParameter[lo]) * f;
    }

    void EnsureSamples()
    {
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        var scale = Transform.LossyScale;
        if (builtVersion == version && pos == builtPosition && rot == builtRotation && scale == builtScale) return;
        builtVersion = version;
        builtPosition = pos;
        builtRotation = rot;
        builtScale = scale;
        BuildSamples();
    }

    void BuildSamples()
    {
        int segments = SegmentCount;
        if (segments == 0)
        {
            sampleCount = 0;
            return;
        }
        // Each segment is cut finer the longer its control polygon, so long slopes stay as accurate as short bends.
        Span<int> perSegment = segments <= 256 ? stackalloc int[segments] : new int[segments];
        int total = 1;
        for (int s = 0; s < segments; s++)
        {
            float polygon = 0f;
            for (int k = 0; k < 3; k++)
                polygon += Vector3.Distance(WorldControl(3 * s + k), WorldControl(3 * s + k + 1));
            perSegment[s] = Math.Clamp((int)MathF.Ceiling(polygon / SampleSpacing), MinSamplesPerSegment, MaxSamplesPerSegment);
            total += perSegment[s];
        }
        if (sampleParameter.Length < total)
        {
            sampleParameter = new float[total];
            sampleDistance = new float[total];
        }

        int i = 0;
        sampleParameter[0] = 0f;
        sampleDistance[0] = 0f;
        var previous = Transform.TransformPoint(LocalPoint(0f));
        for (int s = 0; s < segments; s++)
        {
            int n = perSegment[s];
            for (int k = 1; k <= n; k++)
            {
                float u = s + k / (float)n;
                var p = Transform.TransformPoint(LocalPoint(u));
                i++;
                sampleParameter[i] = u;
                sampleDistance[i] = sampleDistance[i - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }
        sampleCount = i + 1;
    }

    // ---- the curve ----

    Vector3 Control(int index) => points[index % points.Count];

    Vector3 WorldControl(int index) => Transform.TransformPoint(Control(index));

    /// <summary>The local point at parameter <paramref name="u"/>: its whole part picks the segment, its fraction the place in it.</summary>
    Vector3 LocalPoint(float u)
    {
        var (s, t) = Split(u);
        var a = Control(3 * s);
        var b = Control(3 * s + 1);
        var c = Control(3 * s + 2);
        var d = Control(3 * s + 3);
        float m = 1f - t;
        return m * m * m * a + 3f * m * m * t * b + 3f * m * t * t * c + t * t * t * d;
    }

    Vector3 LocalDerivative(float u)
    {
        var (s, t) = Split(u);
        var a = Control(3 * s);
        var b = Control(3 * s + 1);
        var c = Control(3 * s + 2);
        var d = Control(3 * s + 3);
        float m = 1f - t;
        return 3f * m * m * (b - a) + 6f * m * t * (c - b) + 3f * t * t * (d - c);
    }

    (int Segment, float T) Split(float u)
    {
        int segments = SegmentCount;
        if (segments == 0) return (0, 0f);
        if (u <= 0f) return (0, 0f);
        if (u >= segments) return (segments - 1, 1f);
        int s = (int)u;
        return (s, u - s);
    }
}
