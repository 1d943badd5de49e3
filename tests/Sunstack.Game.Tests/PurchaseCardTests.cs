/*
 * Runs the option card screen in a headless host and checks how cards, stick and backdrop change
 * as cards are opened, picked, bought and hidden. Each test makes its own CardScreen, whose
 * constructor builds the scene, and then calls Open before it touches a card. From there the tests
 * press buttons through simulated pointer input or call the screen directly, let frames pass so
 * the animations can run, and read the result from the widgets themselves.
 */
using System.Numerics;
using Sunstack.Engine;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>The option card widget on a bare screen, pressed with the pointer as a player's mouse would.</summary>
public class PurchaseCardTests
{
    sealed class CardScreen : IDisposable
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Null until the scene callback below fills it in, which happens while the constructor is
        /// still running.
        /// </summary>
        public UpgradeOptionUImanager Screen = null!;
        public Joystick Joystick = null!;

        public CardScreen()
        {
            var scenes = new SceneRegistry();
            scenes.Register(1, "Cards", scene =>
            {
                var ui = scene.Create("UICanvas");
                ui.Add(new Canvas());
                Joystick = ui.CreateChild("Joystick").Add(new Joystick());
                Screen = PurchaseCards.CreateRoomScreen(ui, null, Joystick);
            });
            Host = GameHost.Create(scenes).StartWith(h =>
            {
                h.Load(1);
                h.Step();
            });
        }

        public purchase_item_card Card(int i) => Screen.purchase_Item_Card[i];

        public void Open(int level = 2)
        {
            // Level 2 gives rv_level_2_look_0 to rv_level_2_look_2, and card i is expected to show
            // look i.
            Screen.initiate_card_sequence([.. Enumerable.Range(0, 3).Select(i => $"rv_level_{level}_look_{i}")], null);
            // Gives the opening animation time to end, since tests read the cards' final alpha
            // straight afterwards.
            Host.RunFrames(60);
        }

        /// <summary>Presses and releases the pointer on the middle of an element, in window pixels of a 1280x720 window.</summary>
        public void Click(UIElement element)
        {
            // The middle is the corner plus half the size: a corner at (100, 200) with size (80,
            // 40) is pressed at (140, 220).
            var (min, size) = element.ReferenceRect();
            var at = min + size / 2f;
            Host.PointerAt(at, true);
            // The press needs a frame of its own before the release is set, so that the screen
            // sees both.
            Host.Step();
            Host.PointerAt(at, false);
            Host.RunFrames(3);
        }

        public Button Picture(int i) => Card(i).object_image!.Owner.Get<Button>()!;
        /// <summary>
        /// The cards' buy buttons share one name, so the parent tells them apart; Single throws if
        /// a card has none or two.
        /// </summary>
        public Button Buy(int i) => LoadedScene.AllObjects().Single(o => o.Name == "BuyButton" && o.Transform.Parent == Card(i).Transform).Get<Button>()!;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Opening_shows_three_cards_in_full_and_takes_the_stick_away()
    {
        using var s = new CardScreen();
        s.Open();

        Assert.All(Enumerable.Range(0, 3), i =>
        {
            Assert.True(s.Card(i).Owner.ActiveInHierarchy);
            Assert.Equal(1f, s.Card(i).Owner.Get<CanvasGroup>()!.alpha, 3);
            Assert.Equal("rv_level_2_look_" + i, s.Card(i).object_image!.sprite);
        });
        Assert.False(s.Joystick.Owner.ActiveSelf);
    }

    /// <summary>
    /// Each card shows its look as a little RV in the look's colours, not a bare swatch: its body ringed in
    /// a rim that stands off it, on a backdrop unlike the card, cream and dark looks alike.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_card_draws_its_looks_rv_ringed_so_that_it_shows_on_the_card(int level)
    {
        using var s = new CardScreen();
        s.Open(level);

        var bodies = new List<Color>();
        Assert.All(Enumerable.Range(0, 3), i =>
        {
            var picture = s.Card(i).object_image!;
            // The order of the children matters: piece 0 is read as the backdrop, 2 as the rim and
            // 3 as the body. Children without an Image are dropped before counting.
            var pieces = picture.Owner.Transform.Children.Select(c => c.Owner.Get<Image>()).OfType<Image>().ToList();
            Assert.True(pieces.Count >= 8, $"card {i} draws {pieces.Count} pieces");
            Assert.True(Distance(pieces[0].color, Palette.CardColour) > 0.3f, "the picture's backdrop is the card's own colour");
            // The rim, then the body in the look's colour laid inside it.
            var rim = pieces[2];
            var body = pieces[3];
            bodies.Add(body.color);
            Assert.True(rim.sizeDelta.X > body.sizeDelta.X && rim.sizeDelta.Y > body.sizeDelta.Y);
            Assert.True(MathF.Abs(RoomLookPictures.Brightness(rim.color) - RoomLookPictures.Brightness(body.color)) > 0.35f,
                $"card {i}'s body {body.color} does not stand off its rim {rim.color}");
        });
        // Three different body colours, so no two looks on offer can be confused.
        Assert.Equal(3, bodies.Distinct().Count());
    }

    /// <summary>
    /// Sums the differences of the three channels and ignores alpha: (1, 1, 1) against (0.9, 0.9,
    /// 0.8) gives 0.4, which passes the 0.3 limit above.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Fact]
    public void Clicking_a_second_picture_stretches_it_and_compresses_the_first()
    {
        using var s = new CardScreen();
        s.Open();

        s.Click(s.Picture(0));
        Assert.True(s.Card(0).is_card_stretched);
        Assert.Equal(180f, s.Card(0).select_stretch_UI!.offsetMax.Y, 3);

        // The first card is not touched again, so its return from 180 to 93 must come from the
        // second card's click.
        s.Click(s.Picture(1));
        Assert.False(s.Card(0).is_card_stretched);
        Assert.True(s.Card(1).is_card_stretched);
        Assert.Equal(93f, s.Card(0).select_stretch_UI!.offsetMax.Y, 3);
        Assert.Equal(180f, s.Card(1).select_stretch_UI!.offsetMax.Y, 3);
    }

    [Fact]
    public void Buying_a_stretched_card_hides_every_card_and_gives_the_stick_back()
    {
        using var s = new CardScreen();
        s.Open();
        s.Click(s.Picture(2));

        s.Click(s.Buy(2));
        // Click has already run three frames after the release, so the flag is held while the
        // cards hide and is cleared by the time they are gone.
        Assert.True(s.Screen.is_clicked);
        s.Host.RunFrames(60);

        Assert.All(Enumerable.Range(0, 3), i => Assert.False(s.Card(i).Owner.ActiveSelf));
        Assert.False(s.Card(2).is_card_stretched);
        Assert.False(s.Screen.is_clicked);
        Assert.True(s.Joystick.Owner.ActiveSelf);
        Assert.False(s.Screen.purchaseUIParent!.ActiveSelf, "the backdrop goes with the cards");
    }

    [Fact]
    public void A_card_whose_hide_animation_never_ends_stays_up()
    {
        using var s = new CardScreen();
        s.Open();
        // With a single state that is not a hide state, this animator never reports the end of
        // hiding. It is swapped after Open so that the opening itself runs normally.
        s.Card(0).card_animator!.controller = new AnimatorController().State("Stuck");

        s.Screen.deInitiate_card_sequence(false);
        s.Host.RunFrames(60);

        Assert.True(s.Card(0).Owner.ActiveSelf);
        Assert.False(s.Card(1).Owner.ActiveSelf);
        // The backdrop waits for the last card, so one stuck card is enough to keep it up.
        Assert.True(s.Screen.purchaseUIParent!.ActiveSelf, "the backdrop stays with the stuck card");
    }
}
