/*
 * Compares what is drawn with what collides or can be reached, taking sizes and offsets from the
 * live objects of each resort. The pad test opens a resort on its default state, while the pile
 * and wall tests go through OpenAll so that the areas behind pads exist too. The pad and pile
 * tests are plain geometry on the ground plane: they take the corners of a drawn rectangle and
 * measure how far each lies from the nearest rectangle that matters, so no player is moved.
 */
using System.Numerics;
using Sunstack.Game.Scenes;

namespace Sunstack.Game.Tests;

/// <summary>What a player sees in both real resorts, fully opened, is what the game does: mats, piles and walls.</summary>
public class ResortLayoutTests
{
    // The player's body is a capsule of this radius: standing on a point, it reaches this far.
    const float PlayerRadius = 0.4f;

    /// <summary>
    /// The opened pads are stored before the resort loads, then 1.5 s of play lets it settle. In
    /// the park all pads but Pad_Ride are opened. The caller owns the returned host and disposes
    /// it.
    /// </summary>
    static HeadlessHost OpenAll(string resort)
    {
        var store = new MemoryPreferenceStore();
        if (resort == Resorts.Park)
            RvParkWorld.StoreOpened(store, RvParkScene.Pads.Select(p => p.Pad).Where(p => p != "Pad_Ride").ToArray());
        else
            SnowResortWorld.StoreOpened(store, SnowResortWorld.AllPads);
        var host = Resorts.Open(resort, store);
        host.RunSeconds(1.5f);
        return host;
    }

    /// <summary>
    /// Corners about the rectangle's own centre, with Z held in the vector's Y. A size of 2 by 3
    /// gives X of -1 or 1 and Y of -1.5 or 1.5.
    /// </summary>
    static IEnumerable<Vector2> Corners(Vector3 size) =>
        [new(-size.X / 2f, -size.Z / 2f), new(size.X / 2f, -size.Z / 2f), new(-size.X / 2f, size.Z / 2f), new(size.X / 2f, size.Z / 2f)];

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void Standing_anywhere_on_a_pads_drawn_square_is_standing_in_its_paying_trigger(string resort)
    {
        using var host = Resorts.Open(resort);
        var pads = World.FindAll<PayPad>(includeInactive: true);
        Assert.NotEmpty(pads);
        foreach (var pad in pads)
        {
            var trigger = pad.Owner.Get<BoxCollider>()!;
            Assert.True(trigger.isTrigger);
            var drawn = pad.Owner.SelfAndDescendants().Select(o => o.Get<MeshShape>()).OfType<MeshShape>()
                .Where(m => m.offset.Y < 0.1f).Select(m => m.size).ToList();
            Assert.NotEmpty(drawn);
            foreach (var size in drawn)
                foreach (var corner in Corners(size))
                {
                    // The player's centre on the very corner still overlaps the trigger.
                    float dx = MathF.Max(0, MathF.Abs(corner.X - trigger.Center.X) - trigger.size.X / 2f);
                    float dz = MathF.Max(0, MathF.Abs(corner.Y - trigger.Center.Z) - trigger.size.Z / 2f);
                    // dx and dz are zero inside the trigger, so this is the distance to its edge.
                    // The limit is 0.2, half the body's radius: a corner 0.1 out on both axes is
                    // 0.14 away and passes, 0.15 on both is 0.21 and fails.
                    Assert.True(MathF.Sqrt(dx * dx + dz * dz) < PlayerRadius * 0.5f, $"{pad.Name}: corner {corner} of its square is outside its trigger");
                }
        }
    }

    [Theory]
    [InlineData(Resorts.Park)]
    [InlineData(Resorts.Snow)]
    public void Standing_anywhere_on_a_cash_piles_mat_reaches_a_bill_lying_on_it(string resort)
    {
        using var host = OpenAll(resort);
        // Measured on a bill built from the template, so the reach checked below follows the
        // bill's real size.
        var bill = MoneyTemplates.PileBill.Build().Get<BoxCollider>()!.size;
        var piles = World.FindAll<CashPile>(includeInactive: true);
        Assert.NotEmpty(piles);
        foreach (var pile in piles)
        {
            var mat = pile.Owner.Get<MeshShape>()!;
            // The lowest layer is where the first bills lie.
            var slots = pile.stackPos.Where(s => s.LocalPosition.Y < 0.1f).Select(s => new Vector2(s.LocalPosition.X, s.LocalPosition.Z)).ToList();
            foreach (var corner in Corners(mat.size))
            {
                // Distance from the corner to the edge of the closest bill on the lowest layer,
                // zero when a bill covers the corner. It must stay under the full body radius.
                float nearest = slots.Min(s =>
                {
                    float dx = MathF.Max(0, MathF.Abs(corner.X - s.X) - bill.X / 2f);
                    float dz = MathF.Max(0, MathF.Abs(corner.Y - s.Y) - bill.Z / 2f);
                    return MathF.Sqrt(dx * dx + dz * dz);
                });
                Assert.True(nearest < PlayerRadius, $"{pile.Name}: a player on corner {corner} of its mat reaches no bill");
            }
        }
    }

    [Theory]
    [InlineData(Resorts.Park, "Shoreline")]
    [InlineData(Resorts.Snow, "Ski_Slope_Mountain")]
    public void Every_wall_the_player_walks_into_is_drawn_the_size_it_stands(string resort, string sceneryWall)
    {
        using var host = OpenAll(resort);
        // Triggers, character bodies and disabled colliders do not block the player as walls, so
        // they are left out. An object with several solid colliders gives one pair for each.
        var walls = LoadedScene.AllObjects().Distinct()
            .SelectMany(o => o.Components.OfType<Collider>().Where(c => !c.isTrigger && c is not CharacterBody && c.Enabled).Select(c => (o, c)))
            .ToList();
        Assert.NotEmpty(walls);
        foreach (var (o, c) in walls)
        {
            if (o.Name == sceneryWall) continue;
            // A tree's trunk is drawn by its parts; anything else draws its own shape.
            var mesh = o.Get<MeshShape>() ?? (o.Get<Tree_Controller>() != null ? o.GetInChildren<MeshShape>(includeInactive: true) : null);
            Assert.True(mesh != null, o.Name + " is solid but draws nothing");
            // Size and position are compared only for a box collider drawn as a box; with other
            // shapes the test asks just that something is drawn.
            if (c is BoxCollider box && mesh!.shape == ShapeKind.Box)
            {
                Assert.True(Vector3.Distance(box.size, mesh.size) < 0.01f, $"{o.Name}: solid {box.size}, drawn {mesh.size}");
                Assert.True(Vector3.Distance(box.Center, mesh.offset) < 0.01f, $"{o.Name}: solid at {box.Center}, drawn at {mesh.offset}");
            }
        }
    }
}
