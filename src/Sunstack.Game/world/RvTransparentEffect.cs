using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// Sits on a trigger volume around an RV and fades its shell out while the player is inside, so the
/// player walking in to clean stays in sight. The fade follows the player's distance to the nearest of
/// the RV's centre points. A room upgrade being chosen pauses it (see the two upgrade handlers).
/// </summary>
public class RvTransparentEffect : Component
{
    const float FarAway = 100000f;

    public Transform?[] centerPosition = [];
    public SceneObject? player;
    public List<Material> tentMaterial = new();
    public Material[] semiTranparentMaterial = [];
    public float minimumTransparentValue = 0.1f;
    public float min_Distance_To_Complete_Transparent = 2f;
    public float max_Distance_To_Start_Transparent = 2f;
    public float trans_value = 1f;
    public bool IsPlayerEntered;
    public float currentDistance;
    public bool is_transparency_stopped_by_upgrade;

    protected override void OnStart()
    {
        player = World.Find<PlayerController>()?.Owner;
    }

    // The room upgrade's events are static: a disabled or unloaded RV must drop its handlers.
    protected override void OnEnable()
    {
        UpgradeRoom.ungrade_start_event += turn_off_transparent_effect_by_upgrade_ui;
        UpgradeRoom.ungrade_end_event += turn_on_transparent_effect_by_upgrade_ui;
    }

    protected override void OnDisable()
    {
        UpgradeRoom.ungrade_start_event -= turn_off_transparent_effect_by_upgrade_ui;
        UpgradeRoom.ungrade_end_event -= turn_on_transparent_effect_by_upgrade_ui;
        // Only the shell is reset here: the semi-transparent set keeps its last alpha.
        materialTransparentValue(1f);
    }

    protected override void Update()
    {
        if (IsPlayerEntered && tentMaterial != null)
            TransparentEffect();
    }

    void TransparentEffect()
    {
        if (player == null || !player.IsAlive)
            return;
        var at = player.Transform.Position;
        float d = FarAway;
        foreach (var centre in centerPosition)
            if (centre != null)
                d = MathF.Min(d, Vector3.Distance(at, centre.Position));
        currentDistance = d;
        trans_value = SeeThrough.Fade(d, min_Distance_To_Complete_Transparent, max_Distance_To_Start_Transparent);
        materialTransparentValue(trans_value);
        materialSemiTransparentValue(MathF.Max(minimumTransparentValue, trans_value));
    }

    /// <summary>A room upgrade is being chosen: the RV turns solid at once and stays so until the player walks in again.</summary>
    public void turn_off_transparent_effect_by_upgrade_ui()
    {
        IsPlayerEntered = false;
        is_transparency_stopped_by_upgrade = true;
        materialTransparentValue(1f);
        materialSemiTransparentValue(1f);
    }

    /// <summary>The upgrade choice is over: the next entry fades the shell again.</summary>
    public void turn_on_transparent_effect_by_upgrade_ui()
    {
        is_transparency_stopped_by_upgrade = false;
    }

    public void materialTransparentValue(float value) => SeeThrough.SetAlpha(tentMaterial, value);

    public void materialSemiTransparentValue(float value) => SeeThrough.SetAlpha(semiTranparentMaterial, value);

    /// <summary>Offered to a scene whose shell is one shape: its first child's material becomes the faded set.</summary>
    public void CollectMaterialsFromChildren()
    {
        tentMaterial = new List<Material>();
        if (Transform.ChildCount > 0 && Transform.GetChild(0).Owner.Get<MeshShape>() is { } shape)
            tentMaterial.Add(shape.material);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player" && !is_transparency_stopped_by_upgrade)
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
