using System.Collections;

namespace Sunstack.Game;

/// <summary>The RV's curtain: drawn open, closed again by standing at it; a helper may pass through and still count.</summary>
public class Curtain_Controller : CleanableChore
{
    public Transform? goToPos;
    public bool cleaned = true;
    public SceneObject? Curtain_Parent;
    public Animator? Curtain_Animation;
    public HelperTaskStructureRoomArea currentCurtainTask;

    protected override bool IsClean => cleaned;

    protected override bool HelperMustStandStill => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Curtain_Parent != null && Curtain_Parent.IsAlive)
            Curtain_Animation = Curtain_Parent.GetInChildren<Animator>() ?? Curtain_Animation;
    }

    public void MakeCurtainDirty()
    {
        Curtain_Animation?.Play("open");
        StartRoutine(waitForTaskCreate());
    }

    // Unlike the other chores, the curtain is put right between guests, once the room is clean.
    IEnumerator waitForTaskCreate()
    {
        yield return Wait.Until(() => !RoomIsDirty);
        cleaned = false;
        ShowIcon(true);
        currentCurtainTask = PostCleaningTask(goToPos);
    }

    protected override void CleanByContact(bool isPlayer) => cleanCurtain(isPlayer);

    public void cleanCurtain(bool isPlayer)
    {
        if (isPlayer) PlayCleaningSound();
        cleaned = true;
        Curtain_Animation?.Play("close");
        ShowIcon(false);
        clean_Effect?.Play();
        LowerRoomCount();
        WithdrawCleaningTask(currentCurtainTask);
    }
}
