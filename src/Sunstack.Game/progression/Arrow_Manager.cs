namespace Sunstack.Game;

/// <summary>The least of the arrow placer that pads call once they open.</summary>
public class Arrow_Manager : Component
{
    public void find_mat_for_arrow_placement() { }
}
