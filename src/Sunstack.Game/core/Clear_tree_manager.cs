namespace Sunstack.Game;

/// <summary>The least of a tree group that a wood pad asks about; the trees complete it.</summary>
public partial class Clear_tree_manager : Component
{
    public List<Tree_Controller> trees = new();
    public bool is_all_tree_cut_down;
    public bool is_glow_started;

    public void Glow_trees_in_area() => is_glow_started = true;
}
