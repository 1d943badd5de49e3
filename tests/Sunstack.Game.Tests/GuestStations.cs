/*
 * Builds small working attractions for guest tests: rooms with a fire, a party bar, a ride,
 * restaurant tables and three kinds of rack. A Build method is called while the GuestWorld is
 * being set up and returns a station object that holds the area, its piles and its props. The
 * station's Spawn later creates a guest and fills in the fields that tie it to that area. Stations
 * provide one room, seat or activity place at index 0, and guests are handed that index, so state
 * lists and object lists must stay aligned. Where a station has a ServingSpot, a test puts the
 * carrier there to serve the guest.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// The attractions the guest tests need, each built into a <see cref="GuestWorld"/> from the stand-ins of
/// the areas, racks and rooms, with the guest's hand-over as that area's spawner gives it. Lines run north
/// (+z) with their head last; reception piles take no guest contact, exit piles do.
/// </summary>
internal static class GuestStations
{
    /// <summary>
    /// The tail of the main line at each queueing station, and the table's seat position. The
    /// reception and the serving spot are derived from the head, so moving this shifts them too.
    /// </summary>
    public static readonly Vector3 LineTail = new(0, 0, -4);

    /// <summary>
    /// Places a reception with its cash pile 1.5 to the east. The pile is a child of the reception
    /// and comes back through the out parameter, so the caller can store it for payment checks.
    /// </summary>
    static SceneObject Reception(GuestWorld w, EngineScene scene, string name, Vector3 at, out CashPile pile)
    {
        var reception = GuestWorld.Point(scene, name, at);
        pile = w.Pile(scene, name + "_Pile", at + new Vector3(1.5f, 0, 0), parent: reception);
        return reception;
    }

    // ---- rooms ----

    public sealed class Rooms
    {
        public RoomsArea Area = null!;
        public RoomParent Room = null!;
        public Rv_movement_manager Trip = null!;
        public CashPile ReceptionPile = null!;
        public firePlaceController Fire = null!;
        public CashPile FirePile = null!;

        /// <summary>The guest at line point 0, as the rooms spawner reserves it.</summary>
        public Ai_Controller Spawn(GuestWorld w)
        {
            // The point is marked taken before the guest exists, so the guest starts with its
            // place already reserved. Index 0 is used without a check, so a second call while the
            // first guest still stands there would put both on one point.
            Area.queuePointState[0] = seat_state.Occupied;
            var guest = w.Spawn(Sunstack.Game.Area.Rooms, g =>
            {
                g.roomsArea = Area;
                g.currentQueueIndex = 0;
                // No room yet: the guest receives one when it is served, and tests read this field
                // to see whether that happened.
                g.roomParent = null;
            });
            // Joins the area's queue list after the spawn, since there is no guest to add before
            // it.
            Area.queue_ais.Add(guest);
            return guest;
        }

        /// <summary>
        /// One unit north of the line's head, between the guest being served and the reception 2.5
        /// north of it.
        /// </summary>
        public Vector3 ServingSpot => Area.linePoints[^1].Transform.Position + new Vector3(0, 0, 1f);
    }

    /// <summary>
    /// Builds the reception line, one room with its outdoor spot and trip, and a fireplace with its
    /// own pile. The parts come first because RoomParent is given references to them. Tests can
    /// choose the room's level, the line's length and whether the fire burns.
    /// </summary>
    public static Rooms BuildRooms(GuestWorld w, EngineScene scene, int level = 1, int linePoints = 2, bool fireLit = false)
    {
        var s = new Rooms();
        s.Area = GuestWorld.Off(scene.Create("RoomsArea").Add(new RoomsArea()));
        (s.Area.linePoints, s.Area.queuePointState) = GuestWorld.Line(scene, "ReceptionLine", LineTail, linePoints);
        s.Area.reception = Reception(w, scene, "Reception", s.Area.linePoints[^1].Transform.Position + new Vector3(0, 0, 2.5f), out s.ReceptionPile);

        var roomObject = GuestWorld.Point(scene, "RV_1", new Vector3(8, 0, 0));
        var spot = GuestWorld.Point(scene, "OutsideSpot", new Vector3(8, 0, -3)).Add(new Outside_rv_activity_controller());
        // All three entries lead to the same spot, so the destination does not depend on which one
        // is picked.
        spot.goToPos = [spot.Transform, spot.Transform, spot.Transform];
        spot.bbq_fire = spot.Owner.CreateChild("BbqFire");
        // The barbecue fire starts switched off, so a test can tell when it has been lit.
        spot.bbq_fire.SetActive(false);
        var inside = GuestWorld.Point(scene, "InsideRv", new Vector3(8, 0, 2));
        var body = GuestWorld.Point(scene, "RvBody", new Vector3(8, 0, 3));
        // The movement manager sits on the room object but moves a separate body, whose transform
        // carries the guest during a trip.
        s.Trip = roomObject.Add(new Rv_movement_manager { rv_body = body });
        var hearth = GuestWorld.Point(scene, "FirePoint", new Vector3(4, 0, -6));
        // A lit fire holds logs that outlast the test; an unlit one holds none.
        var hearthObject = GuestWorld.Point(scene, "FirePlace", new Vector3(4, 0, -7));
        // The shown slots and both log counts are all set from this one number, so they agree: 3
        // logs when lit, 0 when not.
        int logs = fireLit ? 3 : 0;
        s.Fire = hearthObject.Add(new firePlaceController
        {
            isfireActive = fireLit, interval = 1000f, logWoods = GuestWorld.Slots(hearthObject, 3, logs),
            LogWoodCount = logs, actualLogWoodCount = logs,
        });
        // A pile of its own, so money left at the fire can be told apart from money paid at the
        // reception.
        s.FirePile = w.Pile(scene, "FirePile", new Vector3(3, 0, -8));
        s.Fire.cashPile = s.FirePile;
        // Levels count from 1 to 3 and the per-level lists have three entries. The inside points
        // are all the same object, while each level has its own garbage heap, hidden at first.
        s.Room = roomObject.Add(new RoomParent
        {
            level = level,
            inside_rv_point = [inside, inside, inside],
            rv_Movement_Manager = s.Trip,
            outside_Rv_Activity_Controller = spot,
            firePlaceController = s.Fire,
            firePointDestination = hearth,
            // The litter beside the room, one heap per level, under the room so that it finds it.
            groundTrashController = roomObject.CreateChild("GroundTrash", new Vector3(-2, 0, -3)).Add(new GroundTrashController()),
            garbageRoomLevels = Enumerable.Range(1, 3).Select(l => Hidden(roomObject.CreateChild("Garbage_Level_" + l))).ToList(),
        });
        // Room and state are parallel lists: the state at index 0 belongs to the room at index 0,
        // so they must be added together.
        s.Area.roomParents.Add(s.Room);
        s.Area.room_states.Add(room_state.Empty);
        return s;
    }

    /// <summary>
    /// Switches the object off and hands it back, so it can be used within an expression.
    /// </summary>
    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    // ---- party bar and ride ----

    public sealed class Party
    {
        public PartyArea Area = null!;
        public Cocktail_controller Bar = null!;
        public SceneObject Seat = null!;
        public CashPile ReceptionPile = null!;

        public Ai_Controller Spawn(GuestWorld w)
        {
            // Reserves both the line point and the seat before spawning. The indices given to the
            // guest below must name these same two entries.
            Area.queuePointState[0] = seat_state.Occupied;
            Area.cinema_seat_states[0] = seat_state.Occupied;
            return w.Spawn(Sunstack.Game.Area.PartyArea, g =>
            {
                g.partyArea = Area;
                g.currentQueueIndex = 0;
                g.curren_Seat_Index = 0;
                g.current_Seat_Obj = Seat;
            });
        }

        public Vector3 ServingSpot => Area.linePoints[^1].Transform.Position + new Vector3(0, 0, 1f);
    }

    /// <summary>
    /// Builds the bar with a line of two points, one seat, and as many drinks as asked for; 0
    /// leaves the bar with nothing to serve.
    /// </summary>
    public static Party BuildParty(GuestWorld w, EngineScene scene, int drinks = 1)
    {
        var s = new Party();
        s.Area = GuestWorld.Off(scene.Create("PartyArea").Add(new PartyArea()));
        (s.Area.linePoints, s.Area.queuePointState) = GuestWorld.Line(scene, "BarLine", LineTail, 2);
        s.Area.reception = Reception(w, scene, "Bar", s.Area.linePoints[^1].Transform.Position + new Vector3(0, 0, 2.5f), out s.ReceptionPile);
        // The drinks controller sits on the reception object itself, and the area refers to that
        // same controller further down.
        s.Bar = s.Area.reception.Add(new Cocktail_controller());
        for (int i = 0; i < drinks; i++)
        {
            var drink = scene.Add(Sunstack.Game.Scenes.Templates.Goods(Pickable_Objects.Cocktail).Build());
            // Drinks stand side by side one unit above the bar's origin: three of them lie at X
            // offsets 0, 0.3 and 0.6.
            drink.Transform.Position = s.Area.reception.Transform.Position + new Vector3(0.3f * i, 1, 0);
            s.Bar.Cocktails.Add(drink);
        }
        s.Area.cocktail_Controller = s.Bar;
        s.Seat = GuestWorld.Point(scene, "DrinkingSeat", new Vector3(5, 0, -2));
        // One state for the one seat. It starts empty and Spawn marks it taken.
        s.Area.cinema_seat_states.Add(seat_state.Empty);
        return s;
    }

    public sealed class Ride
    {
        public RideArea Area = null!;
        public SceneObject Seat = null!;
        public CashPile ReceptionPile = null!;

        public Ai_Controller Spawn(GuestWorld w)
        {
            // As at the bar, line point and seat are both taken in advance, and the guest is told
            // index 0 for each.
            Area.queuePointState[0] = seat_state.Occupied;
            Area.cinema_seat_states[0] = seat_state.Occupied;
            return w.Spawn(Sunstack.Game.Area.RideArea, g =>
            {
                g.rideArea = Area;
                g.currentQueueIndex = 0;
                g.curren_Seat_Index = 0;
                g.current_Seat_Obj = Seat;
            });
        }

        /// <summary>
        /// Finds the figure by child position, which works because BuildRide creates the figures in
        /// model order and gives the place no other children.
        /// </summary>
        public SceneObject RiderFigure(int model) => Area.RidePlayer[0].Transform.GetChild(model).Owner;

        public Vector3 ServingSpot => Area.linePoints[^1].Transform.Position + new Vector3(0, 0, 1f);
    }

    public static Ride BuildRide(GuestWorld w, EngineScene scene)
    {
        var s = new Ride();
        s.Area = GuestWorld.Off(scene.Create("RideArea").Add(new RideArea()));
        (s.Area.linePoints, s.Area.queuePointState) = GuestWorld.Line(scene, "RideLine", LineTail, 2);
        s.Area.reception = Reception(w, scene, "TicketBooth", s.Area.linePoints[^1].Transform.Position + new Vector3(0, 0, 2.5f), out s.ReceptionPile);
        s.Seat = GuestWorld.Point(scene, "RideSeat", new Vector3(5, 0, -2));
        // Directly above the seat by one unit. It holds the seated figures, which are separate
        // from the guest that walks to the seat.
        var place = GuestWorld.Point(scene, "RiderPlace", new Vector3(5, 1, -2));
        // One figure per guest model, all hidden, so a test can check that the one matching its
        // guest appears.
        for (int model = 0; model < Sunstack.Game.Scenes.GuestTemplates.VariantCount; model++)
            place.CreateChild("Rider_" + model).SetActive(false);
        s.Area.RidePlayer.Add(place);
        // The rider place has its own state list, apart from the seat's; Spawn reserves the seat
        // and leaves this one empty.
        s.Area.RidePlayerSeatState.Add(seat_state.Empty);
        s.Area.cinema_seat_states.Add(seat_state.Empty);
        return s;
    }

    // ---- seated guests ----

    public sealed class Table
    {
        public BurgerArea Burger = null!;
        public SeaFoodRestaurantArea Seafood = null!;
        public BurgerHelper BurgerHelper = null!;
        public SeaFoodHelper SeafoodHelper = null!;
        public SceneObject Seat = null!;

        /// <summary>
        /// Takes BurgerArea or SeaFoodRestaurantArea. There is no line: the guest is given its seat
        /// at once. Another value would reserve the seafood seat and leave both area fields null.
        /// </summary>
        public Ai_Controller Spawn(GuestWorld w, Area area)
        {
            var states = area == Sunstack.Game.Area.BurgerArea ? Burger.restaurant_seat_states : Seafood.restaurant_seat_states;
            states[0] = seat_state.Occupied;
            return w.Spawn(area, g =>
            {
                g.current_Seat_Obj = Seat;
                g.curren_Seat_Index = 0;
                // Just the chosen area is set and the other stays null, while both helpers are
                // always handed over.
                g.burgerArea = area == Sunstack.Game.Area.BurgerArea ? Burger : null;
                g.burgerHelper = BurgerHelper;
                g.seaFoodRestaurantArea = area == Sunstack.Game.Area.SeaFoodRestaurantArea ? Seafood : null;
                g.seaFoodRestaurantHelper = SeafoodHelper;
            });
        }

        /// <summary>
        /// One unit in front of the seat, following the way it faces, so turning the seat moves
        /// this spot as well.
        /// </summary>
        public Vector3 ServingSpot => Seat.Transform.Position + Seat.Transform.Forward;
    }

    /// <summary>
    /// Builds both restaurants around one shared seat. Each keeps its own state list, so taking the
    /// seat in one does not mark it in the other; seat one guest at a time.
    /// </summary>
    public static Table BuildTable(GuestWorld w, EngineScene scene)
    {
        var s = new Table();
        s.Burger = GuestWorld.Off(scene.Create("BurgerArea").Add(new BurgerArea()));
        s.Burger.restaurant_seat_states.Add(seat_state.Empty);
        s.Seafood = GuestWorld.Off(scene.Create("SeaFoodArea").Add(new SeaFoodRestaurantArea()));
        s.Seafood.restaurant_seat_states.Add(seat_state.Empty);
        s.BurgerHelper = GuestWorld.Off(scene.Create("BurgerHelper").Add(new BurgerHelper()));
        s.SeafoodHelper = GuestWorld.Off(scene.Create("SeafoodHelper").Add(new SeaFoodHelper()));
        s.Seat = GuestWorld.Point(scene, "Seat", LineTail, yaw: 90f);
        return s;
    }

    // ---- racks and their activities ----

    /// <summary>A rack-fetch area: its line, its rack and what the guest pays there, whatever the area.</summary>
    public sealed class RackArea
    {
        public Area Kind;
        public List<SceneObject> Points = null!;
        /// <summary>
        /// The same list object the area holds as its queuePointState, so a test that writes here
        /// changes what the area and its guests see.
        /// </summary>
        public List<seat_state> States = null!;
        public SceneObject RackObject = null!;
        public List<SceneObject> Slots = null!;
        public CashPile PayPile = null!;
        /// <summary>
        /// Fills in the guest's fields for this kind of area; BuildRackArea sets it and Spawn
        /// passes it on.
        /// </summary>
        public Action<Ai_Controller> Configure = null!;
        /// <summary>
        /// A function, so each call reads the helper's task list as it is at that moment.
        /// </summary>
        public Func<List<HelperTaskStructure>> HelperTasks = null!;
        /// <summary>
        /// Reads the rack's actual count at the time of the call, whichever controller the rack
        /// uses.
        /// </summary>
        public Func<int> Stock = null!;
        /// <summary>Stocks the empty slot 0 the way a delivery lands: shown count 1, moving count raised, then cleared.</summary>
        public Action<bool> Deliver = null!;

        /// <summary>
        /// Of these fields, those for the kind that was built are set; the others stay null, so a
        /// test must use the ones that match Kind.
        /// </summary>
        public SkatingArea Skating = null!;
        public SkatingAnimEnd Laps = null!;
        public JetSkiArea JetSkis = null!;
        public SkiingArea Skiing = null!;
        public SwimTubeRackController BarrelRack = null!;
        public SkiLift Lift = null!;

        /// <summary>
        /// Reserves no queue point, unlike the spawns of the rooms, bar and ride: the guest has to
        /// claim a free one itself.
        /// </summary>
        public Ai_Controller Spawn(GuestWorld w) => w.Spawn(Kind, Configure);
    }

    /// <summary>
    /// Builds the parts every rack area shares, then lets the switch add the rack controller, the
    /// helper, the activity and the functions that hide their differences. Slots fill from index 0,
    /// so the defaults show slots 0 to 2 and leave 3 to 5 empty. Use filled: 0 before Deliver,
    /// which sets the counts to 1 whatever was there.
    /// </summary>
    public static RackArea BuildRackArea(GuestWorld w, EngineScene scene, Area kind, int filled = 3, int slots = 6)
    {
        var s = new RackArea { Kind = kind };
        (s.Points, s.States) = GuestWorld.Line(scene, kind + "Line", LineTail, 2);
        s.RackObject = GuestWorld.Point(scene, kind + "Rack", s.Points[^1].Transform.Position + new Vector3(0, 0, 2f));
        s.Slots = GuestWorld.Slots(s.RackObject, slots, filled);
        // Built for every kind, east of the line's head. Skating and skiing take payment on this
        // pile; the jet skis use another.
        var reception = Reception(w, scene, kind + "Reception", s.Points[^1].Transform.Position + new Vector3(2.5f, 0, 0), out var receptionPile);
        switch (kind)
        {
            case Area.SkatingArea:
            {
                // Both counts start equal to the number of slots shown, and the controller shares
                // the slot list with the station, so tests see its changes.
                var rack = s.RackObject.Add(new SkatesRackController { skates = s.Slots, skatesCount = filled, actualSkatesCount = filled });
                var helper = GuestWorld.Off(scene.Create("SkatingHelper").Add(new SkatingHelper()));
                s.Skating = GuestWorld.Off(scene.Create("SkatingArea").Add(new SkatingArea
                {
                    reception = reception, linePoints = s.Points, queuePointState = s.States,
                }));
                var point = GuestWorld.Point(scene, "SkatingPoint", new Vector3(6, 0, 0));
                s.Laps = point.Add(new SkatingAnimEnd());
                s.Skating.skatingPoints.Add(point);
                // Taken from the start, because Configure sends the guest to activity index 0 and
                // nothing else reserves that place.
                s.Skating.skating_point_states.Add(seat_state.Occupied);
                s.PayPile = receptionPile;
                s.HelperTasks = () => helper.tasks;
                s.Stock = () => rack.actualSkatesCount;
                // Call with false to show skates still on their way, with a moving count of 3, and
                // then with true to let them land at 0. The other racks use a moving count of 1.
                s.Deliver = landed => { s.Slots[0].SetActive(true); rack.skatesCount = 1; rack.actualSkatesCount = 1; rack.skatesMoving = landed ? 0 : 3; };
                s.Configure = g => { g.skatingArea = s.Skating; g.SkatesRack = s.RackObject; g.skatingHelper = helper; g.curren_Seat_Index = 0; g.roomParent = null; };
                break;
            }
            case Area.JetSkiArea:
            {
                var rack = s.BarrelRack = s.RackObject.Add(new SwimTubeRackController { swimTubes = s.Slots, swimTubesCount = filled, actualTubesCount = filled });
                var helper = GuestWorld.Off(scene.Create("JetSkiHelper").Add(new JetSkiHelper()));
                // The jet ski area has no reception field; it is given this pile directly, west of
                // the line, and payment is checked here.
                s.PayPile = w.Pile(scene, "JetSkiPile", new Vector3(-3, 0, 0));
                var berth = GuestWorld.Point(scene, "Berth", new Vector3(-6, 0, 0));
                var jetSki = GuestWorld.Point(scene, "JetSki", new Vector3(-7, 0, 1));
                // A seat half a unit above the jet ski's origin, added as its first and only
                // child.
                jetSki.CreateChild("SeatAnchor", new Vector3(0, 0.5f, 0));
                s.JetSkis = GuestWorld.Off(scene.Create("JetSkiArea").Add(new JetSkiArea
                {
                    linePoints = s.Points, queuePointState = s.States, cashPile = s.PayPile,
                    jetSkiSeats = [berth], Seat_state_jetski = [seat_state.Occupied], JetSkis = [jetSki],
                }));
                s.HelperTasks = () => helper.tasks;
                s.Stock = () => rack.actualTubesCount;
                // Same steps as for the skates, but through the tube counters and with one item
                // moving.
                s.Deliver = landed => { s.Slots[0].SetActive(true); rack.swimTubesCount = 1; rack.actualTubesCount = 1; rack.tubesMoving = landed ? 0 : 1; };
                s.Configure = g => { g.jetSkiArea = s.JetSkis; g.swimTubeRack = s.RackObject; g.jetSkiHelper = helper; g.is_first_pool_ai = true; g.curren_Seat_Index = 0; };
                break;
            }
            case Area.skiingArea:
            {
                var rack = s.RackObject.Add(new SkiiRackController { swimTubes = s.Slots, swimTubesCount = filled, actualTubesCount = filled });
                var helper = GuestWorld.Off(scene.Create("SkiingHelper").Add(new SkiingHelper()));
                // Skiers queue twice, first at the rack and then here for the lift, so the area
                // gets a second line with its own states.
                var (liftPoints, liftStates) = GuestWorld.Line(scene, "LiftLine", new Vector3(5, 0, -4), 2);
                s.Skiing = GuestWorld.Off(scene.Create("SkiingArea").Add(new SkiingArea
                {
                    reception = reception, linePoints = s.Points, queuePointState = s.States,
                    Troly_linePoints = liftPoints, Troly_queuePointState = liftStates,
                    seat_states_SkiingSeats = [seat_state.Occupied],
                }));
                // Two slopes, side by side at X 8 and 9, beyond the top of the lift.
                for (int i = 0; i < 2; i++)
                    s.Skiing.SkiingSlides.Add(GuestWorld.Point(scene, "Slope_" + i, new Vector3(8 + i, 0, 6)).Add(new BezierPath()));
                // The lift stands on the last point of its line, so a guest who reaches the head
                // is inside its trigger.
                var liftObject = GuestWorld.Point(scene, "SkiLift", liftPoints[^1].Transform.Position);
                // Centred one unit up with a height of 2, the trigger spans from the ground to 2
                // units, and 0.6 to each side.
                liftObject.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.2f, 2f, 1.2f), Center = new Vector3(0, 1, 0) });
                var top = GuestWorld.Point(scene, "LiftTop", new Vector3(5, 0, 4));
                // The lift carries its guest toward the top point, at the same X as the line and
                // further north.
                s.Lift = liftObject.Add(new SkiLift { topPoint = top.Transform, speed = 4f });
                s.PayPile = receptionPile;
                s.HelperTasks = () => helper.tasks;
                s.Stock = () => rack.actualTubesCount;
                s.Deliver = landed => { s.Slots[0].SetActive(true); rack.swimTubesCount = 1; rack.actualTubesCount = 1; rack.tubesMoving = landed ? 0 : 1; };
                s.Configure = g => { g.skiingArea = s.Skiing; g.swimTubeRack = s.RackObject; g.skiingHelper = helper; g.curren_Seat_Index = 0; };
                break;
            }
            // Other areas have no rack here. The exception stops the setup, though the line, rack
            // and reception have already been added to the scene.
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
        return s;
    }
}
