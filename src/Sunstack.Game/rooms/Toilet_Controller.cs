using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// A toilet of the toilet area, dirty after its uses run out and cleaned by standing at it; a helper may
/// pass through and still count. It reports to its toilet area, not to a room, and posts its cleaning to
/// the area's cleaner as a room's chore posts to the room's helper.
/// </summary>
public class Toilet_Controller : CleanableChore
{
    const float MeterPerStep = 1f / 60f;

    public Transform? goToPos;
    ToiletArea? toiletArea;
    public bool cleaned = true;
    public SceneObject? toiletDirty;
    public SceneObject? toiletClean;
    public HelperTaskStructureRoomArea currentToiletTask;

    protected override bool IsClean => cleaned;

    protected override float MeterStep => MeterPerStep;

    protected override bool HelperMustStandStill => false;

    protected override void OnEnable() => toiletArea = GetInParent<ToiletArea>();

    public void MakeToiletDirty()
    {
        cleaned = false;
        toiletDirty?.SetActive(true);
        StartRoutine(waitForTaskCreate());
    }

    IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => !cleaned);
        ShowIcon(true);
        if (goToPos == null) yield break;
        currentToiletTask = new HelperTaskStructureRoomArea(HelperTasks.RoomClean, goToPos.Position, goToPos);
        // A toilet made dirty twice before it is cleaned still asks once.
        if (Cleaner is { } cleaner && !cleaner.tasks.Contains(currentToiletTask))
            cleaner.tasks.Add(currentToiletTask);
    }

    RoomHelper? Cleaner => toiletArea is { IsAlive: true } area ? area.toiletCleaner : null;

    protected override void CleanByContact(bool isPlayer) => cleanToilet(isPlayer);

    public void cleanToilet(bool isPlayer)
    {
        if (isPlayer) PlayCleaningSound();
        cleaned = true;
        toiletDirty?.SetActive(false);
        ShowIcon(false);
        clean_Effect?.Play();
        Cleaner?.tasks.Remove(currentToiletTask);
        if (toiletArea != null && toiletArea.IsAlive) toiletArea.cleanToilet(this);
    }
}
