using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The trees in front of a pay pad. The pad opens once every tree is down, which is stored; while the
/// group is being cleared its trees and its focus zone pulse. The group can be a mission's objective.
/// </summary>
public class Clear_tree_manager : Component, IMissionProgression
{
    public List<Tree_Controller> trees = new();
    public Material? new_material;
    public bool is_all_tree_cut_down;
    public bool is_glow_started;
    public bool check_if_all_tree_cut;
    public SceneObject? focusZone;
    public Vector3 scaleA = Vector3.One;
    public Vector3 scaleB = new(1.01f, 1.01f, 1.01f);
    public SceneObject? centrePoint;
    public bool is_it_first_time;
    public SceneObject? tutorial_object;
    public Tutorial_Controller? tutorial_Controller;
    public bool button_pressed;
    public Color emissionColorA = new(0, 0, 0, 1);
    public Color emissionColorB = new(1, 1, 1, 1);
    public float flickerSpeed = 1f;

    float glowTime;

    string ClearedKey => UniqueIdGenerator.TreeGroupKey(Owner);

    protected override void OnStart()
    {
        if (is_it_first_time) tutorial_Controller = World.Find<Tutorial_Controller>();
        is_all_tree_cut_down = Prefs.GetInt(ClearedKey, 0) == 1;
    }

    public void Glow_trees_in_area()
    {
        if (is_glow_started) return;
        is_glow_started = true;
        focusZone?.SetActive(true);
        check_if_all_tree_cut = true;
        // Parts that are switched off still take the glow, so a tree glows whichever strength it shows.
        var first = trees.Count > 0 ? trees[0]?.GetInChildren<MeshShape>(includeInactive: true) : null;
        if (first == null) return;
        new_material = first.material.Clone();
        foreach (var tree in trees)
        {
            if (tree == null) continue;
            foreach (var part in tree.Trees_Parts)
                if (part?.GetInChildren<MeshShape>(includeInactive: true) is { } shape)
                    shape.material = new_material;
        }
    }

    protected override void Update()
    {
        if (button_pressed) return;
        if (Input.DevMode && Input.KeyPressed(Key.R) && check_if_all_tree_cut)
        {
            FellAll();
            return;
        }
        // A group fully down is cleared whether or not it was ever lit: the wood pads never light theirs.
        if (!is_all_tree_cut_down && AllDown()) MarkCleared();
        if (is_all_tree_cut_down) focusZone?.SetActive(false);
        if (new_material != null && !is_all_tree_cut_down) Pulse();
    }

    void FellAll()
    {
        button_pressed = true;
        foreach (var tree in trees) tree?.ChopCompleteOff();
        check_if_all_tree_cut = false;
        MarkCleared();
        focusZone?.SetActive(false);
    }

    // An empty group has nothing to clear and is scene data gone wrong; it keeps its pads closed.
    bool AllDown() => trees.Count > 0 && TreesDown() == trees.Count;

    int TreesDown()
    {
        int down = 0;
        foreach (var tree in trees)
            if (tree == null || tree.State <= 0) down++;
        return down;
    }

    void MarkCleared()
    {
        is_all_tree_cut_down = true;
        Prefs.SetInt(ClearedKey, 1);
        foreach (var pad in World.FindAll<Unlock_Area_With_Woods>())
            if (pad.clear_Tree_Manager == this) pad.OnTreeGroupCleared();
    }

    void Pulse()
    {
        glowTime += Time.DeltaTime;
        float t = glowTime * flickerSpeed;
        float p = 1f - MathF.Abs(t % 2f - 1f);
        new_material!.emission = Color.Lerp(emissionColorA, emissionColorB, p);
        if (focusZone != null) focusZone.Transform.LocalScale = Vector3.Lerp(scaleA, scaleB, p);
    }

    // ---- mission objective ----

    public void OnMissionStart(ref int maxProgression, ref int MissionProgression)
    {
        Glow_trees_in_area();
        maxProgression = trees.Count;
        MissionProgression = TreesDown();
        // The mission's own tour shows the group, as for every other objective.
        if (centrePoint != null) MissionTour.Show(centrePoint.Transform);
        if (is_it_first_time) StartGuideLine();
    }

    public void OnMissionProgressData(ref int maxProgression, ref int MissionProgression)
    {
        maxProgression = trees.Count;
        MissionProgression = TreesDown();
    }

    public void OnMissionProgressUpdate(ref int MissionProgression)
    {
        MissionProgression = TreesDown();
        if (!is_it_first_time) return;
        if (AllDown() && !is_all_tree_cut_down) MarkCleared();
        if (MissionProgression >= 1)
        {
            StopGuideLine();
            is_it_first_time = false;
        }
    }

    public SceneObject? OnMissionLocation()
    {
        foreach (var tree in trees)
            if (tree != null && tree.State != 0) return tree.Owner;
        return null;
    }

    // The resort tutorial's guide line leads from the player to the first group's tutorial object.
    void StartGuideLine()
    {
        if (tutorial_object != null) (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStart(tutorial_object);
    }

    void StopGuideLine() => (tutorial_Controller ??= World.Find<Tutorial_Controller>())?.LineRendererStop();
}
