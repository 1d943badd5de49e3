using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The motion of a jet ski's run clips: while its animator plays "Run_1" or "Run_2" the jet ski goes once
/// round that run's loop on the water, easing out of and back into its mooring; otherwise it lies moored.
/// The rider sits on it as its child and rides along.
/// </summary>
public sealed class JetSkiRide : Component
{
    // The share of a run spent turning out of the mooring at the start and back into it at the end.
    const float Ease = 0.12f;
    static readonly string[] RunStates = ["Run_1", "Run_2"];

    /// <summary>The loops by run, "Run_1" first; each starts and ends at the mooring, at the jet ski's height.</summary>
    public List<BezierPath> runs = new();

    Animator? anim;
    Vector3 restPosition;
    Quaternion restRotation = Quaternion.Identity;
    bool moored = true;

    public bool IsOnRun => !moored;

    protected override void OnStart()
    {
        anim = Get<Animator>();
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        int run = anim == null ? -1 : Array.IndexOf(RunStates, anim.CurrentStateName);
        if (run < 0 || run >= runs.Count || runs[run] == null)
        {
            if (!moored) Moor();
            return;
        }
        var path = runs[run];
        float t = anim!.CurrentState is { Length: > 0 } s ? Mathx.Clamp01(anim.StateTime / s.Length) : 1f;
        float distance = t * path.Length;
        float w = Mathx.Clamp01(MathF.Min(t, 1f - t) / Ease);
        w = w * w * (3f - 2f * w);
        var parentRotation = Transform.Parent?.Rotation ?? Quaternion.Identity;
        var rest = Quaternion.Normalize(parentRotation * restRotation);
        Transform.Position = path.GetPointAtDistance(distance);
        Transform.Rotation = Quaternion.Slerp(rest, path.GetRotationAtDistance(distance), w);
        moored = false;
    }

    void Moor()
    {
        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = restRotation;
        moored = true;
    }
}
