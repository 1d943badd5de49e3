using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The follow camera in both real resorts keeps what the player works at clear of the top panels.</summary>
public class ResortFramingTests
{
    // A sign's text reaches about this far above the point it is drawn at.
    const float SignHalfHeight = 24f;

    /// <summary>Where a point shows on the 1280x720 reference screen, in pixels from its top.</summary>
    static float ScreenY(Camera camera, Vector3 point)
    {
        var v = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float halfHeight = Canvas.ReferenceSize.Y / 2f;
        return halfHeight - v.Y / v.Z / MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * halfHeight;
    }

    /// <summary>
    /// Where a carrier stands to use what a sign belongs to, inside its trigger on the camera's side: the
    /// nearest trigger at or above the sign's target, and for a room's own sign every chore of the room.
    /// </summary>
    static IEnumerable<Vector3> UsingSpots(Transform target)
    {
        static Vector3 Spot(BoxCollider trigger)
        {
            var t = trigger.Transform;
            var centre = t.Position + Vector3.Transform(trigger.Center, t.Rotation);
            return new Vector3(centre.X, 0, centre.Z - trigger.size.Z / 2f + 0.3f);
        }
        for (var t = target; t != null; t = t.Parent)
        {
            if (t.Owner.Components.OfType<BoxCollider>().FirstOrDefault(b => b.isTrigger) is { } trigger)
                return [Spot(trigger)];
            if (t.Owner.Get<RoomParent>() is { } room)
                return room.Owner.GetAllInChildren<CleanableChore>(includeInactive: true)
                    .Select(c => c.Owner.Components.OfType<BoxCollider>().FirstOrDefault(b => b.isTrigger)).OfType<BoxCollider>().Select(Spot).ToList();
        }
        return [target.Position with { Y = 0 }];
    }

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void A_sign_of_whatever_the_player_works_at_shows_below_the_top_panels(string resort)
    {
        var store = new MemoryPreferenceStore();
        if (resort == Resorts.Park) RvParkWorld.StoreOpened(store, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray());
        else SnowResortWorld.StoreOpened(store, SnowResortWorld.AllPads);
        // A save past the tutorial and the missions, so that no mission tour holds the camera elsewhere.
        store.SetInt("Tutorial_State", 5);
        store.SetInt(MissionManager.DefaultLevelKey, 1000);
        store.SetInt(MissionManager.DefaultLevelKey + SnowResortScene.SceneName, 1000);
        using var host = Resorts.Open(resort, store);
        host.RunSeconds(1f);
        var camera = Camera.Main!;
        var player = World.Find<PlayerController>()!;
        var day = LoadedScene.Object("DayPanel", resort).Get<Image>()!;
        float panelsBottom = -day.anchoredPosition.Y + day.sizeDelta.Y;

        var signs = World.FindAll<Canvas>(includeInactive: true)
            .Where(c => c.mode == CanvasMode.WorldSpace && c.worldTarget != null && c.Owner.GetInParent<PlayerController>() == null
                && c.Owner.GetInParent<Ai_Controller>() == null)
            .ToList();
        Assert.NotEmpty(signs);
        foreach (var sign in signs)
            foreach (var spot in UsingSpots(sign.worldTarget!))
            {
                player.Transform.Position = spot;
                host.RunSeconds(2f);
                float top = ScreenY(camera, sign.WorldAnchor) - SignHalfHeight;
                Assert.True(top > panelsBottom,
                    $"{sign.Owner.Name} of {sign.worldTarget!.Name}, seen from {spot}, reaches {top:F0} px, under the panels ending at {panelsBottom:F0}");
            }
    }
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0 });

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void Inside_a_room_the_camera_moves_in_without_turning_so_the_stick_keeps_its_directions(string resort)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_State", 5);
        store.SetInt(MissionManager.DefaultLevelKey, 1000);
        store.SetInt(MissionManager.DefaultLevelKey + SnowResortScene.SceneName, 1000);
        using var host = Resorts.Open(resort, store);
        var camera = World.Find<Camera_Follow>()!;
        var player = World.Find<PlayerController>()!;
        host.RunSeconds(3f);
        var outdoorForward = Flat(camera.Transform.Forward);
        float outdoorDistance = Vector3.Distance(camera.Transform.Position, player.Transform.Position);

        var room = World.FindAll<RoomParent>().First();
        var bed = room.bed_Controller!.goToPos!.Position with { Y = 0 };
        player.Transform.Position = NavGrid.SamplePosition(bed - outdoorForward * 4f, 3f, out var outside) ? outside : bed - outdoorForward * 4f;
        host.RunSeconds(4f);
        player.Transform.Position = bed;
        host.RunSeconds(15f);
        Assert.True(camera.is_in_room, "the player stands in " + room.Owner.Name);
        var inForward = Flat(camera.Transform.Forward);
        Assert.True(Vector3.Dot(inForward, outdoorForward) > MathF.Cos(3f * MathF.PI / 180f), $"the view turned from {outdoorForward} to {inForward}");
        Assert.True(Vector3.Distance(camera.Transform.Position, player.Transform.Position) < outdoorDistance - 2f, "the camera moves in");

        // A guide line to somewhere far does not pull the close view off the work inside.
        var line = World.FindAll<LineController>(includeInactive: true).Single();
        line.startPos = player.Transform;
        line.endPos = player.Transform.Position + outdoorForward * 20f;
        line.Owner.SetActive(true);
        host.RunSeconds(3f);
        Assert.True(camera.framingShift.Length() < 0.05f && camera.framingZoom < 1.01f, $"the room view slid by {camera.framingShift} and drew back {camera.framingZoom}");
        line.Owner.SetActive(false);

        // Up on the stick still walks the way the outdoor view looks.
        var before = player.Transform.Position;
        host.Move = new Vector2(0, 1);
        host.RunSeconds(0.4f);
        host.Move = Vector2.Zero;
        var walked = player.Transform.Position - before;
        Assert.True(walked.Length() > 0.2f && Vector3.Dot(Flat(walked), outdoorForward) > 0.95f, $"up walked {walked}");
    }
    /// <summary>Where a point shows on the reference screen, in pixels from its top left.</summary>
    static Vector2 OnScreen(Camera camera, Vector3 point)
    {
        var v = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float half = Canvas.ReferenceSize.Y / 2f, t = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        return new Vector2(Canvas.ReferenceSize.X / 2f + v.X / v.Z / t * half, half - v.Y / v.Z / t * half);
    }

    /// <summary>The screen panels drawn over this point, but the stick's touch area, which draws nothing until touched.</summary>
    static List<string> PanelsOver(Vector2 p) => World.FindAll<UIElement>()
        .Where(e => e.IsActiveAndEnabled && e is not Joystick && e.GroupAlpha > 0.01f
            && e.Canvas is { mode: CanvasMode.ScreenSpace, IsActiveAndEnabled: true } && e.GetInParent<Joystick>() == null)
        .Where(e => { var (min, size) = e.ReferenceRect(); return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y; })
        .Select(e => e.Owner.Name).ToList();

    /// <summary>The guide line sent to a target with its banner on, the player where it stands when they show.</summary>
    static void AssertFramed(HeadlessHost host, string banner, Vector3 playerAt, Vector3 target, string what)
    {
        var player = World.Find<PlayerController>()!;
        player.Transform.Position = playerAt;
        World.Find<tutorial_Text_Controller>()!.Show_Text(banner);
        var line = World.FindAll<LineController>(includeInactive: true).Single();
        line.startPos = player.Transform;
        line.endPos = target with { Y = 0 };
        line.Owner.SetActive(true);
        host.RunSeconds(6f);

        var camera = Camera.Main!;
        var seen = OnScreen(camera, target);
        Assert.True(seen.Y > 0 && seen.X > 0 && seen.X < Canvas.ReferenceSize.X, $"the {what} shows, at {seen}");
        Assert.True(PanelsOver(seen).Count == 0, $"the {what} at {seen} is under {string.Join(", ", PanelsOver(seen))}");
        var head = OnScreen(camera, player.Transform.Position + new Vector3(0, 1.8f, 0));
        var feet = OnScreen(camera, player.Transform.Position);
        Assert.True(feet.Y < Canvas.ReferenceSize.Y - 40f && PanelsOver(head).Count == 0, $"the player stays in view, from {head} to {feet}");

        // The line gone, the camera comes back to the player as it was.
        line.Owner.SetActive(false);
        host.RunSeconds(8f);
        var back = OnScreen(camera, player.Transform.Position);
        Assert.True(Vector2.Distance(back, Canvas.ReferenceSize / 2f) < 6f, $"the player is back in the middle, at {back}");
    }

    [Fact]
    public void What_the_guide_line_leads_to_shows_below_the_top_panels_with_the_player_in_view()
    {
        using (var park = new RvParkWorld(stored: s => RvParkWorld.StoreOpened(s, "Pad_RV_2", "Pad_PartyArea")))
        {
            park.Host.RunSeconds(1f);
            AssertFramed(park.Host, "GIVE\nKEYS", RvParkScene.PlayerStart, park.Rooms.reception!.Transform.Position + new Vector3(0, 1.5f, 0), "reception");
            var outside = RvParkWorld.Room("RV_1").outside_Rv_Activity_Controller!.goToPos[0]!.Position;
            AssertFramed(park.Host, "UNLOCK\nROOM", outside, RvParkWorld.Object("Pad_RV_2").Transform.Position, "second RV's pad");
            AssertFramed(park.Host, "GET BARRELS", RvParkWorld.Object("Pad_PartyArea").Transform.Position,
                RvParkWorld.Object("PartyArea_BarrelDispenser").Transform.Position + new Vector3(0, 2f, 0), "barrel dispenser");
        }
        using var home = new HomeWorld(HomeWorld.AtChapter(4));
        home.Host.RunSeconds(1f);
        AssertFramed(home.Host, "PURCHASE COUCH", new Vector3(0.7f, 0, -3.3f), HomeWorld.Piece("Living_Room", "Couch").Transform.Position + new Vector3(0, 0.9f, 0), "couch");
    }
}
