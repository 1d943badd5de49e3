using System.Globalization;

namespace Sunstack.Game;

/// <summary>The HUD's home money: what the home's objects are bought with.</summary>
public class HomeMoneyCounter : Component
{
    public Text? label;

    protected override void Update()
    {
        if (label != null)
            label.text = GameManager.Coins_meta.ToString(CultureInfo.InvariantCulture);
    }
}
