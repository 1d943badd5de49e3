/*
 * Update starts the Catch routine whenever the display has room and no catch is running. Catch
 * waits for the arm, flies a spawned fish to a slot and adds it to Fishes only after the flight,
 * so carriers cannot take it in mid-air. The GoodsGiver base runs the other side: it asks
 * PlayerMayTake while the meter fills and then calls GiveOne on each pass.
 */
using System.Collections;
using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// Catches raw seafood with its claw, one at a time, into a display of up to <see cref="Max_Fish"/>;
/// carriers take the latest catch first.
/// </summary>
public class Fish_Catcher : GoodsGiver
{
    const float StepsPerSecond = 60f;

    public Template? Fish_Prefab;
    public Transform? Fish_Position;
    public List<SceneObject> Fishes = new();
    public List<SceneObject> Position = new();
    public int Max_Fish;
    bool is_MakingFish;
    public Catcher_Machine_Arm? catcher_Machine_Arm;
    public Text? fish_count_text;

    /// <summary>
    /// Starts at a value no list count can have, so the first WriteLabel writes even a count of 0.
    /// </summary>
    int labelledCount = -1;

    protected override int MeterCanvasLevels => 3;
    /// <summary>
    /// From an empty meter, 59 steps give about 0.983, still under the base's 0.99 mark; the 60th
    /// passes it and giving starts on the next step.
    /// </summary>
    protected override float MeterStep => 1f / StepsPerSecond;
    protected override bool ShowsMeterWhenRefused => true;
    protected override bool WaitsFrameBeforePass => true;

    protected override void OnStart() => WriteLabel();

    protected override void Update()
    {
        // A fish in flight is not yet in Fishes, so the flag is what keeps a second catch from
        // starting meanwhile.
        if (Fishes.Count < Max_Fish && !is_MakingFish)
        {
            is_MakingFish = true;
            StartRoutine(Catch());
        }
        WriteLabel();
    }

    /// <summary>
    /// A refusal also empties the meter, so at an empty display the player's wait starts only once
    /// a fish is there.
    /// </summary>
    protected override bool PlayerMayTake(Tray_Controller stack) => !StationContact.IsFull(stack) && Fishes.Count > 0;

    protected override void GiveOne(Tray_Controller stack)
    {
        // Tested on each pass, since the stack may fill or the display run out while the carrier
        // stands there; the base then simply tries again later.
        if (StationContact.IsFull(stack) || Fishes.Count == 0)
            return;
        var fish = Fishes[^1];
        Fishes.RemoveAt(Fishes.Count - 1);
        stack.addObjects(fish);
    }

    IEnumerator Catch()
    {
        var arm = catcher_Machine_Arm;
        arm?.Start_Anim();
        if (arm != null)
            yield return Wait.Until(() => arm.fish_collected);
        int slot = Fishes.Count;
        if (Fish_Prefab != null && Fish_Position != null && slot < Position.Count)
        {
            var fish = Fish_Prefab.Spawn(Fish_Position);
            fish.Transform.Position = Fish_Position.Position;
            var target = Position[slot].Transform;
            var mover = fish.Get<Move_PickableObj>();
            mover?.moveObject(target, target, false, false, null, 1f);
            // A destroyed fish or a missing mover also ends the wait; otherwise the routine would
            // hang and is_MakingFish would stay set.
            yield return Wait.Until(() => !fish.IsAlive || mover == null || !mover.isMoving);
            if (fish.IsAlive)
                Fishes.Add(fish);
        }
        if (arm != null)
        {
            yield return Wait.Until(() => arm.anim_end);
            StationContact.ResetPose(arm.anim);
            if (arm.anim != null)
                arm.anim.Enabled = false;
        }
        // Cleared last, so the next catch cannot start the arm before this one has ended and been
        // reset.
        is_MakingFish = false;
    }

    void WriteLabel()
    {
        if (fish_count_text == null || labelledCount == Fishes.Count)
            return;
        labelledCount = Fishes.Count;
        fish_count_text.text = Fishes.Count.ToString(CultureInfo.InvariantCulture) + "/" + Max_Fish.ToString(CultureInfo.InvariantCulture);
    }
}
