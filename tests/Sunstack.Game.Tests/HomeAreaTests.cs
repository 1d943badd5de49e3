/*
 * Runs the home scene headlessly and checks how its areas are renovated: which objects are
 * offered, what a purchase stores and shows, and when the next area takes over. Each test fills a
 * preference store first, builds a HomeWorld on it, lets frames run through w.Host and then reads
 * scene objects or the store. A second HomeWorld on the same store stands for a later visit and
 * shows what carries over. Lookups on World and HomeWorld name no instance, so one world is
 * disposed before the next is built.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class HomeAreaTests
{
    const string Living = "Living_Room", Bedroom = "Bedroom";

    /// <summary>A told story and home money to spare: the areas alone decide what is offered.</summary>
    static MemoryPreferenceStore Renovating(int homeMoney = 100)
    {
        // The keys go in before a world is built on the store; a test that needs another state
        // adds its own to the store it gets back.
        var store = HomeWorld.AtChapter(4);
        store.SetInt("Coins_meta", homeMoney);
        return store;
    }

    /// <summary>
    /// Keeps the order of _unlock_Meta_Objects, so the tests compare sequences and not just sets. A
    /// piece counts only when it is active and its buy sign is enabled.
    /// </summary>
    static string[] Offered(string area) =>
        HomeWorld.Area(area)._unlock_Meta_Objects.Where(o => o.is_active && o.buySign!.Enabled).Select(o => o.Name).ToArray();

    [Fact]
    public void The_living_room_offers_three_objects_at_a_time_and_its_last_purchase_tours_to_the_bedroom_whose_offers_follow()
    {
        var store = Renovating();
        using (var w = new HomeWorld(store))
        {
            w.Host.RunSeconds(0.5f);
            Assert.Equal("Living_Room_Level", HomeWorld.Area(Living).Key);
            Assert.Equal(["Floor", "Wallpaper", "Couch"], Offered(Living));

            // The second argument picks the variant by index, and the store keeps that index as
            // text: 2 becomes "2". The next piece in the list, TV, takes the free place, so three
            // stay on offer.
            w.Buy(HomeWorld.Piece(Living, "Wallpaper"), 2);
            Assert.Equal(["Floor", "Couch", "TV"], Offered(Living));
            Assert.Equal("2", store.GetString("Wallpaper_Living_Room", ""));

            // With the wallpaper these make four of the area's five purchases. The lamp comes
            // last, so the bedroom must still be hidden just before it.
            foreach (var name in new[] { "Floor", "Couch", "TV" })
                w.Buy(HomeWorld.Piece(Living, name), 0);
            Assert.True(HomeWorld.Piece(Living, "Couch").unlock_objects[0].Get<BoxCollider>()!.Enabled, "a bought variant is solid at once");
            Assert.False(HomeWorld.Object(Bedroom).ActiveSelf);
            w.Buy(HomeWorld.Piece(Living, "Lamp"), 1);

            // Completion and the new current area are stored while the tour is still under way, so
            // they do not depend on its end.
            Assert.Equal(1, store.GetInt("Living_Room_Level_Completed", 0));
            Assert.Equal("Bedroom_Level", store.GetString(meta_level_manager.ActiveAreaKey, ""));
            // lastCoroutine is set while the tour runs and null once it is over; the later wait
            // relies on that.
            var camera = World.Find<Camera_Follow>()!;
            Assert.NotNull(camera.lastCoroutine);
            w.Host.RunSeconds(0.1f);
            Assert.Same(HomeWorld.Object(Bedroom).Transform.Find("Centre"), camera.target_Tutorial_Pos);
            Assert.False(w.Player.characterController!.Enabled);
            // Counts the tour in frames, as RunUntil's result is added to them. The 6 covers the
            // 0.1 s already run and the 12 below covers the 0.2 s, which holds at 60 frames a
            // second; at another frame rate both must change. The accepted 6 to 7 s are then 360
            // to 420 frames.
            int toured = 6 + w.Host.RunUntil(() => HomeWorld.Object(Bedroom).ActiveSelf, 8f, "the tour brings out the bedroom");
            // The bedroom's offers start as soon as it stands, not at the next visit.
            w.Host.RunSeconds(0.2f);
            Assert.Equal(["Bed", "Wardrobe", "Desk"], Offered(Bedroom));
            toured += 12 + w.Host.RunUntil(() => camera.lastCoroutine == null, 8f, "the tour comes back to the player");
            // It stops 6 s at the bedroom, then glides back.
            Assert.InRange(toured * HeadlessHost.FrameTime, 6f, 7f);
            Assert.True(w.Player.characterController!.Enabled);
            Assert.True(w.Player.joystick!.Owner.ActiveSelf);
        }

        // The next visit starts the bedroom; the living room keeps every look it was given.
        using (var w = new HomeWorld(store))
        {
            w.Host.RunSeconds(0.5f);
            Assert.True(HomeWorld.Object(Bedroom).ActiveSelf);
            Assert.Equal(["Bed", "Wardrobe", "Desk"], Offered(Bedroom));
            // A completed area has nothing left on offer, even though its pieces are still in the
            // scene.
            Assert.Empty(Offered(Living));
            var wallpaper = HomeWorld.Piece(Living, "Wallpaper");
            Assert.False(wallpaper.lock_object!.ActiveSelf);
            // Index 2 is the variant bought on the first visit, so the look comes back from the
            // stored "2".
            Assert.True(wallpaper.unlock_objects[2].ActiveSelf);
            Assert.True(wallpaper.unlock_objects[2].Get<BoxCollider>() is { Enabled: true, isTrigger: true });
            Assert.True(HomeWorld.Piece(Living, "Couch").unlock_objects[0].Get<BoxCollider>()!.Enabled);
        }
    }

    [Fact]
    public void Walking_into_the_bedroom_after_the_living_room_is_done_renovates_it_even_after_a_reload()
    {
        var store = Renovating();
        store.SetInt("Living_Room_Level_Completed", 1);
        store.SetString(meta_level_manager.ActiveAreaKey, "Bedroom_Level");
        Material[] materials;
        using (var w = new HomeWorld(store))
        {
            w.Host.RunSeconds(0.3f);
            var look = HomeWorld.Object(Bedroom).Get<unlock_meta_area>()!;
            // The array is kept from before the walk, so the later check reads the same materials
            // and sees them recoloured. The two texture arrays hold colours, matched to the
            // materials by position.
            materials = look.old_room_material;
            Assert.True(look.is_area_allowed_to_be_unlocked);
            Assert.Equal(look.old_room_texture, materials.Select(m => m.color));

            // No purchase is made here: being in the bedroom is enough to change the colours and
            // store the flag.
            w.PlayerAt(new Vector3(-5, 0, 8));
            w.Host.RunSeconds(0.3f);
            Assert.Equal(look.new_room_texture, materials.Select(m => m.color));
            Assert.Equal(1, store.GetInt("Bedroom_Level_area_unlocked", 0));
        }
        using (var w = new HomeWorld(store))
        {
            w.Host.RunSeconds(0.3f);
            var look = HomeWorld.Object(Bedroom).Get<unlock_meta_area>()!;
            // The player is not moved into the bedroom this time, so the new colours must come
            // from the stored flag.
            Assert.Equal(look.new_room_texture, look.old_room_material.Select(m => m.color));
        }
    }

    // A stored current area that names no area of the house must not block the renovation for good.
    [Theory]
    [InlineData("Attic_Level", null, Living, "Floor")]
    [InlineData("", null, Living, "Floor")]
    [InlineData("living_room_level", null, Living, "Floor")]
    [InlineData("Attic_Level", "Living_Room_Level", Bedroom, "Bed")]
    [InlineData("Attic_Level", "Living_Room_Level Bedroom_Level", "Kitchen", "Counter")]
    public void A_stored_current_area_naming_no_area_is_logged_and_the_first_area_not_completed_goes_on(
        string stored, string? completed, string area, string firstOffer)
    {
        var store = Renovating();
        // The row with "living_room_level" differs from a real key only in case, so it holds only
        // if keys are matched case-sensitively.
        store.SetString(meta_level_manager.ActiveAreaKey, stored);
        // A null gives no keys at all, while "Living_Room_Level Bedroom_Level" marks two areas
        // done and leaves the kitchen as the first one open.
        foreach (var done in (completed ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            store.SetInt(done + "_Completed", 1);
        using var w = new HomeWorld(store);
        w.Host.RunSeconds(0.5f);

        // Single also fails on a repeat, so the message may appear only once in the whole half
        // second.
        Assert.Single(w.Host.Log.Lines, l => l.Message == "some error is there in meta_level_manager ");
        Assert.Equal(HomeWorld.Area(area).Key, store.GetString(meta_level_manager.ActiveAreaKey, ""));
        Assert.True(HomeWorld.Object(area).ActiveSelf);
        var offered = Offered(area);
        Assert.Equal(firstOffer, offered.FirstOrDefault());
        Assert.Equal(3, offered.Length);
        var piece = HomeWorld.Piece(area, firstOffer);
        w.Buy(piece, 0);
        // The fallback is empty text, so "0" proves that the purchase was stored and cannot be
        // mistaken for a missing key.
        Assert.Equal("0", store.GetString(piece.metaObjectID, ""));
    }

    [Theory]
    [InlineData(false, false)] // a player's keyboard leaves the house alone
    [InlineData(true, true)]
    public void The_look_keys_act_only_in_a_developer_run(bool devMode, bool changes)
    {
        var store = Renovating();
        store.SetString(meta_level_manager.ActiveAreaKey, "Bedroom_Level");
        using var w = new HomeWorld(store, devMode);
        w.Host.RunSeconds(0.3f);
        var look = HomeWorld.Object(Bedroom).Get<unlock_meta_area>()!;

        // T puts on the new colours and R brings back the old ones. In a normal run the old
        // colours are expected after both keys, so the check after R says something new only in
        // the developer row.
        w.Host.Tap(Key.T);
        w.Host.Step();
        Assert.Equal(changes ? look.new_room_texture : look.old_room_texture, look.old_room_material.Select(m => m.color));
        w.Host.Tap(Key.R);
        w.Host.Step();
        Assert.Equal(look.old_room_texture, look.old_room_material.Select(m => m.color));
    }

    [Fact]
    public void Standing_on_an_offered_object_opens_its_cards_only_when_still_and_again_after_walking_off()
    {
        using var w = new HomeWorld(Renovating());
        w.Host.RunSeconds(0.5f);
        var lamp = HomeWorld.Piece(Living, "Couch");
        w.PlayerAt(lamp.Transform.Position + new Vector3(-0.6f, 0, 0));
        // The player is on the piece but still moving, which must keep the cards closed.
        w.Host.Move = new Vector2(0.5f, 0);
        w.Host.RunSeconds(0.2f);
        Assert.False(HomeWorld.Screen.IsOpen);

        w.Host.Move = Vector2.Zero;
        w.Host.RunUntil(() => HomeWorld.Screen.IsOpen, 1f, "standing still opens the cards");
        Assert.False(w.Player.characterController!.Enabled);
        w.Host.RunSeconds(2.5f);
        w.CloseScreen();
        w.Host.RunUntil(() => w.Player.characterController!.Enabled, 2f, "closing gives the controls back");
        // The player still stands on the piece; a full second without the cards shows that closing
        // them does not lead straight to reopening.
        w.Host.RunSeconds(1f);
        Assert.False(HomeWorld.Screen.IsOpen);

        w.PlayerAt(new Vector3(-3, 0, -5));
        // Frames have to pass while the player is away, or the scene would have no chance to
        // notice that he left.
        w.Host.RunSeconds(0.2f);
        w.PlayerAt(lamp.Transform.Position);
        w.Host.RunUntil(() => HomeWorld.Screen.IsOpen, 1f, "coming back opens the cards again");
    }

    [Fact]
    public void A_card_picture_is_drawn_from_its_own_variant()
    {
        using var w = new HomeWorld(Renovating());
        w.Host.RunSeconds(0.5f);
        var couch = HomeWorld.Piece(Living, "Couch");
        w.OpenCards(couch);
        // One set of colours per card, gathered from the parts of its picture; card k belongs to
        // variant k.
        var pieces = Enumerable.Range(0, 3).Select(k => HomeWorld.Card(k).Transform.Find("Picture")!.Children
            .Select(c => c.Owner.Get<Image>()!.color).ToHashSet()).ToArray();
        var fabrics = couch.unlock_objects.Select(v => v.Transform.Find("Seat")!.Owner.Get<MeshShape>()!.material.color).ToArray();
        // Each picture must hold its own seat colour and not that of the next variant, where k = 2
        // wraps round to variant 0. This needs neighbouring variants to differ in colour.
        for (int k = 0; k < 3; k++)
        {
            Assert.Contains(fabrics[k], pieces[k]);
            Assert.DoesNotContain(fabrics[(k + 1) % 3], pieces[k]);
        }
    }
    [Fact]
    public void Every_bought_look_gets_its_own_collider_a_trigger_for_the_floor_and_the_wallpaper()
    {
        using var w = new HomeWorld(Renovating());
        // Inactive pieces are included because areas not yet reached, such as the bedroom, are
        // hidden at the start.
        var pieces = World.FindAll<unlock_meta_objects>(includeInactive: true);
        // Without this an empty list would skip the loop and the test would pass unchecked.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
            foreach (var variant in piece.unlock_objects)
            {
                var own = variant.Get<BoxCollider>();
                Assert.True(own is { Enabled: false }, $"{piece.Name}/{variant.Name} has its collider, off until bought");
                piece.TurnOnBoxCollider(variant);
                Assert.True(own!.Enabled);
                Assert.Equal(piece.Name is "Floor" or "Wallpaper", own.isTrigger);
            }

        // Bought through its cards, the floor's look is switched on with its collider.
        var floor = HomeWorld.Piece(Living, "Floor");
        // The loop above left this collider on, so it is switched off again; otherwise the last
        // check would pass without the purchase doing anything.
        floor.unlock_objects[0].Get<BoxCollider>()!.Enabled = false;
        floor.is_active = true;
        floor.set_active();
        w.Buy(floor, 0);
        Assert.True(floor.unlock_objects[0].ActiveSelf && floor.unlock_objects[0].Get<BoxCollider>()!.Enabled);
    }
}
