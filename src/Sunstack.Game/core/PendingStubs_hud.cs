/*
 * Passes each economy value straight through to the preference store under a key equal to its
 * property name, with no cached copy, so a write is seen by the next read and a compound
 * assignment is one read followed by one write.
 */
namespace Sunstack.Game;

/// <summary>Stand-in for the game manager's stored values that the HUD reads; replaced by the real one.</summary>
public class GameManager : Component
{
    /// <summary>
    /// The fallback of 80 applies only while the key is not stored; values go in unclamped, so
    /// spending 100 from a fresh save stores -20.
    /// </summary>
    public static int Coins { get => Prefs.GetInt("Coins", 80); set => Prefs.SetInt("Coins", value); }
    public static int Coins_Wood { get => Prefs.GetInt("Coins_Wood", 50); set => Prefs.SetInt("Coins_Wood", value); }
    public static int Coins_Gold { get => Prefs.GetInt("Coins_Gold", 0); set => Prefs.SetInt("Coins_Gold", value); }
    public static int Coins_meta { get => Prefs.GetInt("Coins_meta", 1); set => Prefs.SetInt("Coins_meta", value); }
    public static int meta_money_ui { get => Prefs.GetInt("meta_money_ui", 0); set => Prefs.SetInt("meta_money_ui", value); }
    public static int Total_meta_money { get => Prefs.GetInt("Total_meta_money", 0); set => Prefs.SetInt("Total_meta_money", value); }
    public static int meta_money_Level { get => Prefs.GetInt("meta_money_Level", 1); set => Prefs.SetInt("meta_money_Level", value); }
    public static int Star { get => Prefs.GetInt("Star", 0); set => Prefs.SetInt("Star", value); }
    public static int TotalStars { get => Prefs.GetInt("TotalStars", 0); set => Prefs.SetInt("TotalStars", value); }
    public static int Star_Level { get => Prefs.GetInt("Star_Level", 1); set => Prefs.SetInt("Star_Level", value); }
}
