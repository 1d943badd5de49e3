using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;

namespace Sunstack.Game.Scenes;

/// <summary>The rooms area: its reception line and RV rooms.</summary>
public static class RoomsAreaBuilder
{
    /// <summary>One RV room of a rooms area: where it stands, its side, its number in the stored keys, and whether it is open from the start.</summary>
    public readonly record struct RoomSpot(string Name, Vector3 Position, RvSide Side, int RoomNum, bool OpenAtStart);

    /// <summary>
    /// The rooms area: a reception desk at <paramref name="position"/> facing its line (the head in front of
    /// the desk, the tail back along <paramref name="lineToward"/>), the reception's cash pile, the room
    /// helper and the receptionist (neither hired) and the RV rooms. Rooms that are not open at the start
    /// are switched off: locked until a pad opens them.
    /// </summary>
    public static RoomsArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw, int linePoints,
        Vector3 lineToward, SceneObject departPoint, int cashPileID, IReadOnlyList<RoomSpot> rooms, Vector3 helperHome)
    {
        var root = scene.Create(name);
        root.Transform.Position = position;
        var area = Wired(new RoomsArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);

        var desk = Point(root, "ReceptionDesk", Vector3.Zero, yaw);
        var reception = Point(desk, "Reception", Vector3.Zero);
        Solid(desk, "Counter", new Vector3(0, 0, -0.9f), new Vector3(3.2f, 1.1f, 0.8f), Palette.DarkTimber);
        var hut = Solid(desk, "Hut", new Vector3(0, 0, 2.4f), new Vector3(5.4f, 2.8f, 2.4f), Palette.Hut);
        hut.CreateChild("Roof", new Vector3(0, 2.8f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(6.2f, 0.35f, 3.2f), offset = new Vector3(0, 0.17f, 0), material = new Material(Palette.Warn) });
        hut.CreateChild("KeyBoard", new Vector3(0, 1.5f, -1.22f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.6f, 0.8f, 0.05f), material = new Material(Palette.Gold) });
        // Close beside the counter, clear of it and of the first room's upgrade pad, so a player collecting here stands on the whole square.
        CashPile(reception, name + "_CashPile", cashPileID, new Vector3(2.2f, 0, 0.15f), new Vector3(2.4f, 2f, 2.4f));

        var head = new Vector3(0, 0, -ServeReach);
        var line = StraightLine(head, RotateYaw(Vector3.Normalize(lineToward), -yaw), linePoints);
        area.linePoints = QueuePoints(desk, "ReceptionLine", line, 0f, area.queuePointState);
        area.reception = reception;

        var helper = Helper<RoomHelper>(root, name + "_RoomHelper", helperHome);
        helper.roomsArea = area;
        area.roomHelpers.Add(helper);
        // The attendant stands behind the counter facing the line and hands out the keys.
        var attendant = Helper<TicketCollector>(root, name + "_Receptionist", reception.Transform.Position);
        attendant.receptionPoint = Point(desk, "AttendantSpot", Vector3.Zero, 180f);

        root.Add(area);
        foreach (var spot in rooms)
        {
            var room = RvRoomBuilder.Build(scene, spot.Name, spot.Position, spot.Side, spot.RoomNum, area, helper);
            room.Owner.SetActive(spot.OpenAtStart);
        }
        return area;
    }
}
