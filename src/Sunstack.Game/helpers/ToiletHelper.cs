namespace Sunstack.Game;

/// <summary>
/// The toilet attendant that the toilet area hands to its guests. It sits on the toilets' cleaner, whose
/// <see cref="RoomHelper"/> does the cleaning.
/// </summary>
public sealed class ToiletHelper : Component
{
}
