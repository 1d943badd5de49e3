/*
 * Drives the home's purchase screen on a headless host and checks what a buy, a preview or a close
 * leaves behind in money, stored choice, visible variant and player controls. The first test runs
 * a table of cases: each seeds a store at chapter 4, opens the couch's cards, plays its actions in
 * order and compares the end state. The second changes the home money while the cards are up, and
 * the third works on the close button's fader directly. Money goes into the store before the world
 * is built and prices are replaced before the cards open, so both are in place when the cards come
 * up.
 */
namespace Sunstack.Game.Tests;

public class HomePurchaseScreenTests
{
    /// <summary>
    /// Bought and Shown are variant indexes with -1 for none, and they part after a preview:
    /// "preview 0, preview 2" ends with Bought -1 and Shown 2. Shown -1 means the old object is
    /// back in view.
    /// </summary>
    public sealed record Case(string Why, int Money, bool DontClose, bool KeepControls, string Actions,
        int MoneyAfter, bool OpenAfter, int Bought, int Shown, bool ControlsBack);

    // Actions: "buy k", "preview k", "close" click the screen's buttons with the pointer; "tap-buy k" is a
    // buy tap arriving in the same frame as the one before it. The couch's three variants cost 1, 2 and 5.
    public static TheoryData<Case> Cases => new()
    {
        new("too little money: the buy does nothing", 2, false, false, "buy 2", 2, true, -1, -1, false),
        new("a buy pays, closes and gives the controls back", 2, false, false, "buy 1", 0, false, 1, 1, true),
        new("each preview replaces the last", 2, false, false, "preview 0, preview 2", 2, true, -1, 2, false),
        new("closing after a preview restores the old look", 2, false, false, "preview 1, close", 2, false, -1, -1, true),
        new("a buy of a previewed card other than the one shown", 5, false, false, "preview 2, buy 0", 4, false, 0, 0, true),
        new("the story's guided purchase hides the close", 2, true, false, "close", 2, true, -1, -1, false),
        new("a guided screen with nothing affordable still lets the player out", 0, true, false, "close", 0, false, -1, -1, true),
        new("a tap while the screen closes is ignored", 3, false, false, "buy 1, tap-buy 0", 1, false, 1, 1, true),
        new("a card past the price list does nothing", 5, false, false, "tap-buy 7, tap-preview 7", 5, true, -1, -1, false),
        new("the couch step keeps the controls off after the buy", 2, false, true, "buy 0", 1, false, 0, 0, false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_purchase_screen(Case c)
    {
        // Chapter 4 also marks the story as done, so the guiding flags set below come from the
        // test and not from a chapter being told.
        var store = HomeWorld.AtChapter(4);
        store.SetInt("Coins_meta", c.Money);
        using var w = new HomeWorld(store);
        w.Host.RunSeconds(0.5f);
        var couch = HomeWorld.Piece("Living_Room", "Couch");
        couch.unlock_object_prices = [1, 2, 5];
        Meta_Scene_Tutorial_Controller.dontClose_purchaseUI = c.DontClose;
        Meta_Scene_Tutorial_Controller.DoNotUpdatePlayerController = c.KeepControls;
        w.OpenCards(couch);
        w.Host.RunSeconds(2.2f); // the close button fades in before it reacts
        // A guided screen hides its close button while there is money to spend: with 2 it is gone,
        // with 0 it stays, because a player who can buy nothing would have no other way out.
        Assert.Equal(!c.DontClose || c.Money == 0, HomeWorld.Screen.cross_button!.ActiveSelf);
        var screen = HomeWorld.Screen;
        foreach (var action in c.Actions.Split(", "))
        {
            var parts = action.Split(' ');
            // "close" carries no number, so k is -1 there and goes unused.
            int k = parts.Length > 1 ? int.Parse(parts[1]) : -1;
            switch (parts[0])
            {
                case "buy": w.BuyCard(k); break;
                case "preview": w.PreviewCard(k); break;
                case "close": w.CloseScreen(); break;
                // Calls the sequence directly, with no frame run since the last action; a pointer
                // click takes seven frames, in which a closing screen moves on. It also needs no
                // card to click, which lets index 7 be tried against three prices.
                case "tap-buy": screen.purchase_button_press_sequence(k); break;
                case "tap-preview": screen.only_show_object_sequence(k); break;
            }
        }
        w.Host.RunSeconds(1.5f);

        Assert.Equal(c.MoneyAfter, GameManager.Coins_meta);
        Assert.Equal(c.OpenAfter, screen.IsOpen);
        Assert.Equal(c.Bought >= 0, couch.is_purchased);
        // The store keeps the bought index as text under the object's and the area's name; the
        // default passed here stands for no purchase.
        Assert.Equal(c.Bought >= 0 ? c.Bought.ToString() : "", store.GetString("Couch_Living_Room", ""));
        for (int v = 0; v < couch.unlock_objects.Length; v++)
            Assert.Equal(v == c.Shown, couch.unlock_objects[v].ActiveSelf);
        bool oldLook = c.Shown < 0;
        // The old look needs the old object and all its renderers on. With a variant shown, it is
        // enough that one of these is off.
        Assert.Equal(oldLook, couch.lock_object!.ActiveSelf && couch.oldObjRenderers.All(r => r.Enabled));
        if (c.Actions == "preview 0, preview 2")
            Assert.Equal([false, false, true], screen.purchase_Item_Card.Select(card => card.is_card_stretched));
        Assert.Equal(c.ControlsBack, w.Player.characterController!.Enabled);
        Assert.Equal(c.ControlsBack, w.Player.joystick!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_card_the_home_money_does_not_cover_looks_unbuyable_until_the_money_is_there()
    {
        var store = HomeWorld.AtChapter(4);
        store.SetInt("Coins_meta", 2);
        using var w = new HomeWorld(store);
        w.Host.RunSeconds(0.5f);
        var couch = HomeWorld.Piece("Living_Room", "Couch");
        couch.unlock_object_prices = [1, 2, 5];
        w.OpenCards(couch);
        AffordableBuyButton Buy(int k) => HomeWorld.Screen.purchase_Item_Card[k].Transform.Find("BuyButton")!.Owner.Get<AffordableBuyButton>()!;

        // The limit is inclusive: with 2 in hand the cards at 1 and 2 can be pressed, and the one
        // at 5 cannot.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(k => Buy(k).button!.interactable));
        Assert.Equal(Scenes.Palette.Muted, Buy(2).background!.color);
        Assert.Equal(Scenes.Palette.BuyColour, Buy(1).background!.color);
        Assert.Equal(Scenes.Palette.Warn, HomeWorld.Screen.purchase_Item_Card[2].amount!.color);

        // The money changes while the cards stay up, and one frame must be enough for the button
        // to notice. The buy then spends the whole 5, leaving 0.
        GameManager.Coins_meta = 5;
        w.Host.Step();
        Assert.True(Buy(2).button!.interactable);
        w.BuyCard(2);
        w.Host.RunSeconds(1.5f);
        Assert.Equal((0, "2"), (GameManager.Coins_meta, store.GetString("Couch_Living_Room", "")));
    }

    [Fact]
    public void A_fade_of_the_close_button_that_is_still_running_gives_way_to_the_next_fade_in()
    {
        using var w = new HomeWorld(HomeWorld.AtChapter(4));
        w.Host.RunSeconds(0.2f);
        var fader = HomeWorld.Screen._meta_Screen_Cross_Button_Controller!;
        var group = fader.buttonCanvasGroup!;
        fader.FadeIn();
        w.Host.RunSeconds(2.1f);
        Assert.Equal((1f, true), (group.alpha, group.interactable));
        fader.FadeOut();
        // A full fade takes about 2 s, so after 1 s alpha is near 0.5 and the fade out is still
        // running when the next fade in starts.
        w.Host.RunSeconds(1f);
        Assert.InRange(group.alpha, 0.4f, 0.6f);
        fader.FadeIn();
        w.Host.Step();
        // The new fade starts again from 0, not from the 0.5 just reached, and the button cannot
        // be pressed until it ends. A fade out still working alongside would keep alpha from
        // settling at 1 below.
        Assert.InRange(group.alpha, 0f, 0.05f);
        Assert.False(group.interactable);
        w.Host.RunSeconds(2.1f);
        Assert.Equal((1f, true), (group.alpha, group.interactable));
    }
}
