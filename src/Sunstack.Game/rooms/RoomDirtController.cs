namespace Sunstack.Game;

/// <summary>A marker on a room's dirt objects; it carries nothing and does nothing.</summary>
public class RoomDirtController : Component
{
}
