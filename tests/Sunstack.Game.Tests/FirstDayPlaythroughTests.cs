using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// A new player's first day in the park, played with the stick as a player plays it, without a developer key:
/// the tutorial's first guest, the keys and the cleaning, then work for coins (keys at the reception, chores,
/// bills) until the second RV and a helper are paid; the stars they earn are home money. The GO HOME button,
/// the evening, the line to the gate, and at home the story's guided floor and walls are bought with it.
/// </summary>
public class FirstDayPlaythroughTests
{
    const float Minute = 60f;

    static RoomsArea Rooms => World.Find<RoomsArea>()!;

    /// <summary>One thing a working player does next: a key to hand, a chore to clean, bills to pick up.</summary>
    static bool WorkOnce(RvParkWorld park)
    {
        var host = park.Host;
        var reception = Rooms.reception!.Transform.Position;
        var waiting = Rooms.queue_ais.FirstOrDefault(g => g.IsAlive && g.Current_State <= 1 && g.currentQueueIndex == 0);
        if (waiting != null && !triedKey)
        {
            // A guest is handed a key only while an RV is ready; otherwise the player moves on and comes back.
            PlayerDriver.WalkTo(host, reception);
            triedKey = !RunAtMost(host, () => !waiting.IsAlive || waiting.Current_State > 1, 6f);
            return true;
        }
        triedKey = false;
        var chore = World.FindAll<CleanableChore>().FirstOrDefault(c => c.mainImage is { Owner.ActiveSelf: true } && c.Owner.ActiveInHierarchy);
        if (chore != null)
        {
            PlayerDriver.WalkTo(host, chore.Transform.Position);
            RunAtMost(host, () => !chore.mainImage!.Owner.ActiveSelf, 15f);
            return true;
        }
        var pile = World.FindAll<CashPile>().Where(p => p.cashAmount > 0).OrderByDescending(p => p.cashAmount).FirstOrDefault();
        if (pile != null)
        {
            PlayerDriver.WalkTo(host, pile.stackPos[0].Position);
            RunAtMost(host, () => pile.cashAmount == 0, 10f);
            host.RunSeconds(1f);
            return true;
        }
        PlayerDriver.WalkTo(host, reception);
        host.RunSeconds(2f);
        return false;
    }

    static bool triedKey;

    /// <summary>Runs until the condition holds or the time is up; says which.</summary>
    static bool RunAtMost(HeadlessHost host, Func<bool> condition, float seconds)
    {
        float until = Time.Elapsed + seconds;
        while (!condition())
        {
            if (Time.Elapsed >= until) return false;
            host.Step();
        }
        return true;
    }

    static void WorkFor(RvParkWorld park, int coins, float maxSeconds)
    {
        float until = Time.Elapsed + maxSeconds;
        while (GameManager.Coins < coins)
        {
            Assert.True(Time.Elapsed < until, $"{coins} coins earned within {maxSeconds} s (have {GameManager.Coins})");
            WorkOnce(park);
        }
    }

    static void Pay(RvParkWorld park, string padName)
    {
        var pad = RvParkWorld.Pad(padName);
        Assert.True(pad.Owner.ActiveInHierarchy, padName + " is offered");
        WorkFor(park, (int)pad.Price_Prefs, 10 * Minute);
        PlayerDriver.StandAt(park.Host, pad.Transform.Position, () => pad.is_Unlocked, 20f, padName + " is paid");
        // Off the pad, out of its camera tour.
        park.Host.RunUntil(() => World.Find<Camera_Follow>()!.lastCoroutine == null, 15f, "the tour is over");
    }

    [Fact]
    public void A_first_day_in_the_park_earns_the_home_money_that_buys_the_storys_floor_and_walls_at_home()
    {
        var store = new MemoryPreferenceStore();
        // What the first visit home leaves: the first resort bought, the story at its floor chapter.
        store.SetInt(Meta_Scene_Tutorial_Controller.ChapterKey, 2);
        store.SetInt("Selected_Scene", RvParkScene.BuildIndex);
        triedKey = false;
        using var park = new RvParkWorld(store, guided: true);
        var host = park.Host;
        var hud = World.Find<MainCanvasController>()!;
        var map = RvParkWorld.Object("MapButton");
        Assert.Equal((80, 1, 0), (GameManager.Coins, GameManager.Coins_meta, GameManager.TotalStars));
        host.Step();
        Assert.False(map.ActiveSelf, "the map waits for the tutorial");

        TutorialPlaythroughTests.HandTheKey(park);
        TutorialPlaythroughTests.CleanTheRv(park);
        Pay(park, "Pad_RV_2");
        host.RunUntil(() => map.ActiveSelf, 5f, "the map button shows once the second RV is open");
        Pay(park, "Pad_PartyArea");

        // Each star earned one home money, counted on the HUD and on the day's bar.
        Assert.Equal(2, GameManager.TotalStars);
        Assert.Equal(1 + 2, GameManager.Coins_meta);
        Assert.Equal(2, GameManager.meta_money_ui);
        host.RunSeconds(1.5f);
        Assert.Equal("3", hud.Cash_meta!.text);
        var bar = World.Find<Star_Bar_Controller>()!;
        Assert.Equal(2f / Utils.GetMetaMoneyToNextLevel(GameManager.meta_money_Level), bar.meta_money_bar_slider!.value);

        // The day ends: the evening, then the button leads to the gate and the player walks through it.
        var goHome = bar.go_home_button!;
        goHome.Get<Button>()!.Click();
        host.RunUntil(() => goHome.ActiveSelf, 12f, "night falls and the button is back");
        goHome.Get<Button>()!.Click();
        var line = World.FindAll<LineController>(includeInactive: true).Single();
        Assert.True(line.Owner.ActiveSelf, "the line leads home");
        int day = GameManager.meta_money_Level;
        PlayerDriver.WalkTo(host, line.endPos, 60f);
        host.RunUntil(() => World.ActiveScene!.BuildIndex == HomeScene.BuildIndex, 5f, "the home scene loads");
        Assert.Equal(day + 1, GameManager.meta_money_Level);

        // At home the story guides the floor and, with money left, the walls: the day's money buys both.
        var floor = HomeWorld.Piece("Living_Room", "Floor");
        var walls = HomeWorld.Piece("Living_Room", "Wallpaper");
        host.RunUntil(() => HomeWorld.BannerText == "UPGRADE FLOORING" && floor.is_active, 30f, "the floor is guided");
        BuyWithStick(host, floor);
        host.RunUntil(() => HomeWorld.BannerText == "UPGRADE WALLS" && walls.is_active, 30f, "the walls are guided with the money left");
        BuyWithStick(host, walls);
        host.RunUntil(() => HomeWorld.BannerText == "GO TO RESORT", 30f, "the story sends the player back to a resort");
        Assert.True(floor.is_purchased && walls.is_purchased);
        Assert.Equal(3, HomeWorld.Chapter);
        Assert.Equal(0, GameManager.Coins_meta);
    }

    /// <summary>Walks to the object, waits for its cards and presses the first card's buy button.</summary>
    static void BuyWithStick(HeadlessHost host, unlock_meta_objects piece)
    {
        PlayerDriver.WalkTo(host, piece.Transform.Position);
        host.RunUntil(() => HomeWorld.Screen.IsOpen && HomeWorld.Card(piece.unlock_object_prices.Length - 1).ActiveSelf, 5f, "the cards of " + piece.Name + " are up");
        host.RunSeconds(0.5f);
        Click(host, HomeWorld.Card(0).Transform.Find("BuyButton")!.Owner);
        host.RunUntil(() => piece.is_purchased, 3f, piece.Name + " is bought");
        host.RunUntil(() => !HomeWorld.Screen.de_initiate_in_process && !HomeWorld.Card(0).ActiveSelf, 3f, "the cards are gone");
    }

    static void Click(HeadlessHost host, SceneObject buttonObject)
    {
        var button = buttonObject.Get<Button>()!;
        var (min, size) = button.ReferenceRect();
        var screen = host.Engine.ScreenSize;
        float scale = MathF.Min(screen.X / Canvas.ReferenceSize.X, screen.Y / Canvas.ReferenceSize.Y);
        var point = (min + size * 0.5f) * scale + (screen - Canvas.ReferenceSize * scale) * 0.5f;
        host.PointerAt(point, true);
        host.RunFrames(6);
        host.PointerAt(point, false);
        host.Step();
    }
}
