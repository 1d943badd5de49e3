/*
 * Pins down how the engine's physics reports trigger contacts: which objects hear Enter, Stay and
 * Exit, in what order, and what starts, keeps or silently drops a pair. Tests built on Setup move
 * the ball with PlaceBall, advance with RunSteps and compare the journal shared by the Zone and
 * Ball recorders, whose entries read like "Zone.Enter(Ball)". They clear that journal between
 * phases, so a comparison covers only what came since the last Clear. The last test feeds frame
 * lengths straight to the engine and counts the physics steps they cause.
 */
using System.Numerics;

namespace Sunstack.Engine.Tests;

public class TriggerTests
{
    /// <summary>A trigger box "Zone" at the origin and a solid sphere "Ball" under "Holder", outside it.</summary>
    sealed class Setup : IDisposable
    {
        public readonly Journal Journal = new();
        public HeadlessHost Host = null!;
        public Recorder Zone = null!, Ball = null!, Counter = null!;
        public BoxCollider ZoneBox = null!;
        public SphereCollider BallSphere = null!;
        public SceneObject Holder = null!;

        /// <summary>
        /// The ball starts 5 units out, well clear of the box, which reaches 1 unit from its
        /// centre. The step and the Clear at the end drop whatever the recorders write at start-up,
        /// so a test begins with an empty journal.
        /// </summary>
        public Setup()
        {
            Host = Fixture.Host(s =>
            {
                // This recorder gets no journal. RunSteps reads its PhysicsSteps, and since it
                // sits on its own object it keeps counting while the zone or the ball is switched
                // off.
                Counter = s.Create("Counter").Add(new Recorder { recordPerFrame = false });
                var zone = s.Create("Zone");
                ZoneBox = zone.Add(new BoxCollider { size = new Vector3(2, 2, 2), isTrigger = true });
                Zone = zone.Add(new Recorder { journal = Journal, label = "Zone", recordPerFrame = false });
                Holder = s.Create("Holder");
                var ball = Holder.CreateChild("Ball", new Vector3(5, 0, 0));
                BallSphere = ball.Add(new SphereCollider { radius = 0.5f });
                Ball = ball.Add(new Recorder { journal = Journal, label = "Ball", recordPerFrame = false });
            });
            Host.Step();
            Journal.Clear();
        }

        /// <summary>
        /// Ball and box overlap while x is between -1.5 and 1.5, half the box width plus the radius
        /// of 0.5. So 1.2 touches and 1.6 does not.
        /// </summary>
        public void PlaceBall(float x) => BallSphere.Transform.Position = new Vector3(x, 0, 0);

        /// <summary>Runs frames until at least <paramref name="steps"/> physics steps ran; returns how many did.</summary>
        public int RunSteps(int steps = 2)
        {
            // Only whole frames can be run, and a frame need not hold exactly one physics step.
            // Callers that expect Stay entries must build their list from the returned count, not
            // from the number they asked for.
            int before = Counter.PhysicsSteps;
            while (Counter.PhysicsSteps - before < steps) Host.Step();
            return Counter.PhysicsSteps - before;
        }

        public static string[] EnterThenStays(string a, string b, int steps)
        {
            // The first step in contact gives the two Enter entries and each later one two Stay
            // entries, so 3 steps give 2 + 2 * 2 = 6. Within a pair, a is expected to hear before
            // b.
            var expected = new List<string> { $"{a}.Enter({b})", $"{b}.Enter({a})" };
            for (int i = 1; i < steps; i++) expected.AddRange(new[] { $"{a}.Stay({b})", $"{b}.Stay({a})" });
            return expected.ToArray();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void EnterStayAndExitReachTheComponentsOfBothObjectsWithThePhysicsDeltaTime()
    {
        using var t = new Setup();
        t.RunSteps();
        Assert.Empty(t.Journal.Entries);

        // The ball now reaches in to 0.7, inside the box face at 1.
        t.PlaceBall(1.2f);
        int steps = t.RunSteps(3);
        Assert.Equal(Setup.EnterThenStays("Zone", "Ball", steps), t.Journal.Entries);
        Assert.Equal(1, t.Host.Engine.Physics.TriggerPairs);
        // Callbacks see the fixed physics step as their delta time, while the recorder's update,
        // checked below, sees the frame's own length.
        Assert.Equal(0.02f, t.Zone.DeltaTimeInTrigger);
        Assert.Equal(0.02f, t.Ball.DeltaTimeInTrigger);
        Assert.Equal(0.02f, t.Zone.DeltaTimeInPhysicsStep);
        Assert.Equal(HeadlessHost.FrameTime, t.Zone.DeltaTimeInUpdate);

        t.Journal.Clear();
        // The near side of the ball is at 1.1, just past the face. At least two steps run, so the
        // exact list also proves that Exit is sent once and that no Stay follows it.
        t.PlaceBall(1.6f);
        t.RunSteps(2);
        Assert.Equal(new[] { "Zone.Exit(Ball)", "Ball.Exit(Zone)" }, t.Journal.Entries);
        Assert.Equal(0, t.Host.Engine.Physics.TriggerPairs);
    }

    /// <summary>
    /// These names must match the cases in Switch, which does nothing for any other string. A
    /// misspelt one would leave the pair touching, and the Stay entries would fail the test.
    /// </summary>
    public static TheoryData<string> SwitchOffs => new() { "zone collider", "zone object", "ball collider", "ball object", "ball parent" };

    static void Switch(Setup t, string what, bool on)
    {
        switch (what)
        {
            case "zone collider": t.ZoneBox.Enabled = on; break;
            case "zone object": t.Zone.Owner.SetActive(on); break;
            case "ball collider": t.BallSphere.Enabled = on; break;
            case "ball object": t.Ball.Owner.SetActive(on); break;
            case "ball parent": t.Holder.SetActive(on); break;
        }
    }

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void SwitchingOffEitherSideSendsNoExitAndForgetsThePairSoSwitchingOnSendsEnterAgain(string what)
    {
        using var t = new Setup();
        t.PlaceBall(0.5f);
        t.RunSteps();
        t.Journal.Clear();

        Switch(t, what, false);
        t.RunSteps();
        // The journal may hold the recorder's own entries about being disabled, so only contact
        // entries are ruled out here.
        Assert.DoesNotContain(t.Journal.Entries, e => e.Contains("Exit") || e.Contains("Stay") || e.Contains("Enter"));
        Assert.Equal(0, t.Host.Engine.Physics.TriggerPairs);

        Switch(t, what, true);
        // Cleared after the switch, so entries written at once by the switching are gone. The
        // filter on ".On" below removes lifecycle entries that come later, leaving the contacts to
        // compare.
        t.Journal.Clear();
        int steps = t.RunSteps(2);
        // The ball has not moved, yet Enter comes again: the pair was forgotten while one side was
        // off, so the engine treats the contact as new.
        Assert.Equal(Setup.EnterThenStays("Zone", "Ball", steps), t.Journal.Entries.Where(e => !e.Contains(".On")));
    }

    [Fact]
    public void DestroyingAnObjectInAPairSendsNoExit()
    {
        using var t = new Setup();
        t.PlaceBall(0.5f);
        t.RunSteps();
        t.Journal.Clear();

        t.Ball.Owner.Destroy();
        // One frame runs before the steps so that the destruction has taken effect. Stay entries
        // are filtered out below, which keeps the test independent of whether a physics step came
        // before the removal.
        t.Host.Step();
        t.RunSteps();

        Assert.Equal(new[] { "Ball.OnDisable", "Ball.OnDestroy" }, t.Journal.Entries.Where(e => !e.Contains("Stay")));
        Assert.Equal(0, t.Host.Engine.Physics.TriggerPairs);
    }

    [Fact]
    public void ATriggerTriggerPairIsFoundOnceAndSurvivesOneSideTurningSolid()
    {
        using var t = new Setup();
        // With both sides triggers, either could find the other. The exact list below would show
        // doubled entries if the pair were reported from both ends.
        t.BallSphere.isTrigger = true;
        t.PlaceBall(1f);
        int steps = t.RunSteps(3);
        Assert.Equal(Setup.EnterThenStays("Zone", "Ball", steps), t.Journal.Entries);

        // Still one trigger in the pair: it keeps touching, whichever side turned solid.
        t.Journal.Clear();
        t.ZoneBox.isTrigger = false;
        steps = t.RunSteps(2);
        // Between this line and the next both colliders are solid. No physics step runs in
        // between, so the pair is not seen in that state and goes on with Stay; a step placed here
        // would end it with Exit.
        t.BallSphere.isTrigger = false;
        t.ZoneBox.isTrigger = true;
        steps += t.RunSteps(2);
        Assert.Equal(Enumerable.Repeat(new[] { "Zone.Stay(Ball)", "Ball.Stay(Zone)" }, steps).SelectMany(x => x), t.Journal.Entries);

        // Two solids do not touch as triggers.
        t.Journal.Clear();
        // The ball was made solid above, so this leaves no trigger in the pair and the contact
        // ends although nothing moved.
        t.ZoneBox.isTrigger = false;
        t.RunSteps(2);
        Assert.Equal(new[] { "Zone.Exit(Ball)", "Ball.Exit(Zone)" }, t.Journal.Entries);
    }

    /// <summary>
    /// Contacts go out trigger by trigger in the order the triggers came, each trigger's colliders in the
    /// order they came, wherever they stand: here the first trigger is the farthest east and the second
    /// meets its colliders in the reverse of their order.
    /// </summary>
    [Fact]
    public void AStepSendsItsContactsTriggerByTriggerAndEachTriggersCollidersInTheOrderTheyCame()
    {
        var journal = new Journal();
        using var host = Fixture.Host(s =>
        {
            // The order of the Make calls is the order in which colliders and triggers come, and
            // the expected list depends on it. Moving a call changes the result even if the
            // positions stay the same.
            void Make(string name, float x, float z, bool trigger)
            {
                var o = s.Create(name);
                o.Transform.Position = new Vector3(x, 0, z);
                o.Add(new BoxCollider { isTrigger = trigger });
                o.Add(new Recorder { journal = journal, label = name, recordPerFrame = false });
            }
            Make("East", 30, 0, true);
            Make("Middle", 0, 0, true);
            Make("West", -30, 0, true);
            Make("Ball at west", -30.2f, 0, false);
            Make("Ball at middle, south", 0, -0.4f, false);
            Make("Ball at east", 30.3f, 0, false);
            Make("Ball at middle, north", 0, 0.4f, false);
            Make("Trigger at middle", 0.2f, 0, true);
        });
        host.RunFrames(3);
        // Triggers come as East, Middle, West, then "Trigger at middle", so West's ball is
        // reported late although it was made before the others. Within a pair the object made
        // first hears first, which is why the balls lead in the last four pairs. A pair of two
        // triggers is listed once, under the earlier one.
        Assert.Equal(new[]
        {
            "East.Enter(Ball at east)", "Ball at east.Enter(East)",
            "Middle.Enter(Ball at middle, south)", "Ball at middle, south.Enter(Middle)",
            "Middle.Enter(Ball at middle, north)", "Ball at middle, north.Enter(Middle)",
            "Middle.Enter(Trigger at middle)", "Trigger at middle.Enter(Middle)",
            "West.Enter(Ball at west)", "Ball at west.Enter(West)",
            // The later trigger's own pairs with the balls it also touches come after the earlier triggers'.
            "Ball at middle, south.Enter(Trigger at middle)", "Trigger at middle.Enter(Ball at middle, south)",
            "Ball at middle, north.Enter(Trigger at middle)", "Trigger at middle.Enter(Ball at middle, north)",
        }, journal.Of("Enter"));
    }

    [Fact]
    public void ColliderSizeAndCenterChangesAtRunTimeAreSeenByTheNextStep()
    {
        using var t = new Setup();
        // The box now reaches 0.5 and the ball at 1.5 starts at 1, so there is a gap of 0.5.
        t.ZoneBox.size = Vector3.One;
        t.PlaceBall(1.5f);
        t.RunSteps();
        Assert.Empty(t.Journal.Entries);

        // The box now reaches 1.5, past the near side of the ball at 1. The ball itself stays put,
        // so only the changed size can cause the Enter.
        t.ZoneBox.size = new Vector3(3, 1, 1);
        t.RunSteps(1);
        Assert.Equal(new[] { "Zone.Enter(Ball)", "Ball.Enter(Zone)" }, t.Journal.Entries);

        t.Journal.Clear();
        // The box now spans -5.5 to -2.5, away from the ball, while its object stays at the
        // origin.
        t.ZoneBox.Center = new Vector3(-4, 0, 0);
        t.RunSteps(1);
        Assert.Equal(new[] { "Zone.Exit(Ball)", "Ball.Exit(Zone)" }, t.Journal.Entries);

        t.Journal.Clear();
        t.ZoneBox.Center = Vector3.Zero;
        // The box reaches 1.5 again and the shrunken ball starts at 1.49, so they overlap by just
        // 0.01. An outdated centre would give no contact.
        t.BallSphere.radius = 0.01f;
        t.RunSteps(1);
        Assert.Equal(new[] { "Zone.Enter(Ball)", "Ball.Enter(Zone)" }, t.Journal.Entries);
    }

    [Fact]
    public void ACallbackThatSwitchesOffTheOtherSideStopsItsEventsInTheSameStep()
    {
        using var t = new Setup();
        // The zone hears Enter before the ball does, so its callback runs while the ball's own
        // Enter is still to come. Switching the ball off must cancel that Enter as well as later
        // Stay and Exit entries.
        t.Zone.onTriggerEnter = (_, other) => other.Owner.SetActive(false);
        t.PlaceBall(0.5f);
        t.RunSteps(2);

        Assert.Equal(new[] { "Zone.Enter(Ball)", "Ball.OnDisable" }, t.Journal.Entries);
    }

    [Theory]
    [InlineData(0, 0u, 0u, true)]                 // nothing ignored
    [InlineData(8, 1u << 8, 0u, false)]           // the zone ignores the ball's layer
    [InlineData(8, 0u, 1u << 0, false)]           // the ball ignores the zone's layer
    [InlineData(8, 1u << 7, 1u << 9, true)]       // each ignores a layer the other is not on
    [InlineData(40, 1u << 8, 0u, false)]          // layers count modulo 32
    public void AColliderThatIgnoresTheOtherObjectsLayerNeverPairsWithIt(int ballLayer, uint zoneIgnores, uint ballIgnores, bool pairs)
    {
        using var t = new Setup();
        // The zone keeps its default layer, which the third row counts as layer 0. One side's mask
        // is enough to block the pair: in the last row 40 - 32 = 8, which is the bit the zone
        // ignores.
        t.Ball.Owner.Layer = ballLayer;
        t.ZoneBox.ignoreLayers = zoneIgnores;
        t.BallSphere.ignoreLayers = ballIgnores;
        t.BallSphere.isTrigger = true; // trigger against trigger, as bills on a pile are
        t.PlaceBall(0.5f);
        int steps = t.RunSteps(2);

        Assert.Equal(pairs ? Setup.EnterThenStays("Zone", "Ball", steps) : [], t.Journal.Entries);
        Assert.Equal(pairs ? 1 : 0, t.Host.Engine.Physics.TriggerPairs);
    }

    [Fact]
    public void APairNobodyListensToIsNotTestedUntilAListenerComesAndIsForgottenWhenItGoes()
    {
        BoxCollider zone = null!;
        SphereCollider ball = null!;
        using var host = Fixture.Host(s =>
        {
            zone = s.Create("Zone").Add(new BoxCollider { size = new Vector3(2, 2, 2), isTrigger = true });
            ball = s.Create("Ball").Add(new SphereCollider { radius = 0.5f });
        });
        var physics = host.Engine.Physics;
        host.RunFrames(3);
        // Both colliders sit at the origin and overlap, but neither object has a recorder, so the
        // engine keeps no pair for them.
        Assert.Equal(0, physics.TriggerPairs);
        Assert.False(physics.AreTouching(zone, ball));

        // A listener joining a touching pair hears it begin.
        var journal = new Journal();
        var listener = ball.Owner.Add(new Recorder { journal = journal, label = "Ball", recordPerFrame = false });
        host.RunFrames(3);
        // The recorder may write entries about itself before any contact, so the check takes the
        // first entry that names the zone.
        Assert.Equal("Ball.Enter(Zone)", journal.Entries.First(e => e.Contains("Zone")));
        Assert.True(physics.AreTouching(zone, ball));

        // With the last listener gone the pair is dropped, and nobody is left to hear an exit.
        host.Engine.Destroy(listener);
        host.RunFrames(3);
        Assert.Equal(0, physics.TriggerPairs);
        Assert.DoesNotContain(journal.Entries, e => e.Contains("Exit"));
    }

    /// <summary>
    /// Steps are 0.02 long and the remainder carries over: 0.05 gives 2 steps and leaves 0.01, and
    /// the next 0.01 completes a third. A frame of 0.25 would hold 12 steps but stops at 5. What
    /// the cap cuts off is dropped, not caught up: after the frame of 3 seconds, one of 0.02 adds a
    /// single step, giving 6 and not 10.
    /// </summary>
    [Theory]
    [InlineData("1/60*60", 50)]
    [InlineData("0.05,0.01", 3)]
    [InlineData("0.1", 5)]
    [InlineData("0.25", 5)]
    [InlineData("3,0.02", 6)]
    [InlineData("0.019,0.001", 1)]
    public void PhysicsStepsAccumulateFrameTimeAtTwoHundredthsOfASecondAndAtMostFiveAFrame(string frames, int expectedSteps)
    {
        Recorder? r = null;
        using var host = Fixture.Host(s => r = s.Create("Counter").Add(new Recorder { recordPerFrame = false }));
        // Ticks the engine directly because these cases need their own frame lengths.
        foreach (var dt in Parse(frames)) host.Engine.Tick(dt);

        Assert.Equal(expectedSteps, r!.PhysicsSteps);
        Assert.Equal(0.02f, r.DeltaTimeInPhysicsStep);
    }

    /// <summary>
    /// Reads two forms: "1/60*60" is a fraction repeated, here 60 frames of 1/60 second, and
    /// "0.05,0.01" lists the frames one by one. The repeated form needs the slash, since both sides
    /// of it are parsed.
    /// </summary>
    static IEnumerable<float> Parse(string frames)
    {
        // The invariant culture keeps the point as decimal mark, so the cases parse alike on
        // machines with other regional settings.
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (frames.Contains('*'))
        {
            var parts = frames.Split('*');
            var frac = parts[0].Split('/');
            return Enumerable.Repeat(float.Parse(frac[0], inv) / float.Parse(frac[1], inv), int.Parse(parts[1], inv));
        }
        return frames.Split(',').Select(x => float.Parse(x, inv));
    }
}
