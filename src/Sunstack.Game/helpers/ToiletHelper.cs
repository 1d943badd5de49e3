namespace Sunstack.Game;

/// <summary>The toilet attendant that the toilet area hands to its guests.</summary>
public sealed class ToiletHelper : Component
{
}
