/*
 * Runs missions of the real resorts from a chosen point in their chain and checks the guide line,
 * the arrow, the card and the stored level. One test reads the order of the whole chain; the
 * others start at a single mission. To get there, the mission's index is first read from a
 * throwaway world, then written to the store of a second world as its mission level. Each test
 * then plays or forces the goal and waits for the level to move on by one or for the card to
 * count. The lookups at the top search the current world, so a world must be open when they are
 * used.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The resorts' chains lead through every kind of goal they have, and each kind's mission, reached in the
/// real park, shows the player where to go and completes when the goal is met.
/// </summary>
public class ResortMissionKindsTests
{
    /// <summary>
    /// Searched for on each use and not kept, because a test may open one world, close it and open
    /// another.
    /// </summary>
    static MissionManager Missions => World.Find<MissionManager>()!;
    static MissionUiManager Card => World.Find<MissionUiManager>()!;
    /// <summary>
    /// Inactive objects are included because the line's object is switched off while it leads
    /// nowhere. Single also fails the test if a scene holds no line or more than one.
    /// </summary>
    static LineController Line => World.FindAll<LineController>(includeInactive: true).Single();
    static Mission_Arrow_Manager Arrow => World.Find<Mission_Arrow_Manager>()!;

    /// <summary>
    /// The order of the names matters, as they are compared in sequence. Only the park's chain has
    /// the ride's repair.
    /// </summary>
    public static TheoryData<int, string[]> Chains() => new()
    {
        { RvParkScene.BuildIndex, ["Unlock_Helper", "Clear_tree_manager", "WeaponUpgradeController", "UpgradeRvMonitor", "DestroyRideManager"] },
        { SnowResortScene.BuildIndex, ["Unlock_Helper", "Clear_tree_manager", "WeaponUpgradeController", "UpgradeRvMonitor"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_resorts_chain_holds_every_kind_of_goal_in_the_order_a_player_meets_them(int scene, string[] kinds)
    {
        using var host = GameHost.Create(SunstackGame.CreateScenes(), new MemoryPreferenceStore(), resources: SunstackGame.CreateResources());
        host.Load(scene);
        host.Step();
        var objectives = Missions.missionProgressionHolders
            .Select(h => h.Owner.Components.First(c => c is IMissionProgression).GetType().Name).ToList();

        // Distinct keeps the first appearance of each kind, so repeats later in the chain are
        // allowed. Helper, tree, helper, axe reduces to helper, tree, axe; a missing or swapped
        // kind fails.
        Assert.Equal(kinds, objectives.Where(kinds.Contains).Distinct());
        // Every kind comes once its place is open: the cleaner after the first pad, the axe right after its wood.
        int firstPad = objectives.FindIndex(o => o is "Unlock_Area" or "Unlock_Pool");
        Assert.True(objectives.IndexOf("Unlock_Helper") > firstPad);
        Assert.Equal(objectives.IndexOf("Clear_tree_manager") + 1, objectives.IndexOf("WeaponUpgradeController"));
        Assert.All(Missions.missionProgressionHolders, h => Assert.False(string.IsNullOrEmpty(h.MissionText)));
    }

    /// <summary>The index of the mission on this object in the park's chain.</summary>
    static int ParkMission(string objectName)
    {
        // This world is disposed on return, before the caller opens its own. Reading the index
        // from the loaded chain keeps the tests right when missions are added or moved. An unknown
        // name gives -1.
        using var park = new RvParkWorld();
        return Missions.missionProgressionHolders.FindIndex(h => h.Owner.Name == objectName);
    }

    /// <summary>
    /// Returns a park whose mission has already started; the caller disposes it. The extra seeding
    /// runs after the level is set but still before the world opens, so it can add coins or opened
    /// pads.
    /// </summary>
    static RvParkWorld AtParkMission(string objectName, Action<IPreferenceStore>? more = null)
    {
        int level = ParkMission(objectName);
        Assert.True(level >= 0, objectName + " has a mission");
        var park = new RvParkWorld(stored: s =>
        {
            s.SetInt(MissionManager.DefaultLevelKey, level);
            more?.Invoke(s);
        });
        park.Host.RunUntil(() => Missions.is_mission_started, 5f, "the mission of " + objectName + " starts");
        return park;
    }

    /// <summary>
    /// Half a unit of slack is allowed, and the line must be active, since an idle line could still
    /// hold an old end point.
    /// </summary>
    static void AssertLineEndsNear(Vector3 target)
    {
        Assert.True(Line.Owner.ActiveSelf, "the guide line shows");
        Assert.True(Utils.distanceXY(Line.endPos, target) < 0.5f, $"the line ends at {Line.endPos}, by {target}");
    }

    [Fact]
    public void The_wood_to_chop_glows_when_its_mission_starts_and_the_line_leads_to_its_first_tree_until_one_is_down()
    {
        using var park = AtParkMission("Woods_SouthEast");
        var group = RvParkWorld.Object("Woods_SouthEast").Get<Clear_tree_manager>()!;
        Assert.True(group.is_glow_started);
        Assert.True(group.focusZone!.ActiveSelf, "the focus zone shows");
        // Compared by reference: every tree's mesh must carry the group's own glow material, not
        // just one that looks like it.
        Assert.All(group.trees, t => Assert.Same(group.new_material, t.Trees_Parts[TreeBuilders.Strength]!.GetInChildren<MeshShape>()!.material));
        Assert.Equal("0/4", Card.MissionProgressionText!.text);
        var first = group.trees[0];
        AssertLineEndsNear(first.Transform.Position);

        // The player is only placed 1.1 units in front of the trunk; the chopping then goes on by
        // itself while the host runs.
        park.PlayerAt(first.Transform.Position + new Vector3(0, 0, -1.1f));
        park.Host.RunUntil(() => first.State == 0, 25f, "the first tree is felled");
        // One more frame lets the line react to the felled tree before it is checked.
        park.Host.Step();
        Assert.False(Line.Owner.ActiveSelf, "the line goes with the first tree");
        park.Host.RunUntil(() => Card.MissionProgressionText!.text.StartsWith("1/", StringComparison.Ordinal), 2f, "the card counts the tree");
    }

    [Fact]
    public void The_axe_mission_draws_the_line_to_the_stand_until_the_player_walks_in_and_buying_the_axe_completes_it()
    {
        // The wood is seeded so that the click further down can pay for the axe.
        using var park = AtParkMission("AxeStand", s => s.SetInt("Coins_Wood", 30));
        int level = Missions.MissionLevel;
        var stand = World.Find<WeaponUpgradeController>()!;
        // The line and arrow are checked only once the camera's coroutine has ended.
        park.Host.RunUntil(() => World.Find<Camera_Follow>()!.lastCoroutine == null, 8f, "the tour to the stand is over");
        Assert.True(stand.is_weapon_upgrade_started && stand.is_upgrade_started);
        AssertLineEndsNear(stand.Transform.Position);
        Assert.Same(stand.Owner, Arrow.current_hower_object);

        PlayerDriver.WalkTo(park.Host, stand.Transform.Position);
        Assert.False(Line.Owner.ActiveSelf, "walking in ends the line");
        Assert.False(stand.is_upgrade_started);
        Assert.True(stand.UpgradeUi!.ActiveSelf);
        stand.UpgradeUi.GetInChildren<Button>()!.Click();
        Assert.Equal(1, PlayerController.Prefs_Chopper_level);
        park.Host.RunUntil(() => Missions.MissionLevel == level + 1, 2f, "the axe mission is done");
        Assert.False(Arrow.arrow!.ActiveSelf);
    }

    [Fact]
    public void In_the_snow_resort_too_the_wood_glows_and_the_axe_mission_draws_the_line_to_its_stand()
    {
        int woods, axe;
        // The first world is closed at the end of this block, before the second opens; only the
        // two indexes outlive it.
        using (var first = new SnowResortWorld())
        {
            woods = Missions.missionProgressionHolders.FindIndex(h => h.Owner.Name == "Woods_East");
            axe = Missions.missionProgressionHolders.FindIndex(h => h.Owner.Name == "AxeStand");
        }
        var store = new MemoryPreferenceStore();
        store.SetInt(SnowResortWorld.MissionLevelKey, woods);
        store.SetInt("Coins_Wood", 30);
        using var snow = new SnowResortWorld(store);
        snow.Host.RunUntil(() => Missions.is_mission_started, 5f, "the wood's mission starts");
        var group = SnowResortWorld.Object("Woods_East").Get<Clear_tree_manager>()!;
        Assert.True(group.is_glow_started && group.focusZone!.ActiveSelf);

        // Felled directly, as the chopping itself is played in the park's test.
        foreach (var tree in group.trees) tree.ChopCompleteOff();
        // Both conditions are awaited because the line is checked right after: the level must name
        // the axe's mission and that mission must have started.
        snow.Host.RunUntil(() => Missions.MissionLevel == axe && Missions.is_mission_started, 8f, "the axe's mission follows");
        var stand = World.Find<WeaponUpgradeController>()!;
        AssertLineEndsNear(stand.Transform.Position);
    }

    [Fact]
    public void The_room_upgrade_mission_points_at_an_upgrade_pad_and_counts_each_upgrade_bought()
    {
        using var park = AtParkMission("Mission_RvUpgrades", s => s.SetInt("Coins", 3000));
        var monitor = RvParkWorld.Object("Mission_RvUpgrades").Get<UpgradeRvMonitor>()!;
        int level = Missions.MissionLevel;
        Assert.Equal("0/2", Card.MissionProgressionText!.text);
        var pad = RvParkWorld.Object("RV_1_UpgradePad");
        Assert.Same(pad, monitor.OnMissionLocation());

        var screen = World.Find<UpgradeOptionUImanager>()!;
        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => screen.number_of_card == 3, 10f, "the cards open");
        park.Host.RunSeconds(1f);
        screen.purchase_Item_Card[0].purchase_object();
        park.Host.RunUntil(() => Card.MissionProgressionText!.text == "1/2", 3f, "the card counts the upgrade");
        // The saved count's key begins with the mission object's name, so renaming that object
        // would lose a player's progress.
        Assert.Equal(1, park.Host.Store.GetInt("Mission_RvUpgradesPrice_current_Rv_Upgraded", 0));

        // The second upgrade is reported straight to the game manager without a purchase, taking
        // the count from 1 to the goal of 2.
        GameManager.RagisterUpgrade();
        park.Host.RunUntil(() => Missions.MissionLevel == level + 1, 2f, "two upgrades complete the mission");
    }

    [Fact]
    public void The_hire_mission_points_the_arrow_at_the_cleaners_pad_and_hiring_completes_it()
    {
        using var park = AtParkMission("Hire_RoomsArea_RoomHelper", s =>
        {
            // The second RV's pad is stored as open and the coins are seeded, so standing on the
            // cleaner's pad is enough to hire.
            RvParkWorld.StoreOpened(s, "Pad_RV_2");
            s.SetInt("Coins", 500);
        });
        int level = Missions.MissionLevel;
        var pad = RvParkWorld.Pad("Hire_RoomsArea_RoomHelper");
        Assert.Same(pad.Owner, Arrow.current_hower_object);
        park.PlayerAt(pad.Transform.Position);
        park.Host.RunUntil(() => pad.is_Unlocked, 10f, "the cleaner is hired");
        park.Host.RunUntil(() => Missions.MissionLevel == level + 1, 3f, "the hire mission is done");
    }

    [Fact]
    public void The_repair_mission_waits_for_the_first_breakdown_leads_the_line_to_the_ride_and_completes_when_it_is_repaired()
    {
        // The ride's pad and all those before it are opened, so the ride stands when its mission
        // starts.
        using var park = AtParkMission("Ride_Repair", s => RvParkWorld.StoreOpened(s, [.. RvParkWorld.PadsBefore("Pad_Ride"), "Pad_Ride"]));
        int level = Missions.MissionLevel;
        var repair = World.Find<DestroyRideManager>()!;
        park.Host.RunSeconds(1f);
        // A second of play without a breakdown must leave the level alone: an unbroken ride does
        // not count as a repaired one.
        Assert.Equal(level, Missions.MissionLevel);

        // The breakdown is forced here so that the test need not wait for one.
        repair.func_destroy_ride();
        park.Host.Step();
        park.Host.Step();
        AssertLineEndsNear(repair.centrePoint!.Transform.Position);
        // The line ends at the ride's centre point, but the repair is done standing at the
        // manager's own position.
        park.PlayerAt(repair.Transform.Position);
        park.Host.RunUntil(() => repair.Fixed, 10f, "the ride is repaired");
        park.Host.RunUntil(() => Missions.MissionLevel == level + 1, 3f, "the repair mission is done");
    }
}
