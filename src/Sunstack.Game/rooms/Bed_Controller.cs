using System.Collections;

namespace Sunstack.Game;

/// <summary>The RV's bed: left unmade after the trip, made again by standing at it.</summary>
public class Bed_Controller : CleanableChore
{
    public Transform? goToPos;
    public Transform?[] cleanPoint = [];
    public bool cleaned = true;
    public SceneObject? Bed_Parent;
    public Animator? Bed_Animation;
    public HelperTaskStructureRoomArea currentBedTask;
    GameManager? gameManager;
    public SceneObject? bedDirt;

    protected override bool IsClean => cleaned;

    // Only the resorts whose beds fold open play the bed's animation.
    bool BedAnimates => gameManager != null && gameManager.IsAlive && gameManager.SCENE_INDEX is 1 or 2;

    protected override void OnEnable()
    {
        base.OnEnable();
        FindBedAnimation();
        gameManager = World.Find<GameManager>();
    }

    public void MakeBedDirty()
    {
        bedDirt?.SetActive(true);
        if (BedAnimates) OpenBed();
        StartRoutine(waitForTaskCreate());
    }

    IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => RoomIsDirty);
        cleaned = false;
        ShowIcon(true);
        currentBedTask = PostCleaningTask(At(cleanPoint, RoomLevel - 1));
    }

    protected override void CleanByContact(bool isPlayer) => cleanBed(isPlayer);

    public void cleanBed(bool isPlayer)
    {
        if (isPlayer) PlayCleaningSound();
        cleaned = true;
        bedDirt?.SetActive(false);
        if (BedAnimates) closeBed();
        ShowIcon(false);
        clean_Effect?.Play();
        LowerRoomCount();
        WithdrawCleaningTask(currentBedTask);
    }

    /// <summary>Tidies the bed for an upgrade; the clean flag and the room's count are the room's to reset.</summary>
    public void cleanBed_after_upgrade(bool isPlayer)
    {
        StopAllRoutines();
        ShowIcon(false);
        bedDirt?.SetActive(false);
        if (BedAnimates) closeBed();
        WithdrawCleaningTask(currentBedTask);
    }

    public void OpenBed() => FindBedAnimation()?.Play("open");

    public void closeBed() => FindBedAnimation()?.Play("close");

    // The bed shown changes with the room's level, so its animator is looked up again each time.
    Animator? FindBedAnimation()
    {
        if (Bed_Parent != null && Bed_Parent.IsAlive)
            Bed_Animation = Bed_Parent.GetInChildren<Animator>();
        return Bed_Animation;
    }
}
