using System.Collections;

namespace Sunstack.Game;

/// <summary>The litter a trip leaves beside a room above level 1, picked up by standing at it.</summary>
public class GroundTrashController : CleanableChore
{
    public Transform? goToPos;
    public bool cleaned = true;
    public SceneObject? GroundDirt;
    public HelperTaskStructureRoomArea currentToiletTask;

    protected override bool IsClean => cleaned;

    public void MakGroundDirty()
    {
        if (RoomLevel <= 1) return;
        Garbage(RoomLevel)?.SetActive(true);
        StartRoutine(waitForTaskCreate());
    }

    IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => RoomIsDirty);
        cleaned = false;
        ShowIcon(true);
        currentToiletTask = PostCleaningTask(goToPos);
    }

    protected override void CleanByContact(bool isPlayer) => cleanGround(isPlayer);

    public void cleanGround(bool isPlayer)
    {
        if (isPlayer) PlayCleaningSound();
        cleaned = true;
        Garbage(RoomLevel)?.SetActive(false);
        ShowIcon(false);
        clean_Effect?.Play();
        LowerRoomCount();
        WithdrawCleaningTask(currentToiletTask);
    }

    /// <summary>Clears the litter of this level and the one below for an upgrade; the room resets its count itself.</summary>
    public void cleanGround_by_upgrade(bool isPlayer)
    {
        cleaned = true;
        Garbage(RoomLevel)?.SetActive(false);
        if (RoomLevel >= 2) Garbage(RoomLevel - 1)?.SetActive(false);
        ShowIcon(false);
        clean_Effect?.Play();
        WithdrawCleaningTask(currentToiletTask);
    }

    SceneObject? Garbage(int level)
    {
        var levels = roomParent?.garbageRoomLevels;
        return levels != null && level >= 1 && level <= levels.Count ? levels[level - 1] : null;
    }
}
