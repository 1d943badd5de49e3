namespace Sunstack.Game;

/// <summary>Marks the pool; the pool helper and the tutorial refer to it.</summary>
public sealed class PoolArea : Component
{
}
