using System.Globalization;

namespace Sunstack.Game;

/// <summary>
/// The resort HUD's progress panel: stars toward the next star level, the star level, the day's
/// home-money bar with its gem slots, and the day counter. Everything shown is read from the stored
/// values; the bar keeps no state of its own.
/// </summary>
public class Star_Bar_Controller : Component
{
    public Image? Star_Bar_Image;
    public Animator? Star_Collect_Anim;
    public Text? Star_Text;
    public Text? StarLevel_Text;
    public Slider? meta_money_bar_slider;
    public Text? meta_level_Text;
    public List<SceneObject> gems = new();
    public SceneObject? go_home_button;

    static int StarQuota => Utils.GetStarsToNextLevel(GameManager.Star_Level);
    static int DayQuota => Utils.GetMetaMoneyToNextLevel(GameManager.meta_money_Level);

    /// <summary>
    /// The one way the game grants a star. Without a star bar in the scene nothing is counted. Every star
    /// earned in a resort also earns one home money: that is what the home is renovated with.
    /// </summary>
    public static void IncreaseStar() => IncreaseStar(true);

    /// <summary>
    /// Grants a star; with <paramref name="grantMetaMoney"/> the star also earns one home money, which
    /// fills the day's bar until its quota is met.
    /// </summary>
    public static void IncreaseStar(bool grantMetaMoney)
    {
        var bar = World.Find<Star_Bar_Controller>();
        if (bar == null) return;

        GameManager.Star += 1;
        GameManager.TotalStars += 1;
        // At or past the quota rather than only at it: a save whose count already passed its quota
        // still levels up instead of never matching again.
        if (GameManager.Star >= StarQuota)
        {
            GameManager.Star_Level += 1;
            GameManager.Star = 0;
            Analytics.CustomEvent(new Start_Level_Increased
            {
                StarLevelInt = GameManager.Star_Level,
                StarsCountInt = GameManager.TotalStars,
            });
        }
        if (grantMetaMoney) GrantMetaMoney();
        bar.RefreshUI();
    }

    static void GrantMetaMoney()
    {
        GameManager.Coins_meta += 1;
        if (GameManager.meta_money_ui < DayQuota)
        {
            GameManager.meta_money_ui += 1;
            GameManager.Total_meta_money += 1;
        }
    }

    protected override void OnStart()
    {
        Draw();
        int quota = DayQuota;
        for (int i = 0; i < gems.Count; i++)
            if (gems[i] is { IsAlive: true } gem) gem.SetActive(i < quota);
    }

    /// <summary>Redraws the bar from the stored values and plays the collect animation.</summary>
    public void RefreshUI()
    {
        Star_Collect_Anim?.SetTrigger("Collect");
        Draw();
    }

    void Draw()
    {
        int star = GameManager.Star;
        int quota = StarQuota;
        if (Star_Bar_Image != null) Star_Bar_Image.fillAmount = (float)star / quota;
        if (Star_Text != null) Star_Text.text = star.ToString(CultureInfo.InvariantCulture) + "/" + quota.ToString(CultureInfo.InvariantCulture);
        if (StarLevel_Text != null) StarLevel_Text.text = GameManager.Star_Level.ToString(CultureInfo.InvariantCulture);
        if (meta_money_bar_slider != null) meta_money_bar_slider.value = (float)GameManager.meta_money_ui / DayQuota;
        if (meta_level_Text != null) meta_level_Text.text = "Day" + (GameManager.meta_money_Level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the next day; the trip home calls it on leaving the resort, and it does not redraw.</summary>
    public void reset_meta_level_information()
    {
        GameManager.meta_money_Level += 1;
        GameManager.meta_money_ui = 0;
    }

    /// <summary>Shows the go-home button once the evening is over.</summary>
    public void start_player_send_to_home_ui()
    {
        if (go_home_button is { IsAlive: true }) go_home_button.SetActive(true);
    }
}
