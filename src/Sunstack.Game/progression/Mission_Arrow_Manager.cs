using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The least of the mission arrow that pads call: point at a target, hide. While the arrow shows, the host
/// points at its tip from the screen's edge when it is out of view.
/// </summary>
public class Mission_Arrow_Manager : Component, IScreenEdgeTarget
{
    /// <summary>The arrow's tip stands this high over the point it marks.</summary>
    const float ArrowTipHeight = 1.8f;

    public SceneObject? arrow;
    public SceneObject? current_hower_object;

    Vector3? IScreenEdgeTarget.ScreenEdgeTarget =>
        arrow is { ActiveInHierarchy: true } shown ? shown.Transform.Position + new Vector3(0, ArrowTipHeight, 0) : null;

    protected override void OnEnable() => Runtime.HostModels.Add(this);
    protected override void OnDisable() => Runtime.HostModels.Remove(this);

    public void set_up_mission_arrow(SceneObject target)
    {
        current_hower_object = target;
        if (arrow == null) return;
        arrow.SetActive(true);
        arrow.Transform.Position = target.Transform.Position;
    }

    public void Disable_Mission_arrow() => arrow?.SetActive(false);
}
