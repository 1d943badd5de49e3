using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// Card pictures drawn from a variant's own shapes: each shape becomes a rectangle of its colour, seen
/// from the front (flat things such as floors from above), fitted into the card with its proportions (very long ones a little squeezed).
/// </summary>
internal static class HomeCardPictures
{
    const float FlatHeight = 0.1f;
    const float MaxAspect = 4f;

    public static PicturePiece[] Draw(SceneObject variant)
    {
        var shapes = variant.GetAllInChildren<MeshShape>(includeInactive: true);
        if (shapes.Count == 0)
            return [];
        var boxes = shapes.Select(s =>
        {
            var centre = variant.Transform.InverseTransformPoint(s.Transform.Position) + s.offset;
            return (Centre: centre, Half: s.size * 0.5f, s.material.color, Round: s.shape is ShapeKind.Sphere or ShapeKind.Cylinder or ShapeKind.Capsule or ShapeKind.Cone);
        }).ToList();
        float minY = boxes.Min(b => b.Centre.Y - b.Half.Y), maxY = boxes.Max(b => b.Centre.Y + b.Half.Y);
        bool fromAbove = maxY - minY < FlatHeight;

        // Picture axes: x across, and up (height from the front, depth from above); the far pieces first.
        var flat = boxes.Select(b => fromAbove
                ? (Min: new Vector2(b.Centre.X - b.Half.X, b.Centre.Z - b.Half.Z), Size: new Vector2(b.Half.X, b.Half.Z) * 2f, Depth: b.Centre.Y, b.color, b.Round)
                : (Min: new Vector2(b.Centre.X - b.Half.X, b.Centre.Y - b.Half.Y), Size: new Vector2(b.Half.X, b.Half.Y) * 2f, Depth: b.Centre.Z + b.Half.Z, b.color, b.Round))
            .OrderBy(p => p.Depth)
            .ToList();
        var lo = new Vector2(flat.Min(p => p.Min.X), flat.Min(p => p.Min.Y));
        var hi = new Vector2(flat.Max(p => p.Min.X + p.Size.X), flat.Max(p => p.Min.Y + p.Size.Y));
        var extent = Vector2.Max(hi - lo, new Vector2(1e-3f));
        float fit = 1f / MathF.Max(extent.X, extent.Y);
        // A long thin variant (a whole wall's paper) would show as a line: past a set aspect its short
        // side is drawn longer, so that it shows at that aspect.
        float aspect = MathF.Max(extent.X, extent.Y) / MathF.Min(extent.X, extent.Y);
        float stretch = MathF.Max(1f, aspect / MaxAspect);
        var scale = new Vector2(extent.X < extent.Y ? fit * stretch : fit, extent.Y < extent.X ? fit * stretch : fit);
        var centreOffset = (Vector2.One - extent * scale) * 0.5f;
        return flat.Select(p => new PicturePiece((p.Min - lo) * scale + centreOffset, p.Size * scale, p.color, p.Round)).ToArray();
    }
}
