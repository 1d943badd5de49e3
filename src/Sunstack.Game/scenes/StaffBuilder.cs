using System.Globalization;
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The staff helpers as the scenes place them: a person in the resort's uniform (navy shirt, yellow cap
/// and badge, so a player never takes one for a guest) with its walking agent, its "Helper" trigger and
/// its carried stack held out in front. A helper starts switched off and is hired by switching its
/// object on; tasks can be posted to it before that.
/// </summary>
/// <remarks>
/// The helper's parent object names its stored speed and capacity, so each helper lives under the area
/// it works for. Children, in order: the figure (its animator plays walk, carry and clean), then the
/// stack, whose first child is the carrying board.
/// </remarks>
public static class StaffBuilder
{
    public const int StackSlots = 6;
    const float SlotSpacing = 0.42f;
    const float TrashSpotReach = 1.3f;

    /// <summary>A helper of kind <typeparamref name="T"/> under <paramref name="parent"/>, standing at the world <paramref name="position"/>, not hired.</summary>
    public static T Helper<T>(SceneObject parent, string name, Vector3 position) where T : Component, new()
    {
        var helper = parent.CreateChild(name);
        helper.Tag = "Helper";
        helper.Transform.Position = position;
        var agent = helper.Add(new NavAgent { Speed = Utils.helperStartSpeed, Acceleration = 12f, AngularSpeed = 540f });
        helper.Add(new CapsuleCollider { isTrigger = true, radius = 0.4f, height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        // The upgrade pad plays its collect pose on the helper's own object.
        helper.Add(new Animator
        {
            controller = new AnimatorController().State("Idle").State("PLayer_collect", 0.5f, false).AfterClip("PLayer_collect", "Idle"),
        });
        Figure(helper);
        var stack = Stack(helper);
        var component = helper.Add(new T());
        switch (component)
        {
            case FetchDeliverHelper h:
                h.Agent = agent;
                h.tray = stack;
                break;
            case RoomHelper r:
                r.Agent = agent;
                r.tray = stack;
                break;
            case TicketCollector t:
                t.Agent = agent;
                t.tray = stack;
                break;
        }
        helper.SetActive(false);
        return component;
    }

    /// <summary>
    /// Gives every fetch-deliver helper of the scene a spot beside the scene's trash can, where it stands in
    /// the can's trigger to have a full stack emptied. A scene without a trash can leaves them without one.
    /// </summary>
    public static void SendToTrash(EngineScene scene)
    {
        var all = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var can = all.Select(o => o.Get<Trash_Can>()).FirstOrDefault(c => c != null);
        if (can == null) return;
        var spot = scene.Create("HelperTrashSpot");
        // On the can's south side, the side the resorts' paths come from.
        spot.Transform.Position = can.Transform.Position + new Vector3(0, 0, -TrashSpotReach);
        foreach (var helper in all.Select(o => o.Get<FetchDeliverHelper>()).OfType<FetchDeliverHelper>())
            helper.trashPos ??= spot.Transform;
    }

    /// <summary>The walk-and-carry graph, and cleaning while "IsCleaning".</summary>
    public static AnimatorController StaffAnimator() =>
        Templates.WalkAndCarryAnimator()
            .State("Clean", 0.8f)
            .Transition(null, "Clean", conditions: new AnimatorCondition("IsCleaning", ConditionMode.If))
            .Transition("Clean", "Idle", conditions: new AnimatorCondition("IsCleaning", ConditionMode.IfNot));

    static void Figure(SceneObject helper)
    {
        var figure = helper.CreateChild("StaffFigure");
        figure.Add(new Animator { controller = StaffAnimator() });
        var legL = Decor(figure, "LegL", ShapeKind.Box, new Vector3(-0.16f, 0.5f, 0), new Vector3(0.22f, 0.5f, 0.24f), Palette.StaffTrousers, new Vector3(0, -0.25f, 0));
        var legR = Decor(figure, "LegR", ShapeKind.Box, new Vector3(0.16f, 0.5f, 0), new Vector3(0.22f, 0.5f, 0.24f), Palette.StaffTrousers, new Vector3(0, -0.25f, 0));
        var body = Decor(figure, "Body", ShapeKind.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.62f, 0.85f, 0.46f), Palette.StaffShirt);
        body.Get<MeshShape>()!.castsBlobShadow = true;
        Decor(body, "Badge", ShapeKind.Box, new Vector3(0.14f, 0.18f, 0.24f), new Vector3(0.14f, 0.1f, 0.03f), Palette.StaffCap);
        Decor(figure, "Head", ShapeKind.Sphere, new Vector3(0, 1.55f, 0), new Vector3(0.46f), Palette.Skin);
        var cap = Decor(figure, "Cap", ShapeKind.Cylinder, new Vector3(0, 1.74f, 0), new Vector3(0.48f, 0.16f, 0.48f), Palette.StaffCap);
        Decor(cap, "Brim", ShapeKind.Box, new Vector3(0, -0.05f, 0.3f), new Vector3(0.4f, 0.04f, 0.24f), Palette.StaffCap);
        // Arms hang from the shoulder, so turning them lifts the hands.
        var armL = Decor(figure, "ArmL", ShapeKind.Box, new Vector3(-0.42f, 1.28f, 0), new Vector3(0.16f, 0.56f, 0.16f), Palette.StaffShirt, new Vector3(0, -0.28f, 0));
        var armR = Decor(figure, "ArmR", ShapeKind.Box, new Vector3(0.42f, 1.28f, 0), new Vector3(0.16f, 0.56f, 0.16f), Palette.StaffShirt, new Vector3(0, -0.28f, 0));
        figure.Add(new StaffPose { body = body.Transform, armL = armL.Transform, armR = armR.Transform, legL = legL.Transform, legR = legR.Transform });
    }

    static Tray_Controller Stack(SceneObject helper)
    {
        var trayObject = helper.CreateChild("Tray", new Vector3(0, 0.95f, 0.5f));
        var stack = trayObject.Add(new Tray_Controller { tray_parent = Tray_Parent.Helper });
        stack.audioSource = trayObject.Add(new AudioSource());
        var board = trayObject.CreateChild("TrayBoard");
        board.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(0.6f, 0.05f, 0.5f), material = new Material(Palette.StaffBoard) });
        board.SetActive(false);
        for (int i = 0; i < StackSlots; i++)
            stack.StackPos.Add(trayObject.CreateChild("Slot_" + i.ToString(CultureInfo.InvariantCulture), new Vector3(0, 0.14f + i * SlotSpacing, 0)));
        return stack;
    }
}
