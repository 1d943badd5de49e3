using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

/// <summary>The UI font at the sizes the game draws, each rasterised once with bilinear filtering.</summary>
internal sealed class FontSet : IDisposable
{
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    static readonly int[] Sizes = [20, 32, 48];
    // Printable ASCII and Latin-1, so names with accents and signs such as the multiplication cross draw.
    // Latin-1, and the typographic quotes, dashes and ellipsis that written lines use (the story's speech).
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026]).ToArray();

    readonly Font[] fonts;

    public FontSet(string path = BoldPath)
    {
        fonts = new Font[Sizes.Length];
        IsTrueType = File.Exists(path);
        for (int i = 0; i < Sizes.Length && IsTrueType; i++)
        {
            fonts[i] = LoadFontEx(path, Sizes[i], Codepoints, Codepoints.Length);
            if (!IsFontValid(fonts[i])) IsTrueType = false;
            else SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        if (!IsTrueType)
        {
            for (int i = 0; i < fonts.Length; i++)
                if (IsFontValid(fonts[i]) && fonts[i].Texture.Id != GetFontDefault().Texture.Id) UnloadFont(fonts[i]);
            Array.Fill(fonts, GetFontDefault());
        }
    }

    /// <summary>False when the TTF could not be loaded and raylib's own bitmap font stands in.</summary>
    public bool IsTrueType { get; private set; }

    /// <summary>The smallest loaded size that is not much smaller than asked, so glyphs shrink rather than blur.</summary>
    public Font For(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize * 0.9f) return fonts[i];
        return fonts[^1];
    }

    public float Spacing(float pixelSize) => IsTrueType ? 0f : pixelSize / 10f;

    /// <summary>
    /// Interleaved rectangles and text would switch textures on every call; pointing the shapes
    /// texture at the white block raylib leaves in each atlas corner keeps the common size in one batch.
    /// </summary>
    public void ShareAtlasWithShapes()
    {
        if (!IsTrueType) return;
        var atlas = fonts[0].Texture;
        SetShapesTexture(atlas, new Rectangle(atlas.Width - 2, atlas.Height - 2, 1, 1));
    }

    public void Dispose()
    {
        if (!IsTrueType) return;
        SetShapesTexture(default, default);
        foreach (var f in fonts) UnloadFont(f);
    }
}
