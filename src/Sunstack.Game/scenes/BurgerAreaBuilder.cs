using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;
using static Sunstack.Game.Scenes.RestaurantAreaBuilder;

namespace Sunstack.Game.Scenes;

/// <summary>The burger restaurant: its dining room, counter and burger dispenser.</summary>
public static class BurgerAreaBuilder
{
    /// <summary>
    /// The burger restaurant: <paramref name="groups"/> table groups of <paramref name="tablesPerGroup"/>
    /// tables each in rows behind its front, the burger dispenser at the side, its exit cash pile at the
    /// front and the burger helper (not hired). Group 0 opens with the area; the caller's pads open the others.
    /// </summary>
    public static BurgerArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw,
        int groups, int tablesPerGroup, SceneObject departPoint, int cashPileID, Vector3 dispenserLocal, Vector3 pileLocal, Vector3 pileTrigger,
        Vector3 pileTriggerCenter)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new BurgerArea
        {
            audio_Manager = common.Audio,
            tutorial_Controller = common.Tutorial,
        }, common, departPoint);
        DiningRoom(root, name, Area.BurgerArea, groups, tablesPerGroup, area.restaurant_seats, area.restaurant_seat_states, Palette.BurgerFloor, Palette.BarrierRed);
        FrontDoor(root, name, groups);
        var dispenser = StationBuilder.Dispenser(scene, name + "_BurgerDispenser", Vector3.Zero, Pickable_Objects.Burger);
        Station(root, dispenser, dispenserLocal, 0f);
        CashPile(root, name + "_CashPile", cashPileID, pileLocal, pileTrigger, pileTriggerCenter);
        var helper = Helper<BurgerHelper>(root, name + "_BurgerHelper", root.Transform.TransformPoint(dispenserLocal + new Vector3(0, 0, -1.5f)));
        helper.burgerArea = area;
        helper.burgerCollector = dispenser.Transform;
        area.burgerHelper = helper;
        root.Add(area);
        return area;
    }
}
