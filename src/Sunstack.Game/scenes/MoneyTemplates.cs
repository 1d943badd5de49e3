using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>The bills and logs: those that lie on cash piles, and those that only show a payment in flight.</summary>
public static class MoneyTemplates
{
    static readonly Vector3 BillSize = new(0.6f, 0.1f, 0.32f);

    /// <summary>The object layer of bills on piles: a pile's bills lie in each other's triggers and have nothing to say to each other.</summary>
    public const int BillLayer = 8;

    /// <summary>A bill on a cash pile: the player walking into its trigger collects it.</summary>
    public static readonly Template PileBill = new("PileBill", () =>
    {
        var bill = new SceneObject("Bill") { Layer = BillLayer };
        bill.Add(new MeshShape { shape = ShapeKind.Box, size = BillSize, material = new Material(Palette.BillGreen) });
        var trigger = bill.Add(new BoxCollider { isTrigger = true, size = new Vector3(0.9f, 0.6f, 0.6f), ignoreLayers = 1u << BillLayer });
        bill.Add(new MoneyCollectEffect { triggerCollider = trigger });
        return bill;
    });

    /// <summary>A bill flying from the player to the pad being paid.</summary>
    public static readonly Template FlyingBill = new("FlyingBill", () =>
    {
        var bill = new SceneObject("FlyingBill");
        bill.Add(new MeshShape { shape = ShapeKind.Box, size = BillSize, material = new Material(Palette.BillGreen) });
        bill.Add(new Move_PickableObj());
        return bill;
    });

    /// <summary>A log flying from the player to the wood pad being paid.</summary>
    public static readonly Template FlyingLog = new("FlyingLog", () =>
    {
        var log = new SceneObject("FlyingLog");
        log.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.22f, 0.6f, 0.22f), material = new Material(Palette.LogBrown) });
        log.Add(new Move_PickableObj());
        return log;
    });

    /// <summary>A log (or gold nugget) that falls out of a felled tree and flies to the player.</summary>
    public static Template Log(bool gold) => new(gold ? "Gold" : "Log", () =>
    {
        var log = new SceneObject(gold ? "Gold" : "Log");
        log.Add(new MeshShape
        {
            shape = gold ? ShapeKind.Sphere : ShapeKind.Cylinder,
            size = gold ? new Vector3(0.3f) : new Vector3(0.22f, 0.6f, 0.22f),
            material = new Material(gold ? Palette.Gold : Palette.LogBrown),
        });
        log.Add(new WoodCollectEffect { is_gold = gold });
        return log;
    });
}
