using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The pieces every area builder shares: markers, queue lines, departure points, cash piles, pay pads
/// and the helpers the areas post their tasks to. Each area has its builder of its own beside this one.
/// </summary>
/// <remarks>
/// Each area is built in its own frame: the given position is its origin, its front faces -z (toward
/// the camera and the entrance) unless turned by <c>yaw</c>. Guests come in from the front. An area
/// that a pad opens later is built switched off; its places stay free for the day it opens. Names that
/// make stored keys (cash piles, pads, rooms, helpers) are the names passed in; nothing is numbered by
/// a counter that could change.
/// </remarks>
public static class AreaBuilders
{
    /// <summary>
    /// How far a guest waiting at a service point stands in front of the carrier serving it: the guest's
    /// serving trigger reaches about 3 ahead of it, across the counter between them.
    /// </summary>
    public const float ServeReach = 2.8f;
    public const float QueueSpacing = 1.4f;
    internal const float SeatSpacing = 1.3f;
    internal const int PileColumns = 4;
    internal const int PileLayers = 10;
    internal const float BillLayerHeight = 0.14f;

    // ---- shared pieces ----

    /// <summary>A marker under <paramref name="parent"/> at a local position, facing along local <paramref name="yaw"/>.</summary>
    public static SceneObject Point(SceneObject parent, string name, Vector3 local, float yaw = 0f)
    {
        var point = parent.CreateChild(name, local);
        point.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        return point;
    }

    /// <summary>A scene-level marker at a world position.</summary>
    public static SceneObject Point(EngineScene scene, string name, Vector3 position, float yaw = 0f)
    {
        var point = scene.Create(name);
        point.Transform.SetPositionAndRotation(position, Quat.Euler(0, yaw, 0));
        return point;
    }

    /// <summary>Hands an area the scene's shared objects every area uses and the point its guests leave to.</summary>
    internal static T Wired<T>(T area, AreaCommon common, SceneObject departPoint) where T : AreaSpawner
    {
        area.gameManager = common.GameManager;
        area.shipParent = common.ShipParent;
        area.instantiatePoint = common.SpawnPoint;
        area.tutorialReferencePoint = common.TutorialPoint;
        area.departPoint = departPoint;
        return area;
    }

    /// <summary>Where leaving guests walk to and vanish: beyond the fence, off every way in.</summary>
    public static SceneObject DepartPoint(EngineScene scene, string name, Vector3 position)
    {
        var point = Point(scene, name, position);
        // A bus-stop post, so the player sees where guests go.
        point.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.12f, 2.4f, 0.12f), offset = new Vector3(0, 1.2f, 0), material = new Material(Palette.DarkSteel) });
        point.CreateChild("Sign", new Vector3(0, 2.3f, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.8f, 0.5f, 0.06f), material = new Material(Palette.ButtonBack) });
        return point;
    }

    /// <summary>The yaw (degrees about y) that faces along <paramref name="direction"/>.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathx.Rad2Deg;

    /// <summary>
    /// Positions of a straight line, tail first: the head at <paramref name="head"/>, the others stepping
    /// back along <paramref name="towardTail"/>.
    /// </summary>
    public static List<Vector3> StraightLine(Vector3 head, Vector3 towardTail, int count, float spacing = QueueSpacing)
    {
        var dir = Vector3.Normalize(towardTail);
        var points = new List<Vector3>(count);
        for (int i = count - 1; i >= 0; i--)
            points.Add(head + dir * (spacing * i));
        return points;
    }

    /// <summary>
    /// The points of a waiting line under <paramref name="parent"/>, index 0 the tail and the last the
    /// head; each faces the next point, the head faces along <paramref name="headYaw"/>. All start free.
    /// </summary>
    public static List<SceneObject> QueuePoints(SceneObject parent, string prefix, IReadOnlyList<Vector3> tailToHead, float headYaw,
        List<seat_state> states)
    {
        var points = new List<SceneObject>(tailToHead.Count);
        for (int i = 0; i < tailToHead.Count; i++)
        {
            float yaw = i + 1 < tailToHead.Count ? YawOf(tailToHead[i + 1] - tailToHead[i]) : headYaw;
            points.Add(Point(parent, prefix + "_" + Index(i), tailToHead[i], yaw));
            states.Add(seat_state.Empty);
        }
        return points;
    }

    /// <summary>
    /// A cash pile: its bills stack in <see cref="PileColumns"/> columns on a small mat, and its trigger
    /// (tagged "CashPile") lies where passing guests pay; <paramref name="trigger"/> is the trigger's size
    /// and <paramref name="triggerCenter"/> its centre, both in the pile's frame.
    /// </summary>
    public static CashPile CashPile(SceneObject parent, string name, int cashPileID, Vector3 local, Vector3 trigger,
        Vector3? triggerCenter = null, int layers = PileLayers)
    {
        var pileObject = parent.CreateChild(name, local);
        pileObject.Tag = "CashPile";
        pileObject.Add(new BoxCollider { isTrigger = true, size = trigger, Center = triggerCenter ?? new Vector3(0, trigger.Y / 2f, 0) });
        pileObject.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(1.6f, 1, 1.2f), offset = new Vector3(0, 0.02f, 0), material = new Material(Palette.PileMat) });
        var pile = new CashPile { cashPileID = cashPileID, Cash_prefab = MoneyTemplates.PileBill };
        for (int layer = 0; layer < layers; layer++)
            for (int c = 0; c < PileColumns; c++)
            {
                float x = (c % 2 - 0.5f) * 0.62f;
                float z = (c / 2 - 0.5f) * 0.36f;
                var slot = pileObject.CreateChild("Slot_" + Index(layer * PileColumns + c), new Vector3(x, 0.06f + layer * BillLayerHeight, z));
                pile.stackPos.Add(slot.Transform);
            }
        return pileObject.Add(pile);
    }

    /// <summary>
    /// A floor pad that opens <paramref name="unlockable"/> (if any) for <paramref name="price"/> coins,
    /// its stored keys named after <paramref name="nameObj"/>. The pad hides itself once paid; what else
    /// it shows or hides, and which pad comes next, the caller adds to its lists. A pad that is not yet
    /// offered starts switched off.
    /// </summary>
    public static Unlock_Area PayPad(EngineScene scene, string name, Vector3 position, float price, SceneObject nameObj,
        SceneObject? unlockable, bool offeredAtStart)
    {
        var (padObject, _, filler, background, particle) = PadPieces.Create(scene, name, position, PadPieces.AreaLook);
        var pad = padObject.Add(new Unlock_Area
        {
            price = price,
            name_obj = nameObj,
            Unlockable_Obj = unlockable,
            fillerImage = filler,
            BackgroundImage = background,
            unlock_particle = particle,
        });
        pad.lockable_objects.Add(padObject);
        padObject.SetActive(offeredAtStart);
        return pad;
    }

    /// <summary>
    /// A pad like <see cref="PayPad"/> that opens <paramref name="opens"/> behind a barrier from
    /// <paramref name="barrierFrom"/> to <paramref name="barrierTo"/> with a padlock at its middle: paid,
    /// the barrier goes and the lock is seen opening.
    /// </summary>
    public static Unlock_Pool PoolPad(EngineScene scene, string name, Vector3 position, float price, SceneObject opens,
        Vector3 barrierFrom, Vector3 barrierTo, bool offeredAtStart)
    {
        var (padObject, _, filler, background, particle) = PadPieces.Create(scene, name, position, PadPieces.AreaLook);
        var (barrier, padLock, lockAnim) = Barrier(scene, name + "_Barrier", barrierFrom, barrierTo);
        var pad = padObject.Add(new Unlock_Pool
        {
            price = price,
            name_obj = opens,
            Unlockable_Obj = [opens],
            lockable_obj = [barrier, padLock, padObject],
            lock_Anim = lockAnim,
            fillerImage = filler,
            BackgroundImage = background,
            unlock_particle = particle,
        });
        padObject.SetActive(offeredAtStart);
        return pad;
    }

    internal static (SceneObject Barrier, SceneObject Lock, Animator LockAnim) Barrier(EngineScene scene, string name, Vector3 from, Vector3 to)
    {
        var barrier = scene.Create(name);
        var along = to - from;
        float length = along.Length();
        barrier.Transform.SetPositionAndRotation((from + to) / 2f, Quat.LookRotation(Vector3.Normalize(along)));
        // A netting between the rails is what stops the player; the walkable ground follows it when it goes.
        var netting = new Vector3(0.06f, 1.1f, length);
        barrier.Add(new MeshShape { shape = ShapeKind.Box, size = netting, offset = new Vector3(0, netting.Y / 2f, 0), material = new Material(Palette.Netting) });
        barrier.Add(new BoxCollider { size = netting, Center = new Vector3(0, netting.Y / 2f, 0) });
        foreach (var (rail, height) in new[] { ("Rail_Low", 0.45f), ("Rail_High", 0.95f) })
            barrier.CreateChild(rail, new Vector3(0, height, 0)).Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.12f, 0.14f, length), material = new Material(Palette.BarrierRed) });
        int posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (int i = 0; i < posts; i++)
            barrier.CreateChild("Post_" + Index(i), new Vector3(0, 0, -length / 2f + i * length / (posts - 1)))
                .Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.18f, 1.2f, 0.18f), offset = new Vector3(0, 0.6f, 0), material = new Material(Color.White) });

        var padLock = scene.Create(name + "_Lock");
        padLock.Transform.SetPositionAndRotation((from + to) / 2f + new Vector3(0, 0.75f, 0), barrier.Transform.Rotation);
        padLock.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.3f, 0.4f, 0.5f), material = new Material(Palette.Gold) });
        var shackle = padLock.CreateChild("Shackle", new Vector3(0, 0.3f, 0));
        shackle.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.08f, 0.25f, 0.32f), material = new Material(Palette.Pewter) });
        var lockAnim = padLock.Add(new Animator
        {
            Enabled = false,
            controller = new AnimatorController { EntryState = "Closed" }.State("Closed").State("Open", 1f, false)
                .Transition("Closed", "Open", conditions: AnimatorCondition.IsTrue("Open")),
        });
        padLock.Add(new PadLock { lock_Anim = lockAnim, shackle = shackle.Transform });
        return (barrier, padLock, lockAnim);
    }

    /// <summary>
    /// Marks what each pad of the scene opens with the pads its opening offers, so that a camera tour
    /// showing that object appear can visit them too.
    /// </summary>
    public static void ListUnlockers(EngineScene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.Get<PayPad>() is not { } pad || pad.Next_UnlockableObj.Count == 0) continue;
            var opened = pad switch { AreaUnlockPad a => a.Unlockable_Obj, Unlock_Pool p => p.Unlockable_Obj.FirstOrDefault(), _ => null };
            if (opened == null) continue;
            var list = opened.Get<UnlockersList>() ?? opened.Add(new UnlockersList());
            list.unlockers.AddRange(pad.Next_UnlockableObj.Where(o => o.Get<PayPad>() != null && !list.unlockers.Contains(o)));
        }
    }

    /// <summary>
    /// A staff helper of the area <paramref name="area"/> that is not hired yet: its object is switched off,
    /// but guests can already post to its task list. The area's name is the stem of its stored keys.
    /// </summary>
    public static T Helper<T>(SceneObject area, string name, Vector3 position) where T : Component, new() =>
        StaffBuilder.Helper<T>(area, name, position);

    /// <summary>Puts a station built at the origin under an area, at a local position and facing.</summary>
    internal static void Station(SceneObject area, SceneObject station, Vector3 local, float yaw)
    {
        station.Transform.SetParent(area.Transform, worldPositionStays: false);
        station.Transform.LocalPosition = local;
        station.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
    }

    internal static void Station(SceneObject area, Component station, Vector3 local, float yaw) => Station(area, station.Owner, local, yaw);

    internal static void Floor(SceneObject parent, string name, Vector3 local, Vector3 size, Color colour) =>
        parent.CreateChild(name, local + new Vector3(0, 0.015f, 0)).Add(new MeshShape { shape = ShapeKind.Plane, size = size, material = new Material(colour) });

    internal static Vector3 RotateYaw(Vector3 v, float yaw) => Quat.Rotate(Quat.Euler(0, yaw, 0), v);
}
