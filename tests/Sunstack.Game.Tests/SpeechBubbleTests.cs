/*
 * Drives the player's speech bubble in the home scene through its typing routine and checks the
 * text shown, the next line index and the skip button. Each test takes a world and bubble from the
 * shared opener, starts the dialogue routine on the bubble, then advances the host, because typing
 * moves on only as simulated time passes. Passing a line number types that line, while -1
 * continues from the stored index. The test owns the returned world and disposes it.
 */
namespace Sunstack.Game.Tests;

public class SpeechBubbleTests
{
    const float CharWait = 0.05f;

    /// <summary>The player's bubble of the real home, shown, with the story told so that nothing else speaks.</summary>
    static (HomeWorld World, Dialogue_Box Bubble) Open(IPreferenceStore? store = null)
    {
        var w = new HomeWorld(store ?? HomeWorld.AtChapter(4));
        w.Host.RunSeconds(0.2f);
        var bubble = HomeWorld.Story.dialogue_Box_player!;
        // Pinned so that the expected lengths and durations can be worked out from the same
        // constant.
        bubble.charWaitTime = CharWait;
        bubble.Owner.SetActive(true);
        // Outlasts the 0.05 s before the animator wakes, so tests start with a settled bubble.
        w.Host.RunSeconds(0.1f);
        return (w, bubble);
    }

    static string Line(int i) => Utils.playerDialogues[DialogueBoxType.player][i];

    static string Shown(Dialogue_Box b) => b.textComp!.text;

    [Fact]
    public void A_line_types_one_character_per_wait_and_stores_the_next_index_when_whole()
    {
        var (w, bubble) = Open();
        using var _ = w;
        var line = Line(1);
        var typing = bubble.StartRoutine(bubble.startDialogue(1));
        Assert.True(bubble.skipDialogueController!.Owner.ActiveSelf);

        w.Host.RunSeconds(CharWait * 10);
        // Ten waits are 0.5 s, so about ten characters show; the range absorbs frame rounding and
        // the first character appearing before any wait.
        Assert.InRange(Shown(bubble).Length, 9, 12);
        Assert.StartsWith(Shown(bubble), line);
        Assert.Equal(1, bubble.NextIndex);

        int frames = w.Host.RunUntil(() => !typing.IsRunning, 5f, "the line is typed");
        // Adds the 0.5 s already run to the frames counted here at 60 a second; a 40-character
        // line should total 2 s, give or take 0.1 s.
        Assert.InRange(frames / 60f + CharWait * 10, line.Length * CharWait - 0.1f, line.Length * CharWait + 0.1f);
        Assert.Equal(line, Shown(bubble));
        Assert.Equal(2, bubble.NextIndex);
        Assert.False(bubble.skipDialogueController.Owner.ActiveSelf);
    }

    [Fact]
    public void A_bubble_shown_again_starts_empty_and_its_animator_wakes_after_a_twentieth_of_a_second()
    {
        var (w, bubble) = Open();
        using var _ = w;
        bubble.textComp!.text = "a line left from before";
        bubble.Owner.SetActive(false);
        Assert.False(bubble.animator!.Enabled);

        bubble.Owner.SetActive(true);
        Assert.Equal("", Shown(bubble));
        w.Host.RunFrames(2);
        // Two frames are about 0.033 s, short of the 0.05 s delay; two more make about 0.067 s,
        // just past it.
        Assert.False(bubble.animator.Enabled);
        w.Host.RunFrames(2);
        Assert.True(bubble.animator.Enabled);
    }

    [Fact]
    public void A_skip_shows_the_whole_line_at_once_and_one_in_the_last_pause_leaves_the_next_line_typed()
    {
        var (w, bubble) = Open();
        using var _ = w;
        var typing = bubble.StartRoutine(bubble.startDialogue(0));
        w.Host.RunSeconds(0.3f);
        w.Click(bubble.skipDialogueController!.Owner);
        Assert.Equal(Line(0), Shown(bubble));
        Assert.False(typing.IsRunning);
        Assert.False(bubble.skipDialogueController.Owner.ActiveSelf);
        Assert.Equal(1, bubble.NextIndex);

        // The skip arrives while the last character's pause runs: it asks for nothing the next line sees.
        typing = bubble.StartRoutine(bubble.startDialogue(-1));
        w.Host.RunUntil(() => Shown(bubble) == Line(1), 5f, "the last character is typed");
        bubble.skipDialogueController.skip();
        w.Host.RunUntil(() => !typing.IsRunning, 1f, "the line ends");
        typing = bubble.StartRoutine(bubble.startDialogue(-1));
        w.Host.RunSeconds(CharWait * 4);
        // Four waits type about four characters, whereas a leftover skip would have shown the
        // whole line.
        Assert.InRange(Shown(bubble).Length, 2, 6);
        w.Host.RunUntil(() => !typing.IsRunning, 5f, "the third line is typed");
        Assert.Equal(Line(2), Shown(bubble));
    }

    [Fact]
    public void A_fresh_bubble_types_its_first_line_for_minus_one_and_an_inactive_skip_button_does_nothing()
    {
        var (w, bubble) = Open();
        using var _ = w;
        bubble.skipDialogueController!.isActive = false;
        var typing = bubble.StartRoutine(bubble.startDialogue(-1));
        w.Host.RunSeconds(0.2f);
        w.Click(bubble.skipDialogueController.Owner);
        // After 0.2 s only about four characters are typed, so a click that worked would have
        // completed the line.
        Assert.NotEqual(Line(0), Shown(bubble));
        w.Host.RunUntil(() => !typing.IsRunning, 5f, "the line is typed");
        Assert.Equal(Line(0), Shown(bubble));
        Assert.Equal(1, bubble.NextIndex);
    }

    [Theory]
    [InlineData(99)]  // a save from a longer list
    [InlineData(-5)]  // a damaged value
    public void A_stored_index_with_no_line_shows_nothing(int stored)
    {
        var store = HomeWorld.AtChapter(4);
        store.SetInt("DialogueBox_" + Scenes.HomeStoryUi.PlayerBubbleId, stored);
        var (w, bubble) = Open(store);
        using var _ = w;
        var typing = bubble.StartRoutine(bubble.startDialogue(-1));
        w.Host.RunSeconds(0.5f);
        // Both 99, past the end, and -5, before the start, must end the routine without typing.
        Assert.False(typing.IsRunning);
        Assert.Equal("", Shown(bubble));
        Assert.False(bubble.skipDialogueController!.Owner.ActiveSelf);
    }
}
