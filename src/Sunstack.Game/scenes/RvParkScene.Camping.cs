using System.Numerics;
using static Sunstack.Game.Scenes.ScenePieces;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The park's camping strip: campers who come without an RV pitch their tents in the yard between the
/// second and the fourth RV's lanes, under a sign that says so. Each tent's flaps open as the player walks
/// up, and its canvas turns see-through while the player is inside.
/// </summary>
public static partial class RvParkScene
{
    /// <summary>One tent of the strip: where it stands in the strip and whether it is a blue one.</summary>
    internal readonly record struct CampingTent(string Name, float X, bool Blue);

    internal static readonly Vector3 CampingPosition = new(25, 0, 13);

    internal static readonly CampingTent[] CampingTents =
    [
        new("Tent_1", -4f, Blue: false),
        new("Tent_2", 0f, Blue: true),
        new("Tent_3", 4f, Blue: false),
    ];

    static void CreateCamping(EngineScene scene)
    {
        var strip = Root(scene, "Camping", CampingPosition);
        foreach (var tent in CampingTents)
            TentBuilder.Tent(strip, tent.Name, new Vector3(tent.X, 0, 0), 0f, tent.Blue ? Palette.TentBlue : Palette.TentOrange, tent.Blue);
        Flat(strip, "Pitch", new Vector3(0, 0.011f, -0.4f), new Vector3(13f, 1, 5f), Palette.Pitch);

        var sign = strip.CreateChild("Sign", new Vector3(-7f, 0, -2f));
        sign.Add(new MeshShape { shape = ShapeKind.Cylinder, size = new Vector3(0.12f, 2f, 0.12f), offset = new Vector3(0, 1f, 0), material = new Material(Palette.TentPole) });
        var board = sign.CreateChild("Board", new Vector3(0, 2.1f, 0));
        board.Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(1.8f, 0.6f, 0.08f), material = new Material(Palette.TentOrange) });
        board.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = board.Transform, worldOffset = Vector3.Zero });
        board.CreateChild("Text").Add(new Text { text = "CAMPING", fontSize = 26, color = Color.White, sizeDelta = new Vector2(160, 36) });
    }
}
