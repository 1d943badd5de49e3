using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>Builds the pads of a resort's table, the same way in both resorts.</summary>
internal static class ResortPadBuilder
{
    /// <summary>
    /// Places these rows' pads in their order, each with its lot, barrier or grove, switching off what each
    /// opens; then brings out each star-gated pad with its mat and has every other pad offered by the one
    /// it comes after (placed now or earlier in the scene).
    /// </summary>
    public static void Place(EngineScene scene, IEnumerable<ResortPad> rows, IReadOnlyDictionary<string, SceneObject> opens,
        Color lotColour, Func<string, Vector3, TreeSpot[], Clear_tree_manager> grove)
    {
        var placed = new List<(ResortPad Row, PayPad Pad)>();
        foreach (var row in rows)
        {
            var target = opens[row.Opens];
            if (target.Name != row.Opens) throw new InvalidOperationException(row.Pad + " opens " + target.Name + ", listed as " + row.Opens);
            target.SetActive(false);
            placed.Add((row, Pad(scene, row, target, lotColour, grove)));
        }
        foreach (var (row, pad) in placed)
        {
            if (row.StarGate is var (level, stars))
                StarMatBuilder.Mat(scene, "StarMat_" + row.Pad["Pad_".Length..], row.Position, level, stars, pad.Owner);
            else if (row.After is { } after)
                (placed.FirstOrDefault(p => p.Row.Pad == after).Pad ?? scene.Roots.First(o => o.Name == after).Get<PayPad>()!)
                    .Next_UnlockableObj.Add(pad.Owner);
        }
    }

    static PayPad Pad(EngineScene scene, ResortPad row, SceneObject opens, Color lotColour, Func<string, Vector3, TreeSpot[], Clear_tree_manager> grove)
    {
        PayPad pad = row.Barrier is var (from, to)
            ? AreaBuilders.PoolPad(scene, row.Pad, row.Position, row.Price, opens, from, to, row.OnAtStart)
            : row.Wood is var (woodPrice, spots)
                ? PadPieces.WoodPad(scene, row.Pad, row.Position, row.Price, woodPrice, opens, grove(row.Pad, row.Position, spots), row.OnAtStart)
                : AreaBuilders.PayPad(scene, row.Pad, row.Position, row.Price, opens, opens, row.OnAtStart);
        if (row.Lot is Vector3 size)
        {
            var mark = scene.Create("Lot_" + opens.Name);
            mark.Transform.Position = (row.LotCentre ?? row.Position) + new Vector3(0, 0.012f, 0);
            mark.Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = new Material(lotColour) });
            if (pad is Unlock_Area area) area.lockable_obj = mark;
            else if (pad is Unlock_Pool pool) pool.lockable_obj.Add(mark);
        }
        return pad;
    }
}
