using System.Numerics;
using Raylib_cs;
using Sunstack.Engine;
using static Raylib_cs.Raylib;
using Camera = Sunstack.Engine.Camera;
using EngineColor = Sunstack.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

/// <summary>
/// Draws the engine's render model with raylib's batched immediate shapes, which is the cheap path on
/// a software rasteriser (cost is triangles, not calls): low-poly primitives, one lit shader, blob
/// shadows, and shapes outside the view skipped on the CPU.
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    /// <summary>The texture name of the guide line's dashes; the game sets it on the line's material.</summary>
    const string DashTexture = "guide_dash";
    const float DashShare = 0.55f;

    const int CylinderSlices = 10;
    const int CapsuleSlices = 8;
    const int CapsuleRings = 3;
    const int ShadowSegments = 12;
    const float ShadowLift = 0.02f;
    const float ShadowAlpha = 0.28f;
    const float ShadowSpread = 1.15f;
    const float OpaqueAlpha = 0.999f;
    const int RippleBands = 14;
    const string RipplesTexture = "ripples";

    static readonly EngineColor DefaultSky = EngineColor.FromHex(0x8FD3F0);
    static readonly EngineColor DefaultAmbient = new(0.45f, 0.48f, 0.55f);
    static readonly Vector3 DefaultToLight = Vector3.Normalize(new Vector3(0.3f, 1f, -0.5f));
    static readonly Vector3 UnitDown = new(0, -0.5f, 0);
    static readonly Vector3 UnitUp = new(0, 0.5f, 0);

    readonly LitShader lit = new();
    // Sized for a full resort up front: a list that grows in play makes garbage mid-game.
    readonly List<(MeshShape Shape, float Depth)> transparent = new(256);
    // The solids as a pair of arrays, so that they sort on their depths without a comparison call per step.
    MeshShape[] solidShapes = new MeshShape[2048];
    float[] solidDepths = new float[2048];
    int solidCount;
    readonly List<(MeshShape Shape, float Top, float Depth)> flats = new(512);
    readonly List<(Vector3 Center, float Radius)> shadows = new(512);
    readonly List<(MeshShape Shape, float Depth)> stage = new(64);

    // The player is never lost behind a roof, a queue or a lamp post: its opaque parts are drawn after the
    // other solids, first in a flat colour where they lie behind what is drawn, then as themselves.
    const string PlayerTag = "Player";
    /// <summary>The flat colour of the player's hidden parts, a brighter blue than its shirt: no lit shape comes out exactly so.</summary>
    internal static readonly RlColor SilhouetteColor = new(70, 140, 255, 255);
    SceneObject? player;
    readonly HashSet<MeshShape> playerParts = new(64);
    readonly List<(MeshShape Shape, float Depth)> playerSolids = new(64);

    /// <summary>The opaque shapes of the last frame, for hiding labels behind them.</summary>
    public LabelOcclusion Occluders { get; } = new();

    /// <summary>Where the camera stood for the last frame, in engine space.</summary>
    public Vector3 Eye { get; private set; }

    /// <summary>False when the lighting shader could not be built; the host logs it once.</summary>
    public bool Lit => lit.IsValid;

    /// <summary>The view of the last frame, or null when the scene had no camera.</summary>
    public RenderView? View { get; private set; }
    public Camera3D Camera3D { get; private set; }
    public int DrawnShapes { get; private set; }
    public int CulledShapes { get; private set; }

    /// <summary>The frame's drawable components, gathered as <see cref="Draw"/> starts; the UI draws from them too.</summary>
    public FrameComponents Components { get; } = new();

    public void Draw(Sunstack.Engine.Engine engine, Vector2 screenSize)
    {
        Recording?.Clear();
        var frame = Components;
        frame.Gather(engine);
        var camera = frame.Camera;
        var lighting = frame.Lighting;
        var sky = ColorConvert.ToRaylib(lighting?.preset.sky ?? camera?.background ?? DefaultSky);
        ClearBackground(sky);
        Recording?.Add(new FrameStep(FrameStepKind.Clear) { Color = sky });
        DrawnShapes = CulledShapes = 0;
        Occluders.Clear();
        if (camera == null)
        {
            View = null;
            return;
        }

        var t = camera.Transform;
        Eye = t.Position;
        var view = new RenderView(t.Position, t.Rotation, camera.fieldOfView, camera.near, camera.far, screenSize);
        View = view;
        Camera3D = new Camera3D(view.Position, view.Target, view.Up, view.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        SetLight(frame.Sun, lighting);

        BeginMode3D(Camera3D);
        Recording?.Add(new FrameStep(FrameStepKind.Begin3D));
        transparent.Clear();
        Array.Clear(solidShapes, 0, solidCount);
        solidCount = 0;
        flats.Clear();
        shadows.Clear();
        stage.Clear();
        playerSolids.Clear();
        FindPlayerParts();
        PlacePlayer(view);

        var shapes = frame.Shapes;
        for (int i = 0; i < shapes.Count; i++) Sort(shapes[i], view);
        UseLit(true);
        DrawOpaque();
        UseLit(false);

        DrawShadows();
        for (int i = 0; i < frame.Lines.Count; i++) DrawLine(frame.Lines[i], view);

        UseLit(true);
        transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        for (int i = 0; i < transparent.Count; i++) DrawShape(transparent[i].Shape);
        for (int i = 0; i < frame.Particles.Count; i++) DrawParticles(frame.Particles[i], view);
        UseLit(false);

        End3D();
    }

    // The frame's changes of GL state, each kept in the recording where one is made.
    void UseLit(bool on)
    {
        if (on) lit.Begin();
        else lit.End();
        Recording?.Add(new FrameStep(FrameStepKind.Lit) { On = on });
    }

    void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Recording?.Add(new FrameStep(FrameStepKind.Flush));
    }

    void Offset(int layers)
    {
        DepthOffset.Set(layers);
        Recording?.Add(new FrameStep(FrameStepKind.DepthOffset) { Layers = layers });
    }

    void Behind(bool on)
    {
        GlDepth.PassBehind(on);
        Recording?.Add(new FrameStep(FrameStepKind.DepthBehind) { On = on });
    }

    void End3D()
    {
        EndMode3D();
        Recording?.Add(new FrameStep(FrameStepKind.End3D));
    }

    /// <summary>
    /// The shapes of a panel's 3D stage (the shop's preview), drawn over the HUD once the host has drawn
    /// it, on a cleared depth buffer so the world does not cut into them; back to front, few as they are.
    /// </summary>
    public void DrawStage()
    {
        if (stage.Count == 0 || View == null) return;
        Flush();
        GlDepth.Clear();
        Recording?.Add(new FrameStep(FrameStepKind.ClearDepth));
        BeginMode3D(Camera3D);
        Recording?.Add(new FrameStep(FrameStepKind.Begin3D));
        stage.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        UseLit(true);
        for (int i = 0; i < stage.Count; i++) DrawShape(stage[i].Shape);
        UseLit(false);
        End3D();
    }

    void SetLight(Light? sun, Lighting? lighting)
    {
        var toLight = sun != null ? Mirror.Direction(-sun.Transform.Forward) : DefaultToLight;
        var sunColor = sun != null ? ColorConvert.Rgb(sun.color) * sun.intensity : Vector3.One;
        if (lighting != null) sunColor *= ColorConvert.Rgb(lighting.preset.sun) * lighting.preset.sunIntensity;
        var ambient = ColorConvert.Rgb(lighting?.preset.ambient ?? sun?.ambient ?? DefaultAmbient);
        lit.SetLight(toLight, sunColor, ambient);
        Light = (toLight, sunColor, ambient);
    }

    /// <summary>
    /// The picture is bound by pixel fill on a software rasteriser, so each pixel should be shaded once:
    /// solids front to back, then the ground and what lies flat on it, whose pixels under a solid then
    /// fail the depth test before they are shaded. Flat shapes go from the topmost layer down, each lower
    /// layer pushed back a step in depth so that a path wins over the ground it lies on.
    /// </summary>
    void DrawOpaque()
    {
        Array.Sort(solidDepths, solidShapes, 0, solidCount);
        for (int i = 0; i < solidCount; i++) DrawShape(solidShapes[i]);
        DrawPlayer();

        flats.Sort(static (a, b) => a.Top != b.Top ? b.Top.CompareTo(a.Top) : a.Depth.CompareTo(b.Depth));
        int layer = 0;
        for (int i = 0; i < flats.Count; i++)
        {
            if (i > 0 && flats[i - 1].Top - flats[i].Top > LayerGap && layer < MaxLayers)
            {
                // The offset is GL state: what is batched so far must be drawn with the old one.
                Flush();
                Offset(++layer);
            }
            DrawShape(flats[i].Shape);
        }
        if (layer > 0)
        {
            Flush();
            Offset(0);
        }
    }

    /// <summary>
    /// The player after the other solids and before the ground: where a solid stands in front of it, its
    /// parts pass a depth test turned round and draw in the flat colour without writing depth; then it is
    /// drawn as itself, over that colour wherever it is in sight. Its own parts never outline each other,
    /// since none of them is in the depth buffer yet while the colour is laid.
    /// </summary>
    void DrawPlayer()
    {
        if (playerSolids.Count == 0) return;
        Flush();
        UseLit(false);
        Behind(true);
        for (int i = 0; i < playerSolids.Count; i++) DrawShape(playerSolids[i].Shape, SilhouetteColor);
        Flush();
        Behind(false);
        UseLit(true);
        for (int i = 0; i < playerSolids.Count; i++) DrawShape(playerSolids[i].Shape);
    }

    /// <summary>Where the player stood on the screen in the last frame, for the labels that would cover it; null when it is not in view.</summary>
    public PlayerOnScreen? Player { get; private set; }

    /// <summary>The player's height, for the part of the screen it takes.</summary>
    const float PlayerHeight = 2f;

    void PlacePlayer(in RenderView view)
    {
        Player = null;
        if (player is not { IsAlive: true, ActiveInHierarchy: true }) return;
        var foot = Mirror.Point(player.Transform.Position);
        float depth = view.Depth(foot);
        if (depth <= view.Near) return;
        var bottom = GetWorldToScreen(foot, Camera3D);
        var top = GetWorldToScreen(foot + new Vector3(0, PlayerHeight, 0), Camera3D);
        float height = MathF.Max(bottom.Y - top.Y, 1f);
        Player = new PlayerOnScreen(new Rectangle(top.X - height * 0.25f, top.Y, height * 0.5f, height), depth, player.Transform);
    }

    /// <summary>The shapes under the object tagged "Player", looked up again only when the last one is gone.</summary>
    void FindPlayerParts()
    {
        playerParts.Clear();
        if (player is not { IsAlive: true }) player = World.FindWithTag(PlayerTag);
        if (player is { IsAlive: true, ActiveInHierarchy: true }) AddParts(player.Transform);
    }

    void AddParts(Sunstack.Engine.Transform t)
    {
        var components = t.Owner.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshShape shape) playerParts.Add(shape);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) AddParts(children[i]);
    }

    /// <summary>Flat shapes closer in height than this lie on one layer.</summary>
    const float LayerGap = 0.001f;
    const int MaxLayers = 4;
    /// <summary>How near to level a plane must lie to count as ground rather than a standing panel.</summary>
    const float LevelCosine = 0.99f;

    void Sort(MeshShape shape, in RenderView view)
    {
        var t = shape.Transform;
        var scale = t.LossyScale;
        var center = Mirror.Point(t.TransformPoint(shape.offset));
        float radius = 0.5f * (shape.size * scale).Length();
        if (!view.Frustum.Intersects(center, radius))
        {
            CulledShapes++;
            return;
        }
        DrawnShapes++;
        if (shape.Owner.Layer == CanvasLayers.StageObjectLayer)
        {
            // Part of a panel: drawn over the HUD by DrawStage, casting no shadow on the world and hiding no label.
            stage.Add((shape, view.Depth(center)));
            return;
        }
        if (shape.castsBlobShadow)
        {
            float r = 0.5f * MathF.Max(MathF.Abs(shape.size.X * scale.X), MathF.Abs(shape.size.Z * scale.Z)) * ShadowSpread;
            shadows.Add((new Vector3(center.X, ShadowLift, center.Z), r));
        }
        if (shape.sharedMaterial.color.A < OpaqueAlpha)
        {
            transparent.Add((shape, view.Depth(center)));
            return;
        }
        if (shape.shape == ShapeKind.Plane && t.Up.Y > LevelCosine) flats.Add((shape, center.Y, view.Depth(center)));
        else if (playerParts.Contains(shape)) playerSolids.Add((shape, view.Depth(center)));
        else AddSolid(shape, view.Depth(center));
        Occluders.Add(shape, Mirror.Point(center), radius);
    }

    void AddSolid(MeshShape shape, float depth)
    {
        if (solidCount == solidShapes.Length)
        {
            Array.Resize(ref solidShapes, solidCount * 2);
            Array.Resize(ref solidDepths, solidCount * 2);
        }
        solidShapes[solidCount] = shape;
        solidDepths[solidCount] = depth;
        solidCount++;
    }

    /// <summary>When set, the frame's every step is also kept here (cleared as a frame starts), for the render benchmark's bare replay.</summary>
    public List<FrameStep>? Recording { get; set; }

    /// <summary>The light of the last frame, for the replay.</summary>
    public (Vector3 ToLight, Vector3 Sun, Vector3 Ambient) Light { get; private set; }

    /// <param name="flat">A colour to draw in instead of the material's.</param>
    void DrawShape(MeshShape shape, RlColor? flat = null)
    {
        var t = shape.Transform;
        var placement = Matrix4x4.CreateTranslation(shape.offset) * Matrix4x4.CreateScale(t.LossyScale) *
                        Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        var m = shape.sharedMaterial;
        var color = flat ?? ColorConvert.ToRaylib(m.emission == EngineColor.Black ? m.color : Add(m.color, m.emission));
        var size = shape.size;
        DrawnShape drawn;
        if (shape.shape == ShapeKind.Capsule)
        {
            // Scaling a capsule would squash its caps: draw it at its true radius instead.
            float radius = 0.5f * MathF.Max(size.X, size.Z);
            drawn = new DrawnShape(ShapeKind.Capsule, Mirror.Model(placement), color, radius, MathF.Max(size.Y * 0.5f - radius, 0f), null);
        }
        else
        {
            Vector2? ripples = shape.shape == ShapeKind.Plane && m.texture == RipplesTexture ? m.textureOffset : null;
            drawn = new DrawnShape(shape.shape, Mirror.Model(Matrix4x4.CreateScale(size) * placement), color, 0f, 0f, ripples);
        }
        Draw(drawn);
        Recording?.Add(new FrameStep(FrameStepKind.Shape) { Shape = drawn });
    }

    /// <summary>A shape as handed to raylib: what it is, where, and in what colour.</summary>
    internal readonly record struct DrawnShape(ShapeKind Kind, Matrix4x4 Model, RlColor Color, float Radius, float Half, Vector2? Ripples);

    internal static void Draw(in DrawnShape s)
    {
        Rlgl.PushMatrix();
        Multiply(s.Model);
        switch (s.Kind)
        {
            case ShapeKind.Capsule: DrawCapsule(new Vector3(0, -s.Half, 0), new Vector3(0, s.Half, 0), s.Radius, CapsuleSlices, CapsuleRings, s.Color); break;
            case ShapeKind.Box: DrawCube(Vector3.Zero, 1f, 1f, 1f, s.Color); break;
            case ShapeKind.Plane:
                DrawPlane(Vector3.Zero, Vector2.One, s.Color);
                if (s.Ripples is { } offset) DrawRipples(offset, s.Color);
                break;
            case ShapeKind.Sphere: DrawSphere(s); break;
            case ShapeKind.Cylinder: DrawCylinderEx(UnitDown, UnitUp, 0.5f, 0.5f, CylinderSlices, s.Color); break;
            case ShapeKind.Cone: DrawCylinderEx(UnitDown, UnitUp, 0.5f, 0f, CylinderSlices, s.Color); break;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Spheres smaller than this across (a head, a gold nugget) get the coarser mesh.</summary>
    const float SmallSphere = 0.6f;
    // Raylib's sphere sends (rings + 2) * slices quads, poles included: 384 vertices at 6 by 8. These send
    // only the triangles that show: 144 vertices for a small sphere, 240 for a large one.
    static readonly Vector3[] SmallSphereMesh = SphereMesh(4, 8);
    static readonly Vector3[] LargeSphereMesh = SphereMesh(6, 8);

    static void DrawSphere(in DrawnShape s)
    {
        float across = new Vector3(s.Model.M11, s.Model.M12, s.Model.M13).Length();
        var mesh = across < SmallSphere ? SmallSphereMesh : LargeSphereMesh;
        Rlgl.CheckRenderBatchLimit(mesh.Length);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(s.Color.R, s.Color.G, s.Color.B, s.Color.A);
        for (int i = 0; i < mesh.Length; i++) Rlgl.Vertex3f(mesh[i].X, mesh[i].Y, mesh[i].Z);
        Rlgl.End();
    }

    /// <summary>The triangles of a unit-diameter sphere of <paramref name="bands"/> from pole to pole, counter-clockwise seen from outside.</summary>
    internal static Vector3[] SphereMesh(int bands, int slices)
    {
        Vector3 At(int band, int slice)
        {
            float phi = MathF.PI * band / bands, theta = MathF.Tau * slice / slices;
            return 0.5f * new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
        }
        var triangles = new List<Vector3>();
        for (int b = 0; b < bands; b++)
            for (int j = 0; j < slices; j++)
            {
                Vector3 top0 = At(b, j), bottom0 = At(b + 1, j), bottom1 = At(b + 1, j + 1), top1 = At(b, j + 1);
                // At a pole one side of the band's quad shrinks to a point: one triangle is all it has.
                if (b > 0) triangles.AddRange([top0, top1, bottom1]);
                if (b < bands - 1) triangles.AddRange([top0, bottom1, bottom0]);
            }
        return [.. triangles];
    }

    /// <summary>
    /// Water has no texture to scroll, so its "ripples" are light bands across the plane that drift with the
    /// material's texture offset, as a scrolling wave texture would.
    /// </summary>
    static void DrawRipples(Vector2 textureOffset, RlColor baseColor)
    {
        var light = new RlColor((byte)((baseColor.R * 2 + 255) / 3), (byte)((baseColor.G * 2 + 255) / 3), (byte)((baseColor.B * 2 + 255) / 3), baseColor.A);
        for (int i = 0; i < RippleBands; i++)
        {
            float z = Frac(i / (float)RippleBands + textureOffset.Y) - 0.5f;
            float x = (Frac(textureOffset.X + i * 0.37f) - 0.5f) * 0.4f;
            DrawCube(new Vector3(x, 0.0005f, z), 0.45f, 0.0005f, 0.012f, light);
        }
    }

    static float Frac(float v) => v - MathF.Floor(v);

    static void Multiply(Matrix4x4 m)
    {
        // rlgl reads 16 floats column-major with the translation at 12..14: the memory of a System.Numerics matrix.
        Rlgl.MultMatrixf(&m.M11);
    }

    static EngineColor Add(EngineColor a, EngineColor b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A);

    void DrawShadows()
    {
        foreach (var (center, radius) in shadows)
        {
            DrawShadow(center, radius);
            Recording?.Add(new FrameStep(FrameStepKind.Shadow) { A = center, Size = radius });
        }
    }

    static readonly RlColor ShadowColor = ColorConvert.ToRaylib(new EngineColor(0, 0, 0, ShadowAlpha));

    internal static void DrawShadow(Vector3 center, float radius)
    {
        var c = ShadowColor;
        Rlgl.CheckRenderBatchLimit(ShadowSegments * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < ShadowSegments; i++)
        {
            float a0 = i * MathF.Tau / ShadowSegments, a1 = (i + 1) * MathF.Tau / ShadowSegments;
            // Counter-clockwise seen from above, so the disc faces up.
            Rlgl.Vertex3f(center.X, center.Y, center.Z);
            Rlgl.Vertex3f(center.X + radius * MathF.Cos(a0), center.Y, center.Z - radius * MathF.Sin(a0));
            Rlgl.Vertex3f(center.X + radius * MathF.Cos(a1), center.Y, center.Z - radius * MathF.Sin(a1));
        }
        Rlgl.End();
    }

    void DrawLine(LineRenderer line, in RenderView view)
    {
        var points = line.positions;
        if (points.Count < 2) return;
        if (line.material.texture == DashTexture)
        {
            DrawDashes(line, view);
            return;
        }
        var tint = line.material.color;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = Mirror.Point(line.useWorldSpace ? points[i] : line.Transform.TransformPoint(points[i]));
            var b = Mirror.Point(line.useWorldSpace ? points[i + 1] : line.Transform.TransformPoint(points[i + 1]));
            var side = Vector3.Cross(b - a, view.Position - (a + b) * 0.5f);
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side) * (line.width * 0.5f);
            float t0 = (float)i / (points.Count - 1), t1 = (float)(i + 1) / (points.Count - 1);
            var c0 = ColorConvert.ToRaylib(Multiply(EngineColor.Lerp(line.startColor, line.endColor, t0), tint));
            var c1 = ColorConvert.ToRaylib(Multiply(EngineColor.Lerp(line.startColor, line.endColor, t1), tint));
            Ribbon(a - side, a + side, b + side, b - side, c0, c1);
        }
    }

    /// <summary>
    /// The guide line's texture is a dash: as many dashes as the material's horizontal scale over the line's
    /// length, moved along by its offset, so the dashes run toward the line's end as the offset falls.
    /// </summary>
    void DrawDashes(LineRenderer line, in RenderView view)
    {
        var points = line.positions;
        float total = 0f;
        for (int i = 1; i < points.Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
        float repeats = line.material.textureScale.X;
        if (total <= 0f || repeats <= 0f) return;
        float period = total / repeats;
        float phase = line.material.textureOffset.X;
        var colour = ColorConvert.ToRaylib(Multiply(line.startColor, line.material.color));
        float along = 0f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float length = Vector3.Distance(a, b);
            if (length <= 1e-4f) continue;
            // Dash k covers [k - phase, k - phase + DashShare) periods along the whole line.
            float first = MathF.Floor(along / period + phase);
            for (float k = first; (k - phase) * period < along + length; k++)
            {
                float from = MathF.Max((k - phase) * period, along);
                float to = MathF.Min((k - phase + DashShare) * period, along + length);
                if (to <= from) continue;
                var p = Vector3.Lerp(a, b, (from - along) / length);
                var q = Vector3.Lerp(a, b, (to - along) / length);
                Ribbon(Mirror.Point(p), Mirror.Point(q), line.width, view, colour);
            }
            along += length;
        }
    }

    void Ribbon(Vector3 a, Vector3 b, float width, in RenderView view, RlColor colour)
    {
        var side = Vector3.Cross(b - a, view.Position - (a + b) * 0.5f);
        if (side.LengthSquared() < 1e-12f) return;
        side = Vector3.Normalize(side) * (width * 0.5f);
        Ribbon(a - side, a + side, b + side, b - side, colour, colour);
    }

    void Ribbon(Vector3 a0, Vector3 a1, Vector3 b1, Vector3 b0, RlColor ca, RlColor cb)
    {
        DrawRibbon(a0, a1, b1, b0, ca, cb);
        Recording?.Add(new FrameStep(FrameStepKind.Ribbon) { A = a0, B = a1, C = b1, D = b0, Color = ca, Color2 = cb });
    }

    /// <summary>A quad of a line, in both windings: a ribbon is seen from either side.</summary>
    internal static void DrawRibbon(Vector3 a0, Vector3 a1, Vector3 b1, Vector3 b0, RlColor ca, RlColor cb)
    {
        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.Begin(DrawMode.Triangles);
        Quad(a0, a1, b1, b0, ca, cb);
        Quad(a1, a0, b0, b1, ca, cb);
        Rlgl.End();
    }

    static void Quad(Vector3 a0, Vector3 a1, Vector3 b1, Vector3 b0, RlColor ca, RlColor cb)
    {
        Vertex(a0, ca); Vertex(a1, ca); Vertex(b1, cb);
        Vertex(a0, ca); Vertex(b1, cb); Vertex(b0, cb);
    }

    static void Vertex(Vector3 p, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    void DrawParticles(ParticleEffect effect, in RenderView view)
    {
        var particles = effect.Particles;
        float s = effect.size;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var pos = Mirror.Point(p.Position);
            if (!view.Frustum.Intersects(pos, s)) continue;
            float fade = p.Life > 0 ? 1f - p.Age / p.Life : 1f;
            var colour = ColorConvert.ToRaylib(effect.color, fade);
            DrawCube(pos, s, s, s, colour);
            Recording?.Add(new FrameStep(FrameStepKind.Cube) { A = pos, Size = s, Color = colour });
        }
    }

    public void Dispose() => lit.Dispose();
}
