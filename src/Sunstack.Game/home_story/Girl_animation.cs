namespace Sunstack.Game;

/// <summary>The girl's pose at a standing point; only sitting changes what she does there.</summary>
public enum Girl_animation
{
    IDLE = 0,
    MOVING = 1,
    SITTING = 2,
}
