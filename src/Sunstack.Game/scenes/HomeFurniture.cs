/*
 * Holds the catalogue of buyable furniture as static data and draws each look from coloured
 * primitives. HomeScene walks Areas in order, makes a trigger box per plan and an object per
 * Piece, and calls the Piece's Build delegate with −1 for the old look, then with 0, 1, 2 for its
 * prices. The draw methods choose colours by a switch on look and add shapes to the holder they
 * are given through Standing; they share no changing state, so one call does not depend on
 * another. Positions in the tables are world coordinates, while shapes are placed in the holder's
 * own axes, which HomeScene turns by Yaw.
 */
using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The buyable objects of the house, area by area: where each stands, where the player stands to open
/// its cards, its prices in home money, and how its old look and each variant are built. The first three
/// objects of the living room are the story's floor, walls and couch; their first variants cost what
/// the story's player holds at the least at that point (1 home money, then 0 once the floor is paid),
/// even one who comes home without a star. Home money is earned one per star in the resorts, about a
/// day's quota (4, 5, then 7) per day: the cheapest looks finish the living room in two days, the
/// bedroom about three days later and the kitchen three more.
/// </summary>
internal static class HomeFurniture
{
    /// <summary>
    /// One buyable object. <paramref name="Build"/> draws a look into its holder: look −1 is the old one,
    /// 0 and up the variants. <paramref name="Solid"/>: a bought variant gets a collider of that size, a
    /// trigger only where the player walks on or past it (<paramref name="WalkThrough"/>: the floor, and the
    /// wallpaper with the doorways between its panels).
    /// </summary>
    public sealed record Piece(string Name, Vector3 Position, float Yaw, Vector3 Stand, int[] Prices, Vector3 Solid,
        Action<SceneObject, int> Build, bool WalkThrough = false);

    /// <summary>
    /// Centre and Size become the area's trigger box; HomeScene raises the centre by 1, so a Size.Y
    /// of 2 spans heights 0 to 2. Pieces join the area's unlock manager in array order.
    /// </summary>
    public sealed record AreaPlan(string Name, Vector3 Centre, Vector3 Size, Piece[] Pieces);

    /// <summary>
    /// The cheapest variants add up to 1 + 2 + 0 + 3 + 3 = 9, which the first two days' 4 + 5 just
    /// cover. HomeScene finds Floor, Wallpaper, Couch and Lamp here by name and throws while
    /// building if one is missing or doubled, so a rename has to be made in both places.
    /// </summary>
    public static readonly AreaPlan LivingRoom = new("Living_Room", new Vector3(0, 0, 1.5f), new Vector3(19.4f, 2f, 6.4f),
    [
        new("Floor", new Vector3(0, 0, 1.5f), 0, new Vector3(-5.5f, 0, 0.5f), [1, 3, 5], new Vector3(19.4f, 0.02f, 6.4f), Floor, WalkThrough: true),
        new("Wallpaper", new Vector3(0, 0, 4.8f), 0, new Vector3(-2.2f, 0, 3.4f), [2, 3, 4], new Vector3(19.6f, 1.55f, 0.1f), Wallpaper, WalkThrough: true),
        new("Couch", new Vector3(2.0f, 0, 4.0f), 180, new Vector3(2.0f, 0, 2.3f), [0, 2, 4], new Vector3(2.8f, 0.9f, 1.0f), Couch),
        new("TV", new Vector3(9.2f, 0, 1.2f), -90, new Vector3(7.9f, 0, 1.2f), [3, 4, 6], new Vector3(2.0f, 0.6f, 0.6f), Tv),
        new("Lamp", new Vector3(-9.1f, 0, 4.0f), 0, new Vector3(-7.9f, 0, 3.2f), [3, 4, 5], new Vector3(0.6f, 1.8f, 0.6f), Lamp),
    ]);

    /// <summary>
    /// Solid is measured in the piece's own axes: the wardrobe's width of 2.0 lies along world z
    /// once Yaw 90 has turned it. The cheapest looks cost 8 + 7 + 5 = 20, within three days at 7.
    /// </summary>
    public static readonly AreaPlan Bedroom = new("Bedroom", new Vector3(-5, 0, 9.5f), new Vector3(9.4f, 2f, 8.4f),
    [
        new("Bed", new Vector3(-5, 0, 12.6f), 180, new Vector3(-5, 0, 9.9f), [8, 10, 12], new Vector3(2.2f, 0.7f, 2.6f), Bed),
        new("Wardrobe", new Vector3(-9.3f, 0, 9.0f), 90, new Vector3(-8.0f, 0, 9.0f), [7, 9, 11], new Vector3(2.0f, 2.2f, 0.8f), Wardrobe),
        new("Desk", new Vector3(-1.4f, 0, 12.9f), 180, new Vector3(-1.6f, 0, 11.2f), [5, 7, 9], new Vector3(1.6f, 0.8f, 0.8f), Desk),
    ]);

    /// <summary>
    /// Yaw turns a piece's front, its local +z side, into the room: 180 for the counter on the back
    /// wall, −90 for the fridge by the east wall.
    /// </summary>
    public static readonly AreaPlan Kitchen = new("Kitchen", new Vector3(5, 0, 9.5f), new Vector3(9.4f, 2f, 8.4f),
    [
        new("Counter", new Vector3(4.5f, 0, 13.3f), 180, new Vector3(4.5f, 0, 11.7f), [9, 11, 13], new Vector3(4.0f, 0.95f, 0.8f), Counter),
        new("Fridge", new Vector3(9.2f, 0, 12.9f), -90, new Vector3(8.2f, 0, 11.2f), [8, 10, 12], new Vector3(1.0f, 2.0f, 1.0f), Fridge),
        new("Table", new Vector3(5, 0, 8.2f), 0, new Vector3(5, 0, 6.3f), [6, 8, 10], new Vector3(1.8f, 0.8f, 1.2f), Table),
    ]);

    /// <summary>
    /// Has to stay below the three plans: static fields are initialised in the order they are
    /// written, so higher up it would collect nulls. The order matters too, since HomeScene matches
    /// the second and third entries by index with the bedroom's and kitchen's materials and
    /// colours.
    /// </summary>
    public static readonly AreaPlan[] Areas = [LivingRoom, Bedroom, Kitchen];

    static Color C(uint hex) => Color.FromHex(hex);

    // ---- living room ----

    /// <summary>Boards, tiles or a carpet over the whole room; the old floor is bare, stained planks.</summary>
    static void Floor(SceneObject h, int look)
    {
        // Equal to the Floor piece's Solid and to the area's width and depth, so change them
        // together. The lines below are spaced from this size and follow it by themselves.
        var size = new Vector3(19.4f, 0.02f, 6.4f);
        (Color baseColour, Color line, int lines, bool across) = look switch
        {
            0 => (C(0xC8A165), C(0xA8814A), 9, false),
            1 => (C(0xECE8DC), C(0xB9B4A6), 12, true),
            2 => (C(0x5E8FB8), C(0x4B7699), 3, false),
            _ => (Palette.OldWood, C(0x5E513F), 6, false),
        };
        // Base, lines and stains share a thickness of 0.02 but sit at 0.005, 0.012 and 0.016, so
        // each layer shows above the one before. A variant is 0.027 high in all, under the 0.1
        // below which HomeCardPictures draws it from above.
        Standing(h, "Base", ShapeKind.Box, new Vector3(0, 0.005f, 0), size, baseColour);
        for (int i = 1; i < lines; i++)
        {
            // A count of n gives n bands and so n − 1 lines, none at the edges. With 9 bands f
            // runs from −0.389 to 0.389, which puts the lines at z −2.49 to 2.49, 0.71 apart. The
            // cast matters: whole-number division would give 0 for each i and stack the lines.
            float f = -0.5f + i / (float)lines;
            if (across)
                Standing(h, "Line_" + i, ShapeKind.Box, new Vector3(f * size.X, 0.012f, 0), new Vector3(0.05f, 0.02f, size.Z), line);
            else
                Standing(h, "Line_" + i, ShapeKind.Box, new Vector3(0, 0.012f, f * size.Z), new Vector3(size.X, 0.02f, 0.05f), line);
        }
        if (look < 0)
        {
            // Stains belong to the old look alone, so they never reach a card picture, which is
            // drawn from variants.
            Standing(h, "Stain_1", ShapeKind.Box, new Vector3(-4, 0.016f, -1), new Vector3(2.2f, 0.02f, 1.4f), C(0x5A4C3A));
            Standing(h, "Stain_2", ShapeKind.Box, new Vector3(5, 0.016f, 1.2f), new Vector3(1.6f, 0.02f, 1.0f), C(0x5A4C3A));
        }
    }

    /// <summary>Panels along the living room's back wall: striped, patterned or plain paint; the old ones peel.</summary>
    static void Wallpaper(SceneObject h, int look)
    {
        (Color baseColour, Color stripe, int stripes) = look switch
        {
            0 => (C(0xF4D9C6), C(0xE0B59A), 10),
            1 => (C(0xCFE5D2), C(0x9CC4A4), 20),
            2 => (C(0xD9DEF0), C(0xD9DEF0), 0),
            _ => (Palette.Rag, C(0x7C7466), 4),
        };
        // The panels cover x −9.8 to −6.2, −3.8 to 3.8 and 6.2 to 9.8, leaving the doorways at −6
        // to −4 and 4 to 6 free. Moving a doorway in HomeScene means changing these centres and
        // widths.
        foreach (var (name, x, width) in new[] { ("West", -8f, 3.6f), ("Middle", 0f, 7.6f), ("East", 8f, 3.6f) })
        {
            // The panel reaches from 0.1 to 1.55, just under the 1.6 of the inner wall behind it.
            // A look with 0 stripes skips the loop and stays plain.
            Standing(h, "Panel_" + name, ShapeKind.Box, new Vector3(x, 0.1f, -0.01f), new Vector3(width, 1.45f, 0.04f), baseColour);
            for (int i = 0; i < stripes * width / 9.6f; i++)
                Standing(h, "Stripe_" + name + "_" + i, ShapeKind.Box, new Vector3(x - width / 2f + 0.3f + i * 0.96f, 0.1f, -0.04f), new Vector3(0.18f, 1.45f, 0.02f), stripe);
        }
        if (look < 0)
            Standing(h, "Tear", ShapeKind.Box, new Vector3(-1.5f, 0.6f, -0.05f), new Vector3(1.2f, 0.7f, 0.02f), C(0x5F584D));
    }

    static void Couch(SceneObject h, int look)
    {
        // The last arm serves look −1 but would also catch a look of 3, so a fourth price needs a
        // new arm here and in the other switches, or that variant comes out in the old colours.
        Color fabric = look switch { 0 => C(0xD9534F), 1 => C(0x3E7CB1), 2 => C(0x6DAA5C), _ => Palette.Dust };
        // The narrower third look changes the shapes only; the collider comes from the piece's
        // Solid and keeps its width of 2.8.
        float width = look == 2 ? 2.2f : 2.8f;
        Standing(h, "Seat", ShapeKind.Box, new Vector3(0, 0, 0), new Vector3(width, 0.45f, 0.95f), fabric);
        // Stands on the seat's top at 0.45. Its place at negative z is the rear, which Yaw 180
        // turns towards the back wall.
        Standing(h, "Back", ShapeKind.Box, new Vector3(0, 0.45f, -0.38f), new Vector3(width, 0.55f, 0.22f), fabric);
        Standing(h, "Arm_L", ShapeKind.Box, new Vector3(-width / 2f, 0, 0), new Vector3(0.22f, 0.7f, 0.95f), fabric);
        Standing(h, "Arm_R", ShapeKind.Box, new Vector3(width / 2f, 0, 0), new Vector3(0.22f, 0.7f, 0.95f), fabric);
        // Its centre at width / 2 − 0.5 = 0.9 and width of 1.0 make it end at 1.4, level with the
        // seat's end. The cushion lies on the other half, at −width / 4.
        if (look == 1)
            Standing(h, "Chaise", ShapeKind.Box, new Vector3(width / 2f - 0.5f, 0, 0.8f), new Vector3(1.0f, 0.45f, 0.9f), fabric);
        if (look >= 0)
            Standing(h, "Cushion", ShapeKind.Box, new Vector3(-width / 4f, 0.45f, -0.15f), new Vector3(0.5f, 0.35f, 0.18f), C(0xF2E6C9));
        else
            Standing(h, "Hole", ShapeKind.Box, new Vector3(0.4f, 0.44f, 0.1f), new Vector3(0.6f, 0.02f, 0.4f), C(0x4A4236));
    }

    static void Tv(SceneObject h, int look)
    {
        Color stand = look switch { 0 => C(0x6B4F3A), 1 => C(0xF0F0F0), 2 => C(0x2F2F2F), _ => Palette.OldWood };
        // Height of the screen: 0.7 for the old set, then 1.0, 1.25 and 1.5. The width is 1.6
        // times that, so the largest is 2.4 wide on a stand of 2.0.
        float screen = look < 0 ? 0.7f : 1.0f + 0.25f * look;
        Standing(h, "Stand", ShapeKind.Box, Vector3.Zero, new Vector3(2.0f, 0.55f, 0.55f), stand);
        Standing(h, "Screen", ShapeKind.Box, new Vector3(0, 0.6f, 0), new Vector3(screen * 1.6f, screen, 0.08f), look < 0 ? C(0x55524C) : C(0x1F2A36));
    }

    static void Lamp(SceneObject h, int look)
    {
        Color shade = look switch { 0 => C(0xF6E3A1), 1 => C(0xF2A65A), 2 => C(0xA7D3E8), _ => Palette.Rag };
        Standing(h, "Pole", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.08f, 1.5f, 0.08f), C(0x3B3B3B));
        // Starts at 1.4, below the pole's top at 1.5, so that the two overlap and no gap shows.
        Standing(h, "Shade", look == 2 ? ShapeKind.Sphere : ShapeKind.Cone, new Vector3(0, 1.4f, 0), new Vector3(0.6f, 0.45f, 0.6f), shade);
    }

    // ---- bedroom ----

    static void Bed(SceneObject h, int look)
    {
        Color cover = look switch { 0 => C(0x7FB3D5), 1 => C(0xF5B7B1), 2 => C(0xF7DC6F), _ => Palette.Dust };
        Standing(h, "Frame", ShapeKind.Box, Vector3.Zero, new Vector3(2.2f, 0.4f, 2.6f), look < 0 ? Palette.OldWood : C(0x8E6E53));
        Standing(h, "Cover", ShapeKind.Box, new Vector3(0, 0.4f, 0.2f), new Vector3(2.1f, 0.2f, 2.1f), cover);
        // Overlaps the cover's end and is 0.02 higher, which keeps it visible where they meet.
        Standing(h, "Pillow", ShapeKind.Box, new Vector3(0, 0.4f, -0.95f), new Vector3(1.6f, 0.22f, 0.45f), C(0xFBFBF5));
        // Math.Max keeps the old look at 1.1, where −1 would otherwise give 0.9; the variants get
        // 1.1, 1.3 and 1.5.
        Standing(h, "Headboard", ShapeKind.Box, new Vector3(0, 0, -1.25f), new Vector3(2.2f, 1.1f + 0.2f * Math.Max(look, 0), 0.12f), look < 0 ? Palette.OldWood : cover);
    }

    static void Wardrobe(SceneObject h, int look)
    {
        Color wood = look switch { 0 => C(0xB08A60), 1 => C(0xEDE6DA), 2 => C(0x5D6D7E), _ => Palette.OldWood };
        Standing(h, "Body", ShapeKind.Box, Vector3.Zero, new Vector3(2.0f, 2.2f, 0.8f), wood);
        // The body's front is at z 0.4, so the seam (0.40 to 0.42) and the handles (0.40 to 0.44)
        // stand just proud of it. Set further back they would vanish inside the body, and
        // HomeCardPictures, which sorts by the nearest face, would no longer draw them over it.
        Standing(h, "Seam", ShapeKind.Box, new Vector3(0, 0.1f, 0.41f), new Vector3(0.04f, 2.0f, 0.02f), C(0x3A2E1F));
        Standing(h, "Handle_L", ShapeKind.Box, new Vector3(-0.15f, 1.0f, 0.42f), new Vector3(0.05f, 0.3f, 0.04f), C(0xD4AC0D));
        Standing(h, "Handle_R", ShapeKind.Box, new Vector3(0.15f, 1.0f, 0.42f), new Vector3(0.05f, 0.3f, 0.04f), C(0xD4AC0D));
    }

    static void Desk(SceneObject h, int look)
    {
        Color top = look switch { 0 => C(0xC49A6C), 1 => C(0xF4F6F7), 2 => C(0x4D5656), _ => Palette.OldWood };
        // Rests on legs 0.72 high and ends at 0.8, the height of the piece's Solid and the level
        // at which the desk lamp stands.
        Standing(h, "Top", ShapeKind.Box, new Vector3(0, 0.72f, 0), new Vector3(1.6f, 0.08f, 0.8f), top);
        Standing(h, "Leg_L", ShapeKind.Box, new Vector3(-0.7f, 0, 0), new Vector3(0.1f, 0.72f, 0.7f), top);
        Standing(h, "Leg_R", ShapeKind.Box, new Vector3(0.7f, 0, 0), new Vector3(0.1f, 0.72f, 0.7f), top);
        if (look >= 0)
            Standing(h, "DeskLamp", ShapeKind.Cone, new Vector3(0.5f, 0.8f, -0.1f), new Vector3(0.25f, 0.3f, 0.25f), C(0xF1C40F));
    }

    // ---- kitchen ----

    static void Counter(SceneObject h, int look)
    {
        Color doors = look switch { 0 => C(0xFFFFFF), 1 => C(0x7DCEA0), 2 => C(0x34495E), _ => Palette.Dust };
        Standing(h, "Cabinets", ShapeKind.Box, Vector3.Zero, new Vector3(4.0f, 0.85f, 0.8f), doors);
        Standing(h, "Worktop", ShapeKind.Box, new Vector3(0, 0.85f, 0), new Vector3(4.1f, 0.1f, 0.85f), look < 0 ? C(0x6E6A62) : C(0xD5D8DC));
        // Sink and hob are let into the worktop, which ends at 0.95: from 0.9 and 0.06 high, they
        // show 0.01 above it.
        Standing(h, "Sink", ShapeKind.Box, new Vector3(-1f, 0.9f, 0), new Vector3(0.8f, 0.06f, 0.5f), C(0xAEB6BF));
        Standing(h, "Hob", ShapeKind.Box, new Vector3(1.1f, 0.9f, 0), new Vector3(0.8f, 0.06f, 0.5f), C(0x1C1C1C));
    }

    static void Fridge(SceneObject h, int look)
    {
        Color body = look switch { 0 => C(0xF8F9F9), 1 => C(0xE74C3C), 2 => C(0x85C1E9), _ => Palette.Dust };
        Standing(h, "Body", ShapeKind.Box, Vector3.Zero, new Vector3(1.0f, 2.0f, 1.0f), body);
        // In front of the body's face at 0.5, as on the wardrobe, so that line and handle show in
        // the room and on the card.
        Standing(h, "Door_Line", ShapeKind.Box, new Vector3(0, 1.3f, 0.51f), new Vector3(0.95f, 0.03f, 0.02f), C(0x7B7D7D));
        Standing(h, "Handle", ShapeKind.Box, new Vector3(0.38f, 0.9f, 0.53f), new Vector3(0.05f, 0.5f, 0.04f), C(0x7B7D7D));
    }

    static void Table(SceneObject h, int look)
    {
        Color top = look switch { 0 => C(0xA0522D), 1 => C(0xFDFEFE), 2 => C(0xF5CBA7), _ => Palette.OldWood };
        var kind = look == 2 ? ShapeKind.Cylinder : ShapeKind.Box;
        Standing(h, "Top", kind, new Vector3(0, 0.72f, 0), new Vector3(1.8f, 0.08f, 1.2f), top);
        Standing(h, "Leg", ShapeKind.Box, new Vector3(0, 0, 0), new Vector3(0.15f, 0.72f, 0.15f), C(0x5D4037));
        // Each chair spans 0.7 to 1.2 from the middle, clear of the top's edge at 0.6. Solid
        // covers the table top's extent and leaves the chairs out.
        Standing(h, "Chair_N", ShapeKind.Box, new Vector3(0, 0, 0.95f), new Vector3(0.5f, 0.5f, 0.5f), look < 0 ? Palette.Rag : top);
        Standing(h, "Chair_S", ShapeKind.Box, new Vector3(0, 0, -0.95f), new Vector3(0.5f, 0.5f, 0.5f), look < 0 ? Palette.Rag : top);
    }
}
