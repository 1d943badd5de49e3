/*
 * Runs a chain of missions in the small scene of MissionFixture and watches it start, count,
 * complete and move on. A test's build callback places objectives and registers them in order; the
 * test then steps past the start delay, makes progress through GameManager, the trees or a
 * StubObjective, and reads the card's label, Pref_Mission_Level and the list of completions.
 * Progress goes through static members such as GameManager.instance, so it can be made only while
 * a fixture is alive. Most timing checks look shortly before and shortly after the moment
 * something is due.
 */
namespace Sunstack.Game.Tests;

/// <summary>
/// The mission chain over each kind of objective, fed as the game feeds it: guests reported by the game
/// manager, room upgrades registered with it, trees felled. Then the faults a chain must not have.
/// </summary>
public class MissionChainTests
{
    /// <summary>
    /// The two delays add up to 2 s, and the extra 0.1 s gives the start a few frames to happen.
    /// </summary>
    const float StartSeconds = 2.1f; // the gate's first run after 1 s, the mission's own 1 s delay

    /// <summary>One objective kind: how to place it, one unit of real progress, something that must not count, and its maximum.</summary>
    sealed record ObjectiveKind(Func<EngineScene, SceneObject> Place, Action Advance, Action? Noise, int Max);

    /// <summary>
    /// Shared between PlaceTrees, which fills it when the scene is built, and the "trees" Advance
    /// action, which fells from it later.
    /// </summary>
    static readonly List<Tree_Controller> Trees = new();

    /// <summary>
    /// Nothing here touches the scene yet: Place runs during the build and Advance and Noise after
    /// it, so GameManager.instance is looked up only once it exists. For "rv upgrades" the maximum
    /// is 3 - 1 = 2. A tree counts as felled when its State drops to 0, and asking for a fourth
    /// would throw because First finds none standing.
    /// </summary>
    static ObjectiveKind Kind(string name) => name switch
    {
        "reception tickets" => new(
            s => MissionFixture.Objective(s, "Tickets", new TicketCollectingChecker { required_tickets = 3 }),
            () => GameManager.instance!.RagisterProgress(2, Area.Rooms), null, 3),
        "ride tickets" => new(
            s => MissionFixture.Objective(s, "RideTickets", new AmusementParkTicketChecker()),
            () => GameManager.instance!.RagisterProgress(2, Area.RideArea),
            () => GameManager.instance!.RagisterProgress(2, Area.BurgerArea), 6),
        // One upgrade was made before the count existed: the mission asks for the two still to do, and the first one made counts.
        "rv upgrades" => new(
            s => MissionFixture.Objective(s, "RvUpgrades", new UpgradeRvMonitor { Required_Rv_Upgrades = 3, previous_Rv_Upgraded = 1 }),
            GameManager.RagisterUpgrade, null, 2),
        "trees" => new(PlaceTrees, () => Trees.First(t => t.State > 0).State = 0, null, 3),
        _ => throw new ArgumentException(name),
    };

    static SceneObject PlaceTrees(EngineScene scene)
    {
        // The list is static and would otherwise still hold the trees of an earlier scene.
        Trees.Clear();
        var group = scene.Create("TreeGroup");
        var manager = group.Add(new Clear_tree_manager());
        for (int i = 0; i < 3; i++) Trees.Add(group.CreateChild("Tree_" + i).Add(new Tree_Controller { State = 1 }));
        // The manager gets the same tree objects as the static list, so a State set through the
        // list is what the manager sees.
        manager.trees.AddRange(Trees);
        return group;
    }

    [Theory]
    [InlineData("reception tickets")]
    [InlineData("ride tickets")]
    [InlineData("rv upgrades")]
    [InlineData("trees")]
    public void A_mission_shows_its_objective_on_the_card_counts_only_real_progress_and_completes_into_the_next(string kind)
    {
        var objective = Kind(kind);
        StubObjective next = null!;
        using var world = new MissionFixture((scene, f) =>
        {
            f.Mission(objective.Place(scene));
            next = f.Mission(MissionFixture.Objective(scene, "Next", new StubObjective { Max = 5 })).Get<StubObjective>()!;
        });

        world.Host.RunSeconds(StartSeconds);
        Assert.True(world.Manager.is_mission_started, "the mission runs");
        Assert.Equal($"0/{objective.Max}", world.Label);

        // Only the ride tickets have noise, a guest of another area. Were it counted, the five
        // real guests that follow would make 6/6 and complete the mission too early.
        objective.Noise?.Invoke();
        for (int i = 0; i < objective.Max - 1; i++) objective.Advance();
        world.Host.RunSeconds(0.1f);
        Assert.Equal($"{objective.Max - 1}/{objective.Max}", world.Label);
        Assert.Equal(0, world.Manager.Pref_Mission_Level);

        // The last missing unit; the level must rise from 0 to 1 with this one and not before.
        objective.Advance();
        world.Host.RunSeconds(0.1f);
        Assert.Equal(1, world.Manager.Pref_Mission_Level);
        Assert.Equal("missionDone", world.Card.AnimMission!.CurrentStateName);
        Assert.False(world.GameManager.SendingPlayerProgressEvent, "no objective asks for guest reports any more");
        // The card shows the done mission for 2 s before the chain moves on.
        int waited = world.Host.RunUntil(() => next.Starts == 1, 4f, "the next mission starts");
        // RunUntil returns frames, so they are multiplied by the frame time to compare with the 2
        // s.
        Assert.True(waited * HeadlessHost.FrameTime > 2f, $"the next mission started {waited} frames after the last was done");
        Assert.Equal([1], world.Completions);
        Assert.Equal("0/5", world.Label);
    }

    /// <summary>
    /// StubObjective counts its OnMissionStart calls: one from the normal start, and a second from
    /// the key when devMode is on.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_developer_key_q_starts_every_objective_again_only_in_a_developer_run(bool devMode, int extraStarts)
    {
        StubObjective stub = null!;
        using var world = new MissionFixture((scene, f) =>
            stub = f.Mission(MissionFixture.Objective(scene, "Stub", new StubObjective())).Get<StubObjective>()!, devMode: devMode);
        world.Host.RunSeconds(StartSeconds);
        Assert.Equal(1, stub.Starts);

        world.Host.Tap(Key.Q);
        world.Host.Step();

        Assert.Equal(1 + extraStarts, stub.Starts);
    }

    [Fact]
    public void Two_guests_served_in_one_frame_past_a_ticket_requirement_still_switch_the_guest_reports_off()
    {
        using var world = new MissionFixture((scene, f) =>
        {
            f.Mission(MissionFixture.Objective(scene, "Tickets", new TicketCollectingChecker { required_tickets = 1 }));
            f.Mission(MissionFixture.Objective(scene, "Next", new StubObjective()));
        });
        world.Host.RunSeconds(StartSeconds);
        Assert.True(world.GameManager.SendingPlayerProgressEvent);

        // No frame is stepped between the two reports, so the count goes from 0 to 2 against a
        // requirement of 1. A check for exact equality made once a frame would miss the end; the
        // level must still rise by just one.
        world.GameManager.RagisterProgress(2, Area.Rooms);
        world.GameManager.RagisterProgress(2, Area.Rooms);
        world.Host.RunSeconds(0.1f);

        Assert.False(world.GameManager.SendingPlayerProgressEvent);
        Assert.Equal(1, world.Manager.Pref_Mission_Level);
    }

    [Fact]
    public void The_rv_upgrades_taken_as_done_at_mission_start_are_kept_through_a_restart_and_the_card_never_counts_below_none()
    {
        // Declared before the second fixture and so disposed after it, when that host no longer
        // uses the database in the folder.
        using var folder = new TempFolder("missions");
        string db = folder.Store;
        // Both fixtures build the same chain from this, as a restarted game would.
        void Chain(EngineScene scene, MissionFixture f)
        {
            f.Mission(MissionFixture.Objective(scene, "RvUpgrades", new UpgradeRvMonitor { Required_Rv_Upgrades = 4, previous_Rv_Upgraded = 2 }));
            f.Mission(MissionFixture.Objective(scene, "Next", new StubObjective()));
        }

        // The block disposes the first host before the second opens the same database, so the
        // second sees only what was stored.
        using (var first = new MissionFixture(Chain, new SqlitePreferenceStore(db)))
        {
            // Four required less two already done leaves a maximum of 2. No upgrade is registered
            // yet, and 0 - 2 must show as 0, not as -2.
            Assert.Equal((0, 2), (first.Manager.MissionProgressionData, first.Manager.MissionMaxProgressionData));
            first.Host.RunSeconds(StartSeconds);
            GameManager.RagisterUpgrade();
            first.Host.RunSeconds(0.1f);
            Assert.Equal("1/2", first.Label);
        }

        using var second = new MissionFixture(Chain, new SqlitePreferenceStore(db));
        second.Host.RunSeconds(StartSeconds);
        // Adding the two earlier upgrades again on the restart would push the progress beyond the
        // one upgrade really made.
        Assert.Equal("1/2", second.Label);
        GameManager.RagisterUpgrade();
        second.Host.RunSeconds(0.1f);
        Assert.Equal(1, second.Manager.Pref_Mission_Level);
    }

    [Theory]
    [InlineData("no objective")]
    [InlineData("inactive holder")]
    public void A_mission_that_cannot_start_holds_the_chain_without_completing_and_says_why(string fault)
    {
        SceneObject holder = null!;
        using var world = new MissionFixture((scene, f) =>
        {
            // The first fault is an active object with no objective on it; the second has a valid
            // objective on an object that is switched off.
            holder = fault == "no objective"
                ? scene.Create("Empty")
                : MissionFixture.Objective(scene, "Hidden", new StubObjective { Max = 1 });
            if (fault == "inactive holder") holder.SetActive(false);
            f.Mission(holder);
            f.Mission(MissionFixture.Objective(scene, "Next", new StubObjective()));
        });

        // Well beyond the 2 s a start normally takes, so a mission that was merely late would have
        // begun.
        world.Host.RunSeconds(5f);

        Assert.False(world.Manager.is_mission_started);
        Assert.Equal(0, world.Manager.Pref_Mission_Level);
        Assert.Empty(world.Completions);
        Assert.False(world.Card.UiMissionActiveCard!.ActiveSelf, "no card for a mission that is not running");
        Assert.True(world.Host.Log.Contains("cannot start"), "the hold is logged");

        // Only the inactive holder can recover, by being switched on. A single step is then
        // enough, with no further one-second wait.
        if (fault != "inactive holder") return;
        holder.SetActive(true);
        world.Host.Step();
        Assert.True(world.Manager.is_mission_started, "the mission starts once its holder is there");
        Assert.Equal("0/1", world.Label);
    }

    [Fact]
    public void A_gate_run_while_a_mission_waits_its_second_does_not_start_that_mission_twice()
    {
        StubObjective stub = null!;
        using var world = new MissionFixture((scene, f) =>
            stub = f.Mission(MissionFixture.Objective(scene, "Stub", new StubObjective { Max = 3 })).Get<StubObjective>()!);
        // At 1.2 s the gate has run once and the mission is waiting, due to start at about 2 s.
        world.Host.RunSeconds(1.2f);
        Assert.True(world.Manager.is_mission_pending, "the first run scheduled it");

        // A tutorial step ending, then a mission event, inside the mission's start delay.
        world.Gate.Update_tutorial_state(1);
        world.Gate.update_mission_manager_state(0);
        // Goes on to 3.2 s, long enough for a second start scheduled by either of the two calls to
        // show up in the count.
        world.Host.RunSeconds(2f);

        Assert.Equal(1, stub.Starts);
        Assert.True(world.Manager.is_mission_started);
    }

    [Fact]
    public void A_mission_waiting_for_its_pad_starts_a_second_after_the_pad_appears()
    {
        SceneObject pad = null!;
        StubObjective stub = null!;
        using var world = new MissionFixture((scene, f) =>
        {
            pad = scene.Create("Pad");
            pad.SetActive(false);
            stub = f.Mission(MissionFixture.Objective(scene, "Stub", new StubObjective()), padToAppear: pad).Get<StubObjective>()!;
        });
        world.Host.RunSeconds(4f);
        Assert.Equal(0, stub.Starts);

        pad.SetActive(true);
        // 0.9 s after the pad appears is still too early, and 1.1 s is enough; together the two
        // checks pin the delay to about a second.
        world.Host.RunSeconds(0.9f);
        Assert.Equal(0, stub.Starts);
        world.Host.RunSeconds(0.2f);
        Assert.Equal(1, stub.Starts);
    }

    [Fact]
    public void After_the_last_mission_the_card_keeps_it_and_nothing_further_starts()
    {
        StubObjective stub = null!;
        // Progress 1 equals the stub's default maximum of 1, so the mission is complete as soon as
        // it starts.
        using var world = new MissionFixture((scene, f) =>
            stub = f.Mission(MissionFixture.Objective(scene, "Stub", new StubObjective { Progress = 1 }), text: "Last").Get<StubObjective>()!);
        // The extra 4 s outlasts the 2 s the finished card is shown, so a further start or
        // completion would be seen.
        world.Host.RunSeconds(StartSeconds + 4f);

        Assert.Equal([1], world.Completions);
        Assert.Equal(1, world.Manager.Pref_Mission_Level);
        Assert.Equal(1, stub.Starts);
        Assert.Equal("Last", world.Card.MissionText!.text);
        Assert.Null(world.Manager.Get_Mission_Manager_Location());
    }

    [Fact]
    public void The_card_slider_eases_to_each_new_progress_in_a_third_of_a_second_from_wherever_it_stands()
    {
        StubObjective stub = null!;
        using var world = new MissionFixture((scene, f) =>
            stub = f.Mission(MissionFixture.Objective(scene, "Stub", new StubObjective { Max = 6 })).Get<StubObjective>()!);
        world.Host.RunSeconds(StartSeconds + 0.5f);
        var slider = world.Card._slider!;
        Assert.Equal((0f, 6f), (slider.value, slider.maxValue));

        stub.Progress = 3;
        world.Host.RunSeconds(0.15f);
        Assert.Equal("3/6", world.Label);
        // The label changes at once while the slider is still on its way. The wide range accepts
        // different easing curves but neither a jump to 3 nor a slider that has not moved.
        Assert.InRange(slider.value, 0.5f, 2.5f);
        // A second change before the first has landed starts from where the slider got to and ends exactly on it.
        stub.Progress = 4;
        // This frame lets the new progress be noticed, so the value read next is where the second
        // ease begins.
        world.Host.Step();
        float from = slider.value;
        world.Host.Step();
        Assert.InRange(slider.value, from, 4f);
        // 0.35 s is just over a third of a second, so the slider must have landed on 4 exactly.
        world.Host.RunSeconds(0.35f);
        Assert.Equal(4f, slider.value);
        Assert.Equal("4/6", world.Label);
    }

    /// <summary>
    /// With one ticket required the first guest already completes the mission, so the second must
    /// not set off a reminder.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_longer_check_in_mission_reminds_the_player_once_to_clean_the_rvs_25_seconds_after_the_second_guest(int required, bool reminds)
    {
        tutorial_Text_Controller banner = null!;
        using var world = new MissionFixture((scene, f) =>
        {
            var shown = scene.Create("Banner");
            // Hide is added first and is the state the banner is in when nothing has been shown,
            // as the row without a reminder expects.
            var anim = shown.Add(new Animator { controller = new AnimatorController().State("Hide").State("Show") });
            banner = shown.Add(new tutorial_Text_Controller { Text_Mesh = new Text(), Anim = anim });
            f.Mission(MissionFixture.Objective(scene, "Tickets", new TicketCollectingChecker { required_tickets = required }));
            f.Mission(MissionFixture.Objective(scene, "Next", new StubObjective()));
        });
        world.Host.RunSeconds(StartSeconds);
        world.GameManager.RagisterProgress(2, Area.Rooms);
        world.Host.RunSeconds(0.1f);
        world.GameManager.RagisterProgress(2, Area.Rooms);
        // Stops half a second short of the 25 s; the step after it reaches 25.5 s.
        world.Host.RunSeconds(24.5f);
        Assert.Equal("", banner.Text_Mesh!.text);

        world.Host.RunSeconds(1f);
        Assert.Equal(reminds ? "CLEAN RVS" : "", banner.Text_Mesh.text);
        Assert.Equal(reminds ? "Show" : "Hide", banner.Anim!.CurrentStateName);
        // Shown for 10 s.
        world.Host.RunSeconds(9.3f);
        Assert.Equal(reminds ? "Show" : "Hide", banner.Anim.CurrentStateName);
        world.Host.RunSeconds(0.4f);
        Assert.Equal("Hide", banner.Anim.CurrentStateName);
    }
}
