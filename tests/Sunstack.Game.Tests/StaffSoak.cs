using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// A resort left to its staff for a long spell: every helper hired, the player standing aside and every
/// half minute walking over the cash piles. While it runs it keeps what the checks need: how long every task
/// of every helper's list waits from the frame it is posted until it leaves the list (served or not), how
/// long a cleaner stands free while a chore of its list is dirty, how many objects the scene holds, and the
/// coins every bill that appeared on a pile was worth.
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
    readonly Dictionary<SceneObject, List<Waiting>> waiting = new();
    readonly HashSet<MoneyCollectEffect> seenBills = new();
    readonly Dictionary<SceneObject, int> tasksMet = new();
    readonly Dictionary<SceneObject, float> longestWaitOf = new();
    readonly Dictionary<SceneObject, float> longestFreeOf = new();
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

    /// <summary>A task in a helper's list: when it was posted, and how long its cleaner has stood free meanwhile.</summary>
    sealed record Waiting(object Task, float Posted)
    {
        public float CleanerFree { get; set; }
    }

    /// <summary>The longest any task waited in a list from the frame it was posted, met or still listed at the end.</summary>
    public float LongestWait { get; private set; }
    public string LongestWaitBy { get; private set; } = "";

    /// <summary>The longest a cleaner stood free while a chore of its list that it could reach was dirty.</summary>
    public float LongestDirtyWhileFree { get; private set; }
    public string LongestDirtyWhileFreeBy { get; private set; } = "";
    public int MostObjects { get; private set; }

    /// <summary>How many tasks left each helper's list, met, in the spell.</summary>
    public IReadOnlyDictionary<SceneObject, int> TasksMet => tasksMet;

    /// <summary>Each helper's figures in one line: tasks met, the longest wait, and the longest its chores stayed dirty while it was free.</summary>
    public IEnumerable<string> Figures() => TaskServers.Select(h =>
        $"{h.Name}: met {tasksMet.GetValueOrDefault(h)}, longest wait {longestWaitOf.GetValueOrDefault(h):F0} s"
        + (h.Get<RoomHelper>() != null ? $", dirty while free {longestFreeOf.GetValueOrDefault(h):F1} s" : ""));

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
        TrackWaits();
    }

    void CountNewBills()
    {
        foreach (var pile in piles)
            foreach (var bill in pile.money)
                if (seenBills.Add(bill))
                    CoinsPaidIn += bill.coinValue;
    }

    // Each helper's list is matched against what was listed the frame before, entry by entry, so that two
    // equal tasks are told apart by how many of them there are: the oldest stays, an entry gone was met.
    void TrackWaits()
    {
        foreach (var helper in TaskServers)
        {
            var now = Listed(helper);
            var before = waiting.TryGetValue(helper, out var list) ? list : [];
            var kept = new List<Waiting>();
            foreach (var entry in before)
            {
                if (now.Remove(entry.Task)) kept.Add(entry);
                else
                {
                    CountMet(helper);
                    NoteWait(helper, entry, clock - entry.Posted);
                }
            }
            kept.AddRange(now.Select(t => new Waiting(t, clock)));
            var cleaner = helper.Get<RoomHelper>();
            foreach (var entry in kept)
            {
                NoteWait(helper, entry, clock - entry.Posted);
                if (cleaner != null && cleaner.ServingTask == null && entry.Task is HelperTaskStructureRoomArea { goToTransform: { } point }
                    && point.Owner.ActiveInHierarchy)
                {
                    entry.CleanerFree += FrameTime;
                    if (entry.CleanerFree > longestFreeOf.GetValueOrDefault(helper)) longestFreeOf[helper] = entry.CleanerFree;
                    if (entry.CleanerFree > LongestDirtyWhileFree)
                    {
                        LongestDirtyWhileFree = entry.CleanerFree;
                        LongestDirtyWhileFreeBy = helper.Name + " on " + entry.Task;
                    }
                }
            }
            waiting[helper] = kept;
        }
    }

    void NoteWait(SceneObject helper, Waiting entry, float waited)
    {
        if (waited > longestWaitOf.GetValueOrDefault(helper)) longestWaitOf[helper] = waited;
        if (waited <= LongestWait) return;
        LongestWait = waited;
        LongestWaitBy = helper.Name + " on " + entry.Task;
    }

    void CountMet(SceneObject helper) => tasksMet[helper] = tasksMet.GetValueOrDefault(helper) + 1;

    static List<object> Listed(SceneObject helper) =>
        helper.Get<FetchDeliverHelper>() is { } f ? f.tasks.Cast<object>().ToList()
        : helper.Get<RoomHelper>() is { } r ? r.tasks.Cast<object>().ToList()
        : [];
}
