namespace Sunstack.Game;

/// <summary>Marks a resort's entrance gate; it has no behaviour of its own.</summary>
public sealed class gate_trigger_controller : Component
{
}
