/*
 * Entering halves the avatar's animator speed, shifts its first child to the skating offset, adds
 * walking speed and shows the skates; leaving reverses these steps. The already_present flag pairs
 * the two handlers, so a repeated entry cannot stack the boost. What the exit needs is held in
 * fields meanwhile.
 */
using System.Numerics;

namespace Sunstack.Game;

/// <summary>The skating rink's trigger: on the ice the avatar stands on skates and walks faster.</summary>
public class skating_player_controller : Component
{
    const float SkatingBoost = 5f;

    public SceneObject? player;
    public Vector3 skats_heights;
    public bool already_present;
    public Vector3 store_player_height;

    /// <summary>
    /// Held from entry so that exit doubles the same animator that was halved, even if the avatar's
    /// model has changed since.
    /// </summary>
    Animator? slowedAnimator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (already_present || !other.Owner.CompareTag("Player"))
            return;
        var avatar = other.Owner.Get<PlayerController>();
        if (avatar == null)
            return;
        already_present = true;
        var child = FirstChild(avatar);
        if (child != null)
        {
            slowedAnimator = child.Owner.GetInChildren<Animator>();
            if (slowedAnimator != null)
                slowedAnimator.speed *= 0.5f;
            // Read before the next line overwrites the position. Only Y is kept, so exit puts the
            // child at X and Z 0.
            store_player_height = new Vector3(0, child.LocalPosition.Y, 0);
            child.LocalPosition = skats_heights;
        }
        avatar.speed += SkatingBoost;
        avatar.skates_1?.SetActive(true);
        avatar.skates_2?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!already_present || !other.Owner.CompareTag("Player"))
            return;
        var avatar = other.Owner.Get<PlayerController>();
        if (avatar == null)
            return;
        already_present = false;
        if (slowedAnimator is { IsAlive: true })
            slowedAnimator.speed *= 2f;
        slowedAnimator = null;
        var child = FirstChild(avatar);
        if (child != null)
            child.LocalPosition = store_player_height;
        // Subtracting keeps speed changes made on the ice: 10 becomes 15, an upgrade makes it 17,
        // and exit leaves 12.
        avatar.speed -= SkatingBoost;
        avatar.skates_1?.SetActive(false);
        avatar.skates_2?.SetActive(false);
    }

    static Transform? FirstChild(PlayerController avatar) =>
        avatar.Transform.ChildCount > 0 ? avatar.Transform.GetChild(0) : null;
}
