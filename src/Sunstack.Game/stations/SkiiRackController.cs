/*
 * Gives SupplyRack the kind, template, slots, label and counters of this rack, and leaves
 * unloading, counting and labelling to that base.
 */
namespace Sunstack.Game;

/// <summary>The skis rack of the ski slope: carriers unload skis, skiing guests take a pair each.</summary>
public class SkiiRackController : SupplyRack
{
    /// <summary>
    /// Index into the guest's objectsInHand; with a shorter list TakeFor goes on without a prop.
    /// </summary>
    const int HandPropIndex = 12;

    public Template? SwimTube;
    public int swimTubesCount;
    public int actualTubesCount;
    public List<SceneObject> swimTubes = new();
    public Text? towelText;
    public int tubesMoving;

    protected override Pickable_Objects AcceptedKind => Pickable_Objects.Skiis;
    protected override Template? ItemTemplate => SwimTube;
    protected override List<SceneObject> Slots => swimTubes;
    protected override Text? Label => towelText;
    protected override int ShownCount { get => swimTubesCount; set => swimTubesCount = value; }
    protected override int StockCount { get => actualTubesCount; set => actualTubesCount = value; }
    protected override int MovingCount { get => tubesMoving; set => tubesMoving = value; }

    /// <summary>
    /// An index whose slot has emptied meanwhile is accepted: TakeFor falls back to the highest
    /// filled slot.
    /// </summary>
    public void RemoveSwimTube(Ai_Controller ai, int swimtube_index) => TakeFor(ai, swimtube_index, HandPropIndex, shrinks: false);
}
