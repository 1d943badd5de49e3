namespace Sunstack.Game;

/// <summary>
/// The end of a day in a resort: the trip home turns the sun to evening, closes the evening areas to new
/// guests through a stored flag, and at nightfall opens the gates home; walking through one starts the
/// next day and goes home behind the curtain.
/// </summary>
public sealed class Home_manager : Component
{
    const string GoingHomeKey = "is_player_going_to_home";

    public SceneObject[] gates = [];
    public SceneObject? go_home_text;
    public bool is_gate_trigger_active;

    GameManager? gameManager;
    evening_effect? _evening_effect;
    Star_Bar_Controller? starBar;
    bool tripStarted;
    bool leaving;

    /// <summary>True exactly when the flag is stored and holds 1.</summary>
    public static bool is_player_going_to_home() => Prefs.HasKey(GoingHomeKey) && Prefs.GetInt(GoingHomeKey, 0) == 1;

    static void StoreGoingHome(int value)
    {
        Prefs.SetInt(GoingHomeKey, value);
        Prefs.Save();
    }

    protected override void OnStart()
    {
        gameManager = GameManager.instance;
        _evening_effect = World.Find<evening_effect>();
        starBar = World.Find<Star_Bar_Controller>();
        // A game closed during the evening comes back to it: the evening runs again to nightfall and the
        // gates open, rather than the evening areas staying closed with no way home.
        if (is_player_going_to_home()) process_to_send_player_to_home();
    }

    /// <summary>Starts the trip home. Bound to the go-home button; during an evening already under way it does nothing.</summary>
    public void process_to_send_player_to_home()
    {
        if (tripStarted) return;
        tripStarted = true;
        _evening_effect?.start_move_light_process();
        StoreGoingHome(1);
    }

    /// <summary>Nightfall: the go-home button and label show and the gates open.</summary>
    public void lighting_process_completed()
    {
        starBar?.start_player_send_to_home_ui();
        is_gate_trigger_active = true;
        foreach (var gate in gates)
            if (gate is { IsAlive: true }) gate.SetActive(true);
        if (go_home_text is { IsAlive: true }) go_home_text.SetActive(true);
    }

    /// <summary>
    /// The go-home control once the gates are open: the guide line and the mission arrow lead the player to
    /// the nearest open gate. Before nightfall there is no way home to show.
    /// </summary>
    public void show_way_home()
    {
        if (!is_gate_trigger_active) return;
        var player = World.Find<PlayerController>();
        SceneObject? nearest = null;
        foreach (var gate in gates)
            if (gate is { IsAlive: true, ActiveInHierarchy: true }
                && (nearest == null || player == null
                    || Utils.distanceXY(gate.Transform.Position, player.Transform.Position) < Utils.distanceXY(nearest.Transform.Position, player.Transform.Position)))
                nearest = gate;
        if (nearest == null) return;
        World.Find<Tutorial_Controller>()?.LineRendererStart(nearest);
        World.Find<Mission_Arrow_Manager>()?.set_up_mission_arrow(nearest);
    }

    /// <summary>A gate was walked through: the next day starts and the home scene loads. A second gate changes nothing.</summary>
    public void player_exiting_resort()
    {
        if (leaving) return;
        leaving = true;
        StoreGoingHome(0);
        starBar?.reset_meta_level_information();
        gameManager?.Transition_Screen?.SetActive(true);
        Transition_Screen_Controller.Current?.LoadScene_go_to_meta(Transition_Screen_Controller.HomeSceneIndex);
        if (go_home_text is { IsAlive: true }) go_home_text.SetActive(false);
    }
}
