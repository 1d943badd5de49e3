/*
 * Runs the boot scene from its first frame to the load of the stored scene, and checks the two
 * animated loading labels on the way. Boot starts the real scene registry and can switch off the
 * SDK client, which holds the game in the boot scene. The tests then advance time and read the
 * label or the active scene's build index. The curtain label is tested apart from this, in a
 * GameFlowWorld opened on the home scene.
 */
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class BootTests
{
    static HeadlessHost Boot(IPreferenceStore? store = null, bool sdk = true)
    {
        var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            // The scene has to be loaded before the client can be found, and the client is
            // disabled before any frame gives it the chance to report ready.
            h.Load(BootScene.BuildIndex);
            // Without its client the start-up SDK never reports ready.
            if (!sdk) World.Find<StartupSdkClient>()!.Enabled = false;
        });
        return host;
    }

    [Theory]
    // Seconds after the first frame, each half-way between two 0.2 s steps: back to the word after three dots.
    [InlineData(0.1f, "Loading")]
    [InlineData(0.3f, "Loading.")]
    [InlineData(0.5f, "Loading..")]
    [InlineData(0.7f, "Loading...")]
    [InlineData(0.9f, "Loading")]
    public void The_boot_label_adds_a_dot_every_fifth_of_a_second_up_to_three(float seconds, string label)
    {
        // With the client off no scene load can take the label away while it is being timed.
        using var host = Boot(sdk: false);
        host.Step();
        host.RunSeconds(seconds);
        Assert.Equal(label, World.Find<LoadingScreenController>()!.loadingText!.text);
    }

    [Fact]
    public void Without_the_ready_call_the_boot_scene_loads_nothing()
    {
        using var host = Boot(sdk: false);
        host.RunSeconds(10f);
        Assert.Equal(BootScene.BuildIndex, host.Scene!.BuildIndex);
    }

    [Theory]
    [InlineData(null, HomeScene.BuildIndex)]       // a fresh installation opens home
    [InlineData(SnowResortScene.BuildIndex, SnowResortScene.BuildIndex)]
    [InlineData(9, HomeScene.BuildIndex)]          // not a scene: home, and said so
    public void A_second_after_the_sdk_is_ready_the_stored_scene_loads(int? stored, int expected)
    {
        var store = new MemoryPreferenceStore();
        // A null row leaves the key unwritten, which is how a fresh installation looks to the
        // game.
        if (stored is int s) store.SetInt("Selected_Scene", s);
        using var host = Boot(store);
        // The two checks bracket the load: still in boot at 1.0 s, in the expected scene by 1.1 s.
        host.RunSeconds(1f);
        Assert.Equal(BootScene.BuildIndex, host.Scene!.BuildIndex);
        host.RunSeconds(0.1f);
        Assert.Equal(expected, host.Scene!.BuildIndex);
    }

    [Fact]
    public void A_second_ready_call_does_not_load_again()
    {
        using var host = Boot();
        var screen = World.Find<LoadingScreenController>()!;
        int loads = 0;
        // The counter is attached after the boot scene has loaded, so only later loads count. The
        // extra ready call at 0.5 s falls inside the first one's wait, and the 2 s run would cover
        // a second wait as well.
        host.Engine.SceneLoaded += _ => loads++;
        host.RunSeconds(0.5f);
        screen.OnKestrelvaneReady();
        host.RunSeconds(2f);
        Assert.Equal(1, loads);
    }

    [Theory]
    // The word a second after the panel shows, then a dot or two every half second.
    [InlineData(0.9f, "")]
    [InlineData(1.1f, "Loading")]
    [InlineData(1.65f, "Loading.")]
    [InlineData(2.2f, "Loading..")]
    [InlineData(2.75f, "Loading")]
    public void The_curtain_loading_label_shows_a_second_late_and_steps_every_half_second(float seconds, string label)
    {
        using var w = new GameFlowWorld(HomeScene.BuildIndex);
        // The label sits under a picture that is not yet shown, so the search must include
        // inactive objects.
        var text = w.Curtain.Picture!.GetInChildren<LoadingText>(includeInactive: true)!;
        w.Curtain.Picture.SetActive(true);
        w.Host.RunSeconds(seconds);
        Assert.Equal(label, text.loadingText!.text);
    }
}
