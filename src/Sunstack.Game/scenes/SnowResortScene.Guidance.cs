namespace Sunstack.Game.Scenes;

public static partial class SnowResortScene
{
    /// <summary>
    /// The snow resort's own chain: a first check-in, then its pads in the order they are offered, with the
    /// other kinds of goal where a player meets their places: the chalet cleaner's hire pad, which comes with
    /// the fireside; the wood east of the burger restaurant and the axe it buys, once the second chalet is
    /// open; two chalet upgrades once there are three chalets. The tutorial is taught in the first resort, so
    /// nothing here waits for it; the chain keeps its own stored level. The tutorial's guide line is drawn for
    /// the objectives that show one.
    /// </summary>
    static void CreateGuidance(EngineScene scene, ResortCore core, RoomsArea chalets)
    {
        SceneObject Root(string name) => scene.Roots.First(r => r.Name == name);
        var firstGuest = MissionKit.Objective(scene, "Mission_FirstGuest",
            new TicketCollectingChecker { reception = chalets.reception, required_tickets = 1 });
        var chain = new List<MissionStep> { new(firstGuest, "Check in a guest", Tutorial_Progression.No_Progress) };
        var hireCleaner = MissionKit.HirePad(scene, chalets.roomHelpers[0]);
        var extras = new Dictionary<string, MissionStep[]>
        {
            ["Fireside"] = [new(hireCleaner, "Hire a cleaner", Tutorial_Progression.No_Progress, hireCleaner)],
            ["Chalet_2"] =
            [
                new(Root("Woods_East"), "Chop the trees", Tutorial_Progression.No_Progress),
                new(Root("AxeStand"), "Get a better axe", Tutorial_Progression.No_Progress),
            ],
            ["Chalet_3"] = [new(MissionKit.RoomUpgrades(scene, "Mission_ChaletUpgrades", required: 2), "Upgrade 2 chalets", Tutorial_Progression.No_Progress)],
        };
        foreach (var (area, _) in PadOrder)
        {
            var pad = Root("Pad_" + area);
            chain.Add(new MissionStep(pad, "Open " + area.Replace('_', ' '), Tutorial_Progression.No_Progress, pad));
            if (extras.TryGetValue(area, out var after)) chain.AddRange(after);
        }
        var card = MissionKit.CreateCard(core.Canvas);
        MissionKit.CreateArrow(scene);
        var line = MissionKit.CreateGuideLine(scene);
        var tutorial = ResortGrowth.FindBuilt<Tutorial_Controller>(scene)!;
        tutorial.line = line;
        tutorial.player = core.Player;
        MissionKit.CreateChain(scene, card, chain, [], MissionManager.DefaultLevelKey + SceneName);
    }
}
