using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// One log (or gold nugget) from a chopped tree: it drops to the ground, counts into the wood or gold
/// balance half a second after the cut and then flies into the player.
/// </summary>
public sealed class WoodCollectEffect : CollectEffectBase
{
    const float CountDelay = 0.5f;

    public bool is_gold;

    public WoodCollectEffect() => fall_speed = 2f;

    /// <summary>Counts the log after a short delay and sends it to <see cref="CollectEffectBase.player"/>.</summary>
    public void collectWood() => StartRoutine(CountAndCollect());

    IEnumerator CountAndCollect()
    {
        yield return Wait.Seconds(CountDelay);
        Audio?.PlayHaptic();
        Collect();
        // Counted now, not on arrival, so a player who walks off still gets it.
        if (is_gold) GameManager.Coins_Gold += 1;
        else GameManager.Coins_Wood += 1;
        if (!is_reachedtoposition)
        {
            is_reachedtoposition = true;
            floatTimer = floatTime;
        }
    }

    protected override void OnReachedPlayer()
    {
        var audio = Audio;
        if (audio == null) return;
        audio.PlayHaptic();
        if (audio.Is_Sound_Active && audio.TreeCollect_Sound is { } source && !source.isPlaying)
            source.Play();
    }
}
