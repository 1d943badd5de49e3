/*
 * Builds any of ten kinds of guest area from a string of place states, hiding that each kind names
 * its place and state fields differently. Build creates the place objects and the state list,
 * fills the fields of the matching component, wires it to the test world and returns an AreaCase.
 * The lists in that case are the same objects the area received, so a test can free a place by
 * writing to them and see what the area took by reading them. BackReference picks the field in
 * which a guest keeps its area of that kind.
 */
namespace Sunstack.Game.Tests;

/// <summary>One area of any kind built the same way, so a table of cases can run across the kinds.</summary>
internal sealed record AreaCase(AreaSpawner Area, List<seat_state> Places, List<seat_state>? Line, Func<Ai_Controller, AreaSpawner?> BackReference);

internal static class AreaKinds
{
    /// <summary>
    /// An open area of <paramref name="kind"/> whose places have the states of <paramref name="places"/>.
    /// The party and ride areas get a line of <paramref name="line"/>, by default as many free points as
    /// places, so that their seats decide.
    /// </summary>
    public static AreaCase Build(Area kind, EngineScene scene, AreaWorld w, string places, int threshold = 1, string? line = null)
    {
        // One letter stands for one place, E for empty and O for occupied. The objects are made
        // from the same count, so index i means the same place in both lists.
        var states = AreaWorld.States(places);
        var objects = AreaWorld.Places(scene, "Place", states.Count);
        var root = scene.Create(kind + "_Area");
        switch (kind)
        {
            // The places of this kind are the points of its reception line, so Line stays null and
            // tests read the queue states through Places. The threshold is not used here, nor for
            // the skating area.
            case Area.Rooms:
            {
                var a = w.Wire(root.Add(new RoomsArea { tutorial_Controller = w.Tutorial, linePoints = objects, queuePointState = states }));
                return new AreaCase(a, states, null, g => g.roomsArea);
            }
            case Area.ToiletArea:
            {
                var a = w.Wire(root.Add(new ToiletArea { max_empty_seats = threshold, ToiletSeats = objects, Seat_state_toilet = states }));
                return new AreaCase(a, states, null, g => g.toiletArea);
            }
            case Area.BurgerArea:
            {
                var a = w.Wire(root.Add(new BurgerArea { max_empty_seats = threshold, tutorial_Controller = w.Tutorial, restaurant_seats = objects, restaurant_seat_states = states }));
                return new AreaCase(a, states, null, g => g.burgerArea);
            }
            case Area.SeaFoodRestaurantArea:
            {
                var a = w.Wire(root.Add(new SeaFoodRestaurantArea { max_empty_seats = threshold, restaurant_seats = objects, restaurant_seat_states = states }));
                // Enabling this kind does not unlock it, and a locked one spawns nothing, so it is
                // opened by hand. The restaurant below needs the same, while the burger area is
                // unlocked by being enabled.
                a.isUnlocked = true;
                return new AreaCase(a, states, null, g => g.seaFoodRestaurantArea);
            }
            case Area.Restaurant:
            {
                var a = w.Wire(root.Add(new RestaurantArea { max_empty_seats = threshold, restaurant_seats = objects, restaurant_seat_states = states }));
                a.isUnlocked = true;
                return new AreaCase(a, states, null, g => g.restaurantArea);
            }
            case Area.SkatingArea:
            {
                var a = w.Wire(root.Add(new SkatingArea { tutorial_Controller = w.Tutorial, skatingPoints = objects, skating_point_states = states }));
                return new AreaCase(a, states, null, g => g.skatingArea);
            }
            case Area.skiingArea:
            {
                var a = w.Wire(root.Add(new SkiingArea { max_empty_seats = threshold, totalSkiingSeats = objects, seat_states_SkiingSeats = states }));
                return new AreaCase(a, states, null, g => g.skiingArea);
            }
            case Area.JetSkiArea:
            {
                var a = w.Wire(root.Add(new JetSkiArea { max_empty_seats = threshold, tutorial_Controller = w.Tutorial, jetSkiSeats = objects, Seat_state_jetski = states }));
                return new AreaCase(a, states, null, g => g.jetSkiArea);
            }
            case Area.PartyArea:
            {
                // Without a given line, "EEOO" gets the four free points "EEEE", so the line holds
                // back no guest that the seats allow. A test that wants the line to decide passes
                // its own, which may differ in length from the seats.
                var lineStates = AreaWorld.States(line ?? new string('E', states.Count));
                var a = w.Wire(root.Add(new PartyArea
                {
                    max_empty_seats = threshold, cinemaSeats = objects, cinema_seat_states = states,
                    linePoints = AreaWorld.Places(scene, "Line", lineStates.Count, z: 5f), queuePointState = lineStates,
                }));
                return new AreaCase(a, states, lineStates, g => g.partyArea);
            }
            case Area.RideArea:
            {
                var lineStates = AreaWorld.States(line ?? new string('E', states.Count));
                // The ride's seat states go into cinema_seat_states, the same field name as in the
                // party area, although its seat objects have a name of their own.
                var a = w.Wire(root.Add(new RideArea
                {
                    max_empty_seats = threshold, RideSeats = objects, cinema_seat_states = states,
                    linePoints = AreaWorld.Places(scene, "Line", lineStates.Count, z: 5f), queuePointState = lineStates,
                }));
                return new AreaCase(a, states, lineStates, g => g.rideArea);
            }
            default:
                // A kind without a case fails while the world is being built, so a new row in a
                // test table cannot pass without an area. A new kind needs a case here and, if
                // guests are to be asked for directly, an arm in AreaTests.Ask.
                throw new ArgumentException("No area component for " + kind);
        }
    }
}
