namespace Sunstack.Game;

/// <summary>The state of one RV room in the rooms area's list.</summary>
public enum room_state
{
    Locked = 0,
    Empty = 1,
    Occupied = 2,
    Dirty = 3,
}
