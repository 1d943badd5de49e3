namespace Sunstack.Game;

/// <summary>
/// The colour a picture stands for. Pictures are names the host cannot draw as art, so a widget that
/// shows one (an option card's look) tints its image with the colour registered for that name.
/// </summary>
public static class SpriteColours
{
    static Dictionary<string, Color> colours => GameState.Current.SpriteColours;

    public static void Register(string sprite, Color colour) => colours[sprite] = colour;

    public static bool TryGet(string? sprite, out Color colour)
    {
        colour = Color.White;
        return sprite != null && colours.TryGetValue(sprite, out colour);
    }
}
