using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The padlock on a pool pad's barrier, seen opening: once its animator's "Open" is set, the shackle
/// lifts and the lock drops away, then is put out of sight.
/// </summary>
public sealed class PadLock : Component
{
    const float OpenSeconds = 1f;
    const float ShackleLift = 0.25f;
    const float DropDepth = 0.8f;

    public Animator? lock_Anim;
    public Transform? shackle;
    float opened;
    Vector3 shackleAtRest;
    Vector3 bodyAtRest;

    protected override void OnStart()
    {
        if (shackle != null) shackleAtRest = shackle.LocalPosition;
        bodyAtRest = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (lock_Anim is not { Enabled: true } || !lock_Anim.GetBool("Open")) return;
        opened += Time.DeltaTime;
        float t = Mathx.Clamp01(opened / OpenSeconds);
        if (shackle != null) shackle.LocalPosition = shackleAtRest + new Vector3(0, ShackleLift * Mathx.Clamp01(t * 3f), 0);
        Transform.LocalPosition = bodyAtRest - new Vector3(0, DropDepth * Mathx.Clamp01(t * 2f - 1f), 0);
        if (t >= 1f) Owner.SetActive(false);
    }
}
