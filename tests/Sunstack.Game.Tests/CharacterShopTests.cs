/*
 * Plays the character shop inside a whole RV park world and checks the gold, the stored
 * preferences, the panels and the model on the avatar. Park builds that world from a preference
 * store with a given amount of gold, and Shop and Item then look the shop up in the current world.
 * Buttons are pressed through Click, while the purchase theory calls open, onPressed and buy
 * directly to reach cases no visible button offers. A store made by the test outlives the park, so
 * a second world built on it acts as a restarted game.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The character shop of the RV park, clicked as a player clicks it: previews, purchases with gold and the selection the avatar wears.</summary>
public class CharacterShopTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the world that is current after a restart.
    /// Inactive objects are included because the shop starts switched off, and Single throws when
    /// there is no shop or more than one.
    /// </summary>
    static CharacterShop Shop => World.FindAll<CharacterShop>(includeInactive: true).Single();

    /// <summary>
    /// Matches on characterIndex and not on the place in the list; a duplicate index makes Single
    /// throw.
    /// </summary>
    static CharacterShopItem Item(int index) => Shop.characters.Single(c => c.characterIndex == index);

    /// <summary>A press and release at the middle of a button, as the mouse gives them.</summary>
    static void Click(RvParkWorld park, Button button)
    {
        // Checked first so that a hidden button fails here by name, and not later as a click
        // without effect.
        Assert.True(button.IsActiveAndEnabled, button.Name + " can be clicked");
        var (min, size) = button.ReferenceRect();
        // Press and release each get their own step, so the game sees the pointer down in one
        // frame and up in a later one.
        park.Host.PointerAt(min + size / 2f, true);
        park.Host.Step();
        park.Host.PointerAt(min + size / 2f, false);
        park.Host.Step();
    }

    static void Click(RvParkWorld park, SceneObject withButton) => Click(park, withButton.Get<Button>()!);

    /// <summary>
    /// Assert.Single also guards the swap: an old model left beside the new one fails every test
    /// that asks what is worn.
    /// </summary>
    static string Wearing(RvParkWorld park) => Assert.Single(park.Player.characterParent!.Transform.Children).Owner.Name;

    static RvParkWorld Park(int gold, IPreferenceStore? store = null)
    {
        var s = store ?? new MemoryPreferenceStore();
        // Overwrites the gold already in a store that is handed in, so Park cannot be used to
        // check that gold was saved.
        s.SetInt("Coins_Gold", gold);
        var park = new RvParkWorld(s);
        park.Host.RunSeconds(0.2f);
        return park;
    }

    [Fact]
    public void A_fresh_player_owns_the_first_two_characters_and_wears_the_first_and_the_hud_button_opens_the_shop_on_it()
    {
        using var park = Park(gold: 0);
        Assert.True(Shop.characters.Count >= 4, "at least four characters are on sale");
        Assert.Equal(Templates.CharacterCount, Shop.characters.Count);
        Assert.Equal([true, true], Shop.characters.Take(2).Select(c => c.isUnlocked));
        Assert.All(Shop.characters.Skip(2), c => Assert.False(c.isUnlocked));
        Assert.All(Shop.characters.Skip(2), c => Assert.True(c.price > 0, c.characterName + " costs gold"));
        // The store holds no CharacterIndex here, so this is the default choice.
        Assert.Equal("Character_0", Wearing(park));
        Assert.False(Shop.Owner.ActiveSelf);

        Click(park, RvParkWorld.Object("CharacterShopButton"));
        Assert.True(Shop.Owner.ActiveInHierarchy, "the shop is open");
        Assert.Equal(0, Shop.previewIndex);
        // Of these three objects one shows at a time: selected for the worn character, locked for
        // one not owned, select for one owned but not worn.
        Assert.True(Shop.SelectedButton!.ActiveSelf);
        Assert.False(Shop.LockedButton!.ActiveSelf);
        Assert.False(Shop.SelectButton!.ActiveSelf);
        Assert.Equal("SUNNY", Shop.characterName!.text);
        Assert.True(Shop.charactersRender!.characters[0].ActiveInHierarchy, "the stage shows the selected character");
        Assert.True(Item(0).selectedObj!.ActiveSelf);
        Assert.True(Item(2).lockedObj!.ActiveSelf);

        // The stick is held while the shop is open, and given back when it closes.
        Assert.False(park.Player.joystick!.Owner.ActiveSelf);
        // The room cards have a close button of the same name: take the shop's own.
        Click(park, Shop.Owner.SelfAndDescendants().First(o => o.Name == "CloseButton"));
        Assert.False(Shop.Owner.ActiveSelf);
        Assert.True(park.Player.joystick.Owner.ActiveSelf);
        Assert.False(Shop.charactersRender.Owner.ActiveSelf);
    }

    [Fact]
    public void Gold_buys_a_character_the_avatar_wears_it_at_once_and_still_wears_it_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        int price;
        // The braces end the first park before the second is built on the same store.
        using (var park = Park(gold: 100, store))
        {
            Click(park, RvParkWorld.Object("CharacterShopButton"));
            Click(park, Item(3).Owner);
            // Read from the item, so the sums below hold for any price that 100 gold covers.
            price = Item(3).price;
            Assert.Equal(3, Shop.previewIndex);
            Assert.True(Shop.LockedButton!.ActiveSelf);
            Assert.True(Shop.buyCash!.ActiveSelf);
            Assert.False(Shop.buyNoCash!.ActiveSelf);
            Assert.All(Shop.cashAmount, label => Assert.Equal(Utils.GetDenomination(price), label.text));

            Click(park, Shop.buyCash);
            Assert.Equal(100 - price, GameManager.Coins_Gold);
            Assert.True(Item(3).isUnlocked);
            // These two keys, ownership and selection, are what the second world has to read back.
            // Buying writes both, without a press on the select button.
            Assert.Equal(1, store.GetInt("isCharacter_3", 0));
            Assert.Equal(3, store.GetInt("CharacterIndex", 0));
            Assert.False(Shop.LockedButton.ActiveSelf, "the buy button is gone once bought");
            Assert.True(Shop.SelectedButton!.ActiveSelf);
            Assert.True(Item(3).selectedObj!.ActiveSelf);
            Assert.False(Item(0).selectedObj!.ActiveSelf);
            Assert.Equal("Character_3", Wearing(park));
            var flash = RvParkWorld.Object("BoughtFlash");
            Assert.True(flash.ActiveSelf, "the purchase is cheered");
            park.Host.RunSeconds(2f);
            Assert.False(flash.ActiveSelf, "and the cheer folds away");

            // Back to an owned one by selecting it: free.
            Click(park, Item(1).Owner);
            Assert.True(Shop.SelectButton!.ActiveSelf);
            Click(park, Shop.SelectButton);
            park.Host.Step();
            Assert.Equal("Character_1", Wearing(park));
            // Character 3 is selected again so that the restart has a choice other than 1 to
            // restore, and the gold check below shows that wearing an owned character is not
            // charged twice.
            Click(park, Item(3).Owner);
            Click(park, Shop.SelectButton);
            park.Host.Step();
            Assert.Equal(100 - price, GameManager.Coins_Gold);
        }

        // Built without Park, which would write a new amount over the gold the purchase left.
        using var again = new RvParkWorld(store);
        again.Host.RunSeconds(0.2f);
        Assert.Equal("Character_3", Wearing(again));
        Assert.True(Item(3).isUnlocked);
        Assert.Equal(100 - price, GameManager.Coins_Gold);
    }

    [Fact]
    public void A_price_of_25000_shows_25k_on_every_label_and_the_no_cash_panel_below_it_and_pressing_the_previewed_item_again_only_animates_it()
    {
        // One gold below the price set on the next line, the closest amount that must still show
        // the no-cash panel.
        using var park = Park(gold: 24999);
        Item(4).price = 25000;
        Click(park, RvParkWorld.Object("CharacterShopButton"));
        Click(park, Item(4).Owner);

        Assert.All(Shop.cashAmount, label => Assert.Equal("25k", label.text));
        Assert.True(Shop.buyNoCash!.ActiveSelf);
        Assert.False(Shop.buyCash!.ActiveSelf);
        Assert.True(Shop.unlockStatusObj!.ActiveSelf, "the hint how gold is earned shows for a character not owned");
        Assert.Equal(CharacterShopBuilder.GoldHint, Shop.unlockAtStatus!.text);

        var cloud = Shop.charactersRender!.cloudParticles!;
        // Lets the cloud of the first preview run out; otherwise it could still be playing after
        // the second press and hide whether that press started a new one.
        park.Host.RunSeconds(2f);
        var anim = Item(4).Get<Animator>()!;
        Click(park, Item(4).Owner);
        Assert.Equal("Pressed", anim.CurrentStateName);
        Assert.False(cloud.isPlaying, "no new preview: no cloud");
        Assert.Equal(4, Shop.previewIndex);
    }

    /// <summary>
    /// The price is 20 in every row: 50 - 20 leaves 30, 20 - 20 leaves 0, and 19 is refused whole.
    /// The last column is ownership afterwards, so it is also true in the row where nothing is
    /// bought.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool> Purchases() => new()
    {
        // case, gold, owned already, gold after, bought
        { "enough gold", 50, false, 30, true },
        { "the exact price", 20, false, 0, true },
        { "one short", 19, false, 19, false },
        { "no gold", 0, false, 0, false },
        { "owned already", 50, true, 50, true },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Buying_takes_the_price_only_for_a_character_not_owned_and_only_when_the_gold_covers_it(string @case, int gold, bool owned, int goldAfter, bool ownedAfter)
    {
        var store = new MemoryPreferenceStore();
        // Written before the park is built, since the scene takes ownership from the store as it
        // starts.
        if (owned) store.SetInt("isCharacter_3", 1);
        using var park = Park(gold, store);
        Assert.Equal(20, Item(3).price);
        Shop.open();
        park.Host.Step();
        Item(3).onPressed();
        // The buy button shows from the exact price up; the hint how it is earned only while it is not owned.
        Assert.Equal((gold >= 20, gold < 20), (Shop.buyCash!.ActiveSelf, Shop.buyNoCash!.ActiveSelf));
        Assert.Equal(!owned, Shop.unlockStatusObj!.ActiveSelf);

        // Straight to the call, as a stale or double click would reach it.
        Shop.buy();
        // The second call must find the character owned and take nothing: from 50 gold a double
        // charge would leave 10 instead of 30.
        Shop.buy();
        park.Host.Step();

        Assert.True(GameManager.Coins_Gold == goldAfter, @case + ": " + GameManager.Coins_Gold + " gold left");
        Assert.Equal(ownedAfter, Item(3).isUnlocked);
        Assert.True(GameManager.Coins_Gold >= 0);
        // Only a completed purchase selects the character. A refused one, and a call for a
        // character owned before, leave the key unset, so the default 0 is read.
        Assert.Equal(ownedAfter && !owned ? 3 : 0, store.GetInt("CharacterIndex", 0));
    }

    /// <summary>
    /// Index 4 is accepted and 5 is not, so these rows rely on a catalogue of exactly five
    /// characters, numbered 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(42, 0)]
    [InlineData(5, 0)]
    [InlineData(4, 4)]
    public void A_stored_character_that_does_not_exist_reads_as_the_first(int stored, int worn)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("CharacterIndex", stored);
        using var park = Park(0, store);
        Assert.Equal(worn, CharacterShop.selectedCharacter);
        Assert.Equal("Character_" + worn, Wearing(park));
        Shop.open();
        park.Host.Step();
        Assert.True(Shop.charactersRender!.characters[worn].ActiveInHierarchy);
        Assert.True(Item(worn).selectedObj!.ActiveSelf);
    }
}
