namespace Sunstack.Game;

/// <summary>
/// Carries a skier down a slope: enabling it starts a slide along <see cref="pathCreator"/> at
/// <see cref="speed"/>; it stops about a unit short of the path's end and says so by <see cref="reachedBottom"/>.
/// </summary>
public sealed class Slide_Movement : Component
{
    // The slide stops this far before the end of its path.
    const float StopShortOfEnd = 1f;

    public BezierPath? pathCreator;
    public float speed = 5f;
    public float distanceTravelled;
    public bool reachedBottom;

    protected override void OnEnable()
    {
        reachedBottom = false;
        distanceTravelled = 0f;
    }

    protected override void Update()
    {
        if (pathCreator == null) return;
        if (distanceTravelled < pathCreator.Length - StopShortOfEnd)
        {
            distanceTravelled += speed * Time.DeltaTime;
            Transform.SetPositionAndRotation(pathCreator.GetPointAtDistance(distanceTravelled), pathCreator.GetRotationAtDistance(distanceTravelled));
        }
        else
        {
            reachedBottom = true;
        }
    }
}
