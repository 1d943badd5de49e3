using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// The resort's mission chain: the stored index of the current mission, its start when the progression
/// gate asks for it, the progress polled every frame onto the mission card, and the step to the next
/// mission, announced through <see cref="OnMissionCompletion"/>.
/// </summary>
public sealed class MissionManager : Component
{
    public const string DefaultLevelKey = "Pref_Mission_Level";
    const float StartDelay = 1f;
    const float CardDoneSeconds = 2f;
    const float AnnounceDelay = 0.1f;

    public delegate void OnMissionCompletionHandler(int state);

    /// <summary>Raised after each mission with the new stored mission level.</summary>
    public static event OnMissionCompletionHandler? OnMissionCompletion
    {
        add => GameState.Current.OnMissionCompletion += value;
        remove => GameState.Current.OnMissionCompletion -= value;
    }

    public List<MissionProgressionHolder> missionProgressionHolders = new();
    public int MissionLevel;
    public MissionUiManager? missionUiManager;
    public string MissionTextData = "";
    public string? MissionImageData;
    public int MissionProgressionData;
    public int MissionMaxProgressionData;
    public SceneObject? currentMissionLocation;
    public bool is_mission_started;

    /// <summary>
    /// Set from the moment a start is scheduled until the mission runs, and while a finished one is
    /// wound up: a second request in that time must not start the same mission twice.
    /// </summary>
    public bool is_mission_pending;

    /// <summary>
    /// Where the level is stored. Each resort keeps its own chain, so only the first resort uses the plain
    /// key; a second resort with a chain of its own gives its own key, or the two chains would share one index.
    /// </summary>
    public string levelKey = DefaultLevelKey;

    public int Pref_Mission_Level
    {
        get => Prefs.GetInt(levelKey, 0);
        set => Prefs.SetInt(levelKey, value);
    }

    /// <summary>True while a mission is scheduled, running or being wound up.</summary>
    public bool IsBusy => is_mission_started || is_mission_pending;

    MissionProgressionHolder? Current =>
        MissionLevel >= 0 && MissionLevel < missionProgressionHolders.Count ? missionProgressionHolders[MissionLevel] : null;

    protected override void OnStart()
    {
        MissionLevel = Pref_Mission_Level;
        missionUiManager ??= World.Find<MissionUiManager>();
        // The last mission's data is loaded only when it starts.
        if (MissionLevel < missionProgressionHolders.Count - 1) GetInitialData();
    }

    public void startMission() => StartRoutine(startMissionAfterDelay());

    public void Start_Mission_Manager()
    {
        GetInitialData();
        StartRoutine(startMissionAfterDelay());
    }

    /// <summary>Starts the current mission a second from now; the gate runs it as a step routine on this manager.</summary>
    public IEnumerator startMissionAfterDelay()
    {
        if (IsBusy) yield break;
        is_mission_pending = true;
        yield return Wait.Seconds(StartDelay);
        var holder = Current;
        if (holder == null)
        {
            is_mission_pending = false;
            yield break;
        }
        if (!Startable(holder) && !AlreadyMet(holder))
        {
            // Completing a mission nobody can see or make progress on would skip it for good: hold the chain.
            Log.Error("Mission " + MissionLevel + " (" + holder.Owner.Name + ") cannot start: "
                      + (holder.Objective == null ? "it has no objective" : "its holder is inactive") + "; the chain waits");
            yield return Wait.Until(() => Startable(holder) || AlreadyMet(holder));
        }
        GetInitialData();
        // A pad paid before its mission came round has hidden itself: nothing to show there, it only completes.
        if (Startable(holder)) holder.TriggerMissionProgress();
        missionUiManager?.Start_Mission(MissionTextData, MissionImageData, MissionProgressionData, MissionMaxProgressionData, true);
        is_mission_started = true;
        is_mission_pending = false;
    }

    static bool Startable(MissionProgressionHolder holder) =>
        holder.IsAlive && holder.Owner.ActiveInHierarchy && holder.Objective != null;

    /// <summary>An inactive holder whose objective is reached all the same: a pad the player paid before its turn.</summary>
    static bool AlreadyMet(MissionProgressionHolder holder)
    {
        if (!holder.IsAlive || holder.Objective == null) return false;
        int max = 0, progress = 0;
        holder.Objective.OnMissionProgressData(ref max, ref progress);
        return max > 0 && progress >= max;
    }

    public SceneObject? Get_Mission_Manager_Location()
    {
        currentMissionLocation = Current?.GetMissionLocation();
        return currentMissionLocation;
    }

    void GetInitialData()
    {
        var holder = Current;
        if (holder == null) return;
        holder.GetMissionProgressInitialData();
        MissionTextData = holder.MissionText;
        MissionImageData = holder.MissionImage;
        MissionProgressionData = holder.MissionProgression;
        MissionMaxProgressionData = holder.MissionMaxProgression;
    }

    protected override void Update()
    {
        if (!is_mission_started) return;
        var holder = Current;
        if (holder == null) return;
        int progress = holder.GetMissionProgressUpdate();
        if (progress != MissionProgressionData)
        {
            MissionProgressionData = progress;
            missionUiManager?.setUiData(progress);
        }
        if (MissionProgressionData < MissionMaxProgressionData) return;
        Pref_Mission_Level = Pref_Mission_Level + 1;
        MissionLevel = Pref_Mission_Level;
        is_mission_started = false;
        is_mission_pending = true;
        StartRoutine(EndMission());
    }

    IEnumerator EndMission()
    {
        yield return null;
        missionUiManager?.Complete_Mission(MissionProgressionData);
        yield return Wait.Seconds(CardDoneSeconds);
        if (Current != null)
        {
            GetInitialData();
            yield return null;
        }
        yield return Wait.Seconds(AnnounceDelay);
        is_mission_pending = false;
        GameState.Current.OnMissionCompletion?.Invoke(Pref_Mission_Level);
    }
}
