using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// Sits on a trigger volume around a tent and fades its canvas out while the player is inside, so the
/// player who walks in stays in sight. The fade follows the player's distance to the tent's centre point,
/// as an RV's does; a tent has one centre and no upgrade to pause it.
/// </summary>
public class TentTransparentEffect : Component
{
    public Transform? centerPosition;
    public SceneObject? player;
    public Material[] tentMaterial = [];
    public Material[] semiTranparentMaterial = [];
    public float minimumTransparentValue = 0.1f;
    public float min_Distance_To_Complete_Transparent = 2f;
    public float max_Distance_To_Start_Transparent = 2f;
    public float trans_value = 1f;
    public bool IsPlayerEntered;
    public float currentDistance;

    protected override void OnStart()
    {
        player = World.Find<PlayerController>()?.Owner;
    }

    // Only the canvas is reset here: the semi-transparent set keeps its last alpha, as an RV's does.
    protected override void OnDisable() => materialTransparentValue(1f);

    protected override void Update()
    {
        if (IsPlayerEntered && tentMaterial != null)
            TransparentEffect();
    }

    void TransparentEffect()
    {
        if (player == null || !player.IsAlive || centerPosition == null)
            return;
        float d = Vector3.Distance(player.Transform.Position, centerPosition.Position);
        currentDistance = d;
        trans_value = SeeThrough.Fade(d, min_Distance_To_Complete_Transparent, max_Distance_To_Start_Transparent);
        materialTransparentValue(trans_value);
        materialSemiTransparentValue(MathF.Max(minimumTransparentValue, trans_value));
    }

    public void materialTransparentValue(float value) => SeeThrough.SetAlpha(tentMaterial, value);

    public void materialSemiTransparentValue(float value) => SeeThrough.SetAlpha(semiTranparentMaterial, value);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
            IsPlayerEntered = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Player")
            return;
        IsPlayerEntered = false;
        materialTransparentValue(1f);
        materialSemiTransparentValue(1f);
    }
}
