using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The progression gate: the only thing that starts missions and tutorial steps. Each mission may wait for a
/// tutorial state and for a pad to appear; each tutorial step may wait for a mission level. It runs a second
/// after the scene starts, after every mission, after every tutorial step that reports, and when an awaited
/// pad appears.
/// </summary>
public sealed class MasterProgressManager : Component
{
    const float FirstRunDelay = 1f;
    const int LastReportingStep = 4;

    /// <summary>Per mission level: the tutorial state the mission needs.</summary>
    public List<Tutorial_Progression> MissionDependency = new();

    /// <summary>Per mission level: an object that must be active before the mission starts, or none.</summary>
    public List<SceneObject?> Mission_Dependency_unlocker_mat = new();

    /// <summary>Per tutorial state 0 to 4: the mission level the step needs.</summary>
    public List<Mission_Progression> tutorialDependency = new();

    public MissionManager? missionManager;
    public Tutorial_Controller? tutorial_Controller;
    public int MissionProgressionState;
    public int TutorialProgressionState;
    public SceneObject? inActiveGameobject;
    public bool keep_checking_Locked_unlocker;

    protected override void OnEnable() => MissionManager.OnMissionCompletion += update_mission_manager_state;

    protected override void OnDisable() => MissionManager.OnMissionCompletion -= update_mission_manager_state;

    protected override void OnStart()
    {
        missionManager ??= World.Find<MissionManager>();
        tutorial_Controller ??= World.Find<Tutorial_Controller>();
        MissionProgressionState = missionManager?.Pref_Mission_Level ?? 0;
        TutorialProgressionState = Tutorial_Controller.currentState;
        StartRoutine(FirstRun());
    }

    IEnumerator FirstRun()
    {
        yield return Wait.Seconds(FirstRunDelay);
        ProgressManager();
    }

    public void update_mission_manager_state(int state)
    {
        MissionProgressionState = state;
        ProgressManager();
    }

    public void Update_tutorial_state(int state)
    {
        TutorialProgressionState = state;
        ProgressManager();
    }

    public bool check_if_unlocker_mat_is_Active()
    {
        bool active = inActiveGameobject is { IsAlive: true } mat && (mat.ActiveInHierarchy || Opened(mat));
        if (active) keep_checking_Locked_unlocker = false;
        return active;
    }

    /// <summary>One run of the gate: the current mission first, then the tutorial step; one run may start both.</summary>
    public void ProgressManager()
    {
        var missions = missionManager;
        if (missions == null) return;
        MissionProgressionState = missions.MissionLevel;
        int level = MissionProgressionState;
        if (level > missions.missionProgressionHolders.Count - 1) return;

        if (TutorialProgressionState >= (int)At(MissionDependency, level, Tutorial_Progression.No_Progress) && !missions.IsBusy)
        {
            var mat = At(Mission_Dependency_unlocker_mat, level, null);
            if (mat is { IsAlive: true } && !mat.ActiveInHierarchy && !Opened(mat))
            {
                inActiveGameobject = mat;
                keep_checking_Locked_unlocker = true;
            }
            else
            {
                keep_checking_Locked_unlocker = false;
                missions.StartRoutine(missions.startMissionAfterDelay());
            }
        }

        var tutorial = tutorial_Controller;
        if (tutorial != null && TutorialProgressionState <= LastReportingStep
            && level >= (int)At(tutorialDependency, TutorialProgressionState, Mission_Progression.No_progress)
            && !tutorial.is_Tutorial_Started)
            tutorial.start_tutorial();
    }

    protected override void Update()
    {
        if (keep_checking_Locked_unlocker && check_if_unlocker_mat_is_Active()) ProgressManager();
    }

    /// <summary>
    /// A pad hides itself once paid. Paid before its mission came round, it will never appear again:
    /// waiting for it would hold the chain for good, so it counts as there.
    /// </summary>
    static bool Opened(SceneObject mat) => mat.Get<PayPad>() is { is_Unlocked: true };

    // A list shorter than the chain is a scene mistake; the missing entries ask for nothing.
    static T At<T>(List<T> list, int index, T fallback) => index >= 0 && index < list.Count ? list[index] : fallback;
}
