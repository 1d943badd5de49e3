namespace Sunstack.Game;

/// <summary>On a part of the resort that a torch stands beside: opening it during the trip home says so, so its torch can light.</summary>
public sealed class Enable_gameobject_event_sender : Component
{
    public static event Action<SceneObject>? OnDay_night_GameObjectEnabled
    {
        add => GameState.Current.OnDay_night_GameObjectEnabled += value;
        remove => GameState.Current.OnDay_night_GameObjectEnabled -= value;
    }

    protected override void OnEnable()
    {
        if (Home_manager.is_player_going_to_home()) GameState.Current.OnDay_night_GameObjectEnabled?.Invoke(Owner);
    }
}
