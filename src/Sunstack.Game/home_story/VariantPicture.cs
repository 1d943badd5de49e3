using System.Numerics;

namespace Sunstack.Game;

/// <summary>One coloured piece of a card picture, in the picture's unit square (0,0 bottom left).</summary>
public readonly record struct PicturePiece(Vector2 Min, Vector2 Size, Color Colour, bool Round);

/// <summary>
/// Draws a home card's picture: the card's image names a variant, and the picture is laid out from that
/// variant's own pieces as coloured rectangles over the image.
/// </summary>
public class VariantPicture : Component
{
    const float Margin = 0.08f;

    public Image? picture;
    public Dictionary<string, PicturePiece[]> pictures = new();

    string? shown;
    readonly List<SceneObject> pieces = new();

    protected override void Update()
    {
        var sprite = picture?.sprite;
        if (sprite == shown)
            return;
        shown = sprite;
        Redraw();
    }

    void Redraw()
    {
        foreach (var p in pieces)
            World.Destroy(p);
        pieces.Clear();
        if (picture == null || shown == null || !pictures.TryGetValue(shown, out var drawing))
            return;
        var size = picture.sizeDelta * (1f - 2f * Margin);
        var origin = -picture.sizeDelta * 0.5f + picture.sizeDelta * Margin;
        for (int i = 0; i < drawing.Length; i++)
        {
            var d = drawing[i];
            var piece = picture.Owner.CreateChild("Piece_" + i);
            var pixels = d.Size * size;
            piece.Add(new Image
            {
                anchoredPosition = origin + d.Min * size + pixels * 0.5f,
                sizeDelta = Vector2.Max(pixels, new Vector2(2f, 2f)),
                color = d.Colour,
                rounded = d.Round,
            });
            pieces.Add(piece);
        }
    }
}
