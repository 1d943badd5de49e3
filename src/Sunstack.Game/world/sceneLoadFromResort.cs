namespace Sunstack.Game;

/// <summary>A gate home: the player walking into it leaves the resort, once.</summary>
public sealed class sceneLoadFromResort : Component
{
    public bool isTriggered;
    Home_manager? home;

    protected override void OnStart() => home = World.Find<Home_manager>();

    protected override void OnTriggerStay(Collider other)
    {
        if (isTriggered || !other.Owner.CompareTag("Player")) return;
        home ??= World.Find<Home_manager>();
        if (home == null) return;
        isTriggered = true;
        home.player_exiting_resort();
    }
}
