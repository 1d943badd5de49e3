namespace Sunstack.Game;

// Least form for the game manager's star key: counts stars and star levels; the HUD bar itself comes later.
public sealed class Star_Bar_Controller : Component
{
    /// <summary>The one way the game grants a star. A scene without a star bar counts none.</summary>
    public static void IncreaseStar()
    {
        if (World.Find<Star_Bar_Controller>() == null) return;
        GameManager.Star += 1;
        GameManager.TotalStars += 1;
        // An equality with the count after the increment: every quota is reached exactly once.
        if (Utils.GetStarsToNextLevel(GameManager.Star_Level) == GameManager.Star)
        {
            GameManager.Star_Level += 1;
            GameManager.Star = 0;
        }
    }
}
