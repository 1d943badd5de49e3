/*
 * Checks the see-through shell of a room in the loaded resorts by teleporting the player and
 * letting frames run. Open starts a resort and picks its first room, Effect finds the fade
 * component on that room's RV body, and Inside gives a spot at its middle centre point. The tests
 * then read the alpha of the shell materials and, in the first, the camera's room flag. After each
 * move the host has to run before the effect can react.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>Walking into an RV or a chalet in the real resorts: the shell fades and the camera moves in.</summary>
public class SeeThroughRoomTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do by assigning it to
    /// a using variable.
    /// </summary>
    static (HeadlessHost Host, RoomParent Room) Open(string resort)
    {
        var host = Resorts.Open(resort);
        return (host, Resorts.FirstRoom(resort));
    }

    static RvTransparentEffect Effect(RoomParent room) => room.rv_Movement_Manager!.rv_body!.Get<RvTransparentEffect>()!;

    /// <summary>
    /// The centre's height is dropped to 0, so the player is placed at ground level.
    /// </summary>
    static Vector3 Inside(RoomParent room) => Effect(room).centerPosition[1]!.Position with { Y = 0 };

    static void PlayerAt(Vector3 at) => World.Find<PlayerController>()!.Transform.Position = at;

    static Camera_Follow Camera() => World.Find<Camera_Follow>()!;

    static void AssertShellAlpha(RvTransparentEffect effect, float alpha)
    {
        // A check over an empty list would pass without testing anything, so the shell must have
        // at least one material.
        Assert.NotEmpty(effect.tentMaterial);
        Assert.All(effect.tentMaterial, m => Assert.Equal(alpha, m.color.A));
    }

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void The_shell_fades_and_the_camera_moves_in_while_the_player_is_inside_and_both_come_back_on_leaving(string resort)
    {
        var (host, room) = Open(resort);
        using var _ = host;
        var effect = Effect(room);
        // Seven units along z from the middle is far enough out for the shell to be fully solid.
        var outside = Inside(room) + new Vector3(0, 0, 7);
        PlayerAt(outside);
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 1f);

        PlayerAt(Inside(room));
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 0f);
        Assert.True(Camera().is_in_room);

        PlayerAt(outside);
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 1f);
        Assert.False(Camera().is_in_room);
    }

    [Fact]
    public void A_room_upgrade_chosen_inside_turns_the_shell_solid_until_the_player_walks_in_again()
    {
        var (host, room) = Open(Resorts.Park);
        using var _ = host;
        var effect = Effect(room);
        PlayerAt(Inside(room));
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 0f);

        // The shell must be solid at once, without a frame, and stay so although the player is
        // still inside.
        effect.turn_off_transparent_effect_by_upgrade_ui();
        AssertShellAlpha(effect, 1f);
        host.RunSeconds(0.3f);
        AssertShellAlpha(effect, 1f);

        // Walking out and back in during the choice stays solid; after it the next entry fades again.
        PlayerAt(Inside(room) + new Vector3(0, 0, 7));
        host.RunSeconds(0.2f);
        PlayerAt(Inside(room));
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 1f);

        // Ending the choice only allows fading again. The player is already inside, so the shell
        // stays solid until the next walk out and in.
        effect.turn_on_transparent_effect_by_upgrade_ui();
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 1f);
        PlayerAt(Inside(room) + new Vector3(0, 0, 7));
        host.RunSeconds(0.2f);
        PlayerAt(Inside(room));
        host.RunSeconds(0.2f);
        AssertShellAlpha(effect, 0f);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(2.5f, 0.75f)]
    [InlineData(3.2f, 1f)]
    public void Between_the_two_fade_distances_the_alpha_follows_the_distance_to_the_nearest_centre(float distance, float alpha)
    {
        var (host, room) = Open(Resorts.Park);
        using var _ = host;
        var effect = Effect(room);
        // With limits 1 and 3 the alpha is (distance - 1) / 2, held between 0 and 1: a distance of
        // 1.5 gives 0.25, while 0.5 gives 0 and 3.2 gives 1.
        effect.min_Distance_To_Complete_Transparent = 1f;
        effect.max_Distance_To_Start_Transparent = 3f;
        effect.semiTranparentMaterial = [new Material(Color.White)];
        // One centre at the player's height, so the distance is the one the player is placed at.
        var along = Vector3.Normalize((effect.centerPosition[2]!.Position - effect.centerPosition[0]!.Position) with { Y = 0 });
        var centre = effect.centerPosition[1]!;
        centre.Position = centre.Position with { Y = 0 };
        effect.centerPosition = [centre];
        // The player first stands on the centre so that it counts as inside before being moved to
        // the tested distance.
        PlayerAt(centre.Position);
        host.RunSeconds(0.1f);
        PlayerAt(centre.Position + along * distance);
        host.Step();

        Assert.Equal(distance, effect.currentDistance, 0.001f);
        Assert.Equal(alpha, effect.tentMaterial[0].color.A, 0.001f);
        // The semi-transparent set never drops below 0.1: at distance 0.5 the shell is at 0 but
        // this set at 0.1, and at 1.5 both are 0.25.
        Assert.Equal(MathF.Max(0.1f, alpha), effect.semiTranparentMaterial[0].color.A, 0.001f);

        // Switched off with the player inside: the shell is solid again, the semi-transparent set keeps its alpha.
        effect.Enabled = false;
        host.Step();
        Assert.Equal(1f, effect.tentMaterial[0].color.A, 0.001f);
        Assert.Equal(MathF.Max(0.1f, alpha), effect.semiTranparentMaterial[0].color.A, 0.001f);
    }
}
