namespace Sunstack.Game;

/// <summary>
/// A home card's buy button that shows whether the home money covers its variant: greyed and not
/// pressable while it falls short, so that a card that cannot be bought never looks as if it could.
/// </summary>
public sealed class AffordableBuyButton : Component
{
    public metaScreenController? screen;
    public int card_number;
    public Button? button;
    public Image? background;
    public Color affordableColour;
    public Color shortColour;
    public Text? amount;
    public Color amountColour;
    public Color amountShortColour;

    /// <summary>True while the home money covers this card's price (false when the card shows no price).</summary>
    public bool IsAffordable => screen != null && card_number >= 0 && card_number < screen.purchase_amount.Count
        && screen.purchase_amount[card_number] <= GameManager.Coins_meta;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool affordable = IsAffordable;
        if (button != null) button.interactable = affordable;
        if (background != null) background.color = affordable ? affordableColour : shortColour;
        if (amount != null) amount.color = affordable ? amountColour : amountShortColour;
    }
}
