namespace Sunstack.Game;

/// <summary>An exit of the home scene: the player walking into it goes to a resort behind the curtain, once.</summary>
public sealed class SceneLoadFromHome : Component
{
    public const int KeepStoredScene = -1;

    /// <summary>The resort to go to; <see cref="KeepStoredScene"/> goes to the stored one.</summary>
    public int sceneIndex = KeepStoredScene;
    public bool isTriggered;

    protected override void OnTriggerStay(Collider other)
    {
        if (isTriggered || !other.Owner.CompareTag("Player")) return;
        isTriggered = true;
        if (sceneIndex != KeepStoredScene) GameManager.Selected_Scene = sceneIndex;
        Transition_Screen_Controller.Current?.LoadScene();
    }
}
