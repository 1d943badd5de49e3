using System.Collections;

namespace Sunstack.Game;

// Minimal tree for the player's chopping; the tree issue completes it.
public class Tree_Controller : Component
{
    const float LevelLabelSeconds = 5f;

    public int State = 5;
    public int TreeLevel = 1;
    public bool is_upper_chopper_require_enabled;

    /// <summary>One chop by <paramref name="player"/>; true while the tree still stands after it.</summary>
    public bool ChopTree(PlayerController player)
    {
        if (State < 1)
        {
            DisableColliders();
            return false;
        }
        State -= 1;
        if (State > 0)
            return true;
        DisableColliders();
        return false;
    }

    public void show_UI_tree_is_above_chopper_level()
    {
        if (is_upper_chopper_require_enabled)
            return;
        is_upper_chopper_require_enabled = true;
        StartRoutine(HideLevelLabel());
    }

    IEnumerator HideLevelLabel()
    {
        yield return Wait.Seconds(LevelLabelSeconds);
        is_upper_chopper_require_enabled = false;
    }

    void DisableColliders()
    {
        foreach (var c in Owner.Components)
            if (c is SphereCollider or CapsuleCollider)
                c.Enabled = false;
    }
}
