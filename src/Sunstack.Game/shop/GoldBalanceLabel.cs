using System.Globalization;

namespace Sunstack.Game;

/// <summary>The shop's reminder of how much gold the player has, next to what a character costs.</summary>
public sealed class GoldBalanceLabel : Component
{
    Text? text;

    protected override void OnCreate() => text = Get<Text>();

    protected override void Update()
    {
        if (text != null) text.text = "YOU HAVE " + GameManager.Coins_Gold.ToString(CultureInfo.InvariantCulture) + " GOLD";
    }
}
