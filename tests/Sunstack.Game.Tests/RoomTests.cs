/*
 * Checks one rental room through its whole life: coming up from stored level and look, getting
 * dirty, being cleaned, being upgraded or previewed, and the small effects attached to it. A
 * RoomWorld builds the room from the values a test passes in and gives access to its state, its
 * preference store and the cleaning helper's task list. Most tests make a mess through Stay or the
 * single mess methods, let a few frames pass so the room notices, then clean or upgrade and read
 * the state back. Levels count from 1 but index lists from 0, hence the many level - 1, while
 * looks count from 0.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

public class RoomTests
{
    static bool Active(SceneObject o) => o.ActiveSelf;

    /// <summary>
    /// Gives the positions of the direct children that are themselves switched on, whether or not a
    /// parent hides them.
    /// </summary>
    static int[] ActiveChildren(SceneObject o) =>
        Enumerable.Range(0, o.Transform.ChildCount).Where(i => o.Transform.GetChild(i).Owner.ActiveSelf).ToArray();

    /// <summary>Only the entry of <paramref name="level"/> shows, and from level 2 only the child of <paramref name="look"/>.</summary>
    static void AssertShows(List<SceneObject> levels, int level, int look)
    {
        // Comparing the whole sequence also demands exactly three entries, with one of them on.
        Assert.Equal(new[] { level == 1, level == 2, level == 3 }, levels.Select(Active));
        // The first three children are the looks, and anything after them is ignored. Level 2 with
        // look 1 must give just { 1 }. Level 1 has no looks to choose from and is skipped.
        if (level >= 2) Assert.Equal(new[] { look }, ActiveChildren(levels[level - 1]).Where(i => i < 3));
    }

    /// <summary>
    /// With nothing stored the room starts at level 1, look 0. Level 1 has three chores because the
    /// ground trash is a chore from level 2 on.
    /// </summary>
    public static TheoryData<int?, int?, int, int, int> StoredRooms => new()
    {
        // stored level, stored look, expected level, look, chores per stay
        { null, null, 1, 0, 3 },
        { 2, 1, 2, 1, 4 },
        { 3, 2, 3, 2, 4 },
        { 3, 0, 3, 0, 4 },
    };

    [Theory]
    [MemberData(nameof(StoredRooms))]
    public void A_room_comes_up_in_service_at_its_stored_level_and_look_and_shows_only_that_look(
        int? storedLevel, int? storedLook, int level, int look, int chores)
    {
        using var world = new RoomWorld(storedLevel, storedLook);
        var room = world.Room;

        Assert.Equal(room_state.Empty, world.State);
        Assert.Equal(level, room.level);
        Assert.Equal(look, room.upgrade_option_index);
        AssertShows(room.rvLevels, level, look);
        AssertShows(room.bedLevels, level, look);
        AssertShows(room.interiorLevels, level, look);
        Assert.Equal(new[] { level == 1, level == 2, level == 3 }, room.OutsideActivityLevels.Select(Active));
        Assert.Equal(chores, room.number_of_dirtyCount);
        // The bed controller must hold the animator of the bed now shown, or opening and closing
        // would play on a hidden one.
        Assert.Same(room.bedLevels[level - 1].Get<Animator>(), room.bed_Controller!.Bed_Animation);
    }

    [Theory]
    [InlineData(1, RvSide.Right)]   // no shifter: the lamp stays where the room was built with it
    [InlineData(2, RvSide.Right)]
    [InlineData(3, RvSide.Right)]
    [InlineData(3, RvSide.Left)]    // a left-hand room's spots are mirrored with it
    public void The_lamp_that_belongs_to_no_level_is_carried_to_the_spot_of_the_level_shown(int level, RvSide side)
    {
        using var world = new RoomWorld(level, side: side);
        var lamp = world.Room.Owner.SelfAndDescendants().Single(o => o.Name == "Lamp");
        // Read before any time passes, so it is the place the room was built with, ahead of any
        // shift.
        var built = lamp.Transform.Position;
        // The first launch waits two seconds, so the room can settle its own level first.
        world.Host.RunSeconds(2.5f);

        var shown = world.Room.interiorLevels[level - 1];
        var spot = shown.SelfAndDescendants().SingleOrDefault(o => o.Name == "LampSpot");
        // A level without a LampSpot gives null here, and the lamp is then expected where it was
        // built.
        var expected = spot?.Transform.Position ?? built;
        Assert.True(Vector3.Distance(expected, lamp.Transform.Position) < 0.001f, $"level {level}: lamp at {lamp.Transform.Position}, expected {expected}");
        // Holds trivially for a level that has no shifter.
        Assert.All(shown.SelfAndDescendants().Where(o => o.Name == "LampShifter"), o => Assert.False(o.ActiveSelf, "the shifter switches itself off"));
    }

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(1, 2, 4)]
    [InlineData(1, 3, 4)]
    [InlineData(2, 1, 3)]
    [InlineData(2, 3, 4)]
    [InlineData(3, 1, 2)]
    public void A_stay_leaves_the_room_with_the_chores_of_its_map_and_level_each_posting_one_task_once_the_room_is_dirty(
        int mapKind, int level, int chores)
    {
        using var world = new RoomWorld(level, mapKind: mapKind);
        var room = world.Room;
        var tasks = world.CleaningHelper.tasks;

        // The messes are made one by one before the room itself is told it is dirty, to show that
        // they post no task and leave the bed counted as clean until MakeRoomDirty.
        room.makeBedDirty();
        // Kept to time the cleaning sign from the first mess rather than from MakeRoomDirty.
        int dirtiedAt = Time.FrameCount;
        if (level > 1) room.makeGroundDirty();
        room.make_petrol_empty();
        room.make_outside_activity_area_dirty();
        world.Host.RunFrames(3);
        Assert.Empty(tasks);
        Assert.True(room.bed_Controller!.cleaned);

        room.MakeRoomDirty();
        world.Host.RunFrames(2);

        Assert.Equal(chores, room.dirty_Count);
        Assert.All(tasks, t => Assert.Equal(HelperTasks.RoomClean, t.task));
        var expected = new List<Transform>
        {
            room.bed_Controller.cleanPoint[level - 1]!,
            room.petrol_controller!.goToPos!,
            room.outside_Rv_Activity_Controller!.cleaning_point[level - 1]!,
        };
        if (level > 1) expected.Add(room.groundTrashController!.goToPos!);
        // Both sides are sorted by name, so the order in which the chores post their tasks does
        // not matter.
        Assert.Equal(expected.OrderBy(t => t.Name), tasks.Select(t => t.goToTransform!).OrderBy(t => t.Name));
        Assert.Equal(level > 1, room.garbageRoomLevels[level - 1].ActiveSelf);
        Assert.True(room.bed_Controller.bedDirt!.ActiveSelf);
        Assert.Equal("open", room.bed_Controller.Bed_Animation!.CurrentStateName);

        // The sign asking for cleaning shows a second after the mess is made.
        world.Host.RunUntil(() => room.CleanSign!.ActiveSelf, 2f, "the clean sign shows");
        // Frames passed times the length of a frame gives the elapsed game time, which must be one
        // second give or take 0.05.
        Assert.InRange((Time.FrameCount - dirtiedAt) * HeadlessHost.FrameTime, 1f - 0.05f, 1f + 0.05f);
    }

    [Fact]
    public void A_visited_room_goes_back_into_service_when_its_last_chore_is_cleaned()
    {
        using var world = new RoomWorld(level: 2, look: 2);
        var room = world.Room;
        // Index 2 is the window of the look this room was built with; the window of look 0 must
        // stay shut.
        var window = room.Rv_top_lvl2[2];
        // Index 1 holds the mud of level 2. It is switched on here so that the end of the test can
        // see it go when the room returns to service.
        room.rv_dirt_controller[1]!.turn_on_Dirt();
        world.Stay();
        world.Host.RunFrames(2);
        Assert.Equal("open", window.CurrentStateName);
        Assert.NotEqual("open", room.Rv_top_lvl2[0].CurrentStateName);

        var points = new[]
        {
            room.bed_Controller!.cleanPoint[1]!, room.groundTrashController!.goToPos!,
            room.outside_Rv_Activity_Controller!.cleaning_point[1]!, room.petrol_controller!.goToPos!,
        };
        foreach (var point in points)
        {
            // Checked before each chore, so the room is shown to stay dirty until the last of the
            // four is done.
            Assert.Equal(room_state.Dirty, world.State);
            world.PlacePlayer(point.Position);
            // A fresh count for each pass, so the wait ends on this chore and not on an earlier
            // one.
            int before = room.dirty_Count;
            world.Host.RunUntil(() => room.dirty_Count < before, 6f, "the player cleans the chore at " + point.Name);
        }
        world.SendPlayerAway();
        world.Host.Step();

        Assert.Equal(room_state.Empty, world.State);
        Assert.False(room.is_dirty);
        Assert.False(room.CleanSign!.ActiveSelf);
        Assert.False(room.isRvTopWindowOpen);
        Assert.Equal("close", window.CurrentStateName);
        Assert.Empty(world.CleaningHelper.tasks);
        var mud = room.rv_dirt_controller[1]!.dirts;
        // The mud takes two seconds to shrink away, so it is looked at just after that.
        world.Host.RunSeconds(2.1f);
        Assert.All(mud, d => Assert.False(d.ActiveSelf));
    }

    [Fact]
    public void A_cleaned_room_waits_for_the_upgrade_sequence_to_end_before_it_is_released()
    {
        using var world = new RoomWorld(level: 1);
        var room = world.Room;
        world.Stay();
        world.Host.RunFrames(2);
        // Must be set before the chores are cleaned, or the room would be released as soon as the
        // last one is done.
        room.isUpgradeSequenceActive = true;
        // The three chores of a level 1 room are finished by direct calls, with no player or
        // helper involved.
        room.bed_Controller!.cleanBed(false);
        room.petrol_controller!.make_rv_petrol_full(false);
        room.outside_Rv_Activity_Controller!.make_outside_point_clean(false);
        Assert.Equal(0, room.dirty_Count);

        world.Host.RunFrames(10);
        // No chore is left, yet ten frames later the room is still held back by the running
        // sequence.
        Assert.Equal(room_state.Dirty, world.State);
        Assert.True(room.is_dirty);

        room.isUpgradeSequenceActive = false;
        // One frame after the flag drops the room is released, so the release was put off and not
        // lost.
        world.Host.Step();
        Assert.Equal(room_state.Empty, world.State);
        Assert.False(room.is_dirty);
    }

    [Fact]
    public void Previewing_an_upgrade_on_an_occupied_room_removes_its_guest_and_its_mess_but_keeps_its_state_and_level()
    {
        using var world = new RoomWorld(level: 2);
        var room = world.Room;
        // The guest's own steps are not under test: it stays inactive and only lends itself to the room.
        var guestObject = new SceneObject("Guest");
        guestObject.SetActive(false);
        var guest = guestObject.Add(new Ai_Controller { roomParent = room });
        world.Host.Scene!.Add(guestObject);
        room.current_ai = guest;
        world.Area.room_states[0] = room_state.Occupied;
        world.Stay();
        // Stay leaves the room marked dirty, so the state is written again to have the preview
        // meet a messy room that still counts as occupied.
        world.Area.room_states[0] = room_state.Occupied;
        world.Host.RunFrames(2);
        var bed = room.bed_Controller!;
        Assert.False(bed.cleaned);

        room.PreviewRvBeforeUpgrade();
        world.Host.Step();

        Assert.False(guest.IsAlive);
        Assert.Equal(room_state.Occupied, world.State);
        Assert.Equal(2, room.level);
        // The preview must not touch the stored level, or a restart would bring up an upgrade
        // nobody bought.
        Assert.Equal(2, world.Host.Store.GetInt(RoomWorld.LevelKey, 0));
        Assert.False(room.is_dirty);
        Assert.Equal(0, room.dirty_Count);
        Assert.Empty(world.CleaningHelper.tasks);
        Assert.False(room.garbageRoomLevels[1].ActiveSelf);
        Assert.True(room.petrol_controller!.is_filled_petrol);
        Assert.True(room.outside_Rv_Activity_Controller!.cleaned);

        // The bed's upgrade reset leaves it marked unclean with its icon gone, so contact cannot clean it.
        Assert.False(bed.cleaned);
        Assert.False(bed.mainImage!.Owner.ActiveSelf);
        world.PlacePlayer(bed.cleanPoint[1]!.Position);
        world.Host.RunSeconds(2.5f);
        Assert.False(bed.cleaned);
        Assert.Equal(0, room.dirty_Count);
    }

    [Fact]
    public void Upgrading_with_a_chosen_look_stores_it_under_the_new_level_and_a_reload_brings_the_room_back_so()
    {
        using var world = new RoomWorld();
        var room = world.Room;
        // The argument is the level the room has now, and the names are those of the next level's
        // looks. Level 3 is the top, so there the answer is null.
        Assert.Equal(new[] { "rv_level_2_look_0", "rv_level_2_look_1", "rv_level_2_look_2" }, room.get_room_upgrade_image(1));
        Assert.Null(room.get_room_upgrade_image(3));

        room.show_upgrade_preview_option(2);
        Assert.Equal(1, room.level);
        AssertShows(room.rvLevels, 2, 2);
        // Previewing changes what is shown, but neither the room's level nor the store.
        Assert.False(world.Host.Store.HasKey(RoomWorld.LevelKey));

        // Look 1 is bought although look 2 was previewed, so the stored look must come from this
        // argument and not from the preview.
        room.Upgrade(1);
        Assert.Equal(2, world.Host.Store.GetInt(RoomWorld.LevelKey, 0));
        Assert.Equal(1, world.Host.Store.GetInt(RoomWorld.LookKey(2), -1));
        // The look is filed under the level reached, so nothing may appear under level 1.
        Assert.False(world.Host.Store.HasKey(RoomWorld.LookKey(1)));
        AssertShows(room.rvLevels, 2, 1);
        Assert.Equal(4, room.number_of_dirtyCount);

        world.Load();
        // Loading brings up a new room from the same store, so the reference has to be fetched
        // again.
        room = world.Room;
        Assert.Equal(2, room.level);
        Assert.Equal(1, room.upgrade_option_index);
        AssertShows(room.rvLevels, 2, 1);
        AssertShows(room.interiorLevels, 2, 1);
    }

    [Fact]
    public void Upgrading_without_a_card_cleans_the_dirty_room_and_puts_it_back_in_service_one_level_up()
    {
        using var world = new RoomWorld(level: 2);
        var room = world.Room;
        world.Stay();
        world.Host.RunFrames(2);

        // Called without a look, as when no card was chosen. The room is dirty at this point, and
        // the upgrade must clear its chores, tasks and garbage along with raising the level.
        room.Upgrade();
        world.Host.Step();

        Assert.Equal(3, room.level);
        Assert.Equal(3, world.Host.Store.GetInt(RoomWorld.LevelKey, 0));
        Assert.Equal(room_state.Empty, world.State);
        Assert.False(room.is_dirty);
        Assert.Equal(0, room.dirty_Count);
        Assert.Empty(world.CleaningHelper.tasks);
        Assert.All(room.garbageRoomLevels, g => Assert.False(g.ActiveSelf));
        Assert.True(room.rvLevels[2].ActiveSelf);
    }

    [Fact]
    public void The_roof_window_opens_from_level_2_only_and_never_twice()
    {
        using var world = new RoomWorld(level: 3, look: 1);
        var room = world.Room;

        // Level 1 has no roof window, so the call changes nothing even though this room is at
        // level 3.
        room.open_rv_top_window(1);
        Assert.False(room.isRvTopWindowOpen);

        room.open_rv_top_window(3);
        Assert.True(room.isRvTopWindowOpen);
        // Of the three level 3 windows, the one belonging to look 1 opens.
        Assert.Equal(new[] { "close", "open", "close" }, room.Rv_top_lvl3.Select(a => a.CurrentStateName));
        world.Host.RunSeconds(1f);
        float held = room.Rv_top_lvl3[1].NormalizedTime;
        room.open_rv_top_window(3);
        // No frame runs between the two readings, so they can be equal only if the second call did
        // not restart the animation.
        Assert.Equal(held, room.Rv_top_lvl3[1].NormalizedTime);

        room.close_rv_top_window(1);
        // Closing with level 1 is ignored just like opening with it, so the window stays open.
        Assert.True(room.isRvTopWindowOpen);
        room.close_rv_top_window(3);
        Assert.False(room.isRvTopWindowOpen);
        Assert.Equal("close", room.Rv_top_lvl3[1].CurrentStateName);
    }

    [Theory]
    [InlineData(RvSide.Right)]
    [InlineData(RvSide.Left)]
    public void Every_work_point_of_a_room_faces_the_chore_it_serves_on_either_side(RvSide side)
    {
        using var world = new RoomWorld(side: side);
        var room = world.Room;
        var bed = room.bed_Controller!;
        var outside = room.outside_Rv_Activity_Controller!;
        // Pairs a place where someone stands to work with the thing they should be looking at.
        var pairs = new List<(Transform Point, Transform Chore)>
        {
            (room.groundTrashController!.goToPos!, room.groundTrashController.Transform),
            (room.petrol_controller!.goToPos!, room.petrol_controller.Transform.Parent!.Find("PetrolPump")!),
            (room.curtain_Controller!.goToPos!, room.curtain_Controller.Curtain_Parent!.Transform),
        };
        for (int i = 0; i < 3; i++)
        {
            // The clean points of the three levels are measured against the same part of the level
            // 1 bed.
            pairs.Add((bed.cleanPoint[i]!, bed.Bed_Parent!.Transform.Find("Bed_Level_1")!.GetChild(1)));
            pairs.Add((outside.cleaning_point[i]!, outside.Transform));
            pairs.Add((outside.goToPos[i]!, room.Transform));
        }

        foreach (var (point, chore) in pairs)
        {
            var toward = (chore.Position - point.Position).Flat();
            // For unit vectors 0.5 is the cosine of 60 degrees, so a point may be turned up to
            // that far from its chore.
            Assert.True(Vector3.Dot(point.Forward.Flat(), Vector3.Normalize(toward)) > 0.5f, $"{point.Name} faces away from {chore.Name}");
        }
    }

    [Fact]
    public void The_shown_rv_shell_hands_each_of_its_own_materials_to_the_see_through_effect_once()
    {
        using var world = new RoomWorld();
        var effect = world.Body.Owner.Get<RvTransparentEffect>()!;
        // Inactive children are included, so the list covers parts of the shell that are switched
        // off at the moment.
        static List<Material> Shell(SceneObject look) =>
            look.GetAllInChildren<MaterialInstantCreator>(includeInactive: true).Select(m => m.Get<MeshShape>()!.material).ToList();

        var levelOne = Shell(world.Room.rvLevels[0]);
        Assert.NotEmpty(levelOne);
        Assert.Equal(levelOne, effect.tentMaterial);

        world.Room.Upgrade(2);
        // The new shell gets a frame to hand over its materials before they are looked for.
        world.Host.Step();
        var chosen = Shell(world.Room.rvLevels[1].Transform.GetChild(2).Owner);
        Assert.All(chosen, m => Assert.Contains(m, effect.tentMaterial));
        // Equal counts with and without duplicates show that no material was registered twice.
        Assert.Equal(effect.tentMaterial.Count, effect.tentMaterial.Distinct().Count());
    }

    [Fact]
    public void Mud_shrinks_away_over_two_seconds_then_switches_off_and_comes_back_full_size()
    {
        using var world = new RoomWorld();
        var mud = world.Room.rv_dirt_controller[0]!;
        mud.turn_on_Dirt();
        world.Host.Step();
        var splash = mud.dirts[0];
        // Starting from 2 makes the shrink easy to read: halfway through its two seconds the scale
        // must be near 1. It also shows later that switching the mud on sets the scale to 1 and
        // does not bring back 2.
        splash.Transform.LocalScale = new Vector3(2f);

        mud.turn_off_Dirt();
        world.Host.RunSeconds(1f);
        Assert.InRange(splash.Transform.LocalScale.X, 0.9f, 1.1f);
        world.Host.RunSeconds(1.05f);
        Assert.False(splash.ActiveSelf);

        mud.turn_on_Dirt();
        Assert.Equal(Vector3.One, splash.Transform.LocalScale);
        // Longer than a whole shrink, so an earlier one still running would have switched the mud
        // off again.
        world.Host.RunSeconds(3f);
        Assert.True(splash.ActiveSelf);
    }

    [Fact]
    public void Loose_objects_are_shifted_after_two_seconds_while_the_room_is_fresh_and_after_a_tenth_later_on()
    {
        using var world = new RoomWorld();
        var root = world.Room.Owner;
        (Objects_Shifter Shifter, SceneObject Moved, Transform Place) Shifter(string name)
        {
            var place = root.CreateChild(name + "_Place", new Vector3(1, 0, 7));
            var moved = root.CreateChild(name + "_Chair");
            var holder = new SceneObject(name);
            // Switched off before it joins the room, so the shifter's delay begins when the test
            // turns it on and not while it is being set up.
            holder.SetActive(false);
            var shifter = holder.Add(new Objects_Shifter { gameObjectsToShift = { moved }, shiftPositions = { place.Transform } });
            holder.Transform.SetParent(root.Transform, false);
            return (shifter, moved, place.Transform);
        }

        var early = Shifter("Early");
        early.Shifter.Owner.SetActive(true);
        // At two seconds the chair must not have moved yet; the 0.15 s after that cover the frames
        // in which it does.
        world.Host.RunSeconds(2.0f);
        Assert.NotEqual(early.Place.Position, early.Moved.Transform.Position);
        world.Host.RunSeconds(0.15f);
        Assert.Equal(early.Place.Position, early.Moved.Transform.Position);
        Assert.False(early.Shifter.Owner.ActiveSelf);

        // Takes the world past five seconds, so the room no longer counts as fresh and the short
        // delay applies.
        world.Host.RunSeconds(3f);
        var late = Shifter("Late");
        late.Shifter.Owner.SetActive(true);
        world.Host.RunSeconds(0.1f);
        Assert.NotEqual(late.Place.Position, late.Moved.Transform.Position);
        // Two frames beyond the tenth of a second are enough for the move.
        world.Host.RunFrames(2);
        Assert.Equal(late.Place.Position, late.Moved.Transform.Position);
    }
}
