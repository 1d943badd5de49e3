using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The wait of the house's walkers for their agent to arrive: it ends at the stopping distance (with a
/// hair of slack, as braking ends a little short), or after a while at most, when the walker is put at
/// its point. A point the agent cannot reach (a blocked cell, a grid changed under it) must not freeze
/// the girl or the cat for good.
/// </summary>
public static class AgentArrival
{
    const float Slack = 0.01f;
    public const float Bound = 15f;

    public static bool Arrived(NavAgent? agent) =>
        agent is not { IsActiveAndEnabled: true } || agent.RemainingDistance <= agent.StoppingDistance + Slack;

    public static IEnumerator Wait(NavAgent? agent, Vector3 point)
    {
        float waited = 0f;
        while (!Arrived(agent) && waited < Bound)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        if (Arrived(agent) || agent == null)
            yield break;
        agent.ResetPath();
        if (!agent.Warp(point))
            agent.Transform.Position = point with { Y = agent.Transform.Position.Y };
    }
}
