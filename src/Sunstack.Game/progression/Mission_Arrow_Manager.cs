namespace Sunstack.Game;

/// <summary>The least of the mission arrow that pads call: point at a target, hide.</summary>
public class Mission_Arrow_Manager : Component
{
    public SceneObject? arrow;
    public SceneObject? current_hower_object;

    public void set_up_mission_arrow(SceneObject target)
    {
        current_hower_object = target;
        if (arrow == null) return;
        arrow.SetActive(true);
        arrow.Transform.Position = target.Transform.Position;
    }

    public void Disable_Mission_arrow() => arrow?.SetActive(false);
}
