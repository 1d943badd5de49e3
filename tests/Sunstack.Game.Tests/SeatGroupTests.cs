/*
 * Checks what happens when a bought group of seats or a supply table is switched on: it unlocks
 * its part of the area, shrinks to nothing and grows back, and holds its obstacles and solid
 * colliders back for a while. The tests build the group in an AreaWorld, mostly switched off, and
 * then activate it, because activation is what triggers the work. Unlocking and shrinking are
 * checked straight after that call, while growth, obstacles and colliders need frames to run.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

public class SeatGroupTests
{
    /// <summary>
    /// The scale is neither one nor uniform, so a group that grew back to plain (1, 1, 1) would
    /// miss it by about 1.4 and fail.
    /// </summary>
    static readonly Vector3 GroupScale = new(2, 1, 2);

    [Fact]
    public void Opening_a_seat_group_frees_its_locked_seats_and_opening_it_again_frees_only_those_still_locked()
    {
        BurgerArea area = null!;
        SceneObject group = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            // The area has four locked seats but the group takes only the first three; the fourth
            // must stay locked throughout and shows that the group frees nothing beyond its own
            // list.
            var seats = AreaWorld.Places(scene, "Seat", 4);
            area = w.Wire(scene.Create("Burgers").Add(new BurgerArea
            {
                max_empty_seats = 10,
                restaurant_seats = seats,
                restaurant_seat_states = AreaWorld.States("LLLL"),
            }));
            group = area.Owner.CreateChild("SeatGroup");
            group.Add(new Seat_Parent { area = Area.BurgerArea, seats = seats.Take(3).ToList() });
            // Switched off while the scene is built, so the activation in the test is the group's
            // first opening.
            group.SetActive(false);
        });

        group.SetActive(true);
        Assert.Equal(AreaWorld.States("EEEL"), area.restaurant_seat_states);

        // One seat in use, one dirty and one locked again: opening must change only the last,
        // turning O, D, L into O, D, E. Freeing a used seat would let a second guest take it.
        area.restaurant_seat_states[0] = seat_state.Occupied;
        area.restaurant_seat_states[1] = seat_state.Dirty;
        area.restaurant_seat_states[2] = seat_state.Locked;
        group.SetActive(false);
        group.SetActive(true);

        Assert.Equal(AreaWorld.States("ODEL"), area.restaurant_seat_states);
    }

    [Fact]
    public void An_opened_seat_group_grows_back_to_its_scale_and_gets_its_obstacles_back_only_after_it_has_grown()
    {
        SceneObject group = null!;
        NavObstacle own = null!, child = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            group = scene.Create("SeatGroup");
            group.Transform.LocalScale = GroupScale;
            // One obstacle on the group itself and one on a child, because both have to be held
            // back and returned.
            own = group.Add(new NavObstacle());
            child = group.CreateChild("Table").Add(new NavObstacle());
            group.Add(new Seat_Parent { area = Area.PartyArea });
            group.SetActive(false);
        });

        group.SetActive(true);
        var seatGroup = group.Get<Seat_Parent>()!;
        // No frame has run since activation, so the zero scale and the disabled obstacles are set
        // during the activation itself.
        Assert.Equal(Vector3.Zero, group.Transform.LocalScale);
        Assert.False(own.Enabled);
        Assert.False(child.Enabled);

        int grownAt = world.Host.RunUntil(() => !seatGroup.change_size, 2f, "the group has grown");
        Assert.True(Vector3.Distance(GroupScale, group.Transform.LocalScale) < 0.01f);
        Assert.False(own.Enabled);

        // The obstacles stay off for a short time after full size: still off after 0.1 seconds,
        // back after 0.3.
        world.Host.RunSeconds(0.1f);
        Assert.False(child.Enabled);
        world.Host.RunSeconds(0.2f);
        Assert.True(own.Enabled);
        Assert.True(child.Enabled);
        Assert.InRange(grownAt, 1, 60);
    }

    [Fact]
    public void A_seat_group_enabled_again_while_still_growing_grows_to_its_full_scale()
    {
        SceneObject group = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            group = scene.Create("SeatGroup");
            group.Transform.LocalScale = GroupScale;
            // This group is left on, so it is already growing when the world starts, and two
            // frames later it is only part of the way.
            group.Add(new Seat_Parent { area = Area.PartyArea });
        });
        world.Host.RunFrames(2);

        // A group that took its present, half-grown scale as the new target would stop short of
        // (2, 1, 2).
        group.SetActive(false);
        group.SetActive(true);
        world.Host.RunFrames(60);

        Assert.True(Vector3.Distance(GroupScale, group.Transform.LocalScale) < 0.01f);
    }

    [Fact]
    public void A_vending_machine_group_of_the_rooms_area_unlocks_the_vending_machine()
    {
        AreaCase rooms = null!;
        SceneObject group = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            rooms = AreaKinds.Build(Area.Rooms, scene, w, "O");
            group = scene.Create("VendingGroup");
            group.Add(new Seat_Parent { area = Area.Rooms, isVendingMachine = true });
            group.SetActive(false);
        });
        Assert.False(((RoomsArea)rooms.Area).isVendingMachineUnlocked);

        group.SetActive(true);

        Assert.True(((RoomsArea)rooms.Area).isVendingMachineUnlocked);
    }

    /// <summary>
    /// A burger group's own collider is disabled on leaving, so its trigger setting is not checked
    /// in that case; the two restaurant kinds keep theirs enabled and turn it from trigger to
    /// solid.
    /// </summary>
    [Theory]
    [InlineData(Area.BurgerArea, false, true)]
    [InlineData(Area.Restaurant, true, false)]
    [InlineData(Area.PoolRestaurant, true, false)]
    public void When_the_player_walks_out_of_an_opened_group_its_solid_parts_come_back_and_its_own_collider_is_put_away_or_made_solid(
        Area area, bool ownEnabled, bool ownTrigger)
    {
        BoxCollider own = null!, table = null!;
        SceneObject player = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            var group = scene.Create("SeatGroup");
            own = group.Add(new BoxCollider { size = new Vector3(4, 2, 4), isTrigger = true });
            table = group.CreateChild("Table").Add(new BoxCollider { size = Vector3.One, Enabled = false });
            group.Add(new Seat_Parent { area = area });
            player = scene.Create("Walker");
            player.Tag = "Player";
            player.Add(new BoxCollider { size = new Vector3(0.5f, 2, 0.5f) });
        });
        // The walker starts inside the group's trigger, and these frames let the overlap register,
        // since there must be an entry before there can be an exit. The table stays non-solid
        // meanwhile.
        world.Host.RunFrames(3);
        Assert.False(table.Enabled);

        // The trigger is 4 wide, reaching 2 units from its centre, so x = 20 is well outside.
        player.Transform.Position = new Vector3(20, 0, 0);
        world.Host.RunFrames(3);

        Assert.True(table.Enabled);
        Assert.Equal(ownEnabled, own.Enabled);
        if (ownEnabled) Assert.Equal(ownTrigger, own.isTrigger);
    }

    /// <summary>
    /// The swim tube table has no goods in this restaurant: it must unlock nothing and still grow
    /// in.
    /// </summary>
    [Theory]
    [InlineData(ItemCollectorType.BurgerMachine, "burger")]
    [InlineData(ItemCollectorType.CokeMachine, "coke")]
    [InlineData(ItemCollectorType.TeaTable, "tea")]
    [InlineData(ItemCollectorType.MeatTable, "meat")]
    [InlineData(ItemCollectorType.SwimTubeTable, "")]
    public void A_restaurant_supply_table_switches_on_its_own_goods_only_and_always_grows_in(ItemCollectorType type, string unlocked)
    {
        RestaurantArea restaurant = null!;
        SceneObject table = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            restaurant = w.Wire(scene.Create("Restaurant").Add(new RestaurantArea()));
            table = restaurant.Owner.CreateChild("Table");
            table.Transform.LocalScale = GroupScale;
            table.Add(new ItemCollectorParent { area = Area.Restaurant, itemCollectorType = type });
            table.SetActive(false);
        });

        table.SetActive(true);
        Assert.Equal(Vector3.Zero, table.Transform.LocalScale);

        // All four switches are joined into one text, so an extra unlock fails as well as a
        // missing one: burger with coke would read "burger,coke".
        var on = new List<string>();
        if (restaurant.isBurgerUnlocked) on.Add("burger");
        if (restaurant.isCokeUnlocked) on.Add("coke");
        if (restaurant.isTeaUnlocked) on.Add("tea");
        if (restaurant.isMeatUnlocked) on.Add("meat");
        Assert.Equal(unlocked, string.Join(",", on));

        world.Host.RunFrames(60);
        Assert.True(Vector3.Distance(GroupScale, table.Transform.LocalScale) < 0.01f);
    }
}
