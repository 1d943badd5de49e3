using System.Numerics;

namespace Sunstack.Game;

// Stand-ins for classes built on other branches or in later work, holding only the members the guest
// uses (and the few its tests drive). Their behaviour is the least that keeps a guest's steps going.

// ---- later: the skating and slide props ----

public class SkatesInHand : Component
{
    public List<SceneObject> skates = new();

    public void enableSkates() { foreach (var s in skates) s.SetActive(true); }
    public void disableSkates() { foreach (var s in skates) s.SetActive(false); }
}

public class Slide_Movement : Component
{
    public BezierPath? pathCreator;
    public bool reachedBottom;

    protected override void OnEnable() => reachedBottom = false;
}
