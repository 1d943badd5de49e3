using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// Keeps the camera behind and above its target at a fixed angle, easing after it. The view never turns,
/// so the stick's directions stay put on screen.
/// </summary>
public class SimpleFollowCamera : Component
{
    public Transform? target;
    public Vector3 offset = new(0, 11f, -8.5f);
    public float smoothTime = 0.15f;

    Vector3 velocity;

    protected override void OnStart()
    {
        Transform.Rotation = Quat.LookRotation(-offset);
        if (target != null)
            Transform.Position = target.Position + offset;
    }

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        Transform.Position = Vec.SmoothDamp(Transform.Position, target.Position + offset, ref velocity, smoothTime, Time.DeltaTime);
    }
}
