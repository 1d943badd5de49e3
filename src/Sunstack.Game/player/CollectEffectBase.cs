using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The flight shared by bills and logs: an arc onto their resting point, then, once collected, a jump
/// up, a short hold at the top and a flight into <see cref="player"/>, spinning all the way.
/// </summary>
public abstract class CollectEffectBase : Component
{
    const float ArrivalDistance = 0.2f;
    const float ArrivalTime = 0.97f;
    const float ReachedPlayerDistance = 0.5f;
    const float JumpScaleFactor = 1.4f;
    const float ColliderDelay = 1.5f;

    public Transform? player;
    public float fall_speed = 1f;
    public float rotationSpeedX = 200f;
    public float floatTime = 0.35f;
    public float downTime = 0.25f;
    public float parabolaHeight = 2.4f;
    public float upWaitTimer;
    public float upDistance = 2.5f;
    public float upSpread = 1.4f;
    public float upWaitTime = 0.08f;
    public bool isCollected;
    public bool is_reachedtoposition;
    public float floatTimer;
    public float downTimer;
    public float time;
    public bool isColliderOffAtFirst;
    public Collider? triggerCollider;
    public Vector3 startPos;
    public Vector3 targetPos;
    public Quaternion startRot = Quaternion.Identity;
    public Audio_Manager? audio_manager;
    public CashPile? cashPile;
    public Vector3 upDir;
    public Vector3 upPos;
    public Vector3 originalPosition;
    public Vector3 originalScale;
    public Vector3 upScale;
    public Vector3 rotateAngle;

    protected Audio_Manager? Audio => audio_manager is { IsAlive: true } a ? a : null;

    public void setTarget(Transform target) => targetPos = target.Position;

    public void setTargetPos(float x, float y, float z) => targetPos = new Vector3(x, y, z);

    /// <summary>Begins the jump toward <see cref="player"/>.</summary>
    public void Collect()
    {
        originalPosition = Transform.Position;
        originalScale = Transform.LocalScale;
        isCollected = true;
        float rx = GameRandom.Range(-upSpread, upSpread);
        float rz = GameRandom.Range(-upSpread, upSpread);
        upDir = Vector3.Normalize(new Vector3(rx, upDistance, rz));
        upPos = originalPosition + upDir * upDistance;
        upScale = originalScale * JumpScaleFactor;
        rotateAngle = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
    }

    protected override void OnStart()
    {
        audio_manager = World.Find<Audio_Manager>();
        startPos = Transform.Position;
        startRot = Transform.LocalRotation;
        if (isColliderOffAtFirst && triggerCollider != null)
        {
            // Switched off here too, so the delay holds even for a template that left the trigger on.
            triggerCollider.Enabled = false;
            CallLater(nameof(EnableTriggerCollider), ColliderDelay);
        }
    }

    void EnableTriggerCollider()
    {
        if (triggerCollider is { IsAlive: true }) triggerCollider.Enabled = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!is_reachedtoposition)
        {
            FlyOntoTarget(dt);
            return;
        }
        if (!isCollected) return;

        if (floatTimer < floatTime) Jump(dt);
        else if (upWaitTimer < upWaitTime) Hold(dt);
        else if (downTimer < downTime) FlyIn(dt);
        else World.Destroy(Owner);
    }

    /// <summary>Runs once, when the flight into the player ends, just before the object is destroyed.</summary>
    protected abstract void OnReachedPlayer();

    void FlyOntoTarget(float dt)
    {
        if (time < 1f) time += dt * fall_speed;
        Transform.Position = MathParabola.Parabola(startPos, targetPos, parabolaHeight, time);
        Transform.LocalRotation = Quaternion.Slerp(startRot, Quaternion.Identity, Math.Clamp(time, 0f, 1f));
        if (Vector3.Distance(Transform.Position, targetPos) < ArrivalDistance || time >= ArrivalTime)
        {
            is_reachedtoposition = true;
            Transform.Position = targetPos;
            Transform.LocalRotation = Quaternion.Identity;
        }
    }

    void Jump(float dt)
    {
        floatTimer += dt;
        float t = Math.Clamp(floatTimer / floatTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(originalPosition, upPos, t);
        Spin(dt);
        Transform.LocalScale = Vector3.Lerp(originalScale, upScale, t);
    }

    void Hold(float dt)
    {
        upWaitTimer += dt;
        Spin(dt);
    }

    void FlyIn(float dt)
    {
        downTimer += dt;
        // Paced by the jump time, not the fly-in time: the phase ends with the object about 71% of
        // the way in, and the pick-up completes there.
        float t = Math.Clamp(downTimer / floatTime, 0f, 1f);
        var target = player is { } p ? p.Position : upPos;
        Transform.Position = Vector3.Lerp(upPos, target, t);
        Transform.LocalScale = Vector3.Lerp(upScale, Vector3.Zero, t);
        Spin(dt);

        bool nearPlayer = player != null && Vector3.Distance(Transform.Position, target) < ReachedPlayerDistance;
        if (downTimer >= downTime || nearPlayer)
        {
            OnReachedPlayer();
            World.Destroy(Owner);
        }
    }

    void Spin(float dt) => Transform.Rotate(rotateAngle * rotationSpeedX * dt);
}
