using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The snow resort's wood and staff: a grove of pines across the path to the ski slope's pad, which asks
/// for wood as well as coins; free pines east of the burger restaurant (wood, and gold behind the first and
/// second axe) with the axe stand at the end of the east path; an upgrade pad on every chalet's spot; and a hire
/// pad for each helper, offered with its area.
/// </summary>
public static partial class SnowResortScene
{
    // As in the park: the front row is the first axe's wood, the first axe opens the middle row (wood and
    // gold), the second the gold at the back. Six gold trees: 30 gold here.
    static readonly Vector3 WoodsCentre = new(32, 0, -14);
    static readonly TreeSpot[] Woods =
    [
        new(new Vector3(-3f, 0, -3f)), new(new Vector3(0f, 0, -4.5f)), new(new Vector3(3f, 0, -2.5f)),
        new(new Vector3(-2f, 0, 0.5f)), new(new Vector3(1.5f, 0, 1f), Level: 1, Gold: true),
        new(new Vector3(4.5f, 0, 1.5f), Level: 1), new(new Vector3(6f, 0, -2f), Level: 2, Gold: true),
        new(new Vector3(-4.5f, 0, 3.2f), Level: 1), new(new Vector3(7.5f, 0, 1.5f), Level: 1), new(new Vector3(-1.5f, 0, 3.8f), Level: 1),
        new(new Vector3(6.5f, 0, -5f), Level: 1, Gold: true), new(new Vector3(3f, 0, 4.5f), Level: 1, Gold: true),
        new(new Vector3(9f, 0, -2.5f), Level: 2, Gold: true), new(new Vector3(6.2f, 0, 4.5f), Level: 2, Gold: true),
    ];
    static readonly Vector3 AxeStandPosition = new(28.5f, 0, -7.5f);

    /// <summary>What each chalet level costs: index 1 the way to level 2, index 2 to level 3; index 3 is read, never paid.</summary>
    static readonly int[] RoomUpgradePrices = [0, 250, 600, 1100];

    static Clear_tree_manager Grove(EngineScene scene, string padName, Vector3 padPosition, TreeSpot[] spots) =>
        TreeBuilders.Grove(scene, "Grove_" + padName, padPosition, 4f, TreeBuilders.SnowPines, spots);

    static void CreateGrowth(EngineScene scene, ResortCore core, RoomsArea chalets)
    {
        core.GameManager.Tree_level_text = TreeBuilders.LevelLabel;
        TreeBuilders.FirstRow(TreeBuilders.Woods(scene, "Woods_East", WoodsCentre, TreeBuilders.SnowPines, Woods), 4.5f);
        TreeBuilders.AxeStand(scene, core.Canvas, "AxeStand", AxeStandPosition, TreeBuilders.AxeWoodPrices);

        ResortGrowth.RoomUpgrades(core, chalets, RoomUpgradePrices);

        PayPad PadOf(string area) => scene.Roots.First(r => r.Name == "Pad_" + area).Get<PayPad>()!;
        var first = PadOf(Pads[0].Opens);
        ResortGrowth.HelperPads(scene,
        [
            new(chalets.roomHelpers[0], first, 150, new Vector3(-12f, 0, -22.5f), HelperType.Room_Helper_1),
            new(ResortGrowth.FindBuilt<SkatingArea>(scene)!.skatingHelper!, first, 250, new Vector3(-10.5f, 0, 5.5f), HelperType.Skating_Helper),
            new(ResortGrowth.FindBuilt<ToiletArea>(scene)!.toiletHelper!, PadOf("Toilets"), 350, new Vector3(22.5f, 0, -3f)),
            new(ResortGrowth.FindBuilt<SkiingArea>(scene)!.skiingHelper!, PadOf("Ski_Slope"), 500, new Vector3(14f, 0, 9.5f)),
            new(ResortGrowth.FindBuilt<BurgerArea>(scene)!.burgerHelper!, PadOf("Burger_Restaurant"), 900, new Vector3(9.5f, 0, -21.5f)),
            new(ResortGrowth.FindBuilt<TicketCollector>(scene, chalets.Owner.Name + "_Receptionist")!, first, 180, new Vector3(-12f, 0, -18.5f)),
        ]);
    }
}
