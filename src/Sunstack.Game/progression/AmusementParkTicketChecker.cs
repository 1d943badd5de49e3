namespace Sunstack.Game;

/// <summary>
/// Mission objective: collect tickets at the ride. Counts the guests served at the ride while the mission
/// has the game manager report served guests; the count starts again at 0 in every scene run.
/// </summary>
public sealed class AmusementParkTicketChecker : Component, IMissionProgression
{
    public int required_tickets = 6;
    public int current_collected_ticket;
    public GameManager? gameManager;

    protected override void OnEnable() => GameManager.StartingPlayerProgress += Count;

    protected override void OnDisable() => GameManager.StartingPlayerProgress -= Count;

    protected override void OnStart() => gameManager ??= GameManager.instance ?? World.Find<GameManager>();

    void Count(int state, Area area)
    {
        if (area == Area.RideArea) current_collected_ticket++;
    }

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
        if (gameManager != null) gameManager.SendingPlayerProgressEvent = true;
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = required_tickets;
        MissionProgression = current_collected_ticket;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = current_collected_ticket;
        // Two guests served in one frame step past the requirement; the reports must stop all the same.
        if (current_collected_ticket >= required_tickets && gameManager != null) gameManager.SendingPlayerProgressEvent = false;
    }

    public SceneObject? OnMissionLocation() => Owner;
}
