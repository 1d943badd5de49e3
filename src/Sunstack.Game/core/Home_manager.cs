namespace Sunstack.Game;

/// <summary>
/// The trip home, as far as the guest areas depend on it: the stored flag that closes the burger,
/// seafood, skating, skiing and jet-ski areas to new guests while the trip is under way.
/// </summary>
public sealed class Home_manager : Component
{
    const string GoingHomeKey = "is_player_going_to_home";

    /// <summary>True exactly when the flag is stored and holds 1.</summary>
    public static bool is_player_going_to_home() => Prefs.HasKey(GoingHomeKey) && Prefs.GetInt(GoingHomeKey, 0) == 1;
}
