namespace Sunstack.Game;

// Stand-in for the player written on another branch: only what the camera touches.
public class PlayerController : Component
{
    public Animator? Anim;
    public CharacterBody? characterController;
}
