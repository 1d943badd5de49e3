namespace Sunstack.Game;

/// <summary>
/// The motion of a skating point's clip: while the point's animator plays, the point goes round the
/// rink's <see cref="lap"/> once per clip, starting from its resting place <see cref="startDistance"/>
/// along it; stopped, it waits at that place. A skater on the point rides along as its child.
/// </summary>
public sealed class SkatingLap : Component
{
    public BezierPath? lap;
    public float startDistance;

    Animator? anim;
    bool resting;

    protected override void OnStart()
    {
        anim = Get<Animator>();
        Rest();
    }

    protected override void Update()
    {
        if (lap == null) return;
        if (anim is { IsActiveAndEnabled: true })
        {
            float round = anim.NormalizedTime;
            PlaceAt(startDistance + (round - MathF.Floor(round)) * lap.Length);
            resting = false;
        }
        else if (!resting)
        {
            Rest();
        }
    }

    void Rest()
    {
        if (lap == null) return;
        PlaceAt(startDistance);
        resting = true;
    }

    void PlaceAt(float distance)
    {
        var path = lap!;
        Transform.SetPositionAndRotation(path.GetPointAtDistance(distance), path.GetRotationAtDistance(distance));
    }
}
