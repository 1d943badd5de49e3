/*
 * Plays the RV park for short stretches and checks what the player meets there: walking with the
 * camera behind, ground that does not end, the carried stack and the numbers on the HUD. The
 * walking tests load the scene through LoadRvPark, whose save is past the tutorial and the
 * missions, and steer with host.Move, which stays set until changed. The stack test uses
 * RvParkWorld to get opened areas, and the HUD test loads its own store.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class RvParkSceneTests
{
    /// <summary>
    /// The number by which Load picks the park from the game's scenes.
    /// </summary>
    const int RvPark = 1;

    /// <summary>The park from a save past its tutorial and missions: no guidance tour takes the camera.</summary>
    static HeadlessHost LoadRvPark()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_State", 5);
        store.SetInt(MissionManager.DefaultLevelKey, RvParkWorld.PastTheChain);
        var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources()).StartWith(h => h.Load(RvPark));
        return host;
    }

    [Fact]
    public void In_the_rv_park_the_player_walks_away_from_the_camera_while_the_stick_is_pushed_up_and_the_camera_follows()
    {
        using var host = LoadRvPark();
        var player = World.Find<PlayerController>()!;
        var camera = Camera.Main!;
        // One frame runs before the start positions are read, so whatever the first frame moves is
        // not counted as walking.
        host.Step();
        var start = player.Transform.Position;
        var cameraStart = camera.Transform.Position;

        host.Move = new Vector2(0, 1);
        host.RunSeconds(1f);
        host.Move = Vector2.Zero;
        // The follow camera eases in; three seconds bring it home.
        host.RunSeconds(3f);

        var walked = player.Transform.Position - start;
        Assert.True(walked.Z > 4f, $"walked {walked}");
        Assert.True(MathF.Abs(walked.X) < 0.01f, $"walked {walked}");
        // Compares how far each has moved, not where they stand, so the camera's distance from the
        // player does not matter.
        Assert.Equal(walked.Z, camera.Transform.Position.Z - cameraStart.Z, 0.05f);
        Assert.Equal("Character_0", player.characterParent!.Transform.GetChild(0).Name);
    }

    /// <summary>Out of the gate the park's fences end; whichever way the player then walks, the ground does not.</summary>
    [Theory]
    [InlineData(-1f, 0f)]   // west along the entrance path
    [InlineData(1f, 0f)]    // east
    [InlineData(0f, -1f)]   // south, away from the gate
    [InlineData(-0.7f, -0.7f)]
    [InlineData(0.7f, -0.7f)]
    public void In_the_rv_park_the_player_cannot_walk_off_the_ground(float x, float y)
    {
        using var host = LoadRvPark();
        var player = World.Find<PlayerController>()!;
        var ground = World.FindAll<MeshShape>().Single(m => m.Owner.Name == "Ground");
        // The offset is given in the ground's own space and has to be turned into a world position
        // before the player's is compared with it.
        var center = ground.Transform.TransformPoint(ground.offset);
        var half = ground.size * 0.5f;
        host.Step();
        // Starts 3 beyond the park's southern edge, outside the gate, where no fence holds the
        // player.
        player.Transform.Position = new Vector3(0, 0, RvParkScene.MinZ - 3f);
        host.Move = new Vector2(x, y);
        // 1500 frames, 25 seconds at 60 a second. The position is checked in each of them, so
        // leaving the ground and coming back would be caught as well.
        for (int i = 0; i < 60 * 25; i++)
        {
            host.Step();
            var p = player.Transform.Position;
            Assert.True(MathF.Abs(p.X - center.X) < half.X - 0.5f && MathF.Abs(p.Z - center.Z) < half.Z - 0.5f,
                $"the player stands at {p}, off the ground");
        }
    }

    [Fact]
    public void In_the_rv_park_a_still_player_fills_the_stack_at_the_barrel_dispenser_and_empties_it_at_the_trash_can()
    {
        // The barrel dispenser belongs to the party area, so that pad and the one before it are
        // stored as opened.
        using var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, "Pad_RV_2", "Pad_PartyArea"));
        park.Host.RunSeconds(0.5f);
        var player = park.Player;
        var dispenser = RvParkWorld.Object("PartyArea_BarrelDispenser");
        var can = World.Find<Trash_Can>()!;

        park.PlayerAt(dispenser.Transform.Position);
        park.Host.RunUntil(() => player.tray!.Objects.Count == PlayerRig.StackSlots, 8f, "the dispenser fills the stack");
        // One more frame lets the label catch up with the stack, whose count was reached in the
        // frame before.
        park.Host.Step();
        Assert.True(player.Max_text!.ActiveSelf);
        Assert.All(player.tray!.Objects, o => Assert.Equal(Pickable_Objects.BeerBarrel, o.Get<Move_PickableObj>()!.objectType));

        // The player stands 1.3 to the side of the can and not on it, so the can has to work from
        // within reach.
        park.PlayerAt(can.Transform.Position + new Vector3(1.3f, 0, 0));
        park.Host.RunUntil(() => player.tray.Objects.Count == 0, 2f, "the trash can empties the stack");
        park.Host.Step();
        Assert.False(player.Max_text.ActiveSelf);
    }

    [Fact]
    public void The_rv_park_hud_counts_to_the_stored_coins_and_wood_and_shows_stars_and_day()
    {
        // No wood is stored, yet the HUD is expected to show 50: that is what a save without a
        // wood entry starts with.
        var store = new MemoryPreferenceStore();
        store.SetInt("Coins", 15500);
        store.SetInt("Star", 2);
        using var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources());
        host.Load(RvPark);
        // The numbers count up to the stored values, so reading them at once would catch them on
        // the way.
        host.RunSeconds(1.5f);

        var hud = World.Find<MainCanvasController>()!;
        var bar = World.Find<Star_Bar_Controller>()!;
        // 15500 is shown in thousands with one decimal.
        Assert.Equal("15.5k", hud.Cash!.text);
        Assert.Equal("50", hud.Cash_Wood!.text);
        Assert.Contains("2", bar.Star_Text!.text);
        Assert.Equal("Day2", bar.meta_level_Text!.text);
    }
}
