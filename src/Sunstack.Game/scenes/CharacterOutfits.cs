/*
 * Adds a fixed set of simple coloured shapes to a character according to its index. Dress picks at
 * most one outfit method, and each of those places its pieces through Decor with hand-set
 * positions and sizes. No state is kept and nothing here takes an earlier outfit off, so changing
 * outfits needs separate removal.
 */
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// What tells the characters apart beyond their colours: the hats, beard and scarf each one wears.
/// Positions are in the character's frame (feet at 0, facing +z), on top of the shared body.
/// </summary>
internal static class CharacterOutfits
{
    public static void Dress(SceneObject character, int index)
    {
        // Index 0 and any value outside 1 to 4 match no case, so that character keeps the bare
        // shared body without an error.
        switch (index)
        {
            case 1: Cap(character); break;
            case 2: SunHat(character); break;
            case 3: Captain(character); break;
            case 4: WinterWear(character); break;
        }
    }

    static void Cap(SceneObject c)
    {
        var red = Palette.OutfitRed;
        Decor(c, "CapCrown", ShapeKind.Box, new Vector3(0, 1.79f, -0.02f), new Vector3(0.5f, 0.16f, 0.48f), red);
        // The brim spans z 0.16 to 0.44 and the crown ends at 0.22, so they overlap and leave no
        // gap.
        Decor(c, "CapBrim", ShapeKind.Box, new Vector3(0, 1.73f, 0.3f), new Vector3(0.42f, 0.04f, 0.28f), red);
    }

    static void SunHat(SceneObject c)
    {
        var straw = Palette.Straw;
        Decor(c, "HatBrim", ShapeKind.Cylinder, new Vector3(0, 1.8f, 0), new Vector3(0.95f, 0.04f, 0.95f), straw);
        Decor(c, "HatCrown", ShapeKind.Cylinder, new Vector3(0, 1.9f, 0), new Vector3(0.46f, 0.2f, 0.46f), straw);
        // Slightly wider than the crown, 0.48 against 0.46, so the band shows around it instead of
        // being buried inside.
        Decor(c, "HatBand", ShapeKind.Cylinder, new Vector3(0, 1.84f, 0), new Vector3(0.48f, 0.06f, 0.48f), Palette.HatBand);
        Decor(c, "HatFlower", ShapeKind.Sphere, new Vector3(0.2f, 1.86f, 0.12f), new Vector3(0.12f), Palette.Stripe);
    }

    static void Captain(SceneObject c)
    {
        Decor(c, "CaptainHat", ShapeKind.Cylinder, new Vector3(0, 1.86f, 0), new Vector3(0.54f, 0.18f, 0.54f), Color.White);
        Decor(c, "CaptainVisor", ShapeKind.Box, new Vector3(0, 1.78f, 0.26f), new Vector3(0.4f, 0.05f, 0.16f), Palette.CaptainVisor);
        // The hat's radius is 0.27, so z 0.28 puts the badge right at its front surface.
        Decor(c, "CaptainBadge", ShapeKind.Box, new Vector3(0, 1.88f, 0.28f), new Vector3(0.12f, 0.08f, 0.02f), Palette.Gold);
        Decor(c, "Beard", ShapeKind.Box, new Vector3(0, 1.42f, 0.19f), new Vector3(0.38f, 0.22f, 0.12f), Palette.Beard);
    }

    static void WinterWear(SceneObject c)
    {
        var wool = Palette.Warn;
        Decor(c, "Beanie", ShapeKind.Cylinder, new Vector3(0, 1.8f, 0), new Vector3(0.5f, 0.22f, 0.5f), wool);
        // Its underside at 1.89 sinks just below the beanie's top at 1.91, which keeps the two
        // joined.
        Decor(c, "Pompom", ShapeKind.Sphere, new Vector3(0, 1.97f, 0), new Vector3(0.16f), Color.White);
        Decor(c, "Scarf", ShapeKind.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(0.5f, 0.12f, 0.46f), wool);
        Decor(c, "ScarfTail", ShapeKind.Box, new Vector3(0.12f, 1.12f, 0.22f), new Vector3(0.12f, 0.34f, 0.04f), wool);
    }
}
