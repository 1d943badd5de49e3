using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Sunstack.Game;

/// <summary>
/// A tree the player chops: its strength drops by one per chop, shown by one model per strength (part 0
/// is the stump); each chop throws a log that counts as one wood, or one gold for a gold tree's logs;
/// at 0 the tree is down for good, which is stored. A tree above the player's axe shows its level instead.
/// </summary>
public class Tree_Controller : Component
{
    const float LevelLabelSeconds = 5f;
    const float LogDropHeight = 3f;
    const int FellSpread = 4;
    const int QuotedRecordLength = 200;
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public bool is_gold;
    public string unique_uid = "";
    public TreeState treeState = new();
    public int State = 5;
    public SceneObject?[] Trees_Parts = [];
    public ParticleEffect?[] treeCutEffects = [];
    public Animator? TreeChop;
    public Template? Branch;
    public Clear_tree_manager? clear_Tree_Manager;
    public int TreeLevel = 1;
    public float forward_distance = 2f;
    public float Top_distance = 5f;
    public SceneObject? lvl_text;
    public SceneObject? ground_Shadow;
    public GameManager? gameManager;
    public bool is_upper_chopper_require_enabled;

    protected override void OnStart()
    {
        treeState = new TreeState();
        gameManager = World.Find<GameManager>();
        unique_uid = UniqueIdGenerator.TreeKey(Owner);
        string stored = Prefs.GetString(unique_uid, "");
        if (stored.Length == 0)
        {
            update_Tree_state();
            return;
        }
        treeState = Read(stored) ?? new TreeState { treeState = State };
        State = treeState.treeState;
        if (treeState.isCut)
        {
            Owner.SetActive(false);
            return;
        }
        set_current_state();
        if (Get<SphereCollider>() is { } range) range.Enabled = true;
    }

    static TreeState? Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<TreeState>(json, Json);
        }
        catch (JsonException)
        {
            // A damaged record loses only this tree's progress: it stands again as the scene placed it.
            // Its start is quoted, never the whole of it: a damaged value may be a megabyte long.
            Log.Warning("No data found for: " + (json.Length <= QuotedRecordLength ? json : json[..QuotedRecordLength] + "…"));
            return null;
        }
    }

    /// <summary>One chop by <paramref name="player"/>; true while the tree still stands after it.</summary>
    public bool ChopTree(PlayerController player)
    {
        if (State < 1)
        {
            DisableColliders();
            return false;
        }
        State -= 1;
        if (State < treeCutEffects.Length) treeCutEffects[State]?.Play();
        SetPart(State + 1, false);
        SetPart(State, true);
        PlayChop();
        var log = ThrowLog(Transform.Position + Utils.getPointInRing(GameRandom.Range(0f, MathF.Tau)));
        if (log != null)
        {
            log.player = player.Transform;
            log.collectWood();
        }
        update_Tree_state();
        if (State > 0) return true;
        DisableColliders();
        ground_Shadow?.SetActive(false);
        return false;
    }

    /// <summary>Fells the tree at once: one log lands beside it and stays there.</summary>
    public void ChopCompleteOff()
    {
        if (State <= 0)
        {
            DisableColliders();
            return;
        }
        for (int i = 0; i < Trees_Parts.Length; i++) SetPart(i, false);
        State = 0;
        PlayChop();
        ThrowLog(Transform.Position + new Vector3(GameRandom.Range(-FellSpread, FellSpread), 0, GameRandom.Range(-FellSpread, FellSpread)));
        update_Tree_state();
        DisableColliders();
    }

    WoodCollectEffect? ThrowLog(Vector3 landing)
    {
        if (Branch == null) return null;
        var log = World.Spawn(Branch, Transform.Position + new Vector3(0, LogDropHeight, 0), Transform.Rotation).Get<WoodCollectEffect>();
        if (log == null) return null;
        log.targetPos = landing;
        log.audio_manager ??= World.Find<Audio_Manager>();
        return log;
    }

    void PlayChop() => TreeChop?.Play("Chop");

    public void show_UI_tree_is_above_chopper_level()
    {
        if (is_upper_chopper_require_enabled)
            return;
        is_upper_chopper_require_enabled = true;
        var template = (gameManager is { IsAlive: true } ? gameManager : World.Find<GameManager>())?.Tree_level_text;
        if (template != null)
        {
            var p = Transform.Position;
            lvl_text = World.Spawn(template, new Vector3(p.X, p.Y + Top_distance, p.Z - forward_distance), Quaternion.Identity);
            // The label stays where it was made; following itself would carry it up a little every frame.
            lvl_text.Get<Tree_level_Text>()?.set_information(lvl_text.Transform.Position, TreeLevel);
        }
        StartRoutine(HideLevelLabel());
    }

    IEnumerator HideLevelLabel()
    {
        yield return Wait.Seconds(LevelLabelSeconds);
        if (lvl_text is { IsAlive: true }) World.Destroy(lvl_text);
        lvl_text = null;
        is_upper_chopper_require_enabled = false;
    }

    public void update_Tree_state()
    {
        treeState.treeState = State;
        treeState.isCut = State <= 0;
        treeState.isRegenerating = false;
        if (unique_uid.Length == 0) unique_uid = UniqueIdGenerator.TreeKey(Owner);
        Prefs.SetString(unique_uid, JsonSerializer.Serialize(treeState, Json));
    }

    /// <summary>Shows the part of the current strength only.</summary>
    public void set_current_state()
    {
        for (int i = 0; i < Trees_Parts.Length; i++) SetPart(i, i == State);
    }

    public void turn_off_tree()
    {
        DisableColliders();
        for (int i = 0; i < Trees_Parts.Length; i++) SetPart(i, false);
    }

    // A model list shorter than the strength has nothing to show for the missing strengths.
    void SetPart(int index, bool active)
    {
        if (index >= 0 && index < Trees_Parts.Length && Trees_Parts[index] is { IsAlive: true } part)
            part.SetActive(active);
    }

    void DisableColliders()
    {
        foreach (var c in Owner.Components)
            if (c is SphereCollider or CapsuleCollider)
                c.Enabled = false;
    }
}
