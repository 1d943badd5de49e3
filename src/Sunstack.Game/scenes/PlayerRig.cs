/*
 * Builds the player's object tree in code and returns the controller that drives it. Create makes
 * the root with its body and agent, hangs the visual, the carried stack, the labels and the
 * effects under it, and adds PlayerController last, because its initialiser takes references to
 * those pieces. CreateStack builds the tray separately and hands back its controller for the same
 * purpose. Pieces shown only at times start inactive, and the controller holds a reference to each
 * so it can switch them.
 */
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The avatar as every game scene places it: a walking body, the visual child that tilts on the board
/// and stands on skates, the model holder, the carried stack with its slots and the full-stack label.
/// </summary>
public static class PlayerRig
{
    /// <summary>
    /// Feeds both the NavAgent and the controller's own speed, so the two agree when the rig is
    /// created.
    /// </summary>
    public const float WalkingSpeed = 5.4f;
    public const int StackSlots = 3;
    /// <summary>
    /// Vertical gap between neighbouring slots, in the tray's local space.
    /// </summary>
    const float SlotSpacing = 0.42f;

    /// <summary>
    /// A null joystick is accepted and passed to the controller unchanged.
    /// </summary>
    public static PlayerController Create(EngineScene scene, Vector3 position, Joystick? joystick)
    {
        var player = scene.Create("Player");
        player.Tag = "Player";
        player.Transform.Position = position;
        var body = player.Add(new CharacterBody { Center = new Vector3(0, 0.9f, 0) });
        // Added disabled, so the agent does not steer the player until something enables it.
        player.Add(new NavAgent { Speed = WalkingSpeed, Enabled = false });

        // The first child: skating lifts it, the hover board tilts it.
        var visual = player.CreateChild("PlayerVisual");
        // Sits under the visual, so whatever is placed in it lifts and tilts along with the skates
        // and board.
        var holder = visual.CreateChild("CharacterParent");
        var skateL = Box(visual, "Skate_L", new Vector3(-0.16f, 0.04f, 0.04f), new Vector3(0.2f, 0.08f, 0.42f), Palette.SkateSilver);
        var skateR = Box(visual, "Skate_R", new Vector3(0.16f, 0.04f, 0.04f), new Vector3(0.2f, 0.08f, 0.42f), Palette.SkateSilver);
        var board = Box(visual, "HoverBoard", new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.08f, 1.3f), Palette.HoverBoard);
        skateL.SetActive(false);
        skateR.SetActive(false);
        board.SetActive(false);

        var stack = CreateStack(player);

        var cash = player.CreateChild("CashPosition", new Vector3(0, 1.2f, 0));

        var label = player.CreateChild("MaxLabel");
        // Follows the player at 3.3 up, half a unit above the board timer's 2.8, so the two are
        // not drawn at the same height.
        label.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = player.Transform, worldOffset = new Vector3(0, 3.3f, 0) });
        label.CreateChild("MaxText").Add(new Text { text = "MAX", fontSize = 32, color = Color.Red, sizeDelta = new Vector2(120, 40) });
        label.SetActive(false);

        var boardTimer = player.CreateChild("HoverBoardTimer");
        boardTimer.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = player.Transform, worldOffset = new Vector3(0, 2.8f, 0) });
        boardTimer.CreateChild("TimerFill").Add(new Image { color = Palette.HoverBoard, sizeDelta = new Vector2(80, 10) });
        boardTimer.SetActive(false);

        var upgrade = player.CreateChild("UpgradeEffect", new Vector3(0, 1f, 0)).Add(new ParticleEffect { color = Color.Yellow, burst = 30 });
        var appear = player.CreateChild("HoverBoardAppear").Add(new ParticleEffect { color = Palette.HoverBoard, burst = 20 });

        return player.Add(new PlayerController
        {
            cash_postion = cash.Transform,
            speed = WalkingSpeed,
            joystick = joystick,
            characterController = body,
            tray = stack,
            Max_text = label,
            HoverBoardPosition = new Vector3(0, 0.25f, 0),
            HoverboardObj = board,
            HoverBoard_Appear = appear,
            Player_child_Obj = visual.Transform,
            NormalWalkingPosition = Vector3.Zero,
            hoverBoardTimerUI = boardTimer,
            skates_1 = skateL,
            skates_2 = skateR,
            upgrade_effect = upgrade,
            characterParent = holder,
        });
    }

    static Tray_Controller CreateStack(SceneObject player)
    {
        // Parented to the player and not to the visual, so tilting the visual leaves the carried
        // goods level.
        var trayObject = player.CreateChild("Tray", new Vector3(0, 0.95f, 0.5f));
        var stack = trayObject.Add(new Tray_Controller { tray_parent = Tray_Parent.Player });
        stack.audioSource = trayObject.Add(new AudioSource());
        // The first child is the carry pose: the board under the goods, shown while anything is carried.
        var board = Box(trayObject, "TrayBoard", Vector3.Zero, new Vector3(0.6f, 0.05f, 0.5f), Palette.TrayBoard);
        board.SetActive(false);
        // Slots are added from the bottom up, so StackPos[0] is the lowest: local heights 0.14,
        // 0.56 and 0.98, or 1.09, 1.51 and 1.93 above the player's origin.
        for (int i = 0; i < StackSlots; i++)
            stack.StackPos.Add(trayObject.CreateChild("Slot_" + i, new Vector3(0, 0.14f + i * SlotSpacing, 0)));
        return stack;
    }
}
