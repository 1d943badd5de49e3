namespace Sunstack.Game;

/// <summary>The kind of carrier a stack is declared for; the stack itself asks whether a player is above it.</summary>
public enum Tray_Parent
{
    Player = 0,
    Helper = 1,
}
