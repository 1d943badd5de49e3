using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;

namespace Sunstack.Game.Scenes;

/// <summary>The party area with its beer-barrel dispenser, rack and bar.</summary>
public static class PartyAreaBuilder
{
    /// <summary>
    /// The party area: the beer bar at its back (the carrier stands behind the counter, the line's head in
    /// front of it), the beer-barrel rack beside the bar feeding it, the barrel dispenser, the drinking
    /// seats in a lounge to the front, and the barrel helper and the bartender (neither hired). The bar's
    /// cash pile sits by the counter on the way out.
    /// </summary>
    public static PartyArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int seats, int linePoints,
        SceneObject departPoint, int cashPileID)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new PartyArea
        {
            audio_Manager = common.Audio,
        }, common, departPoint);
        Floor(root, "DanceFloor", new Vector3(0, 0, -1f), new Vector3(14f, 1, 12f), Palette.DanceFloor);

        // Along the back, from the left: the barrel dispenser and the rack it stocks, both used from the
        // lounge in front of them, and the bar the rack feeds, served from behind its counter.
        var rack = StationBuilder.SwimTubeRack(scene, name + "_BeerRack", Vector3.Zero, Pickable_Objects.BeerBarrel, slots: 8);
        Station(root, rack.Owner, new Vector3(-1.6f, 0, 3.0f), 0f);
        var dispenser = StationBuilder.Dispenser(scene, name + "_BarrelDispenser", Vector3.Zero, Pickable_Objects.BeerBarrel);
        Station(root, dispenser.Owner, new Vector3(-4.6f, 0, 3.0f), 0f);
        var bar = StationBuilder.BeerBar(scene, name + "_Bar", Vector3.Zero, rack);
        Station(root, bar.Owner, new Vector3(2.5f, 0, 4.6f), 180f);
        area.cocktail_Controller = bar;

        // The counter stands between the carrier's spot and the head of the line.
        var reception = Point(root, "BarReception", new Vector3(2.5f, 0, 4.6f));
        var head = new Vector3(2.5f, 0, 4.6f - ServeReach);
        var line = StraightLine(head, new Vector3(0, 0, -1), Math.Min(linePoints, 3));
        // A longer line turns right along the front of the lounge.
        for (int i = 3; i < linePoints; i++) line.Insert(0, line[0] + new Vector3(QueueSpacing, 0, 0));
        area.linePoints = QueuePoints(root, "BarLine", line, 0f, area.queuePointState);
        area.reception = reception;
        CashPile(reception, name + "_CashPile", cashPileID, new Vector3(3.2f, 0, -0.8f), new Vector3(2.6f, 2f, 2.6f));

        // The lounge: high tables with drinking spots on their near side, facing them.
        int rows = (seats + 2) / 3;
        for (int i = 0; i < seats; i++)
        {
            int row = i / 3, column = i % 3;
            var seat = Point(root, "PartySeat_" + Index(i), new Vector3(-6.2f + column * 2.2f, 0, -1.0f - row * 2.8f), 0f);
            seat.CreateChild("Stool", new Vector3(0, 0, -0.35f)).Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.45f, 0.55f, 0.45f), offset = new Vector3(0, 0.27f, 0), material = new Material(Palette.Stool) });
            Point(seat, "ReturnPoint", Vector3.Zero);
            area.cinemaSeats.Add(seat);
            area.cinema_seat_states.Add(seat_state.Empty);
        }
        for (int row = 0; row < rows; row++)
            Solid(root, "HighTable_" + Index(row), new Vector3(-4.0f, 0, -0.1f - row * 2.8f), new Vector3(5.8f, 1.0f, 0.4f), Palette.DarkTimber);

        // The bartender stands behind the counter, facing the line, and pours for whoever is at its head.
        var bartender = Helper<TicketCollector>(root, name + "_Bartender", reception.Transform.Position);
        bartender.receptionPoint = Point(root, "BartenderSpot", new Vector3(2.5f, 0, 4.6f), 180f);
        var helper = Helper<JacuzziHelper>(root, name + "_BarrelHelper", root.Transform.TransformPoint(new Vector3(-4.6f, 0, 7.0f)));
        helper.partyArea = area;
        helper.towelCollector = dispenser.Transform;
        rack.jacuzziHelper = helper;
        root.Add(area);
        return area;
    }
}
