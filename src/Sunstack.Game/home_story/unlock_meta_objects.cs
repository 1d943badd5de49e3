using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// One buyable object of a home area: its old look, its variants with their card pictures and prices,
/// and the buy sign while it is offered. Standing still on an offered object opens the purchase screen;
/// the screen's events preview, end the preview and buy; the bought variant is stored under the
/// object's key (its name and its parent's name).
/// </summary>
public class unlock_meta_objects : Component
{
    public delegate void ObjectUnlockEventHandler(string itemID, int item_number);

    const string PlayerTag = "Player";
    const float StandingStillSpeed = 0.1f;

    /// <summary>Raised when an object is bought, with its key and the variant bought.</summary>
    public static event ObjectUnlockEventHandler? objectUnlocked
    {
        add => GameState.Current.objectUnlocked += value;
        remove => GameState.Current.objectUnlocked -= value;
    }

    public string metaObjectID = "";
    public bool is_active;
    public bool is_player_entered;
    public bool is_purchased;
    public bool is_showing;
    public SceneObject? lock_object;
    public List<MeshShape> oldObjRenderers = new();
    public SceneObject[] unlock_objects = [];
    /// <summary>The variants' card pictures by name (the purchase screen's sprites).</summary>
    public string[] objectImages = [];
    public int[] unlock_object_prices = [];
    public ParticleEffect? unlock_particleEffect;
    public Canvas? buySign;
    public Audio_Manager? audio_Manager;

    /// <summary>The key scheme of home objects and areas: name and parent's name joined by "_".</summary>
    public static string GenerateUniqueID(SceneObject obj) =>
        obj.Name + "_" + (obj.Transform.Parent?.Owner.Name ?? "NoParent");

    protected override void OnEnable()
    {
        oldObjRenderers.Clear();
        if (lock_object != null)
            lock_object.GetAllInChildren(includeInactive: true, results: oldObjRenderers);
        metaScreenController.onItemShow += OnItemShow;
        metaScreenController.onHideShowenObject += OnHideShowenObject;
        metaScreenController.onItemPurchased += OnItemPurchased;
    }

    protected override void OnDisable()
    {
        metaScreenController.onItemShow -= OnItemShow;
        metaScreenController.onHideShowenObject -= OnHideShowenObject;
        metaScreenController.onItemPurchased -= OnItemPurchased;
    }

    protected override void OnStart()
    {
        audio_Manager ??= World.Find<Audio_Manager>();
        metaObjectID = GenerateUniqueID(Owner);
        if (StoredVariant() is int stored)
        {
            is_purchased = true;
            lock_object?.SetActive(false);
            if (Variant(stored) is { } variant)
            {
                variant.SetActive(true);
                TurnOnBoxCollider(variant);
            }
        }
        var area = GetInParent<unlock_sequence_manager>();
        bool current = area != null && area.is_this_current_active_area();
        if (is_active && !is_purchased && current)
            SetBuySign(true);
        else
        {
            SetBuySign(false);
            is_active = false;
        }
    }

    /// <summary>The offer: the buy sign shows and the player can open the purchase screen here.</summary>
    public void set_active()
    {
        SetBuySign(true);
        is_active = true;
    }

    /// <summary>Takes the offer back (the story withholds objects while it guides others).</summary>
    public void withhold()
    {
        is_active = false;
        SetBuySign(false);
    }

    /// <summary>The cheapest variant's price, or null for an object without prices.</summary>
    public int? CheapestPrice => unlock_object_prices.Length == 0 ? null : unlock_object_prices.Min();

    public string? LoadPurchaseData()
    {
        var key = GenerateUniqueID(Owner);
        if (Prefs.HasKey(key))
            return Prefs.GetString(key);
        // A fresh save has bought nothing yet: worth a line in a developer's log, not on a player's console.
        Log.Info("No data found for: " + key);
        return null;
    }

    public void SavePurchaseData(string text) => Prefs.SetString(GenerateUniqueID(Owner), text);

    int? StoredVariant() =>
        LoadPurchaseData() is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    SceneObject? Variant(int n) => n >= 0 && n < unlock_objects.Length && unlock_objects[n] is { IsAlive: true } v ? v : null;

    void SetBuySign(bool on)
    {
        if (buySign != null) buySign.Enabled = on;
    }

    // ---- opening the screen ----

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.Owner.CompareTag(PlayerTag) || is_player_entered || is_purchased || !is_active || is_showing)
            return;
        var body = other.Owner.Get<PlayerController>()?.characterController ?? other.Owner.Get<CharacterBody>();
        if (body == null || !body.Enabled || body.Velocity.Length() > StandingStillSpeed)
            return;
        var screen = World.Find<metaScreenController>();
        if (screen == null)
            return;
        screen.initiate_card_sequence(objectImages, unlock_object_prices, metaObjectID);
        is_player_entered = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(PlayerTag) && is_player_entered && !is_showing)
            is_player_entered = false;
    }

    // ---- the screen's events ----

    void OnItemShow(string id, int n)
    {
        if (id != metaObjectID)
            return;
        is_showing = true;
        HideVariants();
        SetOldLook(false);
        Variant(n)?.SetActive(true);
    }

    void OnHideShowenObject(string id, int n)
    {
        if (id != metaObjectID || !is_showing)
            return;
        is_showing = false;
        HideVariants();
        SetOldLook(true);
    }

    void OnItemPurchased(string id, int n)
    {
        if (id != metaObjectID)
            return;
        if (is_showing)
        {
            HideVariants();
            is_showing = false;
        }
        is_active = false;
        is_purchased = true;
        SetBuySign(false);
        unlock_particleEffect?.Play();
        lock_object?.SetActive(false);
        var variant = Variant(n);
        variant?.SetActive(true);
        GameState.Current.objectUnlocked?.Invoke(metaObjectID, n);
        if (variant != null)
            TurnOnBoxCollider(variant);
        Prefs.SetString(GenerateUniqueID(Owner), n.ToString(CultureInfo.InvariantCulture));
        if (audio_Manager != null)
        {
            if (audio_Manager.Is_Sound_Active)
                audio_Manager.Unlock_Object_Sound?.Play();
            audio_Manager.PlayHaptic();
        }
    }

    void HideVariants()
    {
        foreach (var v in unlock_objects)
            if (v is { IsAlive: true, ActiveSelf: true })
                v.SetActive(false);
    }

    void SetOldLook(bool on)
    {
        foreach (var r in oldObjRenderers)
            if (r.IsAlive) r.Enabled = on;
    }

    /// <summary>Makes a bought variant solid: its own box collider, else the first switched-off one below it.</summary>
    public void TurnOnBoxCollider(SceneObject target)
    {
        if (target.Get<BoxCollider>() is { } own)
        {
            own.Enabled = true;
            Log.Info("Box collider turned on for " + target.Name);
            return;
        }
        var children = target.GetAllInChildren<BoxCollider>(includeInactive: true);
        var child = children.FirstOrDefault(c => !c.Enabled && c.Owner != target);
        if (child != null)
        {
            child.Enabled = true;
            Log.Info("Child box collider turned on for " + target.Name);
            return;
        }
        Log.Warning("No box collider found on " + target.Name + " or its children");
    }
}
