namespace Sunstack.Game.Scenes;

/// <summary>
/// A room look's card picture: the RV from the side in the look's own colours, on sky and grass, its body
/// ringed in a rim that stands off it (dark ink round a light body, a light rim round a dark one), so a
/// cream look shows on the cream card as well as a dark one. A level-3 look is taller and carries its
/// roof deck, solar panel and ladder; a level-2 look its awning.
/// </summary>
internal static class RoomLookPictures
{
    /// <summary>Below this brightness a body takes the light rim.</summary>
    const float DarkBody = 0.35f;
    const float Rim = 0.025f;

    public static PicturePiece[] Draw(int level, Color body, Color stripe)
    {
        bool tall = level >= 3;
        float top = tall ? 0.72f : 0.66f;
        var rim = Brightness(body) < DarkBody ? Palette.LookRimOnDark : Palette.Ink;
        var pieces = new List<PicturePiece>
        {
            Piece(0f, 0f, 1f, 1f, Palette.LookSky),
            Piece(0f, 0f, 1f, 0.2f, Palette.LookGrass),
            Piece(0.08f - Rim, 0.22f - Rim, 0.92f + Rim, top + Rim, rim),
            Piece(0.08f, 0.22f, 0.92f, top, body),
            // The stripe runs to the door on either side; the door is the stripe's colour, framed in the rim's.
            Piece(0.08f, 0.38f, 0.42f, 0.45f, stripe),
            Piece(0.58f, 0.38f, 0.92f, 0.45f, stripe),
            Piece(0.15f, top - 0.16f, 0.35f, top - 0.05f, Palette.DarkGlass),
            Piece(0.62f, top - 0.16f, 0.84f, top - 0.05f, Palette.DarkGlass),
            Piece(0.44f - Rim, 0.22f, 0.56f + Rim, top - 0.08f + Rim, rim),
            Piece(0.44f, 0.22f, 0.56f, top - 0.08f, stripe),
        };
        if (tall)
        {
            pieces.Add(Piece(0.18f, top + Rim, 0.82f, top + Rim + 0.04f, Palette.Wood));
            pieces.Add(Piece(0.24f, top + Rim + 0.04f, 0.5f, top + Rim + 0.08f, Palette.DarkGlass));
            pieces.Add(Piece(0.88f, 0.3f, 0.91f, top + Rim + 0.06f, stripe));
        }
        else pieces.Add(Piece(0.1f, top + Rim, 0.62f, top + Rim + 0.05f, stripe));
        pieces.Add(Wheel(0.18f));
        pieces.Add(Wheel(0.68f));
        return [.. pieces];
    }

    static PicturePiece Wheel(float left) => new(new(left, 0.12f), new(0.14f, 0.14f), Palette.DarkGlass, true);

    static PicturePiece Piece(float x0, float y0, float x1, float y1, Color colour) => new(new(x0, y0), new(x1 - x0, y1 - y0), colour, false);

    /// <summary>Perceived brightness, 0 to 1 (the usual weights of red, green and blue).</summary>
    public static float Brightness(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
