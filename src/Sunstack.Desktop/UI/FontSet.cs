using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

/// <summary>The UI font at the sizes the game draws, each rasterised once with bilinear filtering.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>How far, in atlas pixels, a glyph's outline reaches past its edge.</summary>
    const int OutlineReach = 2;

    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    static readonly int[] Sizes = [20, 32, 48];
    // Printable ASCII and Latin-1, so names with accents and signs such as the multiplication cross draw.
    // Latin-1, and the typographic quotes, dashes and ellipsis that written lines use (the story's speech).
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026]).ToArray();

    readonly Font[] fonts;
    /// <summary>Per size, the same glyphs thickened into their outline, in the lower half of the same atlas texture.</summary>
    readonly Font[] outlines;

    public FontSet(string path = BoldPath)
    {
        fonts = new Font[Sizes.Length];
        outlines = new Font[Sizes.Length];
        IsTrueType = File.Exists(path);
        for (int i = 0; i < Sizes.Length && IsTrueType; i++)
        {
            fonts[i] = LoadFontEx(path, Sizes[i], Codepoints, Codepoints.Length);
            if (!IsFontValid(fonts[i])) IsTrueType = false;
            else outlines[i] = AddOutline(ref fonts[i]);
        }
        if (IsTrueType) ShareOneAtlas();
        if (!IsTrueType)
        {
            FreeOutlines();
            for (int i = 0; i < fonts.Length; i++)
                if (IsFontValid(fonts[i]) && fonts[i].Texture.Id != GetFontDefault().Texture.Id) UnloadFont(fonts[i]);
            Array.Fill(fonts, GetFontDefault());
            Array.Fill(outlines, GetFontDefault());
        }
    }

    /// <summary>
    /// Every size (and its outline) stacked into one texture: labels of different sizes, rectangles and
    /// outlines then all stay in one batch, where three textures switched on nearly every call.
    /// </summary>
    void ShareOneAtlas()
    {
        int width = 0, height = 0;
        var images = new Image[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            images[i] = LoadImageFromTexture(fonts[i].Texture);
            ImageFormat(ref images[i], PixelFormat.UncompressedR8G8B8A8);
            width = Math.Max(width, images[i].Width);
            height += images[i].Height;
        }
        var combined = (byte*)MemAlloc((uint)(width * height * 4));
        new Span<byte>(combined, width * height * 4).Clear();
        int top = 0;
        for (int i = 0; i < Sizes.Length; i++)
        {
            var image = images[i];
            var source = (byte*)image.Data;
            for (int y = 0; y < image.Height; y++)
                Buffer.MemoryCopy(source + y * image.Width * 4, combined + ((top + y) * width) * 4, image.Width * 4, image.Width * 4);
            // The glyphs now sit lower in the shared texture.
            for (int g = 0; g < fonts[i].GlyphCount; g++)
            {
                fonts[i].Recs[g].Y += top;
                if (outlines[i].Recs != fonts[i].Recs) outlines[i].Recs[g].Y += top;
            }
            if (i == 0) whitePixel = new Rectangle(image.Width - 2, image.Height / 2 - 2, 1, 1);
            top += image.Height;
            UnloadImage(image);
            UnloadTexture(fonts[i].Texture);
        }
        var atlas = new Image { Data = combined, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        shared = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        SetTextureFilter(shared, TextureFilter.Bilinear);
        for (int i = 0; i < Sizes.Length; i++)
        {
            fonts[i].Texture = shared;
            outlines[i].Texture = shared;
        }
    }

    /// <summary>The one texture of every size, once loaded; and the white block raylib leaves in the first size's atlas.</summary>
    Texture2D shared;
    Rectangle whitePixel;

    /// <summary>
    /// An outlined label drawn as its text shifted four ways under itself fills every glyph five times;
    /// this draws the outline once from glyphs thickened ahead of time. The thickened copy sits below the
    /// atlas in one texture, so outline and text stay in one batch with the shapes.
    /// </summary>
    static Font AddOutline(ref Font font)
    {
        var atlas = LoadImageFromTexture(font.Texture);
        ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        int w = atlas.Width, h = atlas.Height;
        var source = (byte*)atlas.Data;
        var combined = (byte*)MemAlloc((uint)(w * h * 2 * 4));
        long half = (long)w * h * 4;
        Buffer.MemoryCopy(source, combined, half, half);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte a = 0;
                for (int dy = -OutlineReach; dy <= OutlineReach; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= h) continue;
                    for (int dx = -OutlineReach; dx <= OutlineReach; dx++)
                    {
                        int xx = x + dx;
                        // A round pen: the square's far corners would square off the outline.
                        if (dx * dx + dy * dy > OutlineReach * OutlineReach + 1) continue;
                        if (xx >= 0 && xx < w) a = Math.Max(a, source[(yy * w + xx) * 4 + 3]);
                    }
                }
                var o = combined + half + (y * w + x) * 4;
                o[0] = o[1] = o[2] = 255;
                o[3] = a;
            }
        }
        UnloadImage(atlas);
        var image = new Image { Data = combined, Width = w, Height = h * 2, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        UnloadTexture(font.Texture);
        font.Texture = texture;

        var outline = font;
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)font.GlyphCount, (nuint)sizeof(Rectangle));
        for (int g = 0; g < font.GlyphCount; g++)
        {
            recs[g] = font.Recs[g];
            recs[g].Y += h;
        }
        outline.Recs = recs;
        return outline;
    }

    void FreeOutlines()
    {
        for (int i = 0; i < outlines.Length; i++)
        {
            if (outlines[i].Recs != null && outlines[i].Recs != fonts[i].Recs) NativeMemory.Free(outlines[i].Recs);
            outlines[i] = default;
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

    /// <summary>The outline of <see cref="For"/>'s font: draw it in the outline colour under the text.</summary>
    public Font OutlineFor(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize * 0.9f) return outlines[i];
        return outlines[^1];
    }

    public float Spacing(float pixelSize) => IsTrueType ? 0f : pixelSize / 10f;

    /// <summary>
    /// Interleaved rectangles and text would switch textures on every call; pointing the shapes
    /// texture at the white block raylib leaves in the first size's corner keeps them in the text's batch.
    /// </summary>
    public void ShareAtlasWithShapes()
    {
        if (!IsTrueType) return;
        SetShapesTexture(shared, whitePixel);
    }

    public void Dispose()
    {
        if (!IsTrueType) return;
        SetShapesTexture(default, default);
        FreeOutlines();
        // The sizes share one texture: free each size's glyph data, then the texture once.
        foreach (var f in fonts)
        {
            UnloadFontData(f.Glyphs, f.GlyphCount);
            MemFree(f.Recs);
        }
        UnloadTexture(shared);
    }
}
