using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The ski lift at the head of the skiing area's lift line. Its trigger volume stands on the line's last
/// point: a skier waiting there is put on a chair, carried straight to <see cref="topPoint"/> and told it
/// has arrived, after which it slides down on its own. One skier boards per <see cref="boardingInterval"/>;
/// chairs travel side by side, so the line keeps flowing while earlier skiers are still on their way up.
/// </summary>
public sealed class SkiLift : Component
{
    const float TopReached = 0.05f;

    public Transform? topPoint;
    public float speed = 3f;
    public float boardingInterval = 1.5f;
    /// <summary>The chair's look; without one the chairs are bare points.</summary>
    public Template? chairTemplate;

    readonly List<(SceneObject Chair, Ai_Controller Skier)> climbing = new();
    readonly List<(SceneObject Chair, Ai_Controller Skier)> arrived = new();
    // Chairs go round: an emptied chair waits switched off at the foot for the next skier.
    readonly List<SceneObject> spareChairs = new();
    float sinceBoarding = float.MaxValue;

    public int ChairsClimbing => climbing.Count;

    protected override void Update()
    {
        if (sinceBoarding < float.MaxValue) sinceBoarding += Time.DeltaTime;
        Climb();
        ClearEmptyChairs();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (topPoint == null || sinceBoarding < boardingInterval || !other.Owner.CompareTag("Ai")) return;
        var skier = other.Owner.Get<Ai_Controller>();
        if (skier == null || !skier.IsWaitingForLift) return;
        sinceBoarding = 0f;
        var chair = NewChair();
        skier.BoardLift(chair);
        climbing.Add((chair, skier));
    }

    SceneObject NewChair()
    {
        for (int i = spareChairs.Count - 1; i >= 0; i--)
        {
            var spare = spareChairs[i];
            spareChairs.RemoveAt(i);
            if (!spare.IsAlive) continue;
            spare.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            spare.SetActive(true);
            return spare;
        }
        if (chairTemplate != null) return World.Spawn(chairTemplate, Transform.Position, Transform.Rotation);
        var chair = new SceneObject("LiftChair");
        World.ActiveScene?.Add(chair);
        chair.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        return chair;
    }

    void Climb()
    {
        if (topPoint == null) return;
        var top = topPoint.Position;
        for (int i = climbing.Count - 1; i >= 0; i--)
        {
            var (chair, skier) = climbing[i];
            if (!chair.IsAlive)
            {
                climbing.RemoveAt(i);
                continue;
            }
            chair.Transform.Position = Vec.MoveTowards(chair.Transform.Position, top, speed * Time.DeltaTime);
            if (Vector3.Distance(chair.Transform.Position, top) > TopReached) continue;
            climbing.RemoveAt(i);
            arrived.Add((chair, skier));
            if (skier.IsAlive) skier.ReachLiftTop();
        }
    }

    // The skier steps off in its own routine; a chair still carrying it must not take it along when it goes.
    void ClearEmptyChairs()
    {
        for (int i = arrived.Count - 1; i >= 0; i--)
        {
            var (chair, skier) = arrived[i];
            if (chair.IsAlive && skier.IsAlive && skier.Transform.Parent == chair.Transform) continue;
            arrived.RemoveAt(i);
            if (!chair.IsAlive) continue;
            chair.SetActive(false);
            spareChairs.Add(chair);
        }
    }
}
