using System.Numerics;

namespace Sunstack.Game.Tests;

/// <summary>
/// Watches the home story frame by frame: the lines its bubbles finish (speaker and line number, in order),
/// how long each bubble shows "Disappear" before it goes, the car's fastest frame and the door's swing.
/// </summary>
internal sealed class StoryRecorder : Component
{
    readonly Dictionary<Dialogue_Box, int> nextLine = new();
    readonly Dictionary<Dialogue_Box, (bool Shown, bool Closing, float StateTime, int Since)> seen = new();
    int frame;
    Vector3? carWas;

    public List<string> Lines { get; } = new();
    /// <summary>For each bubble that went away: the frames from its "Disappear" starting to its going.</summary>
    public List<int> Closes { get; } = new();
    public float FastestCar { get; private set; }
    public float WidestDoor { get; private set; }

    public static StoryRecorder Watch(HeadlessHost host) => host.Scene!.Create("StoryRecorder").Add(new StoryRecorder());

    protected override void LateUpdate()
    {
        frame++;
        var story = HomeWorld.Story;
        Note("player", story.dialogue_Box_player);
        Note("girl", story.dialogue_Box_girl);
        if (story.car is { } car && car.ActiveSelf)
        {
            if (carWas is { } was) FastestCar = MathF.Max(FastestCar, Vector3.Distance(was, car.Transform.Position) / Time.DeltaTime);
            carWas = car.Transform.Position;
        }
        if (story.door != null) WidestDoor = MathF.Max(WidestDoor, story.door.LocalEulerAngles.Y);
    }

    void Note(string who, Dialogue_Box? bubble)
    {
        if (bubble == null) return;
        // A line is done when the next index moves on with the whole line shown; starting a line only sets it, on an empty bubble.
        int next = bubble.NextIndex;
        bool typing = bubble.skipDialogueController is { } skip && skip.Owner.ActiveSelf;
        if (nextLine.TryGetValue(bubble, out int was) && next != was && !typing) Lines.Add($"{who} {next - 1}");
        nextLine[bubble] = next;

        // "Disappear" is played afresh at each close: its time starts again even when the state was left over.
        bool active = bubble.Owner.ActiveSelf;
        var anim = bubble.animator;
        float time = anim?.StateTime ?? 0f;
        bool disappearing = active && anim?.CurrentStateName == "Disappear";
        seen.TryGetValue(bubble, out var last);
        bool closing = last.Closing, started = disappearing && (!last.Closing || time < last.StateTime);
        int since = started ? frame : last.Since;
        if (started) closing = true;
        if (last.Shown && !active && closing)
        {
            Closes.Add(frame - since);
            closing = false;
        }
        seen[bubble] = (active, closing && active, time, since);
    }
}
