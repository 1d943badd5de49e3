namespace Sunstack.Game;

/// <summary>
/// An attendant that walks to its reception point and stands there facing the way the point faces; guests
/// in front of it are served as by any carrier standing in their trigger.
/// </summary>
public sealed class TicketCollector : Component
{
    const float Arrival = 0.1f;
    const float TurnRate = 20f;

    public NavAgent? Agent;
    public Tray_Controller? tray;
    public Animator? Anim;
    public SceneObject? receptionPoint;

    protected override void OnEnable() => Anim = HelperBody.FigureAnimator(this);

    protected override void OnStart()
    {
        tray = GetInChildren<Tray_Controller>();
        if (receptionPoint != null) HelperBody.Send(Agent, receptionPoint.Transform.Position);
    }

    protected override void Update()
    {
        HelperBody.Animate(Anim, Agent, tray);
        if (receptionPoint == null) return;
        var point = receptionPoint.Transform;
        if (Utils.distanceXY(Transform.Position, point.Position) < Arrival)
            HelperBody.TurnToward(Transform, point.Forward, TurnRate);
    }
}
