using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;

namespace Sunstack.Game.Scenes;

/// <summary>The plain restaurant, and the table groups and dining rooms every restaurant is built of.</summary>
public static class RestaurantAreaBuilder
{
    /// <summary>
    /// A group of tables that opens at once: each table has a seat on either side (facing it), and the
    /// group carries its <see cref="Seat_Parent"/>, which frees its locked seats when it is switched on.
    /// </summary>
    public static Seat_Parent TableGroup(SceneObject parent, string name, Area area, Vector3 local, int tables, float spacing,
        List<SceneObject> seats, List<seat_state> states, Color tableColour)
    {
        var group = parent.CreateChild(name, local);
        var parentSeats = new List<SceneObject>();
        for (int t = 0; t < tables; t++)
        {
            var table = group.CreateChild("Table_" + Index(t), new Vector3((t - (tables - 1) / 2f) * spacing, 0, 0));
            Solid(table, "Top", Vector3.Zero, new Vector3(1.2f, 0.8f, 0.9f), tableColour);
            for (int side = 0; side < 2; side++)
            {
                float z = side == 0 ? -SeatSpacing : SeatSpacing;
                var seat = Point(table, "Seat_" + Index(side), new Vector3(0, 0, z), side == 0 ? 0f : 180f);
                seat.CreateChild("Chair", new Vector3(0, 0, -0.25f)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.55f, 0.45f, 0.5f), offset = new Vector3(0, 0.22f, 0), material = new Material(Palette.DarkTimber) });
                Point(seat, "ReturnPoint", Vector3.Zero);
                seats.Add(seat);
                states.Add(seat_state.Locked);
                parentSeats.Add(seat);
            }
        }
        // A trigger over the whole group: the pad that opens it hands the solids back once the player has left it.
        group.Add(new BoxCollider { isTrigger = true, size = new Vector3(tables * spacing, 2f, 2 * SeatSpacing + 1f), Center = new Vector3(0, 1f, 0) });
        return group.Add(new Seat_Parent { area = area, seats = parentSeats });
    }

    /// <summary>
    /// A restaurant's floor and its <paramref name="groups"/> table groups in rows behind its front, each
    /// group of <paramref name="tablesPerGroup"/> tables; group 0 opens with the area, the others wait for their pads.
    /// </summary>
    internal static void DiningRoom(SceneObject root, string name, Area kind, int groups, int tablesPerGroup, List<SceneObject> seats,
        List<seat_state> states, Color floorColour, Color tableColour)
    {
        Floor(root, "Floor", new Vector3(0, 0, (groups - 1) * 2.5f), new Vector3(tablesPerGroup * 3f + 3f, 1, groups * 5f + 2f), floorColour);
        for (int g = 0; g < groups; g++)
        {
            var group = TableGroup(root, name + "_Tables_" + Index(g + 1), kind, new Vector3(0, 0, g * 5f), tablesPerGroup, 3f, seats, states, tableColour);
            if (g > 0) group.Owner.SetActive(false);
        }
    }

    /// <summary>The sliding door on the middle of a restaurant's front edge, where its guests come in from the entrance.</summary>
    internal static void FrontDoor(SceneObject root, string name, int groups)
    {
        float front = (groups - 1) * 2.5f - (groups * 5f + 2f) / 2f;
        DoorBuilder.Sliding(root, name + "_Door", new Vector3(0, 0, front - 0.3f));
    }


    /// <summary>
    /// A plain restaurant: table groups whose guests take a seat and stay, with the restaurant helper
    /// (not hired). Supply tables, where a resort has them, the caller adds under the area as
    /// <see cref="ItemCollectorParent"/> groups.
    /// </summary>
    public static RestaurantArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw,
        int groups, int tablesPerGroup, SceneObject departPoint, bool openAtStart)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new RestaurantArea
        {
            isUnlocked = openAtStart,
        }, common, departPoint);
        DiningRoom(root, name, Area.Restaurant, groups, tablesPerGroup, area.restaurant_seats, area.restaurant_seat_states, Palette.RestaurantFloor, Palette.Timber);
        area.restaurantHelper = Helper<RestaurantHelper>(root, name + "_RestaurantHelper", root.Transform.TransformPoint(new Vector3(tablesPerGroup * 1.5f + 2f, 0, -1.5f)));
        area.restaurantHelper.restaurantArea = area;
        root.Add(area);
        return area;
    }
}
