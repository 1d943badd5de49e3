using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A stand-in supply point until the racks exist: hands a player who stands still in its trigger one
/// good every 0.3 s while the stack has room.
/// </summary>
public class DemoGoodsPile : Component
{
    const float GiveInterval = 0.3f;
    const float StandingStillSpeed = 0.1f;

    public Template? goods;
    public Transform? spawnPoint;

    float nextGiveTime;

    protected override void OnTriggerStay(Collider other)
    {
        if (goods == null || !other.Owner.CompareTag("Player"))
            return;
        var player = other.Owner.Get<PlayerController>();
        var stack = player?.tray;
        var body = player?.characterController;
        if (stack == null || body == null || body.Velocity.Length() > StandingStillSpeed)
            return;
        if (stack.Objects.Count >= stack.Max_Objects || Time.Elapsed < nextGiveTime)
            return;
        nextGiveTime = Time.Elapsed + GiveInterval;
        var from = spawnPoint ?? Transform;
        var item = World.Spawn(goods, from.Position, Quaternion.Identity);
        stack.addObjects(item);
    }
}
