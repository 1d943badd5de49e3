using System.Numerics;

namespace Sunstack.Game.Tests;

public class HelperTests
{
    [Fact]
    public void Enabling_a_helper_opens_its_areas_helper_flag()
    {
        BurgerArea burger = null!;
        SkatingArea skating = null!;
        JetSkiArea jetSki = null!;
        RoomsArea rooms = null!;
        SceneObject staff = null!;
        using var world = new AreaWorld((scene, w) =>
        {
            burger = w.Wire(scene.Create("Burgers").Add(new BurgerArea()));
            skating = w.Wire(scene.Create("Rink").Add(new SkatingArea()));
            jetSki = w.Wire(scene.Create("JetSkis").Add(new JetSkiArea()));
            rooms = w.Wire(scene.Create("Rooms").Add(new RoomsArea()));
            staff = scene.Create("Staff");
            staff.CreateChild("Burger").Add(new BurgerHelper { burgerArea = burger });
            staff.CreateChild("Skates").Add(new SkatingHelper { skatingArea = skating });
            staff.CreateChild("Tubes").Add(new JetSkiHelper { jetskiarea = jetSki });
            var second = staff.CreateChild("Room_2").Add(new RoomHelper { roomsArea = rooms });
            rooms.roomHelpers = [new RoomHelper(), second];
            staff.SetActive(false);
        });
        Assert.False(burger.isHelperUnlocked || skating.isHelper1Unlocked || jetSki.isHelperUnlocked || rooms.isHelper2Unlocked);

        staff.SetActive(true);

        Assert.True(burger.isHelperUnlocked);
        Assert.True(skating.isHelper1Unlocked);
        Assert.True(jetSki.isHelperUnlocked);
        Assert.True(rooms.isHelper2Unlocked);
        Assert.False(rooms.isHelper1Unlocked);
        Assert.True(staff.Transform.GetChild(0).Owner.Get<BurgerHelper>()!.is_free);
    }

    [Fact]
    public void A_task_is_removed_by_its_whole_value_and_one_removal_takes_out_one_of_two_equal_tasks()
    {
        var seat = new Vector3(1.5f, 0, 2.25f);
        var tasks = new List<HelperTaskStructure>
        {
            new(HelperTasks.Burger, seat),
            new(HelperTasks.Burger, seat + new Vector3(0.0001f, 0, 0)),
            new(HelperTasks.Fish, seat),
            new(HelperTasks.Burger, seat),
        };

        tasks.Remove(new HelperTaskStructure(HelperTasks.Burger, seat));

        Assert.Equal(3, tasks.Count);
        Assert.Equal(new HelperTaskStructure(HelperTasks.Burger, seat), tasks[^1]);
        Assert.Contains(new HelperTaskStructure(HelperTasks.Burger, seat + new Vector3(0.0001f, 0, 0)), tasks);
    }

    [Fact]
    public void A_cleaning_task_equals_another_only_with_the_same_transform()
    {
        var a = new SceneObject("CleanPoint_A").Transform;
        var b = new SceneObject("CleanPoint_B").Transform;
        var at = new Vector3(3, 0, 4);

        Assert.Equal(new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, a), new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, a));
        Assert.NotEqual(new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, a), new HelperTaskStructureRoomArea(HelperTasks.RoomClean, at, b));
    }
}
