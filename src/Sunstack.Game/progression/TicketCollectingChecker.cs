/*
 * Counts guests from the static `GameManager.StartingPlayerProgress` event, which it listens to
 * from enable to disable. The mission pulls the count through the ref parameters of the progress
 * methods. Starting the mission sets `SendingPlayerProgressEvent`, and the update that finds the
 * target met clears it.
 */
using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// Mission objective: serve guests at the reception. Every guest the game manager reports while the
/// mission runs counts; at the second one a longer mission reminds the player, once, to clean the RVs.
/// </summary>
public sealed class TicketCollectingChecker : Component, IMissionProgression
{
    const int HintAtTicket = 2;
    const float HintDelay = 25f;
    const float HintShown = 10f;

    public int required_tickets = 1;
    public int ticketCollected;
    public SceneObject? reception;
    public bool onTimeSHow = true;
    public GameManager? gameManager;

    protected override void OnEnable() => GameManager.StartingPlayerProgress += Count;

    /// <summary>
    /// The event is static, so without this a disabled checker would go on counting.
    /// </summary>
    protected override void OnDisable() => GameManager.StartingPlayerProgress -= Count;

    /// <summary>
    /// A manager assigned beforehand is kept; the scene is searched only when there is no instance
    /// either.
    /// </summary>
    protected override void OnStart() => gameManager ??= GameManager.instance ?? World.Find<GameManager>();

    void Count(int state, Area area) => ticketCollected++;

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
        if (gameManager != null) gameManager.SendingPlayerProgressEvent = true;
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = required_tickets;
        // Not capped: 4 guests for a target of 3 report 4.
        MissionProgression = ticketCollected;
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = ticketCollected;
        if (ticketCollected >= required_tickets && gameManager != null) gameManager.SendingPlayerProgressEvent = false;
        // The count can stay at 2 over several updates; the flag keeps a second routine from
        // starting.
        if (ticketCollected == HintAtTicket && onTimeSHow)
        {
            onTimeSHow = false;
            StartRoutine(CleanRvHint());
        }
    }

    IEnumerator CleanRvHint()
    {
        var banner = World.Find<tutorial_Text_Controller>();
        yield return Wait.Seconds(HintDelay);
        banner?.Show_Text("CLEAN RVS");
        yield return Wait.Seconds(HintShown);
        banner?.HideText();
    }

    public SceneObject? OnMissionLocation() => reception;
}
