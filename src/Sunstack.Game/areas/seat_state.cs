namespace Sunstack.Game;

/// <summary>The state of one place in an area's list: seat, queue point, toilet, ride place or jet ski.</summary>
public enum seat_state
{
    Locked = 0,
    Empty = 1,
    Occupied = 2,
    Dirty = 3,
}
