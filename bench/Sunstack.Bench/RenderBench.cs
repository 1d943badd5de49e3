/*
 * Runs a fixed scene through DesktopHost and reprints the timing line the host writes to the
 * console. Run registers Build as scene 0, captures the console while the host runs, then searches
 * the captured text for that line. Without a DISPLAY variable it prints a skip message and opens
 * nothing. Build places everything by loop index, so the layout is the same on every run.
 */
using System.Numerics;
using Sunstack.Desktop;
using Sunstack.Engine;

namespace Sunstack.Bench;

/// <summary>
/// The renderer's frame time for a resort-sized picture: 600 mixed shapes and 60 world labels, drawn by
/// the real desktop host in a window (run under xvfb-run where there is no display).
/// </summary>
static class RenderBench
{
    const int Frames = 400;

    public static void Run()
    {
        const string name = "render: 600 mixed shapes, 60 labels";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: skipped (no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var scenes = new SceneRegistry();
        scenes.Register(0, "RenderBench", Build);
        var dataDir = Directory.CreateTempSubdirectory("sunstack-bench").FullName;
        var captured = new StringWriter();
        var stdout = Console.Out;
        // The result is only available as console text, so output goes to a buffer; the finally
        // block restores the console even if the host throws.
        Console.SetOut(captured);
        int code;
        try
        {
            code = new DesktopHost(new DesktopOptions { DataDir = dataDir, Frames = Frames, Scene = 0, Scenes = scenes, Seed = 1 }).Run();
        }
        finally
        {
            Console.SetOut(stdout);
            Directory.Delete(dataDir, true);
        }
        // Trim drops a trailing carriage return. With no matching line this is null, and the run
        // is reported as failed even on exit code 0.
        var line = captured.ToString().Split('\n').FirstOrDefault(l => l.StartsWith("frame-time", StringComparison.Ordinal))?.Trim();
        Console.WriteLine(code == 0 && line != null ? $"{name}: {line}" : $"{name}: failed (exit {code})");
    }

    static void Build(Scene scene)
    {
        scene.Create("Sun").Add(new Light()).Transform.Rotation = Quat.Euler(50, -30, 0);
        var cam = scene.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Add(new Camera());
        cam.Transform.Position = new Vector3(0, 22, -26);
        cam.Transform.LookAt(new Vector3(0, 0, 4));
        scene.Create("Ground").Add(new MeshShape { shape = ShapeKind.Plane, size = new Vector3(80, 1, 80), material = new Material(Color.FromHex(0x7CC46A)) });
        var kinds = new[] { ShapeKind.Box, ShapeKind.Box, ShapeKind.Cylinder, ShapeKind.Sphere, ShapeKind.Capsule, ShapeKind.Cone };
        for (int i = 0; i < 600; i++)
        {
            var o = scene.Create($"Shape {i}");
            // Thirty columns by twenty rows: shape 599 is column 29, row 19, at x 22.4, z 18.4.
            o.Transform.Position = new Vector3(i % 30 * 1.6f - 24, 0.5f, i / 30 * 1.6f - 12);
            o.Transform.Rotation = Quat.Euler(0, i * 17 % 360, 0);
            // Six kinds repeat, box twice, so 200 of 600 are boxes; index 4 is the capsule, so
            // only capsules cast blob shadows. The remainder is taken before the addition, keeping
            // colours between 0x404040 and 0xFFFFFE.
            o.Add(new MeshShape
            {
                shape = kinds[i % kinds.Length],
                size = new Vector3(0.8f, 1f, 0.8f),
                material = new Material(Color.FromHex((uint)(0x404040 + i * 0x030507 % 0xBFBFBF))),
                castsBlobShadow = i % 6 == 4,
            });
        }
        for (int i = 0; i < 60; i++)
        {
            var label = scene.Create($"Label {i}");
            label.Transform.Position = new Vector3(i % 10 * 4.8f - 22, 1.5f, i / 10 * 4.8f - 10);
            label.Add(new Canvas { mode = CanvasMode.WorldSpace, worldOffset = new Vector3(0, 0.6f, 0) });
            label.CreateChild("Text").Add(new Text { text = $"${i * 25}", fontSize = 20, sizeDelta = new Vector2(80, 24) });
        }
    }
}
