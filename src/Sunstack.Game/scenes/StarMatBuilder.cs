using System.Globalization;
using System.Numerics;

namespace Sunstack.Game.Scenes;

/// <summary>
/// The star-gated mats: a locked marker on the ground with a swinging star above it and a label that
/// says what star progress opens it. The object it guards starts switched off and comes out with a puff
/// of sparkles that clears itself away.
/// </summary>
public static class StarMatBuilder
{
    const float SparkleSeconds = 3f;

    public static Star_Based_UnlockMat Mat(EngineScene scene, string name, Vector3 position, int starLevel, int starCount, SceneObject guards)
    {
        var mat = scene.Create(name);
        mat.Transform.Position = position;

        // Child 0 holds everything the tour hides as it reveals the guarded object.
        var visuals = mat.CreateChild("Visuals");
        visuals.Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(2.4f, 1, 2.4f), offset = new Vector3(0, 0.03f, 0), material = new Material(Palette.MatColour) });
        visuals.CreateChild("Rim").Add(new MeshShape { shape = ShapeKind.Box, size = new Vector3(2.6f, 0.05f, 2.6f), offset = new Vector3(0, 0.02f, 0), material = new Material(Palette.Pewter) });
        var star = visuals.CreateChild("Star", new Vector3(0, 1.4f, 0));
        star.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.7f, 0.5f, 0.25f), offset = new Vector3(0, 0.25f, 0), material = new Material(Palette.StarGold) { emission = Palette.StarGlow } });
        star.Add(new MeshShape { shape = ShapeKind.Cone, size = new Vector3(0.7f, 0.5f, 0.25f), offset = new Vector3(0, -0.1f, 0), material = new Material(Palette.StarGold) });
        star.Add(new ObjectRotate { endAngles = new Vector3(0, 170f, 0), speed = 0.4f });
        var label = visuals.CreateChild("Label");
        label.Add(new Canvas { mode = CanvasMode.WorldSpace, worldTarget = mat.Transform, worldOffset = new Vector3(0, 0.5f, 0) });
        label.CreateChild("Text").Add(new Text { text = Requirement(starLevel, starCount), fontSize = 24, color = Palette.StarGold, sizeDelta = new Vector2(200, 60) });

        var sparkles = scene.Create(name + "_Sparkles");
        sparkles.Transform.Position = guards.Transform.Position + new Vector3(0, 0.6f, 0);
        sparkles.Add(new ParticleEffect { color = Palette.StarGold, burst = 40, playOnAwake = true, speed = 3f });
        sparkles.Add(new SelfDestroyingScript { delay = SparkleSeconds });
        // Both wait, switched off from the moment the scene is created, for the mat to bring them out.
        mat.Add(new AwakeDisableObjects { objectsToDisable = [guards, sparkles] });

        return mat.Add(new Star_Based_UnlockMat
        {
            Required_Star_Level = starLevel,
            Required_Star_Count = starCount,
            Next_UnlockableObj = guards,
            nextUnloackable1 = sparkles,
        });
    }

    /// <summary>What the label asks for: the star level, and the stars at that level when there are any.</summary>
    public static string Requirement(int starLevel, int starCount)
    {
        string level = "STAR LV " + starLevel.ToString(CultureInfo.InvariantCulture);
        return starCount > 0 ? level + "\n+" + starCount.ToString(CultureInfo.InvariantCulture) + " STARS" : level;
    }
}
