namespace Sunstack.Game;

/// <summary>
/// The pad that hires a staff helper: once paid it switches the helper on, offers what comes next
/// (the helper's upgrade pad), adds a star and stores the hire. A hired helper is switched on again
/// whenever the pad is enabled.
/// </summary>
public class Unlock_Helper : PayPad, IMissionProgression, IUnlocker
{
    public SceneObject? Unlockable_Obj;
    public SceneObject? lockable_obj;
    public Helper_Upgrade_Controller? helperUpgrade;
    public Mission_Arrow_Manager? mission_Arrow_Manager;

    protected override bool FixedStep => true;

    public bool IsUnlockerOpened() => is_Unlocked;

    // Every enable, not only the first: a pad switched off and on again takes its step anew.
    protected override void OnStart() { }

    protected override void OnEnable() => StartPad();

    public override void DelayedEnable()
    {
        SetActive(Unlockable_Obj, true);
        SetActive(lockable_obj, false);
        SetAll(Next_UnlockableObj, true);
    }

    protected override void Complete()
    {
        StopFlow();
        RaiseLastMaximumPurchase();
        StoreOpened();
        SetActive(Unlockable_Obj, true);
        Star_Bar_Controller.IncreaseStar();
        SetAll(Next_UnlockableObj, true);
        if (helperUpgrade != null) helperUpgrade.Just_Unlocked = true;
        SetActive(lockable_obj, false);
        is_Unlocked = true;
        if (audio_manager is { IsAlive: true, Is_Sound_Active: true }) audio_manager.Unlock_Helper_Sound?.Play();
        unlock_particle?.Play();
        string name = (name_obj ?? Owner).Name;
        Analytics.Progression(ProgressionStatus.Start, "Scene_" + World.ActiveSceneName, " Unlock_Helper _ ", name);
        Analytics.Progression(ProgressionStatus.Complete, "Scene_ " + World.ActiveSceneName, " Unlock_Helper _ ", name);
        ReportUnlockedItem(name);
        ReportToArrow();
    }

    // ---- mission objective ----

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        mission_Arrow_Manager = World.Find<Mission_Arrow_Manager>();
        mission_Arrow_Manager?.set_up_mission_arrow(Owner);
        maxProgression = 1;
        MissionProgression = is_Unlocked ? 1 : 0;
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression) =>
        PaidObjectiveData(ref maxProgression, ref MissionProgression);

    public void OnMissionProgressUpdate(ref int MissionProgression) =>
        PaidObjectiveUpdate(ref MissionProgression, mission_Arrow_Manager);

    public SceneObject? OnMissionLocation() => Owner;
}
