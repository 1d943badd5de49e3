using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The automatic doors of the resorts: hinged doors (toilet cubicles, RV rooms) that swing by their
/// animator's states, and the sliding two-leaf doors at the restaurants' fronts. Leaves and frames are
/// drawn only, never solid, so nobody's way is barred when a door is slow to open.
/// </summary>
public static class DoorBuilder
{
    const float OpenClipSeconds = 0.45f;
    const float LeafThickness = 0.08f;

    /// <summary>The six door states; an animated door enters "Closed" and is sent to the others by name.</summary>
    public static AnimatorController DoorAnimator() => new AnimatorController()
        .State("Closed")
        .State("WcDoorOpen", OpenClipSeconds, false)
        .State("WcDoorclose", OpenClipSeconds, false)
        .State("tentopen", OpenClipSeconds, false)
        .State("tentclose", OpenClipSeconds, false)
        .State("blueTentOpen", OpenClipSeconds, false)
        .State("blueTentClose", OpenClipSeconds, false);

    /// <summary>
    /// A hinged door whose hinge stands at <paramref name="hingeLocal"/> under <paramref name="parent"/>, its
    /// leaf reaching <paramref name="width"/> along local +x (turned <paramref name="yaw"/>); the trigger is
    /// <paramref name="trigger"/> in size around <paramref name="triggerCentre"/>, in the door's frame.
    /// </summary>
    public static door_Opening Hinged(SceneObject parent, string name, Vector3 hingeLocal, float yaw, float width, float height,
        Vector3 trigger, Vector3 triggerCentre, Color colour, float openAngle = 100f)
    {
        var door = parent.CreateChild(name, hingeLocal);
        door.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        var leaf = door.CreateChild("Leaf");
        leaf.Add(new MeshShape
        {
            shape = ShapeKind.Box,
            size = new Vector3(width, height, LeafThickness),
            offset = new Vector3(width / 2f, height / 2f, 0),
            material = new Material(colour),
        });
        leaf.CreateChild("Handle", new Vector3(width - 0.12f, height * 0.5f, -LeafThickness)).Add(new MeshShape
        {
            shape = ShapeKind.Box, size = new Vector3(0.05f, 0.16f, 0.06f), material = new Material(Palette.Handle),
        });
        door.Add(new BoxCollider { isTrigger = true, size = trigger, Center = triggerCentre });
        var animator = door.Add(new Animator { controller = DoorAnimator() });
        door.Add(new HingedDoorPose { animator = animator, leaf = leaf.Transform, openAngle = openAngle });
        return door.Add(new door_Opening { toiletanimator = animator });
    }

    /// <summary>
    /// A tent's front: two canvas flaps hinged at the tent's sides, each shaped by <paramref name="shape"/> (its
    /// pieces reach inward from the hinge along local +x as seen from the left flap), that swing out as
    /// somebody comes near. An orange tent's flaps play the "tentopen" and "tentclose" states, a blue tent's
    /// "blueTentOpen" and "blueTentClose".
    /// </summary>
    public static door_Opening TentFlaps(SceneObject parent, string name, Vector3 local, float width, bool blue, Material canvas,
        IReadOnlyList<(Vector3 Centre, Vector3 Size)> shape, Vector3 trigger, Vector3 triggerCentre)
    {
        var door = parent.CreateChild(name, local);
        var animator = door.Add(new Animator { controller = DoorAnimator() });
        foreach (var (flapName, side) in new[] { ("Flap_L", -1f), ("Flap_R", 1f) })
        {
            var hinge = door.CreateChild(flapName, new Vector3(side * width / 2f, 0, 0));
            // The right flap is the left one mirrored, so it swings out the other way.
            int i = 0;
            foreach (var (centre, size) in shape)
                hinge.CreateChild("Piece_" + Index(i++), centre with { X = -side * centre.X }).Add(new MeshShape { shape = ShapeKind.Box, size = size, material = canvas });
            door.Add(new HingedDoorPose { animator = animator, leaf = hinge.Transform, openAngle = side < 0 ? 100f : -100f });
        }
        door.Add(new BoxCollider { isTrigger = true, size = trigger, Center = triggerCentre });
        return door.Add(new door_Opening { isTentDoor = !blue, isblueTentDoor = blue, toiletanimator = animator });
    }

    static string Index(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A sliding two-leaf door centred on <paramref name="local"/>, facing local -z: its leaves part to the
    /// sides as people come near from either side.
    /// </summary>
    public static door_Opening Sliding(SceneObject parent, string name, Vector3 local, float yaw = 0f)
    {
        const float height = 2.3f;
        var gate = parent.CreateChild(name, local);
        gate.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        var door = new door_Opening { isLiftDoor = true };
        float leafWidth = door.initialRight - door.initialLeft;
        float span = door.finalRight - door.finalLeft + leafWidth;
        foreach (var x in new[] { -span / 2f - 0.1f, span / 2f + 0.1f })
            gate.CreateChild(x < 0 ? "Post_L" : "Post_R", new Vector3(x, 0, 0)).Add(new MeshShape
            {
                shape = ShapeKind.Box, size = new Vector3(0.2f, height + 0.2f, 0.25f), offset = new Vector3(0, (height + 0.2f) / 2f, 0), material = new Material(Palette.Frame),
            });
        gate.CreateChild("Lintel", new Vector3(0, height + 0.1f, 0)).Add(new MeshShape
        {
            shape = ShapeKind.Box, size = new Vector3(span + 0.4f, 0.2f, 0.25f), material = new Material(Palette.Frame),
        });
        door.LeftGate = Leaf(gate, "LeftGate", door.initialLeft, leafWidth, height);
        door.RightGate = Leaf(gate, "RightGate", door.initialRight, leafWidth, height);
        gate.Add(new BoxCollider { isTrigger = true, size = new Vector3(span, 2f, 4.5f), Center = new Vector3(0, 1f, 0) });
        return gate.Add(door);
    }

    static Transform Leaf(SceneObject gate, string name, float x, float width, float height)
    {
        var leaf = gate.CreateChild(name, new Vector3(x, 0, 0));
        leaf.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(width, height, LeafThickness), offset = new Vector3(0, height / 2f, 0), material = new Material(Palette.Glass) });
        leaf.CreateChild("Rail", new Vector3(0, height - 0.05f, 0)).Add(new MeshShape
        {
            shape = ShapeKind.Box, size = new Vector3(width, 0.1f, LeafThickness + 0.02f), material = new Material(Palette.Frame),
        });
        return leaf.Transform;
    }
}
