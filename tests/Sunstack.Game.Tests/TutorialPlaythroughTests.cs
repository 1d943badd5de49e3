using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// A new player in the RV park, driven as a player plays: walk where the line leads, stand, carry. The game
/// is closed and opened again (a new engine on the same save file) between the steps, and each time the
/// tutorial takes up where it stood.
/// </summary>
public class TutorialPlaythroughTests
{
    const float Minute = 60f;

    static RvParkWorld Open(string db, Action<IPreferenceStore>? stored = null) =>
        new(new SqlitePreferenceStore(db), stored, guided: true);

    static tutorial_Text_Controller Banner => World.Find<tutorial_Text_Controller>()!;
    static string BannerText => Banner.Text_Mesh!.text;
    static LineController Line => World.FindAll<LineController>(includeInactive: true).Single();
    static MissionUiManager Card => World.Find<MissionUiManager>()!;
    static MissionManager Missions => World.Find<MissionManager>()!;
    static Tutorial_Controller Tutorial => World.Find<Tutorial_Controller>()!;

    /// <summary>After a frame to draw it: the line shows and ends at the target (or at the walkable point nearest it).</summary>
    static void AssertLineLeadsTo(RvParkWorld park, Vector3 target)
    {
        park.Host.Step();
        Assert.True(Line.Owner.ActiveSelf, "the guide line shows");
        var points = Line.lineRenderer!.positions;
        Assert.True(points.Count >= 2, "the line has a way to draw");
        Assert.True(Utils.distanceXY(points[^1], target) < 3f, $"the line ends at {points[^1]}, near {target}");
    }

    static void AssertCard(string text, string progress)
    {
        Assert.True(Card.UiMissionActiveCard!.ActiveSelf, "the mission card shows");
        Assert.Equal(text, Card.MissionText!.text);
        Assert.Equal(progress, Card.MissionProgressionText!.text);
    }

    static Ai_Controller TutorialGuest() => RvParkWorld.Guests().Single(g => g.shipArea == Area.Rooms);

    /// <summary>The key step, from its banner: walk to the reception along the line and stand until the guest has its key.</summary>
    internal static void HandTheKey(RvParkWorld park)
    {
        park.Host.RunUntil(() => BannerText == "GIVE\nKEYS" && Line.Owner.ActiveSelf, 20f, "the key banner and the line show");
        var reception = park.Rooms.reception!.Transform.Position;
        AssertLineLeadsTo(park, reception);
        var guest = TutorialGuest();
        PlayerDriver.StandAt(park.Host, reception, () => guest.Current_State > 1, 8f, "the guest is handed its key");
    }

    internal static void CleanTheRv(RvParkWorld park)
    {
        var rv1 = RvParkWorld.Room("RV_1");
        var chores = new (CleanableChore Chore, Func<bool> Done)[]
        {
            (rv1.bed_Controller!, () => rv1.bed_Controller!.cleaned),
            (rv1.petrol_controller!, () => rv1.petrol_controller!.is_filled_petrol),
            (rv1.outside_Rv_Activity_Controller!, () => rv1.outside_Rv_Activity_Controller!.cleaned),
        };
        foreach (var (chore, done) in chores)
        {
            park.Host.RunUntil(() => BannerText == "CLEAN\nRV" && Line.Owner.ActiveSelf && !done(), 3 * Minute, "the banner sends the player to the " + chore.Name);
            AssertLineLeadsTo(park, chore.Transform.Position);
            PlayerDriver.StandAt(park.Host, chore.Transform.Position, done, 15f, "the " + chore.Name + " is clean");
        }
    }

    [Fact]
    public void A_new_player_is_led_through_the_five_tutorial_steps_and_every_restart_takes_up_where_it_stood()
    {
        using var folder = new TempFolder("tutorial");
        string db = folder.Store;
        int rideMission = -1;

        // A fresh save: the first guest is shown, then the banner and the line to the reception, and the first mission's card.
        using (var park = Open(db))
        {
            park.Host.RunUntil(() => RvParkWorld.Guests().Any(g => g.shipArea == Area.Rooms), 3f, "the first guest is shown");
            // Two seconds on, the guest is toured under an empty banner, which hides 3 s later.
            int shown = park.Host.RunUntil(() => Banner.Anim!.CurrentStateName == "Show", 4f, "the banner shows");
            int hidden = park.Host.RunUntil(() => Banner.Anim!.CurrentStateName == "Hide", 5f, "the banner hides");
            Assert.InRange(shown * HeadlessHost.FrameTime, 2f - 0.05f, 2f + 0.05f);
            Assert.InRange(hidden * HeadlessHost.FrameTime, 3f - 0.05f, 3f + 0.05f);
            Assert.Single(RvParkWorld.Guests(), g => g.shipArea == Area.Rooms);
            Assert.False(RvParkWorld.Object("Pad_RV_2").ActiveSelf, "the second RV is not offered yet");
            HandTheKey(park);
            park.Host.RunUntil(() => Missions.MissionLevel == 1, 5f, "the first mission is done");
            park.Host.RunUntil(() => Tutorial_Controller.currentState == 1, 20f, "the key step is done");
        }

        // Closed during the cleaning step: the key step comes again, with a new guest; this time the RV is cleaned too.
        using (var park = Open(db))
        {
            Assert.Equal(0, Tutorial_Controller.currentState);
            HandTheKey(park);
            // Half a second, then the 8 s tour of the guest; the step ends 5 s after its state is stored.
            int toured = park.Host.RunUntil(() => Tutorial_Controller.currentState == 1, 20f, "the key step is done again");
            Assert.InRange(toured * HeadlessHost.FrameTime, 8.5f - 0.05f, 8.5f + 0.05f);
            Assert.Equal(1, Missions.MissionLevel);
            Assert.False(Tutorial.is_Key_Tutorial_Showed, "no other guest comes before the RV is cleaned");
            CleanTheRv(park);
            park.Host.RunUntil(() => Tutorial_Controller.currentState == 2, 1f, "the cleaning step is done");
            Assert.True(Tutorial.is_Key_Tutorial_Showed);
            Assert.True(RvParkWorld.Object("Pad_RV_2").ActiveSelf, "the second RV is offered");
        }

        // The second RV: its pad is shown again, the banner and the line lead to it and the mission counts it.
        using (var park = Open(db, s => s.SetInt("Coins", 300)))
        {
            Assert.True(RvParkWorld.Object("Pad_RV_2").ActiveSelf);
            park.Host.RunUntil(() => BannerText == "UNLOCK\nROOM" && Line.Owner.ActiveSelf, 5f, "the banner and the line lead to the pad");
            park.Host.RunUntil(() => Missions.is_mission_started, 5f, "the pad's mission starts");
            AssertCard("Open the second RV", "0/1");
            var pad = RvParkWorld.Pad("Pad_RV_2");
            AssertLineLeadsTo(park, pad.Transform.Position);
            PlayerDriver.StandAt(park.Host, pad.Transform.Position, () => pad.is_Unlocked, 15f, "the pad is paid");
            park.Host.RunUntil(() => Tutorial_Controller.currentState == 3, 1f, "the room step is done");
            park.Host.RunUntil(() => Missions.MissionLevel == 2, 1f, "its mission is done");
        }

        // The party area: opened, it is toured; then the barrels are fetched and carried to the rack.
        using (var park = Open(db, s => s.SetInt("Coins", 400)))
        {
            park.Host.RunUntil(() => Missions.is_mission_started, 5f, "the party pad's mission starts");
            AssertCard("Open the party area", "0/1");
            var pad = RvParkWorld.Pad("Pad_PartyArea");
            PlayerDriver.StandAt(park.Host, pad.Transform.Position, () => pad.is_Unlocked, 40f, "the party pad is paid");
            park.Host.RunUntil(() => BannerText == "GET BARRELS" && Line.Owner.ActiveSelf, 20f, "the banner sends the player for barrels");
            var dispenser = RvParkWorld.Object("PartyArea_BarrelDispenser");
            AssertLineLeadsTo(park, dispenser.Transform.Position);
            PlayerDriver.StandAt(park.Host, dispenser.Transform.Position, () => Tutorial.ObjectInHand(Pickable_Objects.BeerBarrel) >= 1, 10f, "a barrel is carried");
            park.Host.RunUntil(() => BannerText == "FILL BARRELS", 1f, "the banner asks for the rack");
            var rack = RvParkWorld.Area<PartyArea>().cocktail_Controller!.swimTubeRackController!;
            AssertLineLeadsTo(park, rack.Transform.Position);
            PlayerDriver.StandAt(park.Host, rack.Transform.Position, () => rack.actualTubesCount >= 1, 10f, "a barrel is on the rack");
            park.Host.RunUntil(() => Tutorial_Controller.currentState == 4, 1f, "the barrel step is done");
            Assert.True(Tutorial.is_partyArea_Tutorial_Showed);
            park.Host.RunUntil(() => Missions.MissionLevel == 4, 5f, "the rack's mission is done with it");
            rideMission = Missions.missionProgressionHolders.FindIndex(h => h.Owner.Name == "Pad_Ride");
        }

        // Later the ride: the park has grown up to its ride, whose pad is on offer. Paying it opens the last step.
        using (var park = Open(db, s =>
               {
                   RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore("Pad_Ride"));
                   s.SetInt(MissionManager.DefaultLevelKey, rideMission);
                   s.SetInt("Coins", 3500);
               }))
        {
            Assert.Equal(4, Tutorial_Controller.currentState);
            // The park opens its burger tables before the ride; a scene whose tables wait for it starts with the flag off.
            Tutorial.is_ride_Tutorial_Showed = false;
            RvParkWorld.Object("Pad_Ride").SetActive(true);
            park.Host.RunUntil(() => Missions.is_mission_started, 5f, "the ride pad's mission starts");
            AssertCard("Open the ride", "0/1");
            var pad = RvParkWorld.Pad("Pad_Ride");
            PlayerDriver.StandAt(park.Host, pad.Transform.Position, () => pad.is_Unlocked, 40f, "the ride's pad is paid");
            var booth = RvParkWorld.Area<RideArea>().reception!.Transform.Position;
            park.Host.RunUntil(() => Line.Owner.ActiveSelf, 10f, "the line leads to the ride's booth");
            AssertLineLeadsTo(park, booth);
            PlayerDriver.StandAt(park.Host, booth, () => Tutorial_Controller.currentState == 5, 2 * Minute, "tickets are sold until the ride is full and the tutorial ends");
            Assert.False(Line.Owner.ActiveSelf);
            Assert.True(Tutorial.is_ride_Tutorial_Showed);
        }

        // Done: no step runs again, every area takes guests, and the chain goes on past the tutorial to the ride's tickets.
        using (var park = Open(db))
        {
            Assert.Equal(5, Tutorial_Controller.currentState);
            Assert.True(Tutorial.is_Key_Tutorial_Showed && Tutorial.is_partyArea_Tutorial_Showed && Tutorial.is_ride_Tutorial_Showed);
            park.Host.RunUntil(() => Missions.is_mission_started, 5f, "the last mission starts");
            AssertCard("Sell 6 ride tickets", "0/6");
            Assert.Equal(Missions.missionProgressionHolders.FindIndex(h => h.Owner.Name == "Mission_RideTickets"), Missions.MissionLevel);
            park.Host.RunSeconds(5f);
            Assert.False(Tutorial.is_Tutorial_Started, "no tutorial step runs");
            Assert.False(Line.Owner.ActiveSelf);
        }
    }
    const float PadHalf = 1.3f;

    sealed class PadWatch(Action each) : Component
    {
        protected override void Update() => each();
    }

    /// <summary>What a pad has taken: nothing while its whole price is left and it is not open.</summary>
    static bool Untouched(PayPad pad) => !pad.is_Unlocked && pad.Price_Prefs >= pad.price;

    [Fact]
    public void A_new_player_with_coins_to_spare_following_the_guide_through_the_first_five_missions_pays_only_the_pads_it_asks_for()
    {
        var store = new MemoryPreferenceStore();
        using var park = new RvParkWorld(store, s => s.SetInt("Coins", 2000), guided: true);
        var asked = new HashSet<string>();
        var pads = World.FindAll<PayPad>(includeInactive: true);
        // Every frame: the pads on show, not asked for, that the player stands on (a slower player would pay them).
        var steppedOn = new HashSet<string>();
        World.ActiveScene!.Create("PadWatch").Add(new PadWatch(() =>
        {
            var at = park.Player.Transform.Position;
            foreach (var pad in pads)
                if (pad.Owner.ActiveInHierarchy && !asked.Contains(pad.Owner.Name) && !pad.is_Unlocked
                    && MathF.Max(MathF.Abs(at.X - pad.Transform.Position.X), MathF.Abs(at.Z - pad.Transform.Position.Z)) < PadHalf)
                    steppedOn.Add(pad.Owner.Name);
        }));
        void AssertNoOtherPadPaid(string after, bool guided = true)
        {
            foreach (var pad in pads.Where(p => !asked.Contains(p.Owner.Name)))
                Assert.True(Untouched(pad), $"{pad.Owner.Name} took coins on the way {after}");
            // Past the guided steps a pad crossed on the way is passed in a moment, before it starts taking coins.
            if (guided) Assert.True(steppedOn.Count == 0, $"on the way {after} the player crossed {string.Join(", ", steppedOn)}");
        }
        // The tutorial's step shows its banner and line; a mission its card and arrow, and the player walks the shortest way.
        void PayAlongTheLine(string padName, string? banner, bool guided = true)
        {
            var pad = RvParkWorld.Pad(padName);
            if (banner != null)
            {
                park.Host.RunUntil(() => Line.Owner.ActiveSelf && BannerText == banner, 30f, "the line leads to " + padName);
                AssertLineLeadsTo(park, pad.Transform.Position);
            }
            asked.Add(padName);
            PlayerDriver.StandAt(park.Host, pad.Transform.Position, () => pad.is_Unlocked, 40f, padName + " is paid");
            AssertNoOtherPadPaid("to " + padName, guided);
        }

        HandTheKey(park);
        AssertNoOtherPadPaid("to the reception");
        CleanTheRv(park);
        AssertNoOtherPadPaid("round the first RV");
        PayAlongTheLine("Pad_RV_2", "UNLOCK\nROOM");
        park.Host.RunUntil(() => Missions.is_mission_started && Card.MissionText!.text == "Open the party area", 20f, "the party pad's mission starts");
        PayAlongTheLine("Pad_PartyArea", null);

        park.Host.RunUntil(() => BannerText == "GET BARRELS" && Line.Owner.ActiveSelf, 30f, "the banner sends the player for barrels");
        var dispenser = RvParkWorld.Object("PartyArea_BarrelDispenser");
        PlayerDriver.StandAt(park.Host, dispenser.Transform.Position, () => Tutorial.ObjectInHand(Pickable_Objects.BeerBarrel) >= 1, 10f, "a barrel is carried");
        AssertNoOtherPadPaid("to the barrels");
        var rack = RvParkWorld.Area<PartyArea>().cocktail_Controller!.swimTubeRackController!;
        PlayerDriver.StandAt(park.Host, rack.Transform.Position, () => rack.actualTubesCount >= 1, 10f, "a barrel is on the rack");
        park.Host.RunUntil(() => Tutorial_Controller.currentState == 4, 1f, "the barrel step is done");
        AssertNoOtherPadPaid("to the rack");

        // The guided steps are over: the pads held back come out, and the chain goes on to the cleaner's hire.
        park.Host.RunUntil(() => RvParkWorld.Object("RV_1_UpgradePad").ActiveInHierarchy, 1f, "the first RV's upgrade pad is offered");
        Assert.True(RvParkWorld.Object("Hire_RoomsArea_RoomHelper").ActiveInHierarchy, "the cleaner's hire pad is offered, its area's pad being paid");
        Assert.False(RvParkWorld.Object("Hire_BurgerArea_BurgerHelper").ActiveInHierarchy, "a hire pad of an area not yet open waits for it");
        park.Host.RunUntil(() => Missions.is_mission_started && Card.MissionText!.text == "Hire a cleaner", 20f, "the fifth mission starts");
        PayAlongTheLine("Hire_RoomsArea_RoomHelper", null, guided: false);
        Assert.Equal(5, Missions.MissionLevel);
    }
}
