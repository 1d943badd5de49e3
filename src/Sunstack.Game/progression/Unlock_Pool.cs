namespace Sunstack.Game;

/// <summary>
/// A pad that opens a group of objects behind a lock: at completion the lock's animator opens it,
/// and the lock object (second of the closed list) stays to be seen opening. Like the area pads it can
/// be a mission objective, so that a chain leads the player to the areas behind a lock too.
/// </summary>
public sealed class Unlock_Pool : PayPad, IIntractableMat, IUnlockEffectPad, IMissionProgression
{
    const int LockIndex = 1;

    public List<SceneObject> Unlockable_Obj = new();
    public List<SceneObject> lockable_obj = new();
    public Animator? lock_Anim;

    public int IntractableMatOrder => 2;

    protected override bool FixedStep => true;

    protected override void Complete()
    {
        GameManager.isCashFlowing = false;
        RaiseLastMaximumPurchase();
        StoreOpened();
        SetAll(Unlockable_Obj, true);
        OfferNext();
        Star_Bar_Controller.IncreaseStar();
        for (int i = 0; i < lockable_obj.Count; i++)
            if (i != LockIndex) SetActive(lockable_obj[i], false);
        if (lock_Anim is { IsAlive: true })
        {
            lock_Anim.Enabled = true;
            lock_Anim.SetBool("Open", true);
        }
        is_Unlocked = true;
        PlayUnlockFeedback();
    }

    public override void DelayedEnable()
    {
        SetAll(Unlockable_Obj, true);
        SetAll(Next_UnlockableObj, true);
        SetAll(lockable_obj, false);
    }

    // ---- mission objective: as the area pads, without their pop-in ----

    public Mission_Arrow_Manager? mission_Arrow_Manager;

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
        mission_Arrow_Manager = World.Find<Mission_Arrow_Manager>();
        mission_Arrow_Manager?.set_up_mission_arrow(Owner);
        MissionTour.Show(Transform);
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = 1;
        MissionProgression = is_Unlocked ? 1 : 0;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        if (is_Unlocked) mission_Arrow_Manager?.Disable_Mission_arrow();
        MissionProgression = is_Unlocked ? 1 : 0;
    }

    public SceneObject? OnMissionLocation() => Owner;
}
