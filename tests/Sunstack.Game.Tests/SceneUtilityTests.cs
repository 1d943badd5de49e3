/*
 * Checks small scene components by what they leave behind: objects switched on or off, delays
 * kept, texture offsets, swing angles and animation states. Most tests build a tiny scene through
 * the Host helper, whose callback hands the created objects back through captured locals, and then
 * step or run the host before asserting. The last two open the whole RV park, and one of them the
 * snow resort as well, to see such components working where they are placed. Each test owns its
 * host or world and disposes it.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The small set-up and decoration components, each on a scene of its own, and where the resorts use them.</summary>
public class SceneUtilityTests
{
    /// <summary>
    /// Registers the callback as the only scene and loads it at start, so objects captured by the
    /// callback are set once this returns. The caller owns the host and must dispose it.
    /// </summary>
    static HeadlessHost Host(Action<EngineScene> build)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "Utilities", build);
        var host = GameHost.Create(scenes).StartWith(h => h.Load(0));
        return host;
    }

    /// <summary>
    /// Both components promise the same behaviour but name their list differently, so the theory
    /// receives the type's name and picks the component when it builds the scene.
    /// </summary>
    public static TheoryData<string> Switchers() => new() { nameof(AwakeDisableObjects), nameof(TurnOffGameObject) };

    [Theory]
    [MemberData(nameof(Switchers))]
    public void A_switch_off_list_with_an_empty_entry_switches_off_the_others_when_created_and_reports_nothing(string kind)
    {
        SceneObject a = null!, b = null!, untouched = null!;
        using var host = Host(scene =>
        {
            a = scene.Create("A");
            b = scene.Create("B");
            untouched = scene.Create("Untouched");
            // The null sits between two real entries, so stopping at it would leave B on, and B is
            // checked below.
            List<SceneObject?> list = [a, null, b];
            var holder = scene.Create("SetUp");
            if (kind == nameof(AwakeDisableObjects)) holder.Add(new AwakeDisableObjects { objectsToDisable = list });
            else holder.Add(new TurnOffGameObject { turnOffGameObject = list });
        });

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.True(untouched.ActiveSelf);
        // Skipping the empty entry must also be silent: a warning or anything more severe in the
        // log fails the test.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    // The scene's own switches do not count: the states decide.
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    // A third object with no state of its own is switched off.
    [InlineData(true, true, true, false, true)]
    public void Static_batching_sets_each_object_by_its_state_and_a_missing_state_counts_as_off(
        bool firstStartsOn, bool secondStartsOn, bool firstState, bool secondState, bool withThird)
    {
        SceneObject first = null!, second = null!, third = null!;
        using var host = Host(scene =>
        {
            first = scene.Create("First");
            second = scene.Create("Second");
            third = scene.Create("Third");
            // The starting switches are set against the wanted states: in the first case the
            // second object goes from on to off, in the second case the first goes from off to on.
            first.SetActive(firstStartsOn);
            second.SetActive(secondStartsOn);
            List<SceneObject?> objects = withThird ? [first, second, third] : [first, second];
            // The state list has two entries even when there are three objects, which makes the
            // third an object without a state.
            scene.Create("Batching").Add(new StaticBatchingManager { objects = objects, objects_state = [firstState, secondState] });
        });

        Assert.Equal(firstState, first.ActiveSelf);
        Assert.Equal(secondState, second.ActiveSelf);
        // Without the third case the object is not in the list at all and stays on, which shows
        // that the component touches only what it is given.
        Assert.Equal(!withThird, third.ActiveSelf);
    }

    [Fact]
    public void A_delayed_disable_waits_its_time_and_a_self_destroying_object_goes_after_its_delay()
    {
        DisableObject flash = null!;
        SceneObject effect = null!;
        using var host = Host(scene =>
        {
            flash = scene.Create("Flash").Add(new DisableObject { time = 1f });
            effect = scene.Create("Effect");
            effect.Add(new SelfDestroyingScript { delay = 2f });
        });

        // The component's delay of 1 second counts from this call, so the checks at 0.9 and 1.1
        // seconds fall on either side of it.
        flash.disableObject();
        host.RunSeconds(0.9f);
        Assert.True(flash.Owner.ActiveSelf, "still shown before its time");
        host.RunSeconds(0.2f);
        Assert.False(flash.Owner.ActiveSelf, "switched off after its time");

        // About 1.1 seconds have passed here, less than the effect's delay of 2; the next 1.2
        // seconds bring it to 2.3.
        Assert.True(effect.IsAlive, "the effect lives out its delay");
        host.RunSeconds(1.2f);
        Assert.False(effect.IsAlive, "the effect has destroyed itself");
    }

    [Fact]
    public void Scrolling_water_moves_its_own_copy_of_the_texture_by_its_rate_per_second()
    {
        // Both planes start with this one material, so scrolling it directly would move the
        // neighbour's texture as well.
        var shared = new Material(Color.FromHex(0x3FA9D6));
        MeshShape water = null!, neighbour = null!;
        using var host = Host(scene =>
        {
            water = scene.Create("Water").Add(new MeshShape { shape = ShapeKind.Plane, material = shared });
            water.Owner.Add(new Move_Water_Shader { offsetChange = new Vector2(0.5f, -0.25f) });
            neighbour = scene.Create("Neighbour").Add(new MeshShape { shape = ShapeKind.Plane, material = shared });
        });

        host.RunSeconds(2f);
        // The water must have swapped in its own material. After 2 seconds at 0.5 and -0.25 per
        // second its offset is 1 and -0.5, with 0.02 allowed for frame timing, while the
        // neighbour's stays zero.
        Assert.NotSame(shared, water.material);
        Assert.Equal(1f, water.material.textureOffset.X, 0.02f);
        Assert.Equal(-0.5f, water.material.textureOffset.Y, 0.02f);
        Assert.Equal(Vector2.Zero, neighbour.material.textureOffset);
    }

    /// <summary>
    /// The shares follow the curve 3t² - 2t³, with t the part of a 2 second swing: at 0.5 seconds t
    /// is 0.25, giving 0.1875 - 0.03125 = 0.15625, so the prop stands at 10 + 60 × 0.15625 = 19.375
    /// degrees. After 2 seconds the same curve runs backwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    // A quarter of the way in time is 5/32 of the swing, eased, not a quarter.
    [InlineData(0.5f, 0.15625f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.5f, 0.84375f)]
    [InlineData(2f, 1f)]
    [InlineData(3f, 0.5f)]
    [InlineData(4f, 0f)]
    public void A_swinging_prop_at_speed_half_is_at_its_start_at_0_and_4_seconds_and_at_its_end_at_2(float seconds, float shareOfSwing)
    {
        ObjectRotate prop = null!;
        using var host = Host(scene =>
        {
            var o = scene.Create("Prop");
            o.Transform.LocalEulerAngles = new Vector3(0, 10, 0);
            prop = o.Add(new ObjectRotate { endAngles = new Vector3(0, 70, 0) });
        });
        // The prop's starting angle is read after this first step and must be the 10 degrees set
        // on its transform.
        host.Step();

        Assert.Equal(10f, prop.startAngles.Y, 0.001f);
        // Eased: halfway through the time is halfway through the swing.
        Assert.Equal(10f + 60f * shareOfSwing, prop.AnglesAt(seconds).Y, 0.01f);
        // AnglesAt is checked as a calculation above; this runs the prop for real and allows 1.5
        // degrees for frames that miss the exact end of the swing.
        host.RunSeconds(2f);
        Assert.Equal(70f, prop.Transform.LocalEulerAngles.Y, 1.5f);
    }

    [Fact]
    public void The_rv_body_plays_a_state_only_when_it_is_not_already_playing_it()
    {
        RvSkinMeshManager skin = null!;
        Animator anim = null!;
        using var host = Host(scene =>
        {
            var body = scene.Create("RvBody");
            anim = body.Add(new Animator { controller = new AnimatorController().State("empty").State("open", 2f, false).State("close", 2f, false) });
            skin = body.Add(new RvSkinMeshManager { animator = anim });
        });
        host.Step();
        Assert.Equal("empty", skin.currentState);

        skin.Open();
        host.RunSeconds(0.5f);
        // A restarted clip would count from zero again, so a time beyond this one after the second
        // Open proves that the clip simply went on.
        float into = anim.StateTime;
        skin.Open();
        host.Step();
        Assert.Equal("open", anim.CurrentStateName);
        Assert.True(anim.StateTime > into, "the second open did not start the clip again");
    }

    [Fact]
    public void The_resorts_set_their_props_up_when_created_and_their_sea_ripples_and_drifts_puff()
    {
        // The park is closed at the end of this block, before the snow resort opens, because the
        // look-ups in both worlds are static and read whichever scene is loaded.
        using (var park = new RvParkWorld())
        {
            var sea = RvParkWorld.Object("Sea").Get<MeshShape>()!;
            var before = sea.material.textureOffset;
            park.Host.RunSeconds(1f);
            Assert.NotEqual(before, sea.material.textureOffset);
            Assert.All(RvParkWorld.AllObjects().Where(o => o.Name == "Bulb"), b => Assert.False(b.ActiveSelf, "a lamp is dark by day"));
            var open = RvParkWorld.AllObjects().Where(o => o.Name == "Canopy_Open").Select(o => o.ActiveSelf).ToList();
            var folded = RvParkWorld.AllObjects().Where(o => o.Name == "Canopy_Folded").Select(o => o.ActiveSelf).ToList();
            // Of the three canopies only the middle one starts folded. The next check pairs open
            // and folded parts by position, so it relies on both lists coming in the same scene
            // order.
            Assert.Equal([true, false, true], open);
            Assert.Equal(open.Select(o => !o), folded);
        }

        using var resort = new SnowResortWorld();
        var drift = SnowResortWorld.Object("Drift_1");
        var puff = drift.GetInChildren<ParticleEffect>()!;
        resort.Host.RunSeconds(0.5f);
        // Only somebody walking in puffs a drift: nothing built into the resort touches one.
        Assert.All(SnowResortWorld.AllObjects().Where(o => o.Name.StartsWith("Drift_", StringComparison.Ordinal)),
            d => Assert.False(d.GetInChildren<ParticleEffect>()!.isPlaying, d.Name + " is quiet"));
        resort.PlayerAt(drift.Transform.Position);
        resort.Host.RunSeconds(0.1f);
        Assert.True(puff.isPlaying, "the player kicks up the drift's snow");
    }

    [Fact]
    public void The_parks_beach_ball_arcs_to_its_landing_point_and_is_gone_once_it_lands()
    {
        using var park = new RvParkWorld();
        var ball = RvParkWorld.Object("BeachBall");
        var landing = RvParkWorld.Object("BallLanding").Transform.Position;
        var flight = ball.Get<ParabolaMovement>()!;
        // The peak starts at the launch height, so a ball that only fell would show no rise and
        // fail the range check.
        float start = flight.startPosition.Y, highest = start;
        park.Host.RunUntil(() =>
        {
            // The condition runs on every frame, and the ball is destroyed shortly after landing,
            // so its position is read only while it is alive.
            if (ball.IsAlive) highest = MathF.Max(highest, ball.Transform.Position.Y);
            return flight.hasReachedTarget;
        }, 4f, "the ball lands");
        Assert.True(Vector3.Distance(landing, ball.Transform.Position) < 0.01f, "it lands where it was thrown");
        // The rise is measured from the higher of the two end points. For a height of 2 the
        // accepted range would be 1.6 to 2.5, since frames may step over the exact peak.
        Assert.InRange(highest - Math.Max(start, landing.Y), flight.height * 0.8f, flight.height + 0.5f);
        park.Host.RunFrames(2);
        Assert.False(ball.IsAlive);
    }
}
