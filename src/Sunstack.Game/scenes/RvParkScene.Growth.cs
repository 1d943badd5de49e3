using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The park's wood and staff: the grove of palms round the lobster corner's pad on the beach, which asks for wood as well as
/// coins; free trees in the south-east corner (wood, and gold behind the first and second axe) with the axe
/// stand beside them; an upgrade pad on every RV's spot; and a hire pad for each helper, offered with its area.
/// </summary>
public static partial class RvParkScene
{
    // The small trees stand in the front row, nearer the camera, so that the tall ones behind never hide the player.
    // The front row is the wood for the first axe; the first axe opens the middle row (more wood for the second
    // axe, and gold), the second axe the gold at the back. Seven gold trees: 35 gold here.
    static readonly Vector3 WoodsCentre = new(24, 0, -17.5f);
    static readonly TreeSpot[] Woods =
    [
        new(new Vector3(-4f, 0, -1.5f)), new(new Vector3(-1f, 0, -2.5f)), new(new Vector3(2f, 0, -1.6f)),
        new(new Vector3(5f, 0, -2.2f)), new(new Vector3(-2.5f, 0, 1.5f), Level: 1, Gold: true),
        new(new Vector3(3.5f, 0, 1.8f), Level: 1), new(new Vector3(0.8f, 0, 3.6f), Level: 1, Gold: true),
        new(new Vector3(0.6f, 0, 0f), Level: 1), new(new Vector3(6.5f, 0, 0.3f), Level: 1), new(new Vector3(-5.5f, 0, 0.5f), Level: 1),
        new(new Vector3(8.3f, 0, 2.6f), Level: 1, Gold: true), new(new Vector3(-5.2f, 0, 3.2f), Level: 1, Gold: true),
        new(new Vector3(-2.2f, 0, 3.8f), Level: 2, Gold: true), new(new Vector3(3.6f, 0, 3.9f), Level: 2, Gold: true),
        new(new Vector3(6.2f, 0, 3.6f), Level: 2, Gold: true),
    ];
    static readonly Vector3 AxeStandPosition = new(16.5f, 0, -19.5f);

    /// <summary>What each RV level costs: index 1 the way to level 2, index 2 to level 3; index 3 is read, never paid.</summary>
    static readonly int[] RoomUpgradePrices = [0, 180, 450, 900];

    static Clear_tree_manager Grove(EngineScene scene, string padName, Vector3 padPosition, TreeSpot[] spots) =>
        TreeBuilders.Grove(scene, "Grove_" + padName, padPosition, 3.4f, TreeBuilders.ParkTrees, spots);

    static void CreateGrowth(EngineScene scene, ResortCore core, RoomsArea rooms)
    {
        core.GameManager.Tree_level_text = TreeBuilders.LevelLabel;
        TreeBuilders.FirstRow(TreeBuilders.Woods(scene, "Woods_SouthEast", WoodsCentre, TreeBuilders.ParkTrees, Woods), 5.5f);
        TreeBuilders.AxeStand(scene, core.Canvas, "AxeStand", AxeStandPosition, TreeBuilders.AxeWoodPrices);

        ResortGrowth.RoomUpgrades(core, rooms, RoomUpgradePrices);

        PayPad PadOf(string name) => scene.Roots.First(r => r.Name == name).Get<PayPad>()!;
        var first = PadOf(Pads[0].Pad);
        ResortGrowth.HelperPads(scene,
        [
            new(rooms.roomHelpers[0], first, 150, new Vector3(-1.5f, 0, -8.5f), HelperType.Room_Helper_1),
            new(ResortGrowth.FindBuilt<ToiletArea>(scene)!.toiletHelper!, first, 200, new Vector3(-14f, 0, -10.5f)),
            new(ResortGrowth.FindBuilt<JacuzziHelper>(scene)!, PadOf("Pad_PartyArea"), 300, new Vector3(-9.5f, 0, -4f)),
            new(ResortGrowth.FindBuilt<BurgerArea>(scene)!.burgerHelper!, PadOf("Pad_BurgerArea"), 500, new Vector3(-5.5f, 0, 14f)),
            new(ResortGrowth.FindBuilt<SeaFoodRestaurantArea>(scene)!.seafoodHelper!, PadOf("Pad_SeaFoodRestaurant"), 900, new Vector3(3.6f, 0, 24.5f)),
            new(ResortGrowth.FindBuilt<JetSkiArea>(scene)!.jetSkiHelper!, PadOf("Pad_JetSkis"), 1200, new Vector3(13.5f, 0, 22.6f)),
            new(ResortGrowth.FindBuilt<TicketCollector>(scene, rooms.Owner.Name + "_Receptionist")!, first, 120, new Vector3(-7.5f, 0, -7.5f)),
            new(ResortGrowth.FindBuilt<TicketCollector>(scene, "PartyArea_Bartender")!, PadOf("Pad_PartyArea"), 250, new Vector3(-13f, 0, -4f)),
        ]);
    }
}
