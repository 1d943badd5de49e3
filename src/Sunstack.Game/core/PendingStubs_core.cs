namespace Sunstack.Game;

// Stand-ins for components built on other branches, holding only the members the game core uses.

public class Ai_Controller : Component
{
    public RoomParent? roomParent;
}
