namespace Sunstack.Game;

// Least form for the game manager's resort button: loads the stored scene; the curtain's show and hide come later.
public sealed class Transition_Screen_Controller : Component
{
    public void LoadScene() => World.LoadSceneAsync(GameManager.Selected_Scene);
}
