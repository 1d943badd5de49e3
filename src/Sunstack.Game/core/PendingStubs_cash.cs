using System.Numerics;

namespace Sunstack.Game;

// Stand-ins for peers being written alongside the cash piles: only the members the piles, bills and
// logs use, with their final names. Removed when the real classes arrive.

public class GameManager : Component
{
    public int SCENE_INDEX;

    public static int Coins
    {
        get => Prefs.GetInt("Coins", 80);
        set => Prefs.SetInt("Coins", value);
    }

    public static int Coins_Wood
    {
        get => Prefs.GetInt("Coins_Wood", 50);
        set => Prefs.SetInt("Coins_Wood", value);
    }

    public static int Coins_Gold
    {
        get => Prefs.GetInt("Coins_Gold", 0);
        set => Prefs.SetInt("Coins_Gold", value);
    }
}

public class PlayerController : Component
{
    public Transform? cash_postion;
}

public class Audio_Manager : Component
{
    public bool Is_Sound_Active = true;
    public AudioSource? TreeCollect_Sound;
    public AudioSource? cashAudioSource;

    public void PlayHaptic() => Haptics.LightImpact();
}

public class RoomParent : Component
{
    public int level = 1;
}

public class Ai_Controller : Component
{
    public RoomParent? roomParent;
}

public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var p = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        return new Vector3(p.X, p.Y + 4f * height * t * (1f - t), p.Z);
    }
}
