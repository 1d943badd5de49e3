namespace Sunstack.Game.Scenes;

public static partial class SnowResortScene
{
    /// <summary>
    /// The snow resort's own chain: a first check-in, then its pads in the order they are offered. The tutorial
    /// is taught in the first resort, so nothing here waits for it; the chain keeps its own stored level.
    /// </summary>
    static void CreateGuidance(EngineScene scene, ResortCore core, RoomsArea chalets)
    {
        var firstGuest = MissionKit.Objective(scene, "Mission_FirstGuest",
            new TicketCollectingChecker { reception = chalets.reception, required_tickets = 1 });
        var chain = new List<MissionStep> { new(firstGuest, "Check in a guest", Tutorial_Progression.No_Progress) };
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
