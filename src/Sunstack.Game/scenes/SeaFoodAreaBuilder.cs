using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;
using static Sunstack.Game.Scenes.AreaBuilders;
using static Sunstack.Game.Scenes.RestaurantAreaBuilder;

namespace Sunstack.Game.Scenes;

/// <summary>The seafood restaurant: its dining room and the kitchen of the fish chain.</summary>
public static class SeaFoodAreaBuilder
{
    /// <summary>
    /// The seafood restaurant: table groups as the burger restaurant's, the fish catcher and the kitchen
    /// (drop point and cooker) along its side, its exit cash pile and the seafood helper (not hired).
    /// </summary>
    public static SeaFoodRestaurantArea Build(EngineScene scene, AreaCommon common, string name, Vector3 position, float yaw,
        int groups, int tablesPerGroup, SceneObject departPoint, int cashPileID, Vector3 catcherLocal, Vector3 kitchenLocal,
        Vector3 pileLocal, Vector3 pileTrigger, Vector3 pileTriggerCenter)
    {
        var root = Root(scene, name, position, yaw);
        var area = Wired(new SeaFoodRestaurantArea
        {
            audio_Manager = common.Audio,
            // The restaurant is closed by being switched off until its pad; once on, it serves.
            isUnlocked = true,
        }, common, departPoint);
        DiningRoom(root, name, Area.SeaFoodRestaurantArea, groups, tablesPerGroup, area.restaurant_seats, area.restaurant_seat_states, Palette.SkyTint, Palette.OceanBlue);
        FrontDoor(root, name, groups);
        var catcher = StationBuilder.FishCatcher(scene, name + "_FishCatcher", Vector3.Zero);
        Station(root, catcher, catcherLocal, 0f);
        var kitchen = StationBuilder.SeafoodKitchen(scene, name + "_Kitchen", Vector3.Zero);
        Station(root, kitchen.Cooker.Owner.Transform.Parent!.Owner, kitchenLocal, 0f);
        CashPile(root, name + "_CashPile", cashPileID, pileLocal, pileTrigger, pileTriggerCenter);
        var helper = Helper<SeaFoodHelper>(root, name + "_SeaFoodHelper", root.Transform.TransformPoint(kitchenLocal + new Vector3(0, 0, -1.5f)));
        helper.seaFoodRestaurantArea = area;
        // The lobster points are wired by the scene that builds a lobster corner.
        helper.fishTank = catcher.Transform;
        helper.fishDrop = kitchen.DropPoint.Transform;
        helper.cookedFishCollector = kitchen.Cooker.Transform;
        area.seafoodHelper = helper;
        root.Add(area);
        return area;
    }
}
