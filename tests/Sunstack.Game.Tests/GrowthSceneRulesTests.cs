/*
 * Loads each resort without a display and checks the layout and links of its growth pads as the
 * scene builder made them. Loaded builds the host, loads the scene and advances one step, after
 * which the tests query the live scene through the static World and LoadedScene lookups. Searches
 * include inactive objects, because pads still waiting to be offered are switched off and would
 * otherwise escape the checks. The spacing tests all measure in the ground plane, taking the
 * larger of the X and Z offsets between centres and subtracting the half-widths involved.
 */
using Sunstack.Engine;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>How both resorts place their growth pads, checked on the scenes as built.</summary>
public class GrowthSceneRulesTests
{
    /// <summary>
    /// Side of a pad's square footprint; half of it, 1.3, is the reach from the centre to an edge.
    /// </summary>
    const float PadSize = 2.6f;
    const float Clearance = 0.6f;

    public static TheoryData<int> Resorts() => new() { RvParkScene.BuildIndex, SnowResortScene.BuildIndex };

    static HeadlessHost Loaded(int scene, IPreferenceStore? store = null)
    {
        var host = GameHost.Create(SunstackGame.CreateScenes(), store, resources: SunstackGame.CreateResources()).StartWith(h =>
        {
            h.Load(scene);
            h.Step();
        });
        return host;
    }

    [Theory]
    [MemberData(nameof(Resorts))]
    public void Every_helper_is_hired_through_one_pad_offered_by_another_pad_and_every_room_has_an_upgrade_pad(int scene)
    {
        // Past the tutorial, which holds the park's hire pads back while it guides.
        var store = new MemoryPreferenceStore();
        // Stored before Loaded runs, so the scene already sees it during its first step.
        store.SetInt("Tutorial_State", 5);
        using var host = Loaded(scene, store);
        var helpers = LoadedScene.AllObjects().Where(o => o.Tag == "Helper").ToList();
        var hires = World.FindAll<Unlock_Helper>(includeInactive: true);
        var pads = World.FindAll<PayPad>(includeInactive: true);

        // Assert.All passes on an empty list, so the test first makes sure there are helpers to
        // check.
        Assert.NotEmpty(helpers);
        Assert.All(helpers, h => Assert.Single(hires, p => p.Unlockable_Obj == h));
        // Exactly one pad may list the hire pad as its successor; with none it could not be
        // offered this way, and with two it would have two triggers.
        Assert.All(hires, hire => Assert.Single(pads, p => p.Next_UnlockableObj.Contains(hire.Owner)));
        Assert.All(hires, hire => Assert.False(hire.Owner.ActiveSelf, hire.Owner.Name + " waits for the area pad before it"));
        // Checked from rooms to pads: a room with no upgrade pad or with two fails, while a pad
        // without a room is not looked for.
        Assert.All(World.FindAll<RoomParent>(includeInactive: true), room =>
            Assert.Single(World.FindAll<UpgradeRoom>(includeInactive: true), u => u.room == room));
    }

    [Theory]
    [MemberData(nameof(Resorts))]
    public void Every_hire_pad_names_the_job_it_hires_for(int scene)
    {
        using var host = Loaded(scene);
        var captions = World.FindAll<Unlock_Helper>(includeInactive: true)
            .Select(h => h.Owner.SelfAndDescendants().Single(o => o.Name == "Caption").Get<Text>()!.text).ToList();
        Assert.NotEmpty(captions);
        Assert.All(captions, c => Assert.Matches("^HIRE [A-Z ]+$", c));
        // This caption would satisfy the pattern above, so it needs a check of its own.
        Assert.DoesNotContain("HIRE HELPER", captions);
        Assert.Contains("HIRE CLEANER", captions);
        Assert.Contains("HIRE RECEPTIONIST", captions);
    }

    [Theory]
    [MemberData(nameof(Resorts))]
    public void No_room_or_helper_pad_touches_another_pad_but_a_hire_pad_and_the_upgrade_pad_that_takes_its_place(int scene)
    {
        using var host = Loaded(scene);
        var pads = World.FindAll<PayPad>(includeInactive: true);
        // Pairs are stored as (hire, upgrade), but the loops may meet the two in either order, so
        // both orders are looked up below.
        var pairs = World.FindAll<Unlock_Helper>(includeInactive: true)
            .Where(h => h.helperUpgrade != null).Select(h => (h.Owner, h.helperUpgrade!.Owner)).ToHashSet();

        // Starting j after i visits each pair once and never compares a pad with itself, which
        // would give a gap of -2.6.
        for (int i = 0; i < pads.Count; i++)
            for (int j = i + 1; j < pads.Count; j++)
            {
                var (a, b) = (pads[i].Owner, pads[j].Owner);
                // Two area pads are exempt; a pair with at least one room or helper pad is still
                // measured.
                if (pads[i] is AreaUnlockPad && pads[j] is AreaUnlockPad) continue;
                if (pairs.Contains((a, b)) || pairs.Contains((b, a))) continue;
                var d = a.Transform.Position - b.Transform.Position;
                // Edge-to-edge distance of two squares. Centres 3.5 apart in X and 1 in Z give 3.5
                // - 2.6 = 0.9, which passes; 3 apart gives 0.4, which fails. Overlap comes out
                // negative.
                float gap = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Z)) - PadSize;
                Assert.True(gap >= Clearance, $"{a.Name} and {b.Name} are {gap:F2} m apart");
            }
    }

    // A player picking up a pile's bills must never stand on a pad that stays in play and pay it unawares;
    // an area pad is gone once its area, pile and all, is open.
    [Theory]
    [MemberData(nameof(Resorts))]
    public void No_pad_that_stays_in_play_lies_under_a_cash_pile(int scene)
    {
        // Half a bill's width, and the player's radius as it stands on the outermost bill.
        const float BillsReach = 0.35f + 0.4f;
        using var host = Loaded(scene);
        foreach (var pile in World.FindAll<CashPile>(includeInactive: true))
            foreach (var pad in World.FindAll<PayPad>(includeInactive: true).Where(p => p is not AreaUnlockPad))
            {
                var d = pile.Transform.Position - pad.Transform.Position;
                // The pile must be more than 1.3 + 0.75 = 2.05 from the pad's centre along X or Z.
                float gap = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Z)) - PadSize / 2f - BillsReach;
                Assert.True(gap > 0f, $"{pile.Name} lies on {pad.Name}");
            }
    }

    [Theory]
    [MemberData(nameof(Resorts))]
    public void No_tree_stands_on_a_pad(int scene)
    {
        const float Trunk = 0.35f;
        using var host = Loaded(scene);
        foreach (var tree in World.FindAll<Tree_Controller>(includeInactive: true))
            foreach (var pad in World.FindAll<PayPad>(includeInactive: true))
            {
                var d = tree.Transform.Position - pad.Transform.Position;
                // One pad is involved, so half its size is taken off: the tree must be more than
                // 1.3 + 0.35 = 1.65 away along one axis.
                float gap = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Z)) - PadSize / 2f - Trunk;
                Assert.True(gap > 0f, $"{tree.Name} stands on {pad.Name}");
            }
    }
}
