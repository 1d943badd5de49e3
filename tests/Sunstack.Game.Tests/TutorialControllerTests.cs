/*
 * Checks how the tutorial resumes from a saved "Tutorial_State": which spawn flags it rebuilds,
 * whether guests may then appear, and whether the next step starts. The callbacks passed as stored
 * seed the preferences each world starts from, so the tests set a state there and read the outcome
 * from the controller.
 */
namespace Sunstack.Game.Tests;

public class TutorialControllerTests
{
    [Theory]
    [InlineData(0, 0, false, false, false)]
    [InlineData(1, 0, false, false, false)]
    [InlineData(2, 2, true, false, false)]
    [InlineData(3, 3, true, false, false)]
    [InlineData(4, 4, true, true, false)]
    [InlineData(5, 5, true, true, true)]
    public void The_spawn_flags_are_rebuilt_from_the_stored_tutorial_state_when_the_scene_is_created(
        int stored, int storedAfter, bool key, bool party, bool ride)
    {
        using var world = new AreaWorld((_, _) => { }, tutorialFlags: false, stored: s => s.SetInt("Tutorial_State", stored));

        var tutorial = world.Tutorial;
        // State 1 falls back to 0, so a player who left between handing over the key and cleaning
        // the RV repeats the key step; states 2 to 5 are kept as stored.
        Assert.Equal(storedAfter, Tutorial_Controller.currentState);
        Assert.Equal(key, tutorial.is_Key_Tutorial_Showed);
        Assert.Equal(party, tutorial.is_partyArea_Tutorial_Showed);
        Assert.Equal(ride, tutorial.is_ride_Tutorial_Showed);
        Assert.False(tutorial.is_skiing_Tutorial_Showed);
        Assert.False(tutorial.is_swim_tube_tutorial_completed);
    }

    [Fact]
    public void A_stored_tutorial_state_lets_the_rooms_area_spawn_in_the_first_frame_of_the_scene()
    {
        AreaCase rooms = null!;
        using var world = new AreaWorld((scene, w) => rooms = AreaKinds.Build(Area.Rooms, scene, w, "EE"),
            tutorialFlags: false, stored: s => s.SetInt("Tutorial_State", 2));

        // A single frame has to be enough: state 2 already sets the key flag, so the guests must
        // not wait for a tutorial step.
        world.Host.Step();

        Assert.Equal(2, AreaWorld.Guests().Count);
    }

    [Theory]
    // Past the last mission the gate does nothing: a tutorial step still due is not started either.
    [InlineData(RvParkWorld.PastTheChain, false)]
    [InlineData(3, true)]
    public void The_gate_starts_a_due_tutorial_step_only_while_missions_remain(int missionLevel, bool started)
    {
        using var park = new RvParkWorld(stored: s =>
        {
            s.SetInt("Tutorial_State", 3);
            s.SetInt(MissionManager.DefaultLevelKey, missionLevel);
        });
        park.Host.RunSeconds(3f);
        Assert.Equal(started, World.Find<Tutorial_Controller>()!.is_Tutorial_Started);
    }
}
