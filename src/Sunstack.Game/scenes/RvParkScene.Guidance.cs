using System.Numerics;

namespace Sunstack.Game.Scenes;

public static partial class RvParkScene
{
    /// <summary>
    /// The mission chain of the park, in the order a player meets its places, and where each mission waits for
    /// the tutorial. The tutorial's steps sit between them: the first guest's keys with the first mission;
    /// cleaning its RV before the second RV's pad is offered; the second RV; the barrels once the party area
    /// opens; the ride once its pad is offered. Past the barrels the chain leads through every kind of goal
    /// the park has: a helper to hire, the wood by the entrance to chop and the axe it buys, the pads, two RV
    /// upgrades once there are RVs worth upgrading, and last the ride: its tickets, then its first repair.
    /// The room upgrade and hire pads are held back by the tutorial until its barrels step is done: no guide
    /// line then crosses a pad it does not ask for.
    /// </summary>
    static void CreateGuidance(EngineScene scene, ResortCore core, Tutorial_Controller tutorial, RoomsArea rooms, PartyArea party, RideArea ride)
    {
        SceneObject Pad(string name) => scene.Roots.First(r => r.Name == name);
        var rack = party.cocktail_Controller!.swimTubeRackController!;
        var firstGuest = MissionKit.Objective(scene, "Mission_FirstGuest", new TicketCollectingChecker { reception = rooms.reception, required_tickets = 1 });
        var checkIns = MissionKit.Objective(scene, "Mission_CheckIns", new TicketCollectingChecker { reception = rooms.reception, required_tickets = 3 });
        var rideTickets = MissionKit.Objective(scene, "Mission_RideTickets", new AmusementParkTicketChecker { required_tickets = 6 });
        rideTickets.Transform.Position = ride.reception!.Transform.Position;
        var hireRoomHelper = MissionKit.HirePad(scene, rooms.roomHelpers[0]);
        var woods = Pad("Woods_SouthEast");
        // The first wood is where the player learns to chop: the guide line leads to its first tree.
        var firstRow = woods.Get<Clear_tree_manager>()!;
        firstRow.is_it_first_time = true;
        firstRow.tutorial_object = firstRow.trees[0].Owner;
        var rvUpgrades = MissionKit.RoomUpgrades(scene, "Mission_RvUpgrades", required: 2);
        var rideRepair = ResortGrowth.FindBuilt<DestroyRideManager>(scene)!.Owner;

        MissionStep[] chain =
        [
            new(firstGuest, "Give a guest the keys", Tutorial_Progression.No_Progress),
            new(Pad("Pad_RV_2"), "Open the second RV", Tutorial_Progression.CleanRv, Pad("Pad_RV_2")),
            new(Pad("Pad_PartyArea"), "Open the party area", Tutorial_Progression.UnlockRv2, Pad("Pad_PartyArea")),
            new(rack.Owner, "Fill the barrel rack", Tutorial_Progression.UnlockRv2),
            new(hireRoomHelper, "Hire a cleaner", Tutorial_Progression.UnlockPub, hireRoomHelper),
            new(woods, "Chop the trees", Tutorial_Progression.UnlockPub),
            new(Pad("AxeStand"), "Get a better axe", Tutorial_Progression.UnlockPub),
            new(Pad("Pad_RV_3"), "Open the third RV", Tutorial_Progression.UnlockPub, Pad("Pad_RV_3")),
            new(checkIns, "Check in 3 guests", Tutorial_Progression.UnlockPub),
            new(Pad("Pad_BurgerArea"), "Open the burger restaurant", Tutorial_Progression.UnlockPub, Pad("Pad_BurgerArea")),
            new(rvUpgrades, "Upgrade 2 RVs", Tutorial_Progression.UnlockPub),
            new(Pad("Pad_RV_4"), "Open the fourth RV", Tutorial_Progression.UnlockPub, Pad("Pad_RV_4")),
            new(Pad("Pad_BurgerTables_2"), "Open more burger tables", Tutorial_Progression.UnlockPub, Pad("Pad_BurgerTables_2")),
            new(Pad("Pad_SeaFoodRestaurant"), "Open the seafood restaurant", Tutorial_Progression.UnlockPub, Pad("Pad_SeaFoodRestaurant")),
            new(Pad("Pad_JetSkis"), "Open the jet skis", Tutorial_Progression.UnlockPub, Pad("Pad_JetSkis")),
            new(Pad("Pad_SeaFood_Lobster"), "Open the lobster corner", Tutorial_Progression.UnlockPub, Pad("Pad_SeaFood_Lobster")),
            new(Pad("Pad_SeaFood_BigTable"), "Open the big fish table", Tutorial_Progression.UnlockPub, Pad("Pad_SeaFood_BigTable")),
            new(Pad("Pad_Ride"), "Open the ride", Tutorial_Progression.UnlockPub, Pad("Pad_Ride")),
            new(rideTickets, "Sell 6 ride tickets", Tutorial_Progression.UnlockPub),
            new(rideRepair, "Repair the ride", Tutorial_Progression.UnlockPub),
        ];
        // Per tutorial step, the missions done before it starts: the keys come with the first mission, the
        // cleaning and the second RV after it, the barrels once the party pad's mission runs, the ride once
        // the ride pad's mission runs. Found by name, so that missions added to the chain keep them in place.
        Mission_Progression Running(string pad) => (Mission_Progression)Array.FindIndex(chain, m => m.Objective.Name == pad);
        Mission_Progression[] tutorialNeeds =
            [Mission_Progression.No_progress, (Mission_Progression)1, (Mission_Progression)1, Running("Pad_PartyArea"), Running("Pad_Ride")];

        var card = MissionKit.CreateCard(core.Canvas);
        MissionKit.CreateArrow(scene);
        var line = MissionKit.CreateGuideLine(scene);
        MissionKit.CreateChain(scene, card, chain, tutorialNeeds);

        var room1 = rooms.roomParents[0];
        tutorial.line = line;
        tutorial.player = core.Player;
        tutorial.tutorial_Text_Controller = core.Banner;
        tutorial.camera_follow = core.Camera;
        tutorial.roomArea = rooms;
        tutorial.roomHelper = rooms.roomHelpers.FirstOrDefault();
        tutorial.bed_Controller = room1.bed_Controller;
        tutorial.petrolController = room1.petrol_controller;
        tutorial.outside_rv_activity_controller = room1.outside_Rv_Activity_Controller;
        tutorial.Room_2Unlocker = Pad("Pad_RV_2");
        tutorial.room2 = rooms.roomParents[1].Owner;
        tutorial.partyArea = party;
        tutorial.party_zoom_point_1 = AreaBuilders.Point(scene, "Tutorial_PartyZoom", party.Owner.Transform.Position + new Vector3(0, 0, -1));
        tutorial.party_target_point_1 = RvParkScenePiece(party.Owner, "PartyArea_BarrelDispenser");
        tutorial.party_target_point_2 = rack.Owner;
        tutorial.swimTubeRackController = rack;
        tutorial.rideArea = ride;
        // The ride runs, and its tutorial step ends, only with every seat taken: the spawner must hold none back.
        ride.max_empty_seats = 0;
        tutorial.rideArea_gate = ride.Owner;
        tutorial.reception_point_1 = ride.reception;
        // The map button comes with the second RV; the finished tutorial offers the burger restaurant's pad.
        // The park has no compass and no pool helper for the tutorial to hold back.
        tutorial.mapIcon = core.Canvas.Transform.Find("MapButton")!.Owner;
        tutorial.Burger_Unlocker_Mats.Add(Pad("Pad_BurgerArea"));
        var pads = scene.Roots.SelectMany(r => r.GetAllInChildren<PayPad>(includeInactive: true)).ToList();
        tutorial.offeringPads = pads;
        tutorial.padsAfterGuide = pads.Where(p => p is UpgradeRoom or Unlock_Helper).ToList();
    }

    static SceneObject RvParkScenePiece(SceneObject root, string name) =>
        root.SelfAndDescendants().First(o => o.Name == name);
}
