/*
 * Checks how a ToiletArea counts down the uses left on each toilet and changes the seat's state.
 * TwoToiletsInUse builds a small world with both seats occupied, and each test then calls
 * toiletusedIncrease and cleanToilet directly, with no guests involved. A use leaves the seat
 * Empty while uses remain and Dirty once they run out, and cleaning gives back Empty and three
 * uses. Each test disposes its world through a using block.
 */
namespace Sunstack.Game.Tests;

public class ToiletAreaTests
{
    /// <summary>Two toilets, both taken by guests, with their chores; the area spawns nobody by itself.</summary>
    static (AreaWorld World, ToiletArea Area) TwoToiletsInUse(List<int>? sceneCounts = null)
    {
        ToiletArea area = null!;
        var world = new AreaWorld((scene, w) =>
        {
            var chores = new List<Toilet_Controller>();
            for (int i = 0; i < 2; i++)
                chores.Add(scene.Create("ToiletChore_" + i).Add(new Toilet_Controller()));
            // The area is captured from inside the scene callback, so it stays null until that
            // callback has run.
            area = w.Wire(scene.Create("Toilets").Add(new ToiletArea
            {
                max_empty_seats = 10,
                ToiletSeats = AreaWorld.Places(scene, "Toilet", 2),
                Seat_state_toilet = AreaWorld.States("OO"),
                toilet_Controllers = chores,
                toiletUsed = sceneCounts ?? new List<int>(),
            }));
        });
        world.Host.Step();
        return (world, area);
    }

    [Fact]
    public void A_toilet_is_free_after_its_first_two_guests_and_dirty_after_the_third_until_it_is_cleaned()
    {
        var (world, area) = TwoToiletsInUse();
        using (world)
        {
            var chore = area.toilet_Controllers[0];
            var after = new List<seat_state>();
            for (int guest = 0; guest < 3; guest++)
            {
                // The previous use left the seat Empty, so it is taken again by hand. The count
                // goes 3, 2, 1, 0, and the third use leaves the seat Dirty.
                area.Seat_state_toilet[0] = seat_state.Occupied;
                area.toiletusedIncrease(0);
                after.Add(area.Seat_state_toilet[0]);
            }

            Assert.Equal(new[] { seat_state.Empty, seat_state.Empty, seat_state.Dirty }, after);
            Assert.False(chore.cleaned);
            Assert.True(area.toilet_Controllers[1].cleaned);
            Assert.Equal(seat_state.Occupied, area.Seat_state_toilet[1]);

            area.cleanToilet(chore);

            Assert.Equal(seat_state.Empty, area.Seat_state_toilet[0]);
            Assert.Equal(3, area.toiletUsed[0]);
        }
    }

    [Fact]
    public void Every_toilet_starts_with_all_its_uses_whatever_count_the_scene_left()
    {
        var (world, area) = TwoToiletsInUse(sceneCounts: [0, 7]);
        using (world)
        {
            // Both the 0 and the 7 from the scene have been replaced by 3, so the first use below
            // cannot already dirty the seat.
            Assert.Equal(new[] { 3, 3 }, area.toiletUsed);

            area.toiletusedIncrease(0);
            Assert.Equal(seat_state.Empty, area.Seat_state_toilet[0]);
        }
    }

    [Fact]
    public void A_toilet_whose_count_drops_below_zero_is_reported_and_goes_dirty_rather_than_staying_taken()
    {
        var (world, area) = TwoToiletsInUse();
        using (world)
        {
            // Despite its name, toiletUsed holds the uses left, so one more use from 0 takes it to
            // -1.
            area.toiletUsed[1] = 0;

            area.toiletusedIncrease(1);

            Assert.True(world.Host.Log.Contains("ERROR IN TOILET"));
            Assert.Equal(seat_state.Dirty, area.Seat_state_toilet[1]);
            Assert.False(area.toilet_Controllers[1].cleaned);

            area.cleanToilet(1);
            Assert.Equal(seat_state.Empty, area.Seat_state_toilet[1]);
            Assert.Equal(3, area.toiletUsed[1]);
        }
    }
}
