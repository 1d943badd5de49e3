using Sunstack.Engine;
using Sunstack.Game;

namespace Sunstack.Bench;

/// <summary>
/// Stores every cash pile of a built resort as full, before its piles start: the bills are laid out on
/// every slot at load, as after a long session, instead of the measure opening on piles still filling.
/// </summary>
static class PileBench
{
    const int CoinsPerBill = 10;

    /// <summary>", N of M pile slots hold a bill, K areas open" for a resort; nothing for a scene without piles.</summary>
    public static string Describe(Sunstack.Engine.Engine engine)
    {
        int slots = 0, bills = 0, areas = 0;
        foreach (var c in engine.Components)
        {
            if (c is CashPile pile && pile.IsActiveAndEnabled)
            {
                slots += pile.stackPos.Count;
                bills += pile.stackPos.Count(s => s.ChildCount > 0);
            }
            if (c is AreaSpawner && c.IsActiveAndEnabled) areas++;
        }
        return slots == 0 ? "" : $", {bills} of {slots} pile slots hold a bill, {areas} guest areas open";
    }

    public static void FillAll(Sunstack.Engine.Scene scene)
    {
        foreach (var pile in scene.Roots.SelectMany(r => r.GetAllInChildren<CashPile>(includeInactive: true)))
        {
            string id = pile.cashPileID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            int bills = pile.stackPos.Count;
            Prefs.SetInt(World.ActiveSceneName + "CP_Amt" + id, bills);
            Prefs.SetInt(World.ActiveSceneName + "CP_Val" + id, bills * CoinsPerBill);
        }
    }
}
