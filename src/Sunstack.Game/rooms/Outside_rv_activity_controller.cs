using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The spot beside the RV where the guest plays guitar, grills or relaxes, by room level; it is left in a
/// mess and tidied by standing at it.
/// </summary>
public class Outside_rv_activity_controller : CleanableChore
{
    public Transform?[] goToPos = [];
    public Transform?[] cleaning_point = [];
    public bool cleaned = true;
    public SceneObject?[] GroundItem = [];
    public SceneObject?[] GroundDirt = [];
    public HelperTaskStructureRoomArea currentToiletTask;
    public SceneObject? bbq_fire;

    protected override bool IsClean => cleaned;

    public void make_outside_activity_area_dirty()
    {
        DirtyLook(RoomLevel);
        StartRoutine(waitForTaskCreate());
    }

    /// <summary>The dirty look and icon of a dirty room being shown again, without a new task.</summary>
    public void make_outside_activity_area_dirty(bool do_not_create_task)
    {
        DirtyLook(RoomLevel);
        cleaned = false;
        ShowIcon(true);
    }

    public void MakGroundDirty() => StartRoutine(waitForTaskCreate());

    public void make_rv_petrol_empty(bool isPlayer) => StartRoutine(waitForTaskCreate());

    public void disapear_standing_guitar() => At(GroundItem, 0)?.SetActive(false);

    IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => RoomIsDirty);
        cleaned = false;
        ShowIcon(true);
        currentToiletTask = PostCleaningTask(At(cleaning_point, RoomLevel - 1));
    }

    protected override void CleanByContact(bool isPlayer) => make_outside_point_clean(isPlayer);

    public void make_outside_point_clean(bool isPlayer)
    {
        if (isPlayer) PlayCleaningSound();
        cleaned = true;
        CleanLook(RoomLevel);
        ShowIcon(false);
        clean_Effect?.Play();
        LowerRoomCount();
        WithdrawCleaningTask(currentToiletTask);
    }

    public void cleanGround(bool isPlayer) => make_outside_point_clean(isPlayer);

    /// <summary>Tidies this level's spot and the one below for an upgrade; the room resets its count itself.</summary>
    public void make_outside_point_clean_from_upgrade(bool isPlayer)
    {
        StopAllRoutines();
        cleaned = true;
        CleanLook(RoomLevel);
        if (RoomLevel >= 2) CleanLook(RoomLevel - 1);
        ShowIcon(false);
        clean_Effect?.Play();
        WithdrawCleaningTask(currentToiletTask);
    }

    void DirtyLook(int level)
    {
        var dirt = At(GroundDirt, level - 1);
        if (dirt == null) return;
        dirt.SetActive(true);
        At(GroundItem, level - 1)?.SetActive(false);
    }

    void CleanLook(int level)
    {
        var dirt = At(GroundDirt, level - 1);
        if (dirt == null) return;
        dirt.SetActive(false);
        At(GroundItem, level - 1)?.SetActive(true);
    }
}
