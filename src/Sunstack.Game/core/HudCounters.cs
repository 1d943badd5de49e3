namespace Sunstack.Game;

/// <summary>A plain HUD of the stored coins, wood and stars, read every frame.</summary>
public class HudCounters : Component
{
    public Text? coinsText;
    public Text? woodText;
    public Text? starText;

    protected override void Update()
    {
        if (coinsText != null)
            coinsText.text = Utils.GetDenomination(GameManager.Coins);
        if (woodText != null)
            woodText.text = Utils.GetDenomination(GameManager.Coins_Wood);
        if (starText != null)
            starText.text = Utils.GetDenomination(GameManager.Star);
    }
}
