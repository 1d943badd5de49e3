namespace Sunstack.Game;

/// <summary>Sits beside a card's animator: the end of its hide animation calls <see cref="DisappearAnimEnded"/>.</summary>
public class PurchaseSelectionAnimatorFunctionCall : Component
{
    public void DisappearAnimEnded()
    {
        var card = GetInParent<purchase_item_card>();
        if (card != null) card.is_HideCompleted = true;
    }
}
