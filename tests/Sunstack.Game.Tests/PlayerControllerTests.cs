/*
 * Checks the player's avatar in a small headless scene: walking, carrying, chopping trees,
 * changing models and axes, skating and riding the hover board. A test builds a PlayerWorld,
 * optionally with a callback that adds trees or a rink and with stored preferences, then sets the
 * stick through Host.Move and advances the frames. Chopping goes through two stages: the player
 * starts a swing by itself when a tree is in reach, and the tree loses one state only when the
 * swing lands, which world.Impact triggers. Sixty frames make one second, so frame counts also
 * serve as times.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

public class PlayerControllerTests
{
    /// <summary>
    /// Taken from the rig that builds the player, so the expected speeds follow it when it changes.
    /// </summary>
    const float WalkingSpeed = Scenes.PlayerRig.WalkingSpeed;

    /// <summary>
    /// The expected direction is the stick turned by the camera's yaw. At yaw 90, pushing up (0, 1)
    /// walks along +X; at yaw -90 forward is -X and right is +Z, so (0.7071, 0.7071) becomes
    /// (-0.7071, 0.7071). The pitch varies as well, but must have no effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 45f, 1f, 0f, 1f, 0f)]
    [InlineData(90f, 45f, 0f, 1f, 1f, 0f)]
    [InlineData(90f, 45f, 1f, 0f, 0f, -1f)]
    [InlineData(180f, 30f, 0f, 1f, 0f, -1f)]
    [InlineData(-90f, 60f, 0.7071f, 0.7071f, -0.7071f, 0.7071f)]
    [InlineData(45f, 50f, 0f, -1f, -0.7071f, -0.7071f)]
    public void The_stick_walks_the_avatar_relative_to_the_camera_and_turns_it_to_face_the_way_it_walks(
        float cameraYaw, float cameraPitch, float h, float v, float expectedX, float expectedZ)
    {
        using var world = new PlayerWorld(cameraYaw: cameraYaw, cameraPitch: cameraPitch);
        // Two frames let the scene settle before the starting point is taken, so no initial
        // movement is mixed into the direction.
        world.Host.RunFrames(2);
        var start = world.Player.Transform.Position;

        world.Host.Move = new Vector2(h, v);
        world.Host.RunFrames(30);

        // Normalising removes the distance, so only the direction is judged here; the speed has
        // its own test.
        var walked = (world.Player.Transform.Position - start).Normalized();
        var expected = new Vector3(expectedX, 0, expectedZ);
        Assert.True(Vector3.Distance(expected, walked) < 0.01f, $"walked {walked}, expected {expected}");
        Assert.True(Vector3.Distance(expected, world.Player.Transform.Forward) < 0.01f, $"faces {world.Player.Transform.Forward}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void The_stick_tilt_sets_the_walking_speed(float tilt)
    {
        using var world = new PlayerWorld();
        world.Host.Move = new Vector2(tilt, 0);
        // The first five frames are left out of the measurement, so it begins when the avatar is
        // already walking.
        world.Host.RunFrames(5);
        var start = world.Player.Transform.Position;

        world.Host.RunFrames(60);

        float walked = Vector3.Distance(start, world.Player.Transform.Position);
        // Sixty frames are one second, so the distance walked equals the speed: a tilt of 0.5 must
        // cover half of WalkingSpeed.
        Assert.Equal(tilt * WalkingSpeed, walked, 0.01f);
    }

    [Fact]
    public void An_avatar_lifted_above_the_ground_sinks_back_toward_height_zero()
    {
        using var world = new PlayerWorld(playerAt: new Vector3(0, 2, 0));
        float last = world.Player.Transform.Position.Y;

        for (int i = 0; i < 120; i++)
        {
            world.Host.Step();
            float y = world.Player.Transform.Position.Y;
            // The height has to drop in every single frame without passing below zero, which rules
            // out both a pause and an overshoot.
            Assert.True(y < last && y >= 0f, $"frame {i}: height {y} after {last}");
            last = y;
        }
        Assert.True(last < 0.01f, $"still at {last} after two seconds");
    }

    [Fact]
    public void At_height_zero_walking_never_moves_the_avatar_up_or_down()
    {
        using var world = new PlayerWorld();
        // This vector has length 1, so the avatar walks at full tilt on both axes.
        world.Host.Move = new Vector2(0.6f, -0.8f);

        for (int i = 0; i < 60; i++)
        {
            world.Host.Step();
            // An exact comparison on purpose: even a tiny drift per frame would add up over a long
            // walk.
            Assert.Equal(0f, world.Player.Transform.Position.Y);
        }
    }

    [Fact]
    public void A_full_stack_shows_the_label_and_the_carry_pose_and_taking_one_item_hides_the_label()
    {
        using var world = new PlayerWorld();
        // The carry pose is the first child of the stack and is active only while something is
        // carried.
        var carryPose = world.Stack.Transform.GetChild(0).Owner;
        world.Host.Step();
        Assert.False(world.Player.Max_text!.ActiveSelf);
        Assert.False(carryPose.ActiveSelf);

        var items = world.FillStack(2);
        Assert.False(world.Player.Max_text.ActiveSelf);
        Assert.True(carryPose.ActiveSelf);
        Assert.True(world.Player.Anim!.GetBool("HasBoxes"));

        // The third item is what fills the stack: with two the label stays hidden, with three it
        // shows.
        items.AddRange(world.FillStack(1));
        Assert.True(world.Player.Max_text.ActiveSelf);

        // Items are taken from the top down, so the remaining ones keep their indexes and each
        // index still matches its item in the list.
        world.Stack.RemoveObjects(2, items[2]);
        world.Host.Step();
        Assert.False(world.Player.Max_text.ActiveSelf);
        // Losing one item ends only the full state; two are still carried, so the pose must stay.
        Assert.True(carryPose.ActiveSelf);

        world.Stack.RemoveObjects(1, items[1]);
        world.Stack.RemoveObjects(0, items[0]);
        world.Host.Step();
        Assert.False(carryPose.ActiveSelf);
        Assert.False(world.Player.Anim.GetBool("HasBoxes"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_swing_chops_only_the_tree_in_front_and_plays_the_chop_sound_only_with_sound_on(int soundSwitch, int chopSounds)
    {
        // The scene callback assigns these while PlayerWorld is being constructed, so they are set
        // before the first use below.
        Tree_Controller front = null!, behind = null!;
        using var world = new PlayerWorld(scene =>
        {
            // Both trees are 1.5 away and need the same axe level, so only the direction decides
            // which one is hit. The avatar starts out facing +Z.
            front = PlayerWorld.Tree(scene, "FrontTree", new Vector3(0, 0, 1.5f), level: 1);
            behind = PlayerWorld.Tree(scene, "BehindTree", new Vector3(0, 0, -1.5f), level: 1);
        }, axeLevel: 1, stored: s => s.SetInt("Is_Sound_ActivePlayerPreff", soundSwitch));

        // The limit is ten frames, so a swing that starts late fails as well.
        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts beside the trees");
        Assert.True(world.Player.Anim!.IsTriggerSet("StartChop"));
        world.Impact();

        // A fresh tree stands at state 5 and loses one for each blow, so 4 means hit once and 5
        // means untouched.
        Assert.Equal(4, front.State);
        Assert.Equal(5, behind.State);
        // With sound switched off the tree is still hit; only the sound is missing.
        Assert.Equal(chopSounds, world.Played("wood_chop"));
    }

    [Fact]
    public void A_chop_clip_that_never_raises_its_hand_event_still_lands_the_swing_after_a_second_and_a_half()
    {
        Tree_Controller tree = null!;
        using var world = new PlayerWorld(scene => tree = PlayerWorld.Tree(scene, "SilentClipTree", new Vector3(0, 0, 1.5f), level: 1), axeLevel: 1);

        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts");
        // Impact is never called in this test. The tree is untouched after 1.4 seconds and hit
        // after 1.6, which places the fallback at about 1.5.
        world.Host.RunSeconds(1.4f);
        Assert.Equal(5, tree.State);
        world.Host.RunSeconds(0.2f);
        Assert.Equal(4, tree.State);

        // 200 frames are a little over three seconds, enough for a new swing to start and wait out
        // its own second and a half. It shows that the fallback doesn't leave the avatar stuck in
        // the first swing.
        world.Host.RunUntil(() => tree.State == 3, 200 * HeadlessHost.FrameTime, "the next swing lands too");
    }

    [Fact]
    public void With_no_tree_in_front_the_avatar_turns_to_the_nearest_and_chops_every_tree_within_160_degrees()
    {
        Tree_Controller nearest = null!, side = null!, farBehind = null!;
        using var world = new PlayerWorld(scene =>
        {
            // Once the avatar faces this tree along -X, the side tree is 90 degrees off and is
            // hit, while the opposite one is about 177 degrees off, outside the 160, and is
            // spared.
            nearest = PlayerWorld.Tree(scene, "NearestTree", new Vector3(-1.5f, 0, 0), level: 1);
            side = PlayerWorld.Tree(scene, "SideTree", new Vector3(0, 0, -1.7f), level: 1);
            farBehind = PlayerWorld.Tree(scene, "OppositeTree", new Vector3(1.8f, 0, -0.1f), level: 1);
        }, axeLevel: 1);

        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts beside the trees");
        // The turn must be complete when the swing starts, because the reach angle is measured
        // from the direction faced.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), world.Player.Transform.Forward) < 0.001f);
        world.Impact();

        Assert.Equal(4, nearest.State);
        Assert.Equal(4, side.State);
        Assert.Equal(5, farBehind.State);
    }

    [Fact]
    public void A_felled_tree_leaves_the_reach_list_and_no_further_swing_starts()
    {
        Tree_Controller last = null!;
        // At state 1 a single blow brings the tree to 0, which counts as felled.
        using var world = new PlayerWorld(scene => last = PlayerWorld.Tree(scene, "LastChopTree", new Vector3(0, 0, 1.5f), level: 1, state: 1), axeLevel: 1);

        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts");
        world.Impact();
        Assert.Equal(0, last.State);
        // The felled tree has to leave the list at the impact itself; if it stayed, the avatar
        // would go on swinging at nothing.
        Assert.Empty(world.Player.trees);

        world.Host.RunSeconds(1f);
        Assert.False(world.Player.is_cutting_tree);
    }

    [Fact]
    public void A_walking_avatar_does_not_swing()
    {
        using var world = new PlayerWorld(scene => PlayerWorld.Tree(scene, "WayTree", new Vector3(0, 0, 1.5f), level: 1), axeLevel: 1);
        world.Host.Move = new Vector2(1, 0);

        // Checked after every frame, because the tree is in reach only at the start of the walk
        // and a swing begun there could be over by the end.
        for (int i = 0; i < 20; i++)
        {
            world.Host.Step();
            Assert.False(world.Player.is_cutting_tree);
        }
    }

    [Fact]
    public void On_a_fresh_scene_axe_level_zero_chops_only_level_zero_trees()
    {
        Tree_Controller weak = null!, strong = null!;
        using var world = new PlayerWorld(scene =>
        {
            // The two trees mirror each other, about 22 degrees to either side of straight ahead,
            // so the level is the only difference between them.
            weak = PlayerWorld.Tree(scene, "WeakTree", new Vector3(-0.6f, 0, 1.5f), level: 0);
            strong = PlayerWorld.Tree(scene, "StrongTree", new Vector3(0.6f, 0, 1.5f), level: 1);
        });

        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts");
        world.Impact();

        Assert.Equal(0, world.Player.chopper_level);
        Assert.Equal(4, weak.State);
        Assert.Equal(5, strong.State);
        // A tree above the axe's level is kept in a list of its own, apart from those that can be
        // chopped.
        Assert.Contains(strong, world.Player.treesUpperLevel);
    }

    [Fact]
    public void Beside_only_trees_above_the_axe_the_avatar_never_swings_and_shows_their_level_label_again_as_soon_as_it_is_gone()
    {
        Tree_Controller strong = null!;
        using var world = new PlayerWorld(scene => strong = PlayerWorld.Tree(scene, "StrongTree", new Vector3(0, 0, 1.5f), level: 2), axeLevel: 1);

        world.Host.RunUntil(() => strong.is_upper_chopper_require_enabled, 10 * HeadlessHost.FrameTime, "the level label shows");
        // The label lasts five seconds: it must still show after 4.8 and be gone within the next
        // half second.
        world.Host.RunSeconds(4.8f);
        Assert.True(strong.is_upper_chopper_require_enabled);
        world.Host.RunUntil(() => !strong.is_upper_chopper_require_enabled, 0.5f, "the label's 5 s end");
        // One frame is enough to bring the label back, since the avatar is still standing beside
        // the tree.
        world.Host.Step();

        Assert.True(strong.is_upper_chopper_require_enabled);
        Assert.False(world.Player.is_cutting_tree);
        Assert.Equal(5, strong.State);
    }

    [Fact]
    public void A_new_model_chosen_mid_swing_resets_the_swing_keeps_the_stored_axe_and_chopping_starts_again()
    {
        Tree_Controller tree = null!;
        using var world = new PlayerWorld(scene => tree = PlayerWorld.Tree(scene, "SwapTree", new Vector3(0, 0, 1.5f), level: 1), axeLevel: 1);
        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts");
        // Kept so that the old model's hand event can be raised after the model has been replaced.
        var oldSwing = world.Player.choppingTreeAnim!;

        CharacterShop.selectedCharacter = 1;
        // The player notices a changed selection during a frame, so nothing happens until this
        // Step.
        world.Host.Step();

        // Single also proves that the old model was removed and not just covered by the new one.
        var model = Assert.Single(world.Player.characterParent!.Transform.Children).Owner;
        Assert.Equal("Character_1", model.Name);
        Assert.Equal(1, world.Player.characterIndex);
        // The stored axe level of 1 shows the axe at index 0, now on the new model's own list of
        // axes.
        Assert.True(world.Player.chopper[0].ActiveSelf);
        Assert.False(world.Player.chopper[1].ActiveSelf);

        // The old model's impact can no longer land: its swing is gone.
        oldSwing.HandInMiddle();
        world.Host.Step();
        Assert.Equal(5, tree.State);

        // The swap must clear the swing that was under way; otherwise the avatar would count as
        // still chopping and never start again.
        world.Host.RunUntil(() => world.Player.is_cutting_tree, 10 * HeadlessHost.FrameTime, "a swing starts on the new model");
        Assert.NotSame(oldSwing, world.Player.choppingTreeAnim);
        world.Impact();
        Assert.Equal(4, tree.State);
    }

    [Fact]
    public void A_selection_without_a_model_falls_back_to_the_first_character()
    {
        using var world = new PlayerWorld();
        world.Host.Step();

        CharacterShop.selectedCharacter = 42;
        world.Host.RunFrames(2);

        var model = Assert.Single(world.Player.characterParent!.Transform.Children).Owner;
        Assert.Equal("Character_0", model.Name);
        // The index is put back to 0 along with the model, so it no longer holds the unusable 42.
        Assert.Equal(0, world.Player.characterIndex);
    }

    /// <summary>
    /// Level n shows the axe at index n - 1. Level 0 has no axe, and level 7 is past the three the
    /// model carries; both use -1 as the expected index, which matches none of them.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(7, -1)]
    public void The_stored_axe_level_shows_exactly_its_axe_and_a_level_past_the_models_axes_shows_none(int storedLevel, int shownAxe)
    {
        using var world = new PlayerWorld(axeLevel: storedLevel);

        // The level itself is kept as stored, even at 7; only the display runs out of axes.
        Assert.Equal(storedLevel, world.Player.chopper_level);
        Assert.Equal(3, world.Player.chopper.Count);
        for (int i = 0; i < world.Player.chopper.Count; i++)
            Assert.Equal(i == shownAxe, world.Player.chopper[i].ActiveSelf);
    }

    [Fact]
    public void An_axe_upgrade_raises_the_level_stored_for_this_scene_and_shows_the_next_axe()
    {
        using var world = new PlayerWorld(axeLevel: 1);

        world.Player.upgradeChopper(1);

        // The key ends with the scene's name, so each scene keeps its own axe level.
        Assert.Equal(2, world.Host.Store.GetInt("Prefs_Chopper_level" + PlayerWorld.SceneName, 0));
        Assert.Equal(2, world.Player.chopper_level);
        Assert.True(world.Player.chopper[1].ActiveSelf);
        Assert.False(world.Player.chopper[0].ActiveSelf);
    }

    [Fact]
    public void The_skating_rink_adds_exactly_5_once_lifts_the_avatar_onto_skates_and_takes_it_all_back_on_leaving()
    {
        skating_player_controller rink = null!;
        BoxCollider ice = null!;
        using var world = new PlayerWorld(scene =>
        {
            var o = scene.Create("SkatingRink");
            o.Transform.Position = new Vector3(20, 0, 0);
            // The ice reaches from 17 to 23 along X, so an avatar at the origin is outside it and
            // one at 20 stands in the middle.
            ice = o.Add(new BoxCollider { isTrigger = true, size = new Vector3(6, 2, 6), Center = new Vector3(0, 1, 0) });
            rink = o.Add(new skating_player_controller { skats_heights = new Vector3(0, 0.25f, 0) });
        });
        var visual = world.Player.Transform.GetChild(0);
        world.Host.RunFrames(2);

        world.Player.Transform.Position = new Vector3(20, 0, 0);
        // A few frames are needed after the jump for the trigger to notice the avatar.
        world.Host.RunFrames(3);
        Assert.Equal(WalkingSpeed + 5f, world.Player.speed, 0.0001f);
        Assert.Equal(0.25f, visual.LocalPosition.Y);
        Assert.True(world.Player.skates_1!.ActiveSelf);
        Assert.True(world.Player.skates_2!.ActiveSelf);
        Assert.Equal(0.5f, world.Player.Anim!.speed);

        // Switching the rink's trigger off and on sends a second enter without a leave.
        ice.Enabled = false;
        world.Host.RunFrames(2);
        ice.Enabled = true;
        world.Host.RunFrames(3);
        // Still 5 and not 10: already_present makes the second enter do nothing. Otherwise the
        // single leave below would take back only half of the extra speed.
        Assert.Equal(WalkingSpeed + 5f, world.Player.speed, 0.0001f);

        world.Player.Transform.Position = Vector3.Zero;
        world.Host.RunFrames(3);
        Assert.Equal(WalkingSpeed, world.Player.speed, 0.0001f);
        Assert.Equal(0f, visual.LocalPosition.Y);
        Assert.False(world.Player.skates_1.ActiveSelf);
        Assert.Equal(1f, world.Player.Anim.speed);
        // The flag has to be cleared on leaving, or the next visit would be ignored as a repeated
        // enter.
        Assert.False(rink.already_present);
    }

    [Fact]
    public void The_hover_board_runs_at_8_and_stepping_off_restores_the_stored_player_speed()
    {
        // A stored speed that differs from the usual one shows that stepping off reads the
        // preference and doesn't fall back on a constant.
        using var world = new PlayerWorld(stored: s => s.SetFloat("Player_speed", 6.5f));
        world.Host.Step();

        world.Player.StartHoverBoard();
        // The board sets a fixed speed instead of adding to the current one: 8, not 6.5 plus
        // something.
        Assert.Equal(8f, world.Player.speed);
        Assert.True(world.Player.HoverboardObj!.ActiveSelf);
        Assert.True(world.Player.hoverBoardTimerUI!.ActiveSelf);
        Assert.Equal(world.Player.HoverBoardPosition, world.Player.Player_child_Obj!.LocalPosition);

        world.Host.Move = new Vector2(0, 1);
        world.Host.RunFrames(3);
        // Moving on the board leans the body by more than 19 degrees, which gives the exact reset
        // below something to undo.
        Assert.True(Quat.Angle(Quaternion.Identity, world.Player.Player_child_Obj.LocalRotation) > 19f);

        world.Player.StopHoverBoard();
        Assert.Equal(6.5f, world.Player.speed);
        Assert.False(world.Player.HoverboardObj.ActiveSelf);
        Assert.Equal(Quaternion.Identity, world.Player.Player_child_Obj.LocalRotation);
        Assert.Equal(world.Player.NormalWalkingPosition, world.Player.Player_child_Obj.LocalPosition);
    }

    [Fact]
    public void An_avatar_whose_character_controller_is_off_neither_walks_nor_chops()
    {
        using var world = new PlayerWorld(scene => PlayerWorld.Tree(scene, "FrozenTree", new Vector3(0, 0, 1.5f), level: 1), axeLevel: 1);
        // With the controller off, the stick is still pushed and a tree is in reach, so the avatar
        // has reason to act and must stay exactly where it is.
        world.Player.characterController!.Enabled = false;
        world.Player.isNavmeshAgentOn = true;
        world.Host.Move = new Vector2(1, 0);

        world.Host.RunFrames(20);

        Assert.Equal(Vector3.Zero, world.Player.Transform.Position);
        Assert.False(world.Player.is_cutting_tree);
    }
}
