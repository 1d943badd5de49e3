using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// A toilet of the toilet area, dirty after its uses run out and cleaned by standing at it; a helper may
/// pass through and still count. It reports to its toilet area, not to a room.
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

    // The task is kept for whoever asks, but no helper's list receives it.
    IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => !cleaned);
        ShowIcon(true);
        if (goToPos != null)
            currentToiletTask = new HelperTaskStructureRoomArea(HelperTasks.RoomClean, goToPos.Position, goToPos);
    }

    protected override void CleanByContact(bool isPlayer) => cleanToilet(isPlayer);

    public void cleanToilet(bool isPlayer)
    {
        if (isPlayer) PlayCleaningSound();
        cleaned = true;
        toiletDirty?.SetActive(false);
        ShowIcon(false);
        clean_Effect?.Play();
        if (toiletArea != null && toiletArea.IsAlive) toiletArea.cleanToilet(this);
    }
}
