namespace Sunstack.Game.Scenes;

public static partial class SnowResortScene
{
    public const string SkatesHint = "SKATES FROM THE\nMACHINE TO THE RACK";
    public const string TipsHint = "SKATERS TIP\nBY THE RINK GATE";

    /// <summary>
    /// The snow resort's own chain: a first check-in, then what this resort has that the first one did not
    /// teach (carrying skates to the rink's rack, collecting the skaters' tips by its gate), each with its
    /// hint banner, then its pads in the order they are offered, with the other kinds of goal where a player
    /// meets their places: the chalet cleaner's hire pad, which comes with the fireside; the wood east of the
    /// burger restaurant and the axe it buys, once the second chalet is open; two chalet upgrades once there
    /// are three chalets. The tutorial is taught in the first resort, so nothing here waits for it; the chain
    /// keeps its own stored level. The tutorial's guide line is drawn for the objectives that show one.
    /// </summary>
    static void CreateGuidance(EngineScene scene, ResortCore core, RoomsArea chalets)
    {
        SceneObject Root(string name) => scene.Roots.First(r => r.Name == name);
        var firstGuest = MissionKit.Objective(scene, "Mission_FirstGuest",
            new TicketCollectingChecker { reception = chalets.reception, required_tickets = 1 });
        var rink = Root("Skating_Rink");
        var rack = rink.GetInChildren<SkatesRackController>(includeInactive: true)!;
        var tips = rink.SelfAndDescendants().First(o => o.Name == "Skating_Rink_TipPile").Get<CashPile>()!;
        var skates = MissionKit.Objective(scene, "Mission_Skates", new RackFillingChecker { rack = rack, hint = SkatesHint });
        var tipPile = MissionKit.Objective(scene, "Mission_Tips", new PileCollectingChecker { pile = tips, hint = TipsHint });
        var chain = new List<MissionStep>
        {
            new(firstGuest, "Check in a guest", Tutorial_Progression.No_Progress),
            new(skates, "Fill the skates rack", Tutorial_Progression.No_Progress),
            new(tipPile, "Collect the rink's tips", Tutorial_Progression.No_Progress),
        };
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
        foreach (var (padName, area, _, _) in Pads)
        {
            var pad = Root(padName);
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
