namespace Sunstack.Game.Scenes;

public static partial class SnowResortScene
{
    public const string SkatesHint = "SKATES FROM THE\nMACHINE TO THE RACK";
    public const string TipsHint = "SKATERS TIP\nBY THE RINK GATE";

    /// <summary>
    /// The snow resort's own chain: a first check-in, then what this resort has that the first one did not
    /// teach (carrying skates to the rink's rack, collecting the skaters' tips by its gate), each with its
    /// hint banner, then its pads in the order they are offered. The tutorial is taught in the first
    /// resort, so nothing here waits for it; the chain keeps its own stored level.
    /// </summary>
    static void CreateGuidance(EngineScene scene, ResortCore core, RoomsArea chalets)
    {
        var firstGuest = MissionKit.Objective(scene, "Mission_FirstGuest",
            new TicketCollectingChecker { reception = chalets.reception, required_tickets = 1 });
        var rink = scene.Roots.First(r => r.Name == "Skating_Rink");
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
        foreach (var (area, _) in PadOrder)
        {
            var pad = scene.Roots.First(r => r.Name == "Pad_" + area);
            chain.Add(new MissionStep(pad, "Open " + area.Replace('_', ' '), Tutorial_Progression.No_Progress, pad));
        }
        var card = MissionKit.CreateCard(core.Canvas);
        MissionKit.CreateArrow(scene);
        MissionKit.CreateGuideLine(scene);
        MissionKit.CreateChain(scene, card, chain, [], MissionManager.DefaultLevelKey + SceneName);
    }
}
