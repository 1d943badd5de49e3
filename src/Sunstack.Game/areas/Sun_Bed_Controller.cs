namespace Sunstack.Game;

/// <summary>Marks a sun bed on the beach; it has no behaviour of its own.</summary>
public sealed class Sun_Bed_Controller : Component
{
}
