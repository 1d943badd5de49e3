namespace Sunstack.Game;

/// <summary>The least of a skier's slide: the path it follows and whether it reached the bottom.</summary>
public class Slide_Movement : Component
{
    public BezierPath? pathCreator;
    public bool reachedBottom;

    protected override void OnEnable() => reachedBottom = false;
}
