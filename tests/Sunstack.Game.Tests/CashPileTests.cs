/*
 * Plays guest payments, reloads and player pick-ups through a headless game scene and compares
 * three records of the same money: the bills in the pile's list, the two stored totals, and the
 * static counters on GameManager. The fixture registers a scene builder with the host, fills the
 * preference store if asked, then loads the scene and steps one frame. Tests then pay into the
 * pile or move the player, step the host until a condition holds, and check the totals. The store
 * outlives a scene load while the scene objects are rebuilt, which is how restoring is tested.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Game.Tests;

/// <summary>
/// A pile with stacked slots at the origin, a guest (and its room) off to the side, a player far away,
/// a game manager and an audio manager. Rebuilt the same way on every load.
/// </summary>
sealed class CashFixture : IDisposable
{
    public const string SceneName = "CashFixture";
    public const int PileId = 2;
    /// <summary>
    /// Composed as scene name, "CP_Amt", pile id. The trailing 2 is typed out here and in ValueKey,
    /// so it has to change together with PileId.
    /// </summary>
    public const string AmountKey = SceneName + "CP_Amt2";
    public const string ValueKey = SceneName + "CP_Val2";
    public static readonly Vector3 FarAway = new(15, 0, 0);

    public readonly HeadlessHost Host;
    /// <summary>
    /// Build assigns these on every load, so they point at the newest scene. Read them through the
    /// fixture again after Load; a copy taken earlier still refers to the previous scene's objects.
    /// </summary>
    public CashPile Pile = null!;
    public Ai_Controller Guest = null!;
    public GameManager Manager = null!;
    public SceneObject PlayerObject = null!;
    public Transform CashPoint = null!;

    public CashFixture(int slots = 4, int sceneIndex = 1, int roomLevel = 1, float cashPointHeight = 1.2f,
        float billUpSpread = 1.4f, Action<IPreferenceStore>? stored = null, Template? bill = null)
    {
        var scenes = new SceneRegistry();
        // The lambda keeps the constructor's arguments, so a reload builds the same layout again
        // from the same numbers.
        scenes.Register(0, SceneName, scene => Build(scene, slots, sceneIndex, roomLevel, cashPointHeight, bill ?? BillTemplate(billUpSpread)));
        // Peers placed here only for their fields; their own start-up must not fail these tests.
        Host = GameHost.Create(scenes, throwOnComponentError: false);
        Host.StartWith(h =>
        {
            // Seeding has to come before Load, because the pile lays out its stored bills during
            // the load and the first frame.
            stored?.Invoke(h.Store);
            Load();
        });
    }

    /// <summary>
    /// A missing key also reads as 0 here; a test that must tell "never written" from "written as
    /// 0" has to ask HasKey.
    /// </summary>
    public int StoredAmount => Host.Store.GetInt(AmountKey, 0);
    public int StoredValue => Host.Store.GetInt(ValueKey, 0);

    /// <summary>Loads the scene and runs its first frame, so every component has started.</summary>
    public void Load()
    {
        Host.Load(0);
        Host.Step();
    }

    /// <summary>
    /// Sets the position in one jump rather than walking, so the frames stepped afterwards have to
    /// notice the contact with the bills.
    /// </summary>
    public void WalkPlayerTo(Vector3 point) => PlayerObject.Transform.Position = point;

    /// <summary>Errors logged by the cash components themselves.</summary>
    public IEnumerable<string> CashErrors => Host.Log.Lines
        .Where(l => l.Level == LogLevel.Error)
        .Select(l => l.Message)
        .Where(m => m.Contains(nameof(CashPile)) || m.Contains(nameof(MoneyCollectEffect)) || m.Contains(nameof(WoodCollectEffect)));

    void Build(EngineScene scene, int slots, int sceneIndex, int roomLevel, float cashPointHeight, Template bill)
    {
        // The scene index scales what guests pay: a level-3 room key is worth 16 a bill at index 1
        // and 448 at index 3.
        Manager = scene.Create("GameManager").Add(new GameManager { SCENE_INDEX = sceneIndex });

        var audioObject = scene.Create("Audio");
        audioObject.Add(new Audio_Manager
        {
            Is_Sound_Active = true,
            cashAudioSource = audioObject.CreateChild("Cash Sound").Add(new AudioSource { clip = "cash" }),
            TreeCollect_Sound = audioObject.CreateChild("Tree Sound").Add(new AudioSource { clip = "tree_collect" }),
        });

        var pileObject = scene.Create("CashPile");
        Pile = pileObject.Add(new CashPile { cashPileID = PileId, Cash_prefab = bill });
        // Slots rise by 0.15 from 0.1, so four of them sit at 0.1, 0.25, 0.4 and 0.55, all within
        // the height of a player standing at the origin.
        for (int i = 0; i < slots; i++)
            Pile.stackPos.Add(pileObject.CreateChild("Slot " + i, new Vector3(0, 0.1f + 0.15f * i, 0)).Transform);

        // Guests and rooms run their own step machines; these stay inactive and lend only their fields.
        var roomObject = scene.Create("Room");
        // Switched off before the component is added, so RoomParent never sits on an active
        // object. The guest below is handled in the same order.
        roomObject.SetActive(false);
        var room = roomObject.Add(new RoomParent { level = roomLevel });
        var guestObject = scene.Create("Guest");
        guestObject.SetActive(false);
        guestObject.Transform.Position = new Vector3(3, 0, 2);
        Guest = guestObject.Add(new Ai_Controller { roomParent = room });

        PlayerObject = scene.Create("Player");
        PlayerObject.Tag = "Player";
        PlayerObject.Transform.Position = FarAway;
        // The centre is half the height, so the capsule spans 0 to 1.8 above the object's position
        // and its foot rests at ground level.
        PlayerObject.Add(new CapsuleCollider { radius = 0.4f, height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        // The point collected bills fly to. Its height decides how far a bill still is from the
        // player at the top of its jump, which the timing test relies on.
        CashPoint = PlayerObject.CreateChild("Cash Point", new Vector3(0, cashPointHeight, 0)).Transform;
        PlayerObject.Add(new PlayerController { cash_postion = CashPoint });
    }

    /// <summary>
    /// The factory builds a new object with its own collider on each call, and hands that collider
    /// to the effect explicitly. An upSpread of 0 is used where a test needs a predictable jump.
    /// </summary>
    static Template BillTemplate(float upSpread) => new("Bill", () =>
    {
        var bill = new SceneObject("Bill");
        var trigger = bill.Add(new BoxCollider { isTrigger = true, size = new Vector3(0.6f, 0.1f, 0.3f) });
        bill.Add(new MoneyCollectEffect { triggerCollider = trigger, upSpread = upSpread });
        return bill;
    });

    public static Template LogTemplate(bool gold, float fallSpeed) => new("Log", () =>
    {
        var log = new SceneObject("Log");
        log.Add(new WoodCollectEffect { is_gold = gold, fall_speed = fallSpeed });
        return log;
    });

    public void Dispose() => Host.Dispose();
}

public class CashPileTests
{
    /// <summary>
    /// The balance before anything is collected; coin checks add the expected gain to it.
    /// </summary>
    const int StartCoins = 80;

    /// <summary>
    /// TrueForAll is also true for an empty list, so this returns at once if no bill was paid.
    /// Callers pay first.
    /// </summary>
    static void RunUntilAllLanded(CashFixture f) =>
        f.Host.RunUntil(() => f.Pile.money.TrueForAll(b => b.is_reachedtoposition), 2f, "every bill lies on its slot");

    [Fact]
    public void Guest_payments_pile_up_are_laid_out_again_after_a_reload_and_the_player_collects_exactly_their_value()
    {
        using var f = new CashFixture();

        // three toilet guests pay 5 each
        for (int i = 0; i < 3; i++)
            f.Pile.collectCashFromAi(f.Guest, Area.Jacuzzi, Ai_Pay_Task.JacuzziUsed);
        // No frame has run since the payments, so this also shows that the totals are stored at
        // payment time and not when the bills land.
        Assert.Equal(3, f.StoredAmount);
        Assert.Equal(15, f.StoredValue);

        // the bills arc from the guest onto the first three slots
        RunUntilAllLanded(f);
        for (int i = 0; i < 3; i++)
        {
            var bill = f.Pile.money[i];
            Assert.Same(f.Pile.stackPos[i], bill.Transform.Parent);
            Assert.True(Vector3.Distance(f.Pile.stackPos[i].Position, bill.Transform.Position) < 1e-4f);
            Assert.Equal(5, bill.coinValue);
        }
        // Bills fill the slots in list order, so with three bills the fourth slot stays empty.
        Assert.Equal(0, f.Pile.stackPos[3].ChildCount);

        // reload: the same three bills come back from the stored keys, nothing stored changes
        f.Load();
        // Pile is now the rebuilt component. It has only the totals to go by, so each bill's value
        // is the average, 15 / 3 = 5.
        Assert.Equal(3, f.Pile.money.Count);
        // Only one frame has run since the reload, so restored bills must start out landed instead
        // of flying in from a guest.
        Assert.All(f.Pile.money, b => Assert.True(b.is_reachedtoposition && b.coinValue == 5));
        Assert.Equal(new[] { 1, 1, 1, 0 }, f.Pile.stackPos.Select(s => s.ChildCount));
        // Build gives the slots no scale, so the 1.3 comes from the code under test.
        Assert.All(f.Pile.stackPos, s => Assert.Equal(new Vector3(1.3f), s.LocalScale));
        Assert.Equal((3, 15), (f.StoredAmount, f.StoredValue));

        // the player walks over the pile
        f.WalkPlayerTo(Vector3.Zero);
        f.Host.RunUntil(() => f.Pile.money.Count == 0, 5f, "every bill collected");
        f.Host.RunFrames(2);

        Assert.Equal(StartCoins + 15, GameManager.Coins);
        Assert.Equal((0, 0), (f.StoredAmount, f.StoredValue));
        Assert.All(f.Pile.stackPos, s => Assert.Equal(0, s.ChildCount));
        Assert.Contains("cash", f.Host.Audio.Played);
        Assert.True(f.Host.Haptics.LightImpacts > 0);
        // The host is created not to throw on component errors, so a failure inside the cash code
        // would only show up in the log. This check is what turns it into a test failure.
        Assert.Empty(f.CashErrors);
    }

    /// <summary>
    /// Columns after the task are room level, scene index, bills and coins per bill. A level-2 room
    /// key gives 2 bills of 15, so 30 is stored. Going from scene index 1 to 3 multiplies by 28 in
    /// these rows: 16 becomes 448, and the jacuzzi's 5 becomes 140.
    /// </summary>
    [Theory]
    [InlineData(Area.Rooms, Ai_Pay_Task.KeyProvided, 1, 1, 1, 10)]
    [InlineData(Area.Rooms, Ai_Pay_Task.KeyProvided, 2, 1, 2, 15)]
    [InlineData(Area.Rooms, Ai_Pay_Task.KeyProvided, 3, 1, 3, 16)]
    [InlineData(Area.Rooms, Ai_Pay_Task.KeyProvided, 3, 3, 3, 448)]
    [InlineData(Area.Rooms, Ai_Pay_Task.RoomUsed, 2, 1, 2, 6)]
    [InlineData(Area.Rooms, Ai_Pay_Task.RoomUsed, 3, 1, 3, 6)]
    [InlineData(Area.Rooms, Ai_Pay_Task.ColaVendingMachine, 3, 1, 3, 2)]
    [InlineData(Area.Rooms, Ai_Pay_Task.PoolUsed, 2, 1, 2, 10)] // no entry: the row's default, not scaled
    [InlineData(Area.RideArea, Ai_Pay_Task.CinemaUsed, 3, 1, 1, 10)] // room level counts only in the rooms area
    [InlineData(Area.PartyArea, Ai_Pay_Task.CinemaUsed, 1, 1, 1, 15)]
    [InlineData(Area.Jacuzzi, Ai_Pay_Task.JacuzziUsed, 1, 3, 1, 140)]
    [InlineData(Area.JetSkiArea, Ai_Pay_Task.Default, 1, 1, 0, 0)] // no coin row: no payment at all
    [InlineData(Area.ToiletArea, Ai_Pay_Task.JacuzziUsed, 1, 3, 0, 0)]
    public void A_payment_drops_one_bill_per_room_level_in_the_rooms_area_worth_the_scaled_table_value(
        Area area, Ai_Pay_Task task, int roomLevel, int sceneIndex, int expectedBills, int expectedCoinsEach)
    {
        using var f = new CashFixture(slots: 4, sceneIndex: sceneIndex, roomLevel: roomLevel);

        f.Pile.collectCashFromAi(f.Guest, area, task);

        Assert.Equal(expectedBills, f.Pile.money.Count);
        // Passes on an empty list, so in the zero-bill rows the count above is what proves that
        // nothing was dropped.
        Assert.All(f.Pile.money, b => Assert.Equal(expectedCoinsEach, b.coinValue));
        Assert.Equal(expectedBills, f.StoredAmount);
        Assert.Equal(expectedBills * expectedCoinsEach, f.StoredValue);
        // A refused payment must not even create the key; the stored amount alone could not show
        // that, since a missing key reads as 0.
        Assert.Equal(expectedBills > 0, f.Host.Store.HasKey(CashFixture.AmountKey));
    }

    [Fact]
    public void A_full_pile_drops_further_bills_and_stores_nothing_for_them()
    {
        using var f = new CashFixture(slots: 4, roomLevel: 3);

        // a level-3 room pays three bills of 16, the next payment finds room for one of its three
        f.Pile.collectCashFromAi(f.Guest, Area.Rooms, Ai_Pay_Task.KeyProvided);
        f.Pile.collectCashFromAi(f.Guest, Area.Rooms, Ai_Pay_Task.KeyProvided);
        // The first payment stores 3 x 16 = 48 and the second adds only the one bill that fits,
        // giving 64. The value of the two dropped bills is not added.
        Assert.Equal((4, 64), (f.StoredAmount, f.StoredValue));

        // a fifth bill has nowhere to go
        f.Pile.collectCashFromAi(f.Guest, Area.Jacuzzi, Ai_Pay_Task.JacuzziUsed);
        f.Host.RunFrames(2);

        Assert.Equal((4, 64), (f.StoredAmount, f.StoredValue));
        Assert.Equal(4, f.Pile.money.Count);
        Assert.All(f.Pile.stackPos, s => Assert.Equal(1, s.ChildCount));
    }

    /// <summary>
    /// The value per bill is an integer division. 10 / 3 gives 3, so collecting three bills pays 9
    /// and leaves 1. 60 / 6 gives 10, so four slots pay 40 and leave 2 bills worth 20. With a zero
    /// or negative amount, or no slots, nothing is shown and the store stays as it was.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 4, 3, 3, 9, 0, 1)] // evened out: the remainder of 1 stays stored
    [InlineData(6, 60, 4, 4, 10, 40, 2, 20)] // more bills than slots: the rest wait in the store
    [InlineData(0, 25, 4, 0, 0, 0, 0, 25)] // no bills: nothing to divide by, nothing shown
    [InlineData(-2, 10, 4, 0, 0, 0, -2, 10)]
    [InlineData(5, 50, 0, 0, 0, 0, 5, 50)] // a pile without slots
    public void Restoring_lays_out_at_most_one_bill_per_slot_at_the_stored_average_and_collecting_takes_off_only_those(
        int storedAmount, int storedValue, int slots, int expectedBills, int expectedCoinsEach,
        int expectedCollected, int amountAfter, int valueAfter)
    {
        using var f = new CashFixture(slots: slots, stored: s =>
        {
            s.SetInt(CashFixture.AmountKey, storedAmount);
            s.SetInt(CashFixture.ValueKey, storedValue);
        });

        Assert.Equal(expectedBills, f.Pile.money.Count);
        Assert.All(f.Pile.money, b => Assert.Equal(expectedCoinsEach, b.coinValue));
        // Laying out bills takes nothing from the store; the totals drop only on collection, so
        // leaving the scene early loses no money.
        Assert.Equal((storedAmount, storedValue), (f.StoredAmount, f.StoredValue));

        f.WalkPlayerTo(Vector3.Zero);
        f.Host.RunUntil(() => f.Pile.money.Count == 0, 5f, "every shown bill collected");
        // The player keeps standing on the emptied slots. If waiting bills were laid out now they
        // would be collected too, and the 6-bill row would end above 40 coins.
        f.Host.RunFrames(60);

        Assert.Equal(StartCoins + expectedCollected, GameManager.Coins);
        Assert.Equal((amountAfter, valueAfter), (f.StoredAmount, f.StoredValue));
        Assert.Empty(f.CashErrors);
    }

    [Fact]
    public void The_game_s_bills_on_one_pile_hold_no_trigger_pairs_with_each_other_and_the_player_still_collects_them_all()
    {
        using var f = new CashFixture(slots: 6, bill: Sunstack.Game.Scenes.MoneyTemplates.PileBill, stored: s =>
        {
            s.SetInt(CashFixture.AmountKey, 6);
            s.SetInt(CashFixture.ValueKey, 60);
        });
        f.Host.RunFrames(3);
        var physics = f.Host.Engine.Physics;
        Assert.Equal(6, f.Pile.money.Count);
        // Stacked bills overlap their neighbours' triggers, but no pair is kept between them.
        Assert.True(f.Pile.money[0].triggerCollider!.Overlaps(f.Pile.money[1].triggerCollider!));
        // The player is still far away, so a count other than zero could only come from bills
        // pairing with each other.
        Assert.Equal(0, physics.TriggerPairs);

        f.WalkPlayerTo(Vector3.Zero);
        f.Host.RunUntil(() => f.Pile.money.Count == 0, 5f, "every bill collected");
        f.Host.RunFrames(60);
        Assert.Equal(StartCoins + 60, GameManager.Coins);
    }

    [Fact]
    public void A_bill_in_flight_cannot_be_collected_and_after_landing_one_touch_starts_one_jump()
    {
        using var f = new CashFixture(slots: 1);
        f.WalkPlayerTo(Vector3.Zero); // standing on the slot the bill flies to

        f.Pile.collectCashFromAi(f.Guest, Area.BurgerArea, Ai_Pay_Task.BurgerAreaUsed);
        var bill = f.Pile.money.Single();
        while (!bill.is_reachedtoposition)
        {
            // Checked before each step for as long as the bill is flying, with the player already
            // standing at its destination. The loop has no time limit and ends only when the bill
            // lands.
            Assert.False(bill.trigerred || bill.isCollected, "collected while still flying onto the pile");
            f.Host.Step();
        }

        f.Host.RunUntil(() => bill.trigerred, 10 * HeadlessHost.FrameTime, "the landed bill is touched");
        // Remembered at the first touch. The player stays in contact during the jump, so a changed
        // value would mean the jump had been started again.
        var jumpTop = bill.upPos;
        while (bill.IsAlive)
        {
            Assert.Equal(jumpTop, bill.upPos);
            f.Host.Step();
        }
        f.Host.RunFrames(30);

        Assert.Equal(StartCoins + 20, GameManager.Coins);
        // Counts the plays instead of just looking for one, so collecting the same bill twice
        // would fail here as well as in the coin total.
        Assert.Equal(1, f.Host.Audio.Played.Count(c => c == "cash"));
    }

    /// <summary>
    /// The parts add up to 0.35 + 0.08 + 0.25 = 0.68 s, inside the first range. In the second row
    /// the bill is already close enough when the fly-in starts, so only 0.35 + 0.08 = 0.43 s pass.
    /// </summary>
    [Theory]
    [InlineData(12f, 0.63f, 0.74f)] // never within 0.5 of the player: the whole 0.35 + 0.08 + 0.25 s
    [InlineData(2.6f, 0.40f, 0.50f)] // the cash point sits at the top of the jump: done as the fly-in starts
    public void A_touched_bill_adds_its_coins_when_the_fly_in_ends_or_once_it_is_within_half_a_unit_of_the_player(
        float cashPointHeight, float minSeconds, float maxSeconds)
    {
        using var f = new CashFixture(slots: 1, cashPointHeight: cashPointHeight, billUpSpread: 0f);
        f.Pile.collectCashFromAi(f.Guest, Area.Jacuzzi, Ai_Pay_Task.JacuzziUsed);
        RunUntilAllLanded(f);

        f.WalkPlayerTo(Vector3.Zero);
        var bill = f.Pile.money.Single();
        f.Host.RunUntil(() => bill.trigerred, 10 * HeadlessHost.FrameTime, "the player touches the bill");
        int touchedAt = f.Host.Frames;
        f.Host.RunUntil(() => GameManager.Coins != StartCoins, 2f, "the coins arrive");

        // Time is counted in simulated frames, so the result does not depend on how fast the
        // machine runs the test.
        float seconds = (f.Host.Frames - touchedAt) * HeadlessHost.FrameTime;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        Assert.Equal(StartCoins + 5, GameManager.Coins);
    }

    /// <summary>
    /// The last column is measured from the cut: 0.5 s until the log counts, then 0.35 + 0.08 +
    /// 0.25 s, making 1.18. Without the 0.35 s jump it is 0.83.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 1.18f)] // landed by the time it counts: jump, hold and fly in
    [InlineData(true, 2f, 1.18f)]
    [InlineData(false, 0.5f, 0.83f)] // still falling when it counts: it skips the jump
    public void A_cut_log_counts_half_a_second_later_into_wood_or_gold_even_with_the_player_away_then_flies_in(
        bool gold, float fallSpeed, float expectedGoneSeconds)
    {
        using var f = new CashFixture();
        // Both counters are read first, so the checks below compare changes and assume no starting
        // amount.
        int wood = GameManager.Coins_Wood, goldBefore = GameManager.Coins_Gold;

        var logObject = World.Spawn(CashFixture.LogTemplate(gold, fallSpeed), new Vector3(-2, 1.5f, 0), Quaternion.Identity);
        var log = logObject.Get<WoodCollectEffect>()!;
        log.setTargetPos(-3, 0, 0);
        log.player = f.PlayerObject.Transform; // far off at the other side of the fixture
        log.collectWood();
        int cutAt = f.Host.Frames;

        // Waits on the sum so that either counter ends the wait; the two checks after the timing
        // then show that the right one moved.
        f.Host.RunUntil(() => GameManager.Coins_Wood + GameManager.Coins_Gold != wood + goldBefore, 1f, "the log counts");
        Assert.InRange((f.Host.Frames - cutAt) * HeadlessHost.FrameTime, 0.48f, 0.52f);
        Assert.Equal(gold ? wood : wood + 1, GameManager.Coins_Wood);
        Assert.Equal(gold ? goldBefore + 1 : goldBefore, GameManager.Coins_Gold);

        f.Host.RunUntil(() => !logObject.IsAlive, 2f, "the log reaches the player");
        Assert.InRange((f.Host.Frames - cutAt) * HeadlessHost.FrameTime, expectedGoneSeconds - 0.05f, expectedGoneSeconds + 0.05f);
        Assert.Equal(StartCoins, GameManager.Coins);
        // Checked again after the log is gone: reaching the player must not count it a second
        // time, nor add coins.
        Assert.Equal(gold ? wood : wood + 1, GameManager.Coins_Wood);
        Assert.Contains("tree_collect", f.Host.Audio.Played);
        Assert.Empty(f.CashErrors);
    }
}
