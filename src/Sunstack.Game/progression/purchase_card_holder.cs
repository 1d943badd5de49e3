namespace Sunstack.Game;

/// <summary>Holds the scene's card objects; the cards are driven by their screen, not by this.</summary>
public class purchase_card_holder : Component
{
    public SceneObject[] purchase_card = [];

    public void activate_purcahase_card() { }
}
