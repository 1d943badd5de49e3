namespace Sunstack.Game;

/// <summary>
/// One bill: arcs from the paying guest onto its slot of a <see cref="CashPile"/>, lies there until the
/// player touches it, then flies into the player's <c>cash_postion</c> and adds <see cref="coinValue"/> to the coins.
/// </summary>
public sealed class MoneyCollectEffect : CollectEffectBase
{
    public float a;
    public int coinValue;
    public bool trigerred;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.Owner.CompareTag("Player") || !IsActiveAndEnabled || trigerred || !is_reachedtoposition)
            return;
        trigerred = true;
        var playerController = other.GetInChildren<PlayerController>() ?? other.GetInParent<PlayerController>();
        player = playerController?.cash_postion ?? other.Transform;
        Audio?.PlayHaptic();
        Collect();
    }

    protected override void OnReachedPlayer()
    {
        if (cashPile is { IsAlive: true } pile)
        {
            pile.money.Remove(this);
            pile.cashAmount -= 1;
            pile.cashValue -= coinValue;
        }
        GameManager.Coins += coinValue;

        var audio = Audio;
        if (audio == null) return;
        audio.PlayHaptic();
        if (audio.Is_Sound_Active && audio.cashAudioSource is { } source && !source.isPlaying)
            source.Play();
    }
}
