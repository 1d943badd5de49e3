/*
 * Enabling the group raises the matching flag on its area and begins the growth, which Update
 * carries on until GrowIn.Step returns false. When the player leaves the trigger, the colliders of
 * the children are switched on and the group's own is switched off.
 */
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A group of supply tables that an unlock pad opens: when enabled it switches on what its area may
/// serve and grows into view.
/// </summary>
public sealed class ItemCollectorParent : Component
{
    public Area area;
    public ItemCollectorType itemCollectorType;
    public bool change_size;
    Vector3 initial_Scale;

    protected override void OnEnable()
    {
        SwitchOnGoods();
        // Begin receives the flag as it stood before this enabling, so the flag is raised only
        // after the call.
        initial_Scale = GrowIn.Begin(Transform, change_size, initial_Scale);
        change_size = true;
    }

    protected override void Update()
    {
        if (change_size) change_size = GrowIn.Step(Transform, initial_Scale);
    }

    void SwitchOnGoods()
    {
        // Here the kind of table is not looked at: any group in this area raises the lobster flag.
        if (area == Area.SeaFoodRestaurantArea)
        {
            if (World.Find<SeaFoodRestaurantArea>() is SeaFoodRestaurantArea seafood) seafood.isLobsterUnlocked = true;
            return;
        }
        if (area != Area.Restaurant || GetInParent<RestaurantArea>() is not RestaurantArea restaurant) return;
        switch (itemCollectorType)
        {
            case ItemCollectorType.BurgerMachine: restaurant.isBurgerUnlocked = true; break;
            case ItemCollectorType.CokeMachine: restaurant.isCokeUnlocked = true; break;
            case ItemCollectorType.TeaTable: restaurant.isTeaUnlocked = true; break;
            case ItemCollectorType.MeatTable: restaurant.isMeatUnlocked = true; break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Player") return;
        foreach (var collider in Owner.GetAllInChildren<Collider>())
            collider.Enabled = true;
        // Done after the loop, so the own collider ends up off even if the loop has just enabled
        // it.
        var own = Get<Collider>();
        if (own != null) own.Enabled = false;
    }
}
