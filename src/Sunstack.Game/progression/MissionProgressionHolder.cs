namespace Sunstack.Game;

/// <summary>
/// One mission of the chain: its card text and picture, and the objective on its own object that reports
/// the maximum and the current progress. Every call on a holder without an objective is logged and changes nothing.
/// </summary>
public sealed class MissionProgressionHolder : Component
{
    public int MissionId;
    public string MissionText = "";
    public string? MissionImage;
    public int MissionProgression;
    public SceneObject? CameraPanLocation;
    public int MissionMaxProgression;

    IMissionProgression? objective;
    bool looked;

    /// <summary>The first component of this object that is an objective; looked up once.</summary>
    public IMissionProgression? Objective
    {
        get
        {
            if (!looked || objective is Component { IsAlive: false })
            {
                objective = Owner.Components.OfType<IMissionProgression>().FirstOrDefault();
                looked = true;
            }
            return objective;
        }
    }

    protected override void OnStart() => _ = Objective;

    protected override void Update()
    {
        // Runs every objective's start again, to check a chain by hand; never for a player.
        if (Input.DevMode && Input.KeyPressed(Key.Q)) TriggerMissionProgress();
    }

    public void TriggerMissionProgress()
    {
        if (Missing()) return;
        Objective!.OnMissionStart(ref MissionMaxProgression, ref MissionProgression);
    }

    public void GetMissionProgressInitialData()
    {
        if (Missing()) return;
        Objective!.OnMissionProgressData(ref MissionMaxProgression, ref MissionProgression);
    }

    public int GetMissionProgressUpdate()
    {
        if (!Missing()) Objective!.OnMissionProgressUpdate(ref MissionProgression);
        return MissionProgression;
    }

    public SceneObject? GetMissionLocation()
    {
        if (Missing()) return CameraPanLocation;
        CameraPanLocation = Objective!.OnMissionLocation();
        return CameraPanLocation;
    }

    bool Missing()
    {
        if (Objective != null) return false;
        Log.Error("The mission objective interface (IMissionProgression) is missing on " + Owner.Name);
        return true;
    }
}
