/*
 * Declares a mission contract whose counters are passed by reference, so implementers write into
 * the caller's own variables, and small scene components holding an arrow or flags.
 */
namespace Sunstack.Game;

// Stand-ins for types built on other branches, holding only the members the pay pads use.

public interface IMissionProgression
{
    void OnMissionStart(ref int maxProgression, ref int MissionProgression);
    void OnMissionProgressData(ref int maxProgression, ref int MissionProgression);
    void OnMissionProgressUpdate(ref int MissionProgression);
    SceneObject? OnMissionLocation();
}

public class Mission_Arrow_Manager : Component
{
    public SceneObject? arrow;
    public SceneObject? current_hower_object;

    /// <summary>
    /// Records the target even when there is no arrow; the position is copied once, so the arrow
    /// stays put if the target moves later.
    /// </summary>
    public void set_up_mission_arrow(SceneObject target)
    {
        current_hower_object = target;
        if (arrow == null) return;
        arrow.SetActive(true);
        arrow.Transform.Position = target.Transform.Position;
    }

    /// <summary>
    /// Hides the arrow only; current_hower_object keeps the last target.
    /// </summary>
    public void Disable_Mission_arrow() => arrow?.SetActive(false);
}

public class Arrow_Manager : Component
{
    public void find_mat_for_arrow_placement() { }
}

public class Clear_tree_manager : Component
{
    public bool is_all_tree_cut_down;
    public bool is_glow_started;

    public void Glow_trees_in_area() => is_glow_started = true;
}
