using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The park's camping strip: a player walking up to a tent opens its flaps, inside it the canvas fades,
/// and on the way out it is opaque again and the flaps close.
/// </summary>
public class CampingTentTests
{
    static TentTransparentEffect Tent(string name) => RvParkWorld.Object(name).Get<TentTransparentEffect>()!;

    static door_Opening Flaps(TentTransparentEffect tent) => tent.Transform.Find("Flaps")!.Owner.Get<door_Opening>()!;

    static Vector3 Local(TentTransparentEffect tent, float x, float z) => tent.Transform.TransformPoint(new Vector3(x, 0, z)) with { Y = 0 };

    static void AssertAlpha(TentTransparentEffect tent, float canvas, float semi)
    {
        Assert.NotEmpty(tent.tentMaterial);
        Assert.All(tent.tentMaterial, m => Assert.Equal(canvas, m.color.A));
        Assert.All(tent.semiTranparentMaterial, m => Assert.Equal(semi, m.color.A));
    }

    [Theory]
    [InlineData("Tent_1", "tentopen", "tentclose")]
    [InlineData("Tent_2", "blueTentOpen", "blueTentClose")]
    [InlineData("Tent_3", "tentopen", "tentclose")]
    public void Walking_into_a_tent_opens_its_flaps_fades_its_canvas_and_walking_out_makes_it_opaque_and_closes_them(
        string name, string openState, string closeState)
    {
        using var park = new RvParkWorld();
        var tent = Tent(name);
        var flaps = Flaps(tent);
        var animator = flaps.toiletanimator!;
        var outside = Local(tent, 0, -TentBuilder.Depth / 2f - 3.5f);
        park.PlayerAt(outside);
        park.Host.RunSeconds(0.3f);
        AssertAlpha(tent, 1f, 1f);
        Assert.False(flaps.IsOpen);

        // "the flaps open as the player comes up to them"
        PlayerDriver.WalkTo(park.Host, Local(tent, 0, -TentBuilder.Depth / 2f - 0.4f));
        park.Host.Step();
        Assert.True(flaps.IsOpen);
        Assert.Equal(openState, animator.CurrentStateName);

        // "inside, the canvas fades; the pole stays faintly drawn"
        PlayerDriver.WalkTo(park.Host, Local(tent, 0.5f, 0.3f));
        Assert.True(Vector3.Distance(World.Find<PlayerController>()!.Transform.Position with { Y = 0 }, Local(tent, 0.5f, 0.3f)) < 0.5f,
            "the player got in through the front");
        Assert.True(tent.IsPlayerEntered);
        AssertAlpha(tent, 0f, 0.1f);

        // "walking out, the tent is opaque again and its flaps close behind the player"
        PlayerDriver.WalkTo(park.Host, outside);
        park.Host.RunSeconds(0.2f);
        Assert.False(tent.IsPlayerEntered);
        AssertAlpha(tent, 1f, 1f);
        Assert.False(flaps.IsOpen);
        Assert.Equal(closeState, animator.CurrentStateName);
    }

    [Fact]
    public void Only_the_front_lets_the_player_in_a_walk_from_behind_goes_round_to_the_flaps()
    {
        using var park = new RvParkWorld();
        var tent = Tent("Tent_2");
        var animator = Flaps(tent).toiletanimator!;
        var player = World.Find<PlayerController>()!;
        park.PlayerAt(Local(tent, 0, TentBuilder.Depth / 2f + 1.2f));
        park.Host.RunSeconds(0.2f);

        // "pushing straight at the back never gets the player in: the low walls are solid, and it slides round them"
        park.Host.Move = new Vector2(0, -1);
        for (int frame = 0; frame < 120; frame++)
        {
            park.Host.Step();
            var local = tent.Transform.InverseTransformPoint(player.Transform.Position);
            Assert.False(MathF.Abs(local.X) < TentBuilder.Width / 2f && MathF.Abs(local.Z) < TentBuilder.Depth / 2f,
                $"the player is inside the tent at {local} without coming through the front");
        }
        park.Host.Move = Vector2.Zero;
        park.PlayerAt(Local(tent, 0, TentBuilder.Depth / 2f + 1.2f));
        park.Host.RunSeconds(0.5f);
        Assert.Equal("Closed", animator.CurrentStateName);

        // "the way in goes round to the front, through the flaps"
        var inside = Local(tent, 0, 0.5f);
        PlayerDriver.WalkTo(park.Host, inside);
        Assert.True(Vector3.Distance(player.Transform.Position with { Y = 0 }, inside) < 0.5f, "the player got in");
        Assert.NotEqual("Closed", animator.CurrentStateName);
        AssertAlpha(tent, 0f, 0.1f);
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.6f, 1f)]
    public void Between_the_two_fade_distances_the_alpha_follows_the_distance_to_the_centre(float distance, float alpha)
    {
        using var park = new RvParkWorld();
        var tent = Tent("Tent_1");
        tent.min_Distance_To_Complete_Transparent = 0.5f;
        tent.max_Distance_To_Start_Transparent = 1.5f;
        var centre = tent.centerPosition!.Position;
        park.PlayerAt(centre);
        park.Host.RunSeconds(0.1f);
        Assert.True(tent.IsPlayerEntered);
        // Along the tent's depth toward its front, still inside its trigger.
        park.PlayerAt(centre + tent.Transform.Forward * -distance);
        park.Host.Step();

        Assert.Equal(distance, tent.currentDistance, 0.001f);
        Assert.Equal(alpha, tent.tentMaterial[0].color.A, 0.001f);
        Assert.Equal(MathF.Max(0.1f, alpha), tent.semiTranparentMaterial[0].color.A, 0.001f);
    }

    [Fact]
    public void A_tent_switched_off_while_the_player_is_inside_turns_its_canvas_opaque_and_leaves_the_pole_as_it_was()
    {
        using var park = new RvParkWorld();
        var tent = Tent("Tent_3");
        park.PlayerAt(tent.centerPosition!.Position);
        park.Host.RunSeconds(0.2f);
        AssertAlpha(tent, 0f, 0.1f);

        tent.Enabled = false;

        Assert.All(tent.tentMaterial, m => Assert.Equal(1f, m.color.A));
        Assert.All(tent.semiTranparentMaterial, m => Assert.Equal(0.1f, m.color.A));
    }
}
