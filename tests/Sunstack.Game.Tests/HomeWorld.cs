using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>
/// The real home scene on a headless host: the store it runs on (fresh unless given), look-ups of its
/// story, areas and objects by their scene names, and the player's moves: standing on an object to open
/// its cards, clicking the screen's buttons with the pointer, tapping through the arrival.
/// </summary>
internal sealed class HomeWorld : IDisposable
{
    public HomeWorld(IPreferenceStore? store = null, bool devMode = false)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = GameHost.Create(SunstackGame.CreateScenes(), Store, devMode: devMode, resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            h.Load(HomeScene.BuildIndex);
            h.Step();
        });
    }

    public HeadlessHost Host { get; }
    public IPreferenceStore Store { get; }
    public PlayerController Player => World.Find<PlayerController>()!;
    public static Meta_Scene_Tutorial_Controller Story => LoadedScene.Single<Meta_Scene_Tutorial_Controller>();
    public static metaScreenController Screen => LoadedScene.Single<metaScreenController>();
    public static GirlCharacter Girl => LoadedScene.Single<GirlCharacter>();
    public static int Chapter => Meta_Scene_Tutorial_Controller.currentState;

    /// <summary>A save at the start of a chapter, as the chapters before it leave it.</summary>
    public static MemoryPreferenceStore AtChapter(int chapter)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Meta_Scene_Tutorial_Controller.ChapterKey, chapter);
        if (chapter >= 4)
            store.SetInt(Meta_Scene_Tutorial_Controller.StoryDoneKey, 1);
        return store;
    }

    public static SceneObject Object(string name) => LoadedScene.Object(name, "the home");

    public static unlock_sequence_manager Area(string name) => Object(name).Get<unlock_sequence_manager>()!;

    public static unlock_meta_objects Piece(string area, string name) =>
        Area(area)._unlock_Meta_Objects.Single(o => o.Name == name);

    public static string BannerText => Story.tutorial_Text_Controller!.Text_Mesh!.text;

    public static bool BannerShown => Story.tutorial_Text_Controller!.Anim!.CurrentStateName is "Show" or "Change";

    public void PlayerAt(Vector3 position) => Player.Transform.Position = position with { Y = 0 };

    /// <summary>Clicks a button of the screen canvas where a player would: a press held for a few frames at its centre.</summary>
    public void Click(SceneObject buttonObject)
    {
        var button = buttonObject.Get<Button>() ?? throw new InvalidOperationException(buttonObject.Name + " has no button");
        var (min, size) = button.ReferenceRect();
        var screen = Host.Engine.ScreenSize;
        float scale = MathF.Min(screen.X / Canvas.ReferenceSize.X, screen.Y / Canvas.ReferenceSize.Y);
        var point = (min + size * 0.5f) * scale + (screen - Canvas.ReferenceSize * scale) * 0.5f;
        Host.PointerAt(point, true);
        Host.RunFrames(6);
        Host.PointerAt(point, false);
        Host.Step();
    }

    public static SceneObject Card(int k) => Object("MetaCard_" + k);

    public void BuyCard(int k) => Click(Card(k).Transform.Find("BuyButton")!.Owner);

    public void PreviewCard(int k) => Click(Card(k).Transform.Find("Picture")!.Owner);

    public void CloseScreen() => Click(Object("CloseButton"));

    /// <summary>The player walks onto an offered object and stands there until its cards are up.</summary>
    public void OpenCards(unlock_meta_objects piece)
    {
        PlayerAt(piece.Transform.Position);
        Host.RunUntil(() => Screen.IsOpen && Card(piece.unlock_object_prices.Length - 1).ActiveSelf, 3f, "the cards of " + piece.Name + " are up");
        Host.RunSeconds(0.5f);
    }

    /// <summary>Opens an object's cards, buys a variant and waits for the screen to have closed.</summary>
    public void Buy(unlock_meta_objects piece, int variant)
    {
        OpenCards(piece);
        BuyCard(variant);
        Host.RunUntil(() => !Screen.de_initiate_in_process && !Card(0).ActiveSelf, 3f, "the cards are gone");
    }

    /// <summary>Taps through the four arrival messages as each asks for its tap.</summary>
    public void TapThroughArrival()
    {
        var tapper = Story.tutorial_UI!.Get<Message_tutorial>()!;
        for (int n = 1; n <= 4; n++)
        {
            int count = n;
            Host.RunUntil(() => Story.tap_to_next!.ActiveSelf && tapper.tapReceiver!.Enabled, 15f, "message " + count + " asks for a tap");
            Click(tapper.tapReceiver!.Owner);
            Assert.Equal(count, tapper.touchCount);
        }
    }

    public void Dispose() => Host.Dispose();
}
