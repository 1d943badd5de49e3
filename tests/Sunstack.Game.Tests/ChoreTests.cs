/*
 * Checks how a room's chores are cleaned by a player or a helper who stands still, walks through,
 * or shares the work. Of, PointOf and IsClean turn a Chore into its controller, the place to stand
 * and its finished flag, so one theory can run over controllers that name these differently.
 * DirtyRoom brings the chore into its dirty state; a test then places a carrier at the point,
 * steps the world and reads the fill of the chore's meter until IsClean turns true.
 */
using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// Toilet is handled by the default arm of the three switches below, so a value added here without
/// arms of its own would be taken for the toilet.
/// </summary>
public enum Chore { Bed, Curtain, GroundTrash, OutsideSpot, Petrol, Toilet }

public class ChoreTests
{
    // Physics steps are 0.02 s and the first contact is only the entering one.
    const float Tolerance = 0.15f;

    /// <summary>
    /// The shared base type gives the tests the marker image, the meter and the effect without
    /// knowing which chore they hold.
    /// </summary>
    static CleanableChore Of(RoomParent room, Chore chore) => chore switch
    {
        Chore.Bed => room.bed_Controller!,
        Chore.Curtain => room.curtain_Controller!,
        Chore.GroundTrash => room.groundTrashController!,
        Chore.OutsideSpot => room.outside_Rv_Activity_Controller!,
        Chore.Petrol => room.petrol_controller!,
        _ => room.toilet_Controller!,
    };

    /// <summary>Where a carrier stands to clean it: the point its task names.</summary>
    static Transform PointOf(RoomParent room, Chore chore) => chore switch
    {
        Chore.Bed => room.bed_Controller!.cleanPoint[room.level - 1]!,
        Chore.Curtain => room.curtain_Controller!.goToPos!,
        Chore.GroundTrash => room.groundTrashController!.goToPos!,
        Chore.OutsideSpot => room.outside_Rv_Activity_Controller!.cleaning_point[room.level - 1]!,
        Chore.Petrol => room.petrol_controller!.goToPos!,
        _ => room.toilet_Controller!.goToPos!,
    };

    /// <summary>
    /// Petrol reports through is_filled_petrol, the others through cleaned.
    /// </summary>
    static bool IsClean(RoomParent room, Chore chore) => chore switch
    {
        Chore.Bed => room.bed_Controller!.cleaned,
        Chore.Curtain => room.curtain_Controller!.cleaned,
        Chore.GroundTrash => room.groundTrashController!.cleaned,
        Chore.OutsideSpot => room.outside_Rv_Activity_Controller!.cleaned,
        Chore.Petrol => room.petrol_controller!.is_filled_petrol,
        _ => room.toilet_Controller!.cleaned,
    };

    /// <summary>A level-2 room after a stay, or the curtain or toilet made dirty on their own.</summary>
    static RoomWorld DirtyRoom(Chore chore, bool withHelper = false)
    {
        // Levels count from 1 and the point arrays from 0, so at level 2 PointOf takes element 1
        // for the bed and the outside spot.
        var world = new RoomWorld(level: 2, withHelper: withHelper);
        if (chore == Chore.Curtain) world.Room.makeCurtainDirty();
        else if (chore == Chore.Toilet) world.Room.toilet_Controller!.MakeToiletDirty();
        else world.Stay();
        world.Host.RunFrames(2);
        // Confirms the starting state, so that a chore which never became dirty cannot pass as
        // cleaned.
        Assert.False(IsClean(world.Room, chore));
        Assert.True(Of(world.Room, chore).mainImage!.Owner.ActiveSelf);
        return world;
    }

    /// <summary>
    /// Warp alone could leave the agent heading for an earlier destination; clearing the path makes
    /// it count as standing still.
    /// </summary>
    static void Stand(NavAgent helper, Vector3 at)
    {
        helper.Warp(at);
        helper.ResetPath();
    }

    [Theory]
    [InlineData(Chore.Bed, 2.0f)]
    [InlineData(Chore.Curtain, 2.0f)]
    [InlineData(Chore.GroundTrash, 2.0f)]
    [InlineData(Chore.OutsideSpot, 2.0f)]
    [InlineData(Chore.Petrol, 5.0f)]
    [InlineData(Chore.Toilet, 1.2f)]
    public void A_player_standing_in_a_dirty_chore_cleans_it_once_the_meter_reaches_0_99(Chore chore, float seconds)
    {
        using var world = DirtyRoom(chore);
        var room = world.Room;
        var spot = Of(room, chore);
        // ToList takes the snapshot now. A lazy query would be run at the final comparison, over
        // the changed task list, and prove nothing about the tasks of other chores.
        var othersTasks = world.CleaningHelper.tasks.Where(t => t.goToTransform != PointOf(room, chore)).ToList();
        int count = room.dirty_Count;
        int sounds = world.Played("Cleaning_Sound");

        world.PlacePlayer(PointOf(room, chore).Position);
        int frames = world.Host.RunUntil(() => IsClean(room, chore), seconds + 1f, "the chore is clean");

        // The times follow from the fill per 0.02 s step: at 0.01 the bed needs 99 steps to reach
        // 0.99, or 1.98 s; at 0.004 the petrol needs 248, or 4.96 s.
        Assert.InRange(frames * HeadlessHost.FrameTime, seconds - Tolerance, seconds + Tolerance);
        Assert.Equal(0f, spot.fillerImage!.fillAmount);
        Assert.False(spot.mainImage!.Owner.ActiveSelf);
        Assert.True(spot.clean_Effect!.isPlaying);
        Assert.Equal(sounds + 1, world.Played("Cleaning_Sound"));
        Assert.False(Audio_Manager.isHapticWaveActive);
        // The toilet is not part of dirty_Count, so cleaning it leaves the number alone.
        Assert.Equal(chore == Chore.Toilet ? count : count - 1, room.dirty_Count);
        Assert.Equal(othersTasks, world.CleaningHelper.tasks);

        // The player stays in place for longer than another full meter, which shows that a clean
        // chore is not cleaned and counted a second time.
        world.Host.RunSeconds(seconds + 0.5f);
        Assert.True(IsClean(room, chore));
        Assert.Equal(chore == Chore.Toilet ? count : count - 1, room.dirty_Count);
    }

    [Theory]
    [InlineData(Chore.Bed, false)]
    [InlineData(Chore.Curtain, true)]
    [InlineData(Chore.GroundTrash, false)]
    [InlineData(Chore.OutsideSpot, false)]
    [InlineData(Chore.Petrol, false)]
    [InlineData(Chore.Toilet, true)]
    public void A_walking_player_fills_any_chore_but_a_walking_helper_fills_only_the_curtain_and_the_toilet(Chore chore, bool helperFills)
    {
        using var world = DirtyRoom(chore, withHelper: true);
        var room = world.Room;
        var meter = Of(room, chore).fillerImage!;
        var point = PointOf(room, chore).Position;
        var from = point - new Vector3(2.5f, 0, 0);
        var to = point + new Vector3(2.5f, 0, 0);

        // Steps the world until the walker is within 0.3 of the end and returns the highest fill
        // seen, because the meter may be empty again by then. The position comes as a function
        // since it changes with each step, and the frame limit ends the loop for a walker that
        // gets stuck.
        float Walk(Func<Vector3> position)
        {
            float most = 0f;
            while (position().X < to.X - 0.3f && world.Host.Frames < 2000)
            {
                world.Host.Step();
                most = MathF.Max(most, meter.fillAmount);
            }
            return most;
        }

        world.PlacePlayer(from);
        world.Host.Step();
        world.Host.Move = new Vector2(1, 0);
        float byPlayer = Walk(() => world.Player.Transform.Position);
        world.Host.Move = Vector2.Zero;
        // The player has to be gone before the helper sets out, or his filling would be counted as
        // the helper's.
        world.SendPlayerAway();
        world.Host.Step();

        var helper = world.Walker!;
        helper.Speed = 3.5f;
        Stand(helper, from);
        world.Host.Step();
        // The goal lies one unit past the end of the measured stretch, so the helper is still on
        // its way when Walk stops and does not halt near the chore.
        helper.SetDestination(to + new Vector3(1, 0, 0));
        // For the chores a walking helper cannot fill, this must be exactly zero, so the meter
        // must also have emptied after the player left.
        float byHelper = Walk(() => helper.Transform.Position);

        Assert.True(byPlayer > 0.05f, $"the walking player filled {byPlayer}");
        Assert.Equal(helperFills, byHelper > 0f);
        Assert.False(IsClean(room, chore));
    }

    [Theory]
    [InlineData(Chore.Bed, 0.01f, true)]
    [InlineData(Chore.Petrol, 0.004f, false)]
    public void A_player_and_a_still_helper_share_one_meter_and_the_player_stepping_away_keeps_it_only_at_the_bed(
        Chore chore, float perStep, bool kept)
    {
        using var world = DirtyRoom(chore, withHelper: true);
        var room = world.Room;
        var meter = Of(room, chore).fillerImage!;
        var point = PointOf(room, chore).Position;
        Stand(world.Walker!, point + new Vector3(0.3f, 0, 0));
        world.PlacePlayer(point - new Vector3(0.3f, 0, 0));
        // The first contact only enters and does not fill, so the starting value is read after
        // both carriers are in.
        world.Host.RunFrames(2);
        float start = meter.fillAmount;

        world.Host.RunSeconds(0.5f);
        // Half a second holds 25 steps and two carriers fill at once: 2 * 0.01 * 25 = 0.5 for the
        // bed and 2 * 0.004 * 25 = 0.2 for the petrol, with two steps allowed either way.
        Assert.InRange(meter.fillAmount - start, 2 * perStep * 23, 2 * perStep * 27);

        float before = meter.fillAmount;
        var nozzle = room.petrol_controller!.petrolFillingAnimator!;
        var seen = new List<(float Meter, string Nozzle)>();
        world.SendPlayerAway();
        // Sampled frame by frame, because the helper refills an emptied meter at once and a single
        // later reading could miss the drop.
        for (int i = 0; i < 6; i++)
        {
            world.Host.Step();
            seen.Add((meter.fillAmount, nozzle.CurrentStateName));
        }
        if (kept)
        {
            Assert.All(seen, s => Assert.True(s.Meter >= before, $"meter {s.Meter} below {before}"));
        }
        else
        {
            // At most two steps' worth of fill means the meter was emptied and has only just begun
            // again.
            Assert.Contains(seen, s => s.Meter <= 2 * perStep);
            Assert.Contains(seen, s => s.Nozzle == "NozzleOut");
        }

        // Six seconds also cover the petrol starting from empty, which takes one carrier about
        // five.
        world.Host.RunUntil(() => IsClean(room, chore), 6f, "the helper alone finishes the chore");
        // Four chores are dirty after the stay and one has been cleaned; sharing the work must not
        // count it twice.
        Assert.Equal(3, room.dirty_Count);
    }

    [Fact]
    public void Filling_the_tank_puts_the_nozzle_in_draws_the_hose_to_the_tank_and_takes_the_nozzle_out_when_full()
    {
        using var world = DirtyRoom(Chore.Petrol);
        var petrol = world.Room.petrol_controller!;
        var nozzle = petrol.petrolFillingAnimator!;
        var hose = nozzle.Get<LineRenderer>()!;
        var effect = nozzle.Get<PetrolFillEffect>()!;
        Assert.False(hose.Enabled);

        var states = new List<string> { nozzle.CurrentStateName };
        // Adds a state only when it differs from the last one, which turns frames into a list of
        // changes. It has to run at each step, hence its place inside the conditions given to
        // RunUntil.
        void Record()
        {
            if (states[^1] != nozzle.CurrentStateName) states.Add(nozzle.CurrentStateName);
        }

        world.PlacePlayer(petrol.goToPos!.Position);
        world.Host.RunUntil(() => { Record(); return petrol.is_filling && nozzle.IsInState("Filling"); }, 1f, "the nozzle goes in");
        world.Host.RunFrames(2);
        Assert.True(hose.Enabled);
        // The line starts at point1, goes on along a curve that begins near point2, and has its
        // last two positions at point3.
        Assert.Equal(effect.curveResolution + 2, hose.positionCount);
        Assert.Equal(effect.point1!.Position, hose.positions[0]);
        Assert.True(Vector3.Distance(effect.point2!.Position, hose.positions[1]) < 0.2f);
        Assert.Equal(effect.point3!.Position, hose.positions[^1]);
        Assert.True(Vector3.Distance(effect.point3.Position, hose.positions[^2]) < 1e-4f);

        world.Host.RunUntil(() => { Record(); return petrol.is_filled_petrol; }, 6f, "the tank is full");
        // The tank is full before the nozzle is out, so a few more frames are needed to record
        // NozzleOut and the return to Idle.
        for (int i = 0; i < 5; i++)
        {
            world.Host.Step();
            Record();
        }

        Assert.Equal(new[] { "Idle", "Filling", "NozzleOut", "Idle" }, states);
        Assert.False(petrol.is_filling);
        Assert.False(hose.Enabled);
    }
}
