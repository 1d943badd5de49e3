using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// An endless source of one kind of goods. A hair dryer or a sun cream is given once per visit, and
/// never to a player who already holds either.
/// </summary>
public class Cola_Machine : GoodsGiver
{
    public Template? Cola_Prefab;
    public SceneObject? Cola_Position;
    int objectsGiven;

    Pickable_Objects? kind;

    protected override int MeterCanvasLevels => 2;
    protected override float MeterStep => Time.DeltaTime;
    protected override bool ShowsMeterWhenRefused => false;
    protected override bool WaitsFrameBeforePass => true;

    bool GivesSpecial => kind is { } k && IsSpecial(k);

    static bool IsSpecial(Pickable_Objects kind) => kind is Pickable_Objects.HairDryer or Pickable_Objects.SunsCream;

    protected override void OnStart() => kind = StationContact.KindOf(Cola_Prefab);

    protected override bool PlayerMayTake(Tray_Controller stack)
    {
        if (StationContact.IsFull(stack))
            return false;
        bool holdsSpecial = stack.TopIndexOf(Pickable_Objects.HairDryer) >= 0 || stack.TopIndexOf(Pickable_Objects.SunsCream) >= 0;
        return !holdsSpecial || !GivesSpecial;
    }

    protected override void GiveOne(Tray_Controller stack)
    {
        if (Cola_Prefab == null || StationContact.IsFull(stack) || (GivesSpecial && objectsGiven != 0))
            return;
        var from = Cola_Position?.Transform ?? Transform;
        stack.addObjects(World.Spawn(Cola_Prefab, from.Position, Quaternion.Identity));
        objectsGiven++;
    }

    protected override bool PlayerIsDone => objectsGiven == 1 && GivesSpecial;

    protected override void PlayerLeft() => objectsGiven = 0;
}
