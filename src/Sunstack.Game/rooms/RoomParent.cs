/*
 * Carries a rentable room through a cycle: guest hooks make it dirty, chores are worked off, and
 * Update puts it back into service. The hooks fill dirty_Count and start the chores' waiting
 * routines, MakeRoomDirty raises is_dirty, and Update watches both. The level counts from 1 and
 * picks entry level - 1 in the per-level lists, so a new level shows once initialSetWithOption
 * runs again. An upgrade either previews first and ends in Upgrade(int), or uses the Upgrade
 * without arguments, which does its own reset.
 */
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// One rentable RV of the rooms area: its level (1 to 3) and chosen look (0 to 2), restored from the
/// stored keys; its chores and the count still to clean; the roof window; and the hooks through which
/// the upgrade pad previews and applies an upgrade. A dirty room whose chores are all done goes back
/// into service by itself.
/// </summary>
public class RoomParent : Component
{
    const float CleanSignDelay = 1f;
    /// <summary>
    /// Objects_Shifter reads firstTimeLaunch 0.1 s after it is enabled and waits 2 s more while it
    /// is true, so this span has to outlast the opening of the scene.
    /// </summary>
    const float FirstLaunchSpan = 5f;
    const int MaxLevel = 3;
    const int LooksPerLevel = 3;
    static readonly Vector3 HalfTurn = new(0, 180, 0);

    public RoomsArea? roomsArea;
    public bool left_side_Rv;
    public int roomNum;
    public SceneObject? Bed;
    public SceneObject? bedCleanPoint;
    public SceneObject?[] inside_rv_point = [];
    public SceneObject? livingRoomAiPoint;
    public SceneObject? toilet_seat_obj;
    public SceneObject? roomGatePoint;
    public Toilet_Controller? toilet_Controller;
    public GroundTrashController? groundTrashController;
    public Bed_Controller? bed_Controller;
    public Curtain_Controller? curtain_Controller;
    public PetrolController? petrol_controller;
    public Rv_movement_manager? rv_Movement_Manager;
    /// <summary>
    /// Looked up by the level before the upgrade: get_room_upgrade_image(1) returns this array, 2
    /// returns level_3_rooms, and level 3 gets null.
    /// </summary>
    public string[] level_2_rooms = [];
    public string[] level_3_rooms = [];
    public Outside_rv_activity_controller? outside_Rv_Activity_Controller;
    public Rv_dirt_controller?[] rv_dirt_controller = [];
    public int dirty_Count;
    /// <summary>
    /// The full number of chores for the current level, set by initialSetWithOption; makeBedDirty
    /// copies it into dirty_Count, which holds what is left.
    /// </summary>
    public int number_of_dirtyCount;
    public bool is_dirty;
    public SceneObject? CleanSign;
    public List<SceneObject> interiorLevels = new();
    public List<SceneObject> bedLevels = new();
    public List<SceneObject> rvLevels = new();
    public List<SceneObject> garbageRoomLevels = new();
    public List<SceneObject> OutsideActivityLevels = new();
    public List<Animator> Rv_top_lvl2 = new();
    public List<Animator> Rv_top_lvl3 = new();
    public bool isRvTopWindowOpen;
    public int level = 1;
    public RoomHelper? roomHelper;
    public firePlaceController? firePlaceController;
    public SceneObject? firePointDestination;
    public bool firstTimeLaunch = true;
    public Ai_Controller? current_ai;
    public bool isUpgradeSequenceActive;
    public int upgrade_option_index;

    /// <summary>
    /// The level and look are read here so that OnStart, which builds the room from them, finds
    /// them ready.
    /// </summary>
    protected override void OnEnable()
    {
        SetRoomState(room_state.Empty);
        level = GameManager.getRoomLevel(roomNum);
        upgrade_option_index = GameManager.getRoomLevelOptionIndex(roomNum);
        CallLater(nameof(setfirstTimeLaunch), FirstLaunchSpan);
    }

    protected override void OnStart()
    {
        initialSetWithOption();
        if (left_side_Rv) TurnChorePointsAround();
    }

    protected override void Update()
    {
        // The upgrade flag holds this back so that a room in the middle of an upgrade is not put
        // into service.
        if (is_dirty && dirty_Count <= 0 && !isUpgradeSequenceActive)
            ReturnToService();
    }

    public void setfirstTimeLaunch() => firstTimeLaunch = false;

    public void ActiveCleanSign() => CleanSign?.SetActive(true);

    // ---- called by the guest ----

    public void makeBedDirty()
    {
        // The count must be filled by the time Update sees is_dirty; with is_dirty set and the
        // count still 0, the room would go straight back into service.
        dirty_Count = number_of_dirtyCount;
        bed_Controller?.MakeBedDirty();
        open_rv_top_window(level);
        CallLater(nameof(ActiveCleanSign), CleanSignDelay);
    }

    public void makeGroundDirty()
    {
        CallLater(nameof(ActiveCleanSign), CleanSignDelay);
        // MakGroundDirty returns at once at level 1, so there the sign is the sole effect of this
        // hook.
        groundTrashController?.MakGroundDirty();
    }

    public void make_petrol_empty()
    {
        // The routine is started on the petrol controller, not on this room, so that the
        // controller's StopAllRoutines ends a pending wait when an upgrade fills the tank.
        if (petrol_controller != null && petrol_controller.IsAlive)
            petrol_controller.StartRoutine(petrol_controller.waitForTaskCreate());
    }

    public void make_outside_activity_area_dirty() => outside_Rv_Activity_Controller?.make_outside_activity_area_dirty();

    public void makeCurtainDirty() => curtain_Controller?.MakeCurtainDirty();

    public void MakeRoomDirty() => is_dirty = true;

    /// <summary>
    /// Level 1 has no roof windows, and the flag keeps a repeated call from replaying the clip. The
    /// parameter hides the field of the same name.
    /// </summary>
    public void open_rv_top_window(int level)
    {
        if (level == 1 || isRvTopWindowOpen) return;
        PlayRoofWindows(level, "open");
        isRvTopWindowOpen = true;
    }

    public void close_rv_top_window(int level)
    {
        if (level == 1 || !isRvTopWindowOpen) return;
        PlayRoofWindows(level, "close");
        isRvTopWindowOpen = false;
    }

    void PlayRoofWindows(int level, string state)
    {
        var windows = level == 3 ? Rv_top_lvl3 : level == 2 ? Rv_top_lvl2 : null;
        if (windows == null) return;
        foreach (var window in windows)
            if (window != null && window.IsAlive && window.Owner.ActiveInHierarchy)
                window.Play(state);
    }

    // ---- called by the upgrade pad and its cards ----

    public string[]? get_room_upgrade_image(int lvl) => lvl switch
    {
        1 => level_2_rooms,
        2 => level_3_rooms,
        _ => null,
    };

    public void PreviewRvBeforeUpgrade()
    {
        ResetForUpgrade();
    }

    /// <summary>
    /// Changes what is shown but neither the level nor the stored keys, so it can be called again
    /// for each card.
    /// </summary>
    public void show_upgrade_preview_option(int option_number)
    {
        if (level >= MaxLevel) return;
        // List indexes, not levels: at level 1, current is 0 and next is 1, the entry of level 2.
        int current = level - 1, next = level;
        foreach (var list in new[] { rvLevels, bedLevels, interiorLevels, OutsideActivityLevels })
            SetEntry(list, current, false);
        // All looks of the next level go off before one comes on, so a look from an earlier
        // preview does not stay visible beside the new one.
        foreach (var list in new[] { rvLevels, bedLevels, interiorLevels })
            for (int i = 0; i < LooksPerLevel; i++)
                SetChild(list, next, i, false);
        foreach (var list in new[] { rvLevels, bedLevels, interiorLevels, OutsideActivityLevels })
            SetEntry(list, next, true);
        foreach (var list in new[] { rvLevels, bedLevels, interiorLevels })
            SetChild(list, next, option_number, true);
    }

    /// <summary>
    /// Leaves the guest, the dirt and the room state alone; PreviewRvBeforeUpgrade is the call that
    /// clears the guest and the dirt.
    /// </summary>
    public void Upgrade(int option_index)
    {
        GameManager.setRoomLevel(roomNum, level + 1);
        // The look's key ends in the stored level, so it is written after the level.
        GameManager.setRoomLevelOptionIndex(roomNum, option_index);
        upgrade_option_index = option_index;
        level++;
        initialSetWithOption();
    }

    public void Upgrade()
    {
        GameManager.setRoomLevel(roomNum, level + 1);
        // Raised before the reset because the chores' upgrade cleaning covers the room's level and
        // the one below: going from 1 to 2, litter entries 2 and 1 are both cleared.
        level++;
        ResetForUpgrade();
        initialSetWithOption();
        SetRoomState(room_state.Empty);
    }

    public void UpgradeWithOption() => Upgrade();

    void ResetForUpgrade()
    {
        rv_Movement_Manager?.move_to_start_location_after_upgrade();
        CleanSign?.SetActive(false);
        if (current_ai != null && current_ai.IsAlive)
            World.Destroy(current_ai.Owner);
        current_ai = null;
        // Clearing the flag by hand bypasses ReturnToService, so a caller that needs the room
        // marked empty must set that state itself, as Upgrade does.
        is_dirty = false;
        dirty_Count = 0;
        clean_everthing();
    }

    public void clean_everthing()
    {
        bed_Controller?.cleanBed_after_upgrade(false);
        petrol_controller?.make_rv_petrol_full_by_upgrade(false);
        outside_Rv_Activity_Controller?.make_outside_point_clean_from_upgrade(false);
        groundTrashController?.cleanGround_by_upgrade(false);
        CleanSign?.SetActive(false);
        dirty_Count = 0;
    }

    // ---- the level's look ----

    /// <summary>Shows the objects of the current level and look, and the dirt a dirty room keeps.</summary>
    public void initialSetWithOption()
    {
        ShowOnlyLevel(interiorLevels);
        ShowOnlyLevel(rvLevels);
        ApplyOutsideSpot();
        ApplyGroundGarbage();
        number_of_dirtyCount = Utils.GetDirtyCount((Scene)GameManager.ShipLevel, level);
        ApplyBed();
        // Level 1 has a single look. From level 2 on, child i of the level's object is look i, so
        // index 2 shows the third child and hides the first two.
        if (level >= 2)
            foreach (var list in new[] { rvLevels, bedLevels, interiorLevels })
                for (int i = 0; i < LooksPerLevel; i++)
                    SetChild(list, level - 1, i, i == upgrade_option_index);
    }

    void ApplyOutsideSpot()
    {
        if (OutsideActivityLevels.Count == 0) return;
        if (!is_dirty)
            ShowOnlyLevel(OutsideActivityLevels);
        else if (outside_Rv_Activity_Controller != null && !outside_Rv_Activity_Controller.cleaned)
            outside_Rv_Activity_Controller.make_outside_activity_area_dirty(true);
    }

    void ApplyGroundGarbage()
    {
        if (garbageRoomLevels.Count == 0 || !is_dirty) return;
        // The first level never has ground garbage, so its entry is left as it is.
        for (int i = 1; i < garbageRoomLevels.Count; i++)
            SetEntry(garbageRoomLevels, i, level == i + 1);
        if (groundTrashController != null && level - 1 < garbageRoomLevels.Count)
            groundTrashController.GroundDirt = garbageRoomLevels[level - 1];
    }

    void ApplyBed()
    {
        if (bedLevels.Count == 0) return;
        // An unmade bed is put into its "open" state before ShowOnlyLevel, while its level may
        // still be hidden, hence the search with true.
        if (is_dirty && bed_Controller != null && !bed_Controller.cleaned && level - 1 < bedLevels.Count)
            bedLevels[level - 1]?.GetInChildren<Animator>(true)?.Play("open", 1f);
        ShowOnlyLevel(bedLevels);
        // Looked up after the switch, so that the chore animates the bed now on show; it becomes
        // null when Bed_Parent is missing.
        if (bed_Controller != null)
            bed_Controller.Bed_Animation = bed_Controller.Bed_Parent?.GetInChildren<Animator>();
    }

    void ShowOnlyLevel(List<SceneObject> levels)
    {
        // At level 2, entry 1 goes on and the others off; a level beyond the list hides them all.
        for (int i = 0; i < levels.Count; i++)
            SetEntry(levels, i, level == i + 1);
    }

    static void SetEntry(List<SceneObject> list, int index, bool active)
    {
        if (index >= 0 && index < list.Count && list[index] != null && list[index].IsAlive)
            list[index].SetActive(active);
    }

    /// <summary>
    /// The look number is the child's position under the level object, so reordering those children
    /// changes which look a stored index shows. Indexes out of range are ignored.
    /// </summary>
    static void SetChild(List<SceneObject> list, int index, int child, bool active)
    {
        if (index < 0 || index >= list.Count || list[index] == null) return;
        var t = list[index].Transform;
        if (child >= 0 && child < t.ChildCount)
            t.GetChild(child).Owner.SetActive(active);
    }

    // ---- service ----

    void ReturnToService()
    {
        close_rv_top_window(level);
        // Clearing this stops Update from coming back here on the next frame.
        is_dirty = false;
        CleanSign?.SetActive(false);
        SetRoomState(room_state.Empty);
        if (level - 1 < rv_dirt_controller.Length)
            rv_dirt_controller[level - 1]?.turn_off_Dirt();
    }

    void SetRoomState(room_state state)
    {
        if (roomsArea == null || !roomsArea.IsAlive) return;
        // The lists roomParents and room_states run in parallel, so the room's place in the first
        // is its slot in the second; a room not listed records no state.
        int index = roomsArea.roomParents.IndexOf(this);
        if (index >= 0 && index < roomsArea.room_states.Count)
            roomsArea.room_states[index] = state;
    }

    // The chore points of the right-hand model are reused on the left, where they must face the other way.
    void TurnChorePointsAround()
    {
        if (outside_Rv_Activity_Controller != null)
        {
            TurnAround(outside_Rv_Activity_Controller.goToPos);
            TurnAround(outside_Rv_Activity_Controller.cleaning_point);
        }
        if (bed_Controller != null)
        {
            TurnAround(bed_Controller.cleanPoint);
            TurnAround(bed_Controller.goToPos);
        }
        TurnAround(groundTrashController?.goToPos);
        TurnAround(petrol_controller?.goToPos);
    }

    /// <summary>
    /// Turns at most the first three points, one per level.
    /// </summary>
    static void TurnAround(Transform?[] points)
    {
        for (int i = 0; i < points.Length && i < LooksPerLevel; i++)
            TurnAround(points[i]);
    }

    static void TurnAround(Transform? point)
    {
        // The half turn is added to the present angle, so a second call would undo the first;
        // OnStart is the one place that starts it.
        if (point != null) point.EulerAngles += HalfTurn;
    }
}
