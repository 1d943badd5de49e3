namespace Sunstack.Game;

/// <summary>
/// The look of a home area and its entry trigger. Once the area before it is complete, walking in
/// renovates it: each of its wall and floor materials takes its new base map (a colour here), the
/// area's offers are shown again, and the renovation is stored so that it is re-applied at every start.
/// </summary>
public class unlock_meta_area : Component, IMetaAreaLook
{
    const string PlayerTag = "Player";

    public bool is_area_allowed_to_be_unlocked;
    public bool is_unlocked;
    public Material[] old_room_material = [];
    /// <summary>The base maps by material: the renovated look and the old one.</summary>
    public Color[] new_room_texture = [];
    public Color[] old_room_texture = [];

    string AreaKey => unlock_meta_objects.GenerateUniqueID(Owner);

    protected override void OnStart()
    {
        if (IsAreaUnlocked())
            unlock_new_area();
        // The allowance is not stored; it follows from the area before this one being complete, so a reload keeps it.
        var previous = World.FindAll<unlock_sequence_manager>(includeInactive: true)
            .FirstOrDefault(m => m.next_unlock_sequence_manager is { } n && n.Owner == Owner);
        if (previous != null && previous.IsCompleted)
            is_area_allowed_to_be_unlocked = true;
    }

    protected override void Update()
    {
        // A player's keyboard must not change the house: only a developer run has these keys.
        if (!Input.DevMode)
            return;
        if (Input.KeyPressed(Sunstack.Engine.Key.T))
            unlock_new_area();
        if (Input.KeyPressed(Sunstack.Engine.Key.R))
            disable_new_area();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag) || !is_area_allowed_to_be_unlocked || is_unlocked)
            return;
        unlock_new_area();
        Get<unlock_sequence_manager>()?.new_area_starting_process();
        SetAreaUnlocked(true);
    }

    public void unlock_new_area() => Apply(new_room_texture);

    public void disable_new_area() => Apply(old_room_texture);

    void Apply(Color[] maps)
    {
        for (int i = 0; i < old_room_material.Length && i < maps.Length; i++)
            SetBaseMap(old_room_material[i], maps[i]);
    }

    /// <summary>Our materials have no texture slot for a wall's base map; its colour stands in for it.</summary>
    static void SetBaseMap(Material material, Color map) => material.color = map;

    public void SetAreaUnlocked(bool unlocked) => Prefs.SetInt(AreaKey + "_area_unlocked", unlocked ? 1 : 0);

    public bool IsAreaUnlocked() => Prefs.GetInt(AreaKey + "_area_unlocked", 0) == 1;
}
