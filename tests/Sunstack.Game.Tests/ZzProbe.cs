/*
 * Runs a simulated world until tips appear in a cash pile, walks the player onto the pile, and
 * writes the observed counts and positions to a text file; it asserts nothing, so only an
 * exception fails it.
 */
using System.Numerics;
namespace Sunstack.Game.Tests;
public class ZzProbe
{
    [Fact]
    public void Tips()
    {
        var lines = new List<string>();
        var store = new MemoryPreferenceStore();
        store.SetInt("Tutorial_State", 5);
        using var w = new SnowResortWorld(store);
        var pile = SnowResortWorld.Object("Skating_Rink_TipPile").Get<CashPile>()!;
        var rack = SnowResortWorld.Object("Skating_Rink_SkatesRack").Get<SkatesRackController>()!;
        w.Player.Transform.Position = new Vector3(20, 0, -20);
        // Stops at the first bill or after 30 rounds, 300 simulated seconds; t is the round's
        // start, so t=0 shows counts after 10 seconds.
        for (int i = 0; i < 30 && pile.money.Count == 0; i++) { w.Host.RunSeconds(10f); lines.Add($"t={i*10} tips={pile.money.Count} rack={rack.actualSkatesCount}"); }
        foreach (var b in pile.money) lines.Add($"  bill at {b.Transform.Position} reached={b.is_reachedtoposition} trig={b.triggerCollider?.Enabled}");
        // Starts 3 units short on Z so the player walks into the pile.
        w.Player.Transform.Position = pile.Transform.Position + new Vector3(0, 0, -3);
        w.Host.Step();
        PlayerDriver.WalkTo(w.Host, pile.Transform.Position, 10f);
        w.Host.RunSeconds(2f);
        lines.Add($"after walk player={w.Player.Transform.Position} tips={pile.money.Count}");
        // The folder must already exist, since WriteAllLines creates only the file.
        File.WriteAllLines($"/tmp/probe/tips.txt", lines);
    }
}
