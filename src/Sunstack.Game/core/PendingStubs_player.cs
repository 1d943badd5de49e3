namespace Sunstack.Game;

// Stand-ins with only the members the player, the stack and the trash can use, so this branch builds
// on its own. The real game manager and audio manager replace this file when they are merged.

public class GameManager : Component
{
    public static float Player_speed => Prefs.GetFloat("Player_speed", 5.4f);
    public static int Coins => Prefs.GetInt("Coins", 80);
    public static int Coins_Wood => Prefs.GetInt("Coins_Wood", 50);
    public static int Star => Prefs.GetInt("Star", 0);
    public static int getMaxObjects(string key) => Prefs.GetInt(World.ActiveSceneName + key, 4);
    public static void setMaxObjects(string key, int value) => Prefs.SetInt(World.ActiveSceneName + key, value);
}

public class Audio_Manager : Component
{
    public bool Is_Sound_Active = true;
    public AudioSource? Wood_Chop_Sound;
    public string? pickupSound;
    public string? dropSound;

    public void PlayHaptic() => Haptics.LightImpact();
}
