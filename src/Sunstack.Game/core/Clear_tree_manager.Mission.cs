
namespace Sunstack.Game;

/// <summary>
/// The tree group as a mission objective: clear every tree of the group. The first group of the tutorial
/// also draws the guide line to its tutorial object until the first tree is down.
/// </summary>
public partial class Clear_tree_manager : IMissionProgression
{
    /// <summary>Where the mission's camera tour looks.</summary>
    public SceneObject? centrePoint;
    public bool is_it_first_time;
    public SceneObject? tutorial_object;
    public Tutorial_Controller? tutorial_Controller;

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        Glow_trees_in_area();
        OnMissionProgressData(ref maxProgression, ref MissionProgression);
        if (centrePoint != null) MissionTour.Show(centrePoint.Transform);
        if (is_it_first_time && tutorial_object != null)
            (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStart(tutorial_object);
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = trees.Count;
        MissionProgression = TreesDown();
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        int down = TreesDown();
        MissionProgression = down;
        if (!is_it_first_time) return;
        if (down == trees.Count) is_all_tree_cut_down = true;
        if (down < 1) return;
        (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStop();
        is_it_first_time = false;
    }

    public SceneObject? OnMissionLocation() => trees.FirstOrDefault(t => t is { IsAlive: true } && t.State != 0)?.Owner;

    // A tree felled in an earlier run is gone from the scene: it counts as down.
    int TreesDown() => trees.Count(t => t is not { IsAlive: true } || t.State == 0);
}
