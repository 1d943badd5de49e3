/*
 * Checks the automatic doors by moving tagged visitors in and out of their triggers. DoorWorld
 * builds a single door, swinging or sliding, with a player, two guests and a helper waiting far
 * off; Enter and Leave place a visitor and let the world run briefly, after which the tests read
 * the animator state or the position of the leaves. The last test looks at the doors of the real
 * RV park, where guests arrive by themselves.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The automatic doors: who opens which door, the sliding leaves, the swinging states, and the doors the resorts place.</summary>
public class DoorTests
{
    /// <summary>
    /// The door of DoorWorld stands at the origin, so a visitor placed here is inside its trigger.
    /// </summary>
    static readonly Vector3 Inside = Vector3.Zero;
    static readonly Vector3 Away = new(0, 0, 30);

    /// <summary>One door at the origin and a visitor of each kind, all waiting away from it.</summary>
    sealed class DoorWorld : IDisposable
    {
        /// <summary>
        /// The flags action runs while the scene is being built, before the first step, so the door
        /// never runs a frame with other flags.
        /// </summary>
        public DoorWorld(bool sliding, Action<door_Opening>? flags = null)
        {
            var scenes = new SceneRegistry();
            // Door and Visitors are filled by this function, which runs during Load; they are not
            // usable before that.
            scenes.Register(0, "Doors", scene =>
            {
                var root = scene.Create("Room");
                Door = sliding ? DoorBuilder.Sliding(root, "Door", Vector3.Zero) : DoorBuilder.Hinged(root, "Door", Vector3.Zero, 0f, 1f, 2f,
                    new Vector3(3, 2, 3), new Vector3(0, 1, 0), Color.White);
                Door.Cola_Effect = root.CreateChild("ColaEffect").Add(new ParticleEffect { loop = true, rate = 10 });
                flags?.Invoke(Door);
                // The order matters: Player, Guest, SecondGuest and Helper below pick visitors by
                // their place in this list.
                foreach (var tag in new[] { "Player", "Ai", "Ai", "Helper" })
                {
                    var visitor = scene.Create(tag + "_" + Visitors.Count);
                    visitor.Tag = tag;
                    // The count is read before the visitor is added, which puts the four at x = 0,
                    // 5, 10 and 15, clear of each other.
                    visitor.Transform.Position = Away + new Vector3(Visitors.Count * 5, 0, 0);
                    visitor.Add(new BoxCollider { size = new Vector3(0.5f, 1.8f, 0.5f), Center = new Vector3(0, 0.9f, 0) });
                    Visitors.Add(visitor);
                }
            });
            Host = GameHost.Create(scenes).StartWith(h =>
            {
                h.Load(0);
                h.Step();
            });
        }

        public HeadlessHost Host { get; }
        public door_Opening Door { get; private set; } = null!;
        public List<SceneObject> Visitors { get; } = new();
        public SceneObject Player => Visitors[0];
        public SceneObject Guest => Visitors[1];
        public SceneObject SecondGuest => Visitors[2];
        public SceneObject Helper => Visitors[3];
        public Transform Left => Door.LeftGate!;
        public Transform Right => Door.RightGate!;
        public string State => Door.Get<Animator>()!.CurrentStateName;
        public bool ColaPlaying => Door.Cola_Effect!.isPlaying;

        /// <summary>
        /// The short run gives the trigger time to notice the contact and the door time to answer
        /// it.
        /// </summary>
        public void Enter(SceneObject who) { who.Transform.Position = Inside; Host.RunSeconds(0.1f); }
        /// <summary>
        /// Each visitor gets a place of its own, at z = 40, 45, 50 and 55 in list order, so those
        /// who have left do not overlap.
        /// </summary>
        public void Leave(SceneObject who) { who.Transform.Position = Away + new Vector3(0, 0, 10 + Visitors.IndexOf(who) * 5); Host.RunSeconds(0.1f); }
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A player-only door still lets the helper through, but plays its effect for the player alone.
    /// An exit door opens for guests only.
    /// </summary>
    public static TheoryData<string, string, bool, bool> WhoOpens() => new()
    {
        // door, visitor, opens, plays the effect
        { "plain", "Player", true, false },
        { "plain", "Ai", true, false },
        { "plain", "Helper", true, false },
        { "player only", "Player", true, true },
        { "player only", "Ai", false, false },
        { "player only", "Helper", true, false },
        { "exit", "Player", false, false },
        { "exit", "Ai", true, false },
        { "exit", "Helper", false, false },
    };

    [Theory]
    [MemberData(nameof(WhoOpens))]
    public void A_door_opens_only_for_those_its_flags_let_through(string door, string visitor, bool opens, bool effect)
    {
        using var world = new DoorWorld(sliding: false, d =>
        {
            // A plain door matches neither name and so has both flags off.
            d.Is_OnlyForPlayer = door == "player only";
            d.is_exitDoor = door == "exit";
        });
        var who = world.Visitors.First(v => v.Tag == visitor);

        world.Enter(who);
        Assert.Equal(opens ? "WcDoorOpen" : "Closed", world.State);
        Assert.Equal(effect, world.ColaPlaying);

        world.Leave(who);
        // A door that did not open must not play its closing state either, so it is still in
        // Closed.
        Assert.Equal(opens ? "WcDoorclose" : "Closed", world.State);
        world.Host.RunSeconds(1.5f);
        Assert.False(world.ColaPlaying, "no effect once the player has gone");
    }

    [Theory]
    [InlineData(false, false, "WcDoorOpen", "WcDoorclose")]
    [InlineData(true, false, "tentopen", "tentclose")]
    [InlineData(false, true, "blueTentOpen", "blueTentClose")]
    public void A_swinging_door_plays_the_open_state_of_its_kind_once_and_its_close_state_when_the_visitor_leaves(bool tent, bool blueTent, string open, string close)
    {
        using var world = new DoorWorld(sliding: false, d => { d.isTentDoor = tent; d.isblueTentDoor = blueTent; });
        var anim = world.Door.Get<Animator>()!;
        var pose = world.Door.Get<HingedDoorPose>()!;

        world.Enter(world.Guest);
        Assert.Equal(open, world.State);
        Assert.False(world.Door.IsChanging, "an open door is not played again");
        // Long enough for the clip to end while the guest stays inside. A door that replayed its
        // state each frame would show a StateTime near zero below.
        world.Host.RunSeconds(1f);
        Assert.Equal(open, anim.CurrentStateName);
        Assert.True(anim.StateTime >= anim.CurrentState!.Length - 1e-3f, "the open clip was not restarted");
        Assert.Equal(1f, pose.Openness, 1e-3f);

        world.Leave(world.Guest);
        Assert.Equal(close, world.State);
        world.Host.RunSeconds(1f);
        Assert.Equal(0f, pose.Openness, 1e-3f);
    }

    [Fact]
    public void A_sliding_door_covers_an_eighth_of_the_way_each_frame_and_ends_exactly_open_then_exactly_shut()
    {
        using var world = new DoorWorld(sliding: true);
        var door = world.Door;
        Assert.Equal(door.initialLeft, world.Left.LocalPosition.X, 1e-5f);

        world.Player.Transform.Position = Inside;
        // The contact may take a few frames to be noticed, so the run stops in the very frame the
        // door opens; one frame more and the leaf would have moved a second time.
        world.Host.RunUntil(() => door.IsOpen, 5 * HeadlessHost.FrameTime, "the player is in the door's trigger");
        // The frame of the enter, and each frame after, takes an eighth of what is left of the way.
        float first = world.Left.LocalPosition.X;
        // With a way of length 1 the leaf stands at 0.125 after this frame and at 0.125 + 0.875 /
        // 8 = 0.234 after the next.
        Assert.Equal(door.initialLeft + (door.finalLeft - door.initialLeft) / 8f, first, 1e-4f);
        world.Host.Step();
        Assert.Equal(first + (door.finalLeft - first) / 8f, world.Left.LocalPosition.X, 1e-4f);

        // An eighth at a time never quite arrives: the door must still finish, and within a second.
        world.Host.RunUntil(() => !door.IsChanging, 1f, "the door is fully open");
        // Compared without tolerance: the leaves must be put exactly on their end values once they
        // are close.
        Assert.Equal((door.finalLeft, door.finalRight), (world.Left.LocalPosition.X, world.Right.LocalPosition.X));

        world.Player.Transform.Position = Away;
        // Both conditions are needed, because the open door is at rest until the player's leaving
        // is noticed. After 70 frames (7/8)^70 of the way is left, less than a ten-thousandth.
        world.Host.RunUntil(() => !door.IsChanging && !door.IsOpen, 70 * HeadlessHost.FrameTime, "the door is fully shut");
        Assert.Equal((door.initialLeft, door.initialRight), (world.Left.LocalPosition.X, world.Right.LocalPosition.X));
    }

    [Fact]
    public void With_two_guests_in_a_sliding_door_the_first_leaving_starts_it_closing_and_the_one_inside_holds_it_without_reopening()
    {
        using var world = new DoorWorld(sliding: true);
        world.Enter(world.Guest);
        world.Enter(world.SecondGuest);
        world.Host.RunUntil(() => !world.Door.IsChanging, 1f, "the door is open");

        world.Guest.Transform.Position = Away;
        world.Host.Step();
        world.Host.Step();
        float held = world.Left.LocalPosition.X;
        // The left leaf opens towards smaller x, so a value above finalLeft means that it has
        // moved back towards shut.
        Assert.True(held > world.Door.finalLeft, "the door started closing when the first guest left");
        world.Host.RunSeconds(1f);
        // Exactly equal after a whole second: the guest inside stops the leaf where it is, neither
        // closing nor opening further.
        Assert.Equal(held, world.Left.LocalPosition.X);
        Assert.False(world.Door.IsOpen, "the guest still inside does not reopen it");

        world.Leave(world.SecondGuest);
        // Leave has already run for a moment, so the door is moving again when this condition is
        // first tested; a door still held would meet it at once.
        world.Host.RunUntil(() => !world.Door.IsChanging, 70 * HeadlessHost.FrameTime, "the door shuts");
        Assert.Equal(world.Door.initialLeft, world.Left.LocalPosition.X);
    }

    [Fact]
    public void In_the_rv_park_every_toilet_rv_and_restaurant_has_its_door_and_guests_and_the_player_open_them_as_they_come()
    {
        // Stores the pads before the jet skis as opened, so that the toilets, RVs and restaurants
        // counted below are there from the start.
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, RvParkWorld.PadsBefore("Pad_JetSkis")));
        park.Host.RunSeconds(0.5f);
        var doors = World.FindAll<door_Opening>(includeInactive: true);
        Assert.Equal(4, doors.Count(d => d.Name.StartsWith("ToiletDoor_", StringComparison.Ordinal)));
        Assert.Equal(4, doors.Count(d => d.Name == "RvDoor"));
        // The names are sorted, so the order in which the world finds the doors does not matter.
        Assert.Equal(["BurgerArea_Door", "SeaFoodRestaurant_Door"], doors.Where(d => d.isLiftDoor).Select(d => d.Name).Order());

        // Guests come to the toilets by themselves: a cubicle door swings open for its guest.
        var toiletDoors = doors.Where(d => d.Name.StartsWith("ToiletDoor_", StringComparison.Ordinal)).ToList();
        park.PlayerAt(new Vector3(12, 0, -18));
        // The guests walk here in their own time, hence the long limit.
        park.Host.RunUntil(() => toiletDoors.Any(d => d.IsOpen), 90f, "a guest opens a toilet door");

        var burgerDoor = doors.Single(d => d.Name == "BurgerArea_Door");
        var left = burgerDoor.LeftGate!;
        park.PlayerAt(burgerDoor.Transform.Position);
        // IsOpen turns true while the leaves still slide, so the end position may be compared only
        // once IsChanging is false as well.
        park.Host.RunUntil(() => burgerDoor.IsOpen && !burgerDoor.IsChanging, 3f, "the restaurant's door slides open for the player");
        Assert.Equal(burgerDoor.finalLeft, left.LocalPosition.X);
    }
}
