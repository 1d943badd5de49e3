using System.Numerics;
using Raylib_cs;
using Sunstack.Engine;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

/// <summary>Reads keyboard, mouse and gamepad once a frame into the engine's input frame.</summary>
internal sealed class InputMapper : IDisposable
{
    const int Pad = 0;

    readonly InputFrame frame = new();
    // Keys the host used itself (pause, fullscreen) stay hidden from the game until they are let go.
    readonly HashSet<Key> suppressed = new();
    readonly HashSet<Key> heldKeys = new();
    readonly HashSet<Key> queued = new();
    readonly Vector2 scriptMove;
    readonly bool developer;
    readonly RawButtonWatch? rawButtons;
    readonly PointerClickQueue clickQueue = new();
    Vector2? dragOrigin;
    bool pointerSuppressed;
    int lostClicks;

    public InputMapper(Vector2? scriptMove, bool developer = false)
    {
        this.scriptMove = scriptMove ?? Vector2.Zero;
        this.developer = developer;
        rawButtons = RawButtonWatch.Open();
    }

    public void Dispose() => rawButtons?.Dispose();

    /// <summary>Where the floating drag stick was pressed, while the left button is held.</summary>
    public Vector2? DragOrigin => dragOrigin;
    public Vector2 DragMove { get; private set; }

    public void Suppress(Key key)
    {
        suppressed.Add(key);
        queued.Remove(key);
    }

    /// <summary>
    /// Reads the window's queue of key presses for this frame. A key pressed and let go between two
    /// frames (a quick tap) is only there, so the host's own keys look here too.
    /// </summary>
    public void ReadPressQueue()
    {
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if (KeyMap.TryGetKey((KeyboardKey)code, out var key)) queued.Add(key);
        // Read every frame, paused or not, so that presses are matched in the frame they came.
        int raw = rawButtons?.TakePresses() ?? 0;
        lostClicks = clickQueue.Next(raw, IsMouseButtonPressed(MouseButton.Left), IsWindowFocused() && IsCursorOnScreen());
    }

    /// <summary>While the window is minimised: the presses made meanwhile belong to other windows.</summary>
    public void DropRawPresses()
    {
        rawButtons?.TakePresses();
        clickQueue.Next(0, false, inWindow: false);
        lostClicks = 0;
    }

    /// <summary>The left button went down this frame, held or already let go.</summary>
    public bool PointerPressed => IsMouseButtonPressed(MouseButton.Left) || lostClicks > 0;

    /// <summary>Pressed this frame, held or already let go.</summary>
    public bool Pressed(Key key, KeyboardKey raylib) => IsKeyPressed(raylib) || queued.Contains(key);

    /// <summary>The press the host used itself (a pause-screen button) does not start a drag once play resumes.</summary>
    public void SuppressPointer()
    {
        pointerSuppressed = true;
        dragOrigin = null;
        lostClicks = 0;
    }

    /// <param name="pressHitsUi">True when a press at this window point lands on the UI (a button, or a panel that takes presses).</param>
    public InputFrame Poll(Func<Vector2, bool> pressHitsUi)
    {
        frame.Clear();
        heldKeys.Clear();
        // An index loop: a foreach over the interface would box an enumerator every frame.
        var all = KeyMap.All;
        for (int i = 0; i < all.Count; i++)
        {
            var (key, raylib) = all[i];
            bool down = IsKeyDown(raylib);
            if (!down) suppressed.Remove(key);
            else if (!suppressed.Contains(key)) heldKeys.Add(key);
        }
        bool ctrl = heldKeys.Contains(Key.LeftControl) || heldKeys.Contains(Key.RightControl);
        foreach (var key in heldKeys)
            if (DeveloperChord.ReachesGame(key, developer, ctrl)) frame.Down.Add(key);
        // A key pressed and let go between two polls shows only in the press queue.
        foreach (var key in queued)
        {
            if (!heldKeys.Contains(key) && !suppressed.Contains(key) && DeveloperChord.ReachesGame(key, developer, ctrl))
                frame.PressedOnce.Add(key);
        }
        queued.Clear();

        var pointer = GetMousePosition();
        bool held = IsMouseButtonDown(MouseButton.Left);
        if (!held) pointerSuppressed = false;
        if (IsMouseButtonPressed(MouseButton.Left) && !pointerSuppressed) dragOrigin = pressHitsUi(pointer) ? null : pointer;
        if (!held) dragOrigin = null;
        DragMove = dragOrigin is { } origin ? MoveInput.FromDrag(origin, pointer) : Vector2.Zero;

        var pad = Vector2.Zero;
        if (IsGamepadAvailable(Pad))
            pad = MoveInput.FromPad(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));

        var d = heldKeys;
        var keys = !DeveloperChord.KeysWalk(developer, ctrl) ? Vector2.Zero : MoveInput.FromKeys(
            d.Contains(Key.W) || d.Contains(Key.Up),
            d.Contains(Key.S) || d.Contains(Key.Down),
            d.Contains(Key.A) || d.Contains(Key.Left),
            d.Contains(Key.D) || d.Contains(Key.Right));

        frame.Move = MoveInput.Sum(keys, DragMove, pad, scriptMove);
        frame.PointerPosition = pointer;
        frame.PointerDown = held && !pointerSuppressed;
        frame.PointerClicks = lostClicks;
        lostClicks = 0;
        return frame;
    }
}
