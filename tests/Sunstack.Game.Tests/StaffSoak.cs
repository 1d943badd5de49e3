using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// A resort left to its staff for a long spell: every helper hired, the player standing aside and every
/// half minute walking over the cash piles. While it runs it keeps what the checks need: how long each helper
/// has served one task that is still listed, how many objects the scene holds, and the coins every bill
/// that appeared on a pile was worth.
/// </summary>
internal sealed class StaffSoak
{
    /// <summary>A frame of a slow phone: the simulated spell costs a third of what it would at 60 frames a second.</summary>
    public const float FrameTime = 1f / 20f;
    const float CollectEvery = 30f;
    const float SecondsOnAPile = 2f;
    const float SettleSeconds = 4f;

    readonly HeadlessHost host;
    readonly Vector3 standAside;
    readonly Dictionary<SceneObject, (object? Task, float Held)> holds = new();
    readonly HashSet<MoneyCollectEffect> seenBills = new();
    readonly Dictionary<SceneObject, int> tasksMet = new();
    readonly List<CashPile> piles;
    List<SceneObject> staff = new();
    int coinsAtStart;
    float clock;

    public StaffSoak(HeadlessHost host, Vector3 standAside)
    {
        this.host = host;
        this.standAside = standAside;
        piles = World.FindAll<CashPile>(includeInactive: true);
    }

    public float LongestHold { get; private set; }
    public string LongestHoldBy { get; private set; } = "";
    public int MostObjects { get; private set; }

    /// <summary>How many of the tasks each helper served were then met and taken out of its list.</summary>
    public IReadOnlyDictionary<SceneObject, int> TasksMet => tasksMet;

    /// <summary>The helpers that serve a task list: the fetch-deliver helpers and the room helpers.</summary>
    public IEnumerable<SceneObject> TaskServers => staff.Where(h => h.Get<FetchDeliverHelper>() != null || h.Get<RoomHelper>() != null);
    public int CoinsPaidIn { get; private set; }
    public int CoinsPickedUp => GameManager.Coins - coinsAtStart;
    public int CoinsOnPiles => piles.Sum(p => p.cashValue);
    public int ObjectCount => LoadedScene.AllObjects().Count();

    /// <summary>
    /// Hires every helper and runs the resort for <paramref name="seconds"/>, collecting the piles every half
    /// minute as a player at work would (full piles of bills are also what makes a step of physics dear).
    /// </summary>
    public void Run(float seconds, Action? everyMinute = null)
    {
        Staff.HireAll();
        staff = Staff.All();
        coinsAtStart = GameManager.Coins;
        Player.Transform.Position = standAside;
        float nextCollect = CollectEvery, nextMinute = 60f;
        while (clock < seconds)
        {
            Step();
            if (clock >= nextCollect)
            {
                nextCollect += CollectEvery;
                CollectPiles();
            }
            if (clock >= nextMinute)
            {
                nextMinute += 60f;
                MostObjects = Math.Max(MostObjects, ObjectCount);
                everyMinute?.Invoke();
            }
        }
        CollectPiles();
        // Bills still flying to the player land before the coins are counted.
        Player.Transform.Position = standAside;
        RunFor(SettleSeconds);
    }

    static PlayerController Player => World.Find<PlayerController>()!;

    void CollectPiles()
    {
        foreach (var pile in piles.Where(p => p.Owner.ActiveInHierarchy && p.stackPos.Count > 0))
        {
            Player.Transform.Position = pile.stackPos[0].Position with { Y = 0 };
            RunFor(SecondsOnAPile);
        }
        Player.Transform.Position = standAside;
    }

    void RunFor(float seconds)
    {
        float until = clock + seconds;
        while (clock < until) Step();
    }

    void Step()
    {
        host.Engine.Tick(FrameTime);
        clock += FrameTime;
        CountNewBills();
        TrackHolds();
    }

    void CountNewBills()
    {
        foreach (var pile in piles)
            foreach (var bill in pile.money)
                if (seenBills.Add(bill))
                    CoinsPaidIn += bill.coinValue;
    }

    // A helper holds a task from the frame it first serves it while the task stays listed, through the
    // free frames between its trips, until it serves another one or the task is gone.
    void TrackHolds()
    {
        foreach (var helper in staff)
        {
            var serving = Staff.Serving(helper);
            holds.TryGetValue(helper, out var hold);
            if (serving != null && !Equals(serving, hold.Task))
            {
                if (hold.Task != null && !TaskListed(helper, hold.Task)) CountMet(helper);
                hold = (serving, 0f);
            }
            else if (hold.Task != null && TaskListed(helper, hold.Task))
            {
                hold.Held += FrameTime;
            }
            else
            {
                if (hold.Task != null) CountMet(helper);
                hold = (null, 0f);
            }
            holds[helper] = hold;
            if (hold.Held > LongestHold)
            {
                LongestHold = hold.Held;
                LongestHoldBy = helper.Name + " on " + hold.Task;
            }
        }
    }

    void CountMet(SceneObject helper) => tasksMet[helper] = tasksMet.GetValueOrDefault(helper) + 1;

    static bool TaskListed(SceneObject helper, object task) => task switch
    {
        HelperTaskStructure t => helper.Get<FetchDeliverHelper>()?.tasks.Contains(t) ?? false,
        HelperTaskStructureRoomArea r => helper.Get<RoomHelper>()?.tasks.Contains(r) ?? false,
        _ => false,
    };
}
