using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Sunstack.Engine;
using static Raylib_cs.Raylib;
using EngineImage = Sunstack.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

/// <summary>
/// Draws the UI model in window pixels, by sort order: world labels (over heads and stations) under the
/// HUD, then the panels, the map and the curtain; the host puts its own layers between them (see
/// <see cref="HostLayer"/>). Raylib has no 3D text, so world canvases are projected to a point and
/// drawn flat around it.
/// </summary>
internal sealed class UiRenderer
{
    const float CornerRadius = 10f;
    /// <summary>
    /// Segments per corner for each 3 px of corner radius, from 4 (raylib replaces fewer with its own
    /// count, which turns a small dot into a diamond) up to 6 for the largest panels.
    /// </summary>
    const float CornerPixelsPerSegment = 3f;
    const int MinCornerSegments = 4;
    const int MaxCornerSegments = 6;
    const int RadialSegments = 36;
    const float OutlineWidth = 1.5f;
    const float WorldLabelDistance = 10f;
    const float MinWorldScale = 0.45f;
    const float MaxWorldScale = 1.6f;
    /// <summary>How far, in reference pixels, a world label's widest panel reaches from its anchor.</summary>
    const float WorldLabelReach = 300f;
    const float StickRingWidth = 4f;
    const float StickKnobRadius = 28f;

    static readonly RlColor OutlineColor = new(20, 24, 32, 255);

    readonly FontSet fonts;
    readonly List<Canvas> canvases = new(256);

    /// <summary>When set, every call the UI makes is also kept here, after the frame's 3D steps, for the render benchmark's replay.</summary>
    public List<FrameStep>? Recording { get; set; }

    public UiRenderer(FontSet fonts)
    {
        this.fonts = fonts;
        fonts.ShareAtlasWithShapes();
    }

    // The frame being drawn, from Begin: its canvases in order and how far the drawing has got.
    Vector2 frameScreen;
    RenderView? frameView;
    Camera3D frameCamera;
    LabelOcclusion? frameOccluders;
    Vector3 frameEye;
    int next;

    /// <summary>Draws every canvas of the frame at once, for a caller with nothing of its own between the layers.</summary>
    public void Draw(FrameComponents frame, Vector2 screenSize, RenderView? view, Camera3D camera, LabelOcclusion? occluders = null, Vector3 eye = default)
    {
        Begin(frame, screenSize, view, camera, occluders, eye);
        DrawUpTo(HostLayer.Top);
    }

    /// <summary>Collects the frame's canvases in drawing order; <see cref="DrawUpTo"/> then draws them layer by layer.</summary>
    /// <param name="occluders">The frame's opaque shapes: a world label behind one of them is not drawn.</param>
    /// <param name="frame">The frame's components, gathered by the renderer.</param>
    public void Begin(FrameComponents frame, Vector2 screenSize, RenderView? view, Camera3D camera, LabelOcclusion? occluders = null, Vector3 eye = default)
    {
        canvases.Clear();
        canvases.AddRange(frame.Canvases);
        SortForDrawing(canvases);
        frameScreen = screenSize;
        frameView = view;
        frameCamera = camera;
        frameOccluders = occluders;
        frameEye = eye;
        next = 0;
    }

    /// <summary>Draws the canvases not yet drawn that lie under what the host draws at <paramref name="layer"/>.</summary>
    public void DrawUpTo(HostLayer layer)
    {
        var screenSize = frameScreen;
        var view = frameView;
        var camera = frameCamera;
        var occluders = frameOccluders;
        var eye = frameEye;
        int end = LayerStart(canvases, layer);
        var screen = UiTransform.ForScreen(screenSize);
        for (int i = next; i < end; i++)
        {
            var canvas = canvases[i];
            if (canvas.mode == CanvasMode.ScreenSpace)
            {
                DrawTree(canvas.Owner, Vector2.Zero, Canvas.LayoutSizeFor(screenSize), AlphaAbove(canvas.Owner), screen);
                continue;
            }
            if (view is not { } v) continue;
            var anchor = Mirror.Point(canvas.WorldAnchor);
            float depth = v.Depth(anchor);
            if (depth <= v.Near) continue;
            var point = GetWorldToScreen(anchor, camera);
            float scale = screen.Scale * canvas.worldScale * Math.Clamp(WorldLabelDistance / depth, MinWorldScale, MaxWorldScale);
            // Labels over the rest of the resort: the cheap screen test first, the line of sight after.
            float reach = WorldLabelReach * scale;
            if (point.X < -reach || point.Y < -reach || point.X > screenSize.X + reach || point.Y > screenSize.Y + reach) continue;
            if (occluders != null && occluders.Hides(canvas, eye, canvas.WorldAnchor, canvas.Transform, canvas.worldTarget)) continue;
            float alpha = AlphaAbove(canvas.Owner);
            if (CoversPlayer(Player, canvas, point, depth, scale)) alpha *= CoveringAlpha;
            DrawTree(canvas.Owner, Vector2.Zero, Vector2.Zero, alpha, new UiTransform(point, scale));
        }
        next = Math.Max(next, end);
    }

    /// <summary>The player in the last frame: a label nearer the camera that would cover it is drawn see-through.</summary>
    public PlayerOnScreen? Player { get; set; }

    /// <summary>A world label's reach around its anchor, in reference pixels: a request icon's size.</summary>
    const float LabelHalfSize = 36f;
    const float CoveringAlpha = 0.35f;
    /// <summary>A label must stand this much nearer than the player to count as in front of it.</summary>
    const float InFront = 0.5f;

    /// <summary>
    /// A guest's request icon or a sign nearer the camera than the player, over where the player stands on
    /// the screen: the player is never hidden under it. The player's own labels do not count.
    /// </summary>
    internal static bool CoversPlayer(PlayerOnScreen? player, Canvas canvas, Vector2 point, float depth, float scale)
    {
        if (player is not { } p || depth >= p.Depth - InFront) return false;
        float half = LabelHalfSize * scale;
        var r = p.Rect;
        if (point.X + half < r.X || point.X - half > r.X + r.Width || point.Y + half < r.Y || point.Y - half > r.Y + r.Height) return false;
        return !IsWithin(canvas.Transform, p.Root) && (canvas.worldTarget is not { } target || !IsWithin(target, p.Root));
    }

    static bool IsWithin(Sunstack.Engine.Transform t, Sunstack.Engine.Transform root)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>
    /// Where, in the sorted canvases, the host's own layer goes: the mission pointer over the world labels
    /// and under the HUD, the 3D stage of a panel (the shop's preview) just under that panel, the pause
    /// screen under the curtain.
    /// </summary>
    internal static int LayerStart(List<Canvas> sorted, HostLayer layer)
    {
        if (layer == HostLayer.Top) return sorted.Count;
        var (order, screen) = layer switch
        {
            HostLayer.Pointer => (CanvasLayers.Hud, true),
            HostLayer.Stage => (CanvasLayers.StagePanel, false),
            _ => (CanvasLayers.Curtain, false),
        };
        int i = 0;
        while (i < sorted.Count && DrawsBefore(sorted[i], order, screen)) i++;
        return i;
    }

    static bool DrawsBefore(Canvas c, int order, bool screen) =>
        c.sortOrder != order ? c.sortOrder < order : c.mode != CanvasMode.ScreenSpace && screen;

    /// <summary>
    /// Lower sort orders first; at one sort order world labels under screen canvases (the labels under
    /// the HUD), and canvases that tie keep the order they were found in, so labels do not swap places.
    /// A world canvas raised to the panels' order (a speech bubble) draws over the HUD. An insertion sort
    /// in place: the list is short, mostly in order already from the last frame's scene, and sorting it
    /// must make no garbage.
    /// </summary>
    internal static void SortForDrawing(List<Canvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    static bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.sortOrder != b.sortOrder) return a.sortOrder > b.sortOrder;
        return a.mode == CanvasMode.ScreenSpace && b.mode != CanvasMode.ScreenSpace;
    }

    static float AlphaAbove(SceneObject canvasObject)
    {
        float a = 1f;
        for (var t = canvasObject.Transform.Parent; t != null; t = t.Parent)
            if (t.Owner.Get<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    void DrawTree(SceneObject obj, Vector2 parentMin, Vector2 parentSize, float alpha, in UiTransform map)
    {
        if (!obj.ActiveSelf) return;
        if (obj.Get<CanvasGroup>() is { } group) alpha *= group.alpha;
        if (alpha <= 0.002f) return;

        var childMin = parentMin;
        var childSize = parentSize;
        bool first = true;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIElement element) continue;
            var (min, size) = element.LayoutIn(parentMin, parentSize);
            if (first)
            {
                childMin = min;
                childSize = size;
                first = false;
            }
            if (!element.IsActiveAndEnabled) continue;
            var rect = new Rectangle(map.Apply(min), size * map.Scale);
            switch (element)
            {
                case EngineImage image: DrawImage(image, rect, alpha, map.Scale); break;
                case Slider slider: DrawSlider(slider, rect, alpha, map.Scale); break;
                case Text text: DrawText(text, rect, alpha, map.Scale); break;
            }
        }

        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            // A nested canvas is drawn on its own, in its own sort order.
            if (child.Get<Canvas>() != null) continue;
            DrawTree(child, childMin, childSize, alpha, map);
        }
    }

    void DrawImage(EngineImage image, Rectangle rect, float alpha, float scale)
    {
        var color = ColorConvert.ToRaylib(image.color, alpha);
        if (color.A == 0 || image.fillAmount <= 0f) return;
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        switch (image.fillMethod)
        {
            case FillMethod.Radial:
                var center = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
                float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
                // Clockwise from twelve o'clock, as a countdown dial fills.
                Emit(new UiDrawCall(UiDrawKind.Sector, new Rectangle(center, radius, radius), color, -90f, -90f + 360f * fill, RadialSegments));
                return;
            case FillMethod.Vertical:
                float h = rect.Height * fill;
                rect = new Rectangle(rect.X, rect.Y + rect.Height - h, rect.Width, h);
                break;
            default:
                rect = rect with { Width = rect.Width * fill };
                break;
        }
        FillRect(rect, color, image.rounded, scale);
    }

    void DrawSlider(Slider slider, Rectangle rect, float alpha, float scale)
    {
        FillRect(rect, ColorConvert.ToRaylib(slider.backgroundColor, alpha), true, scale);
        float v = slider.normalizedValue;
        if (v > 0f) FillRect(rect with { Width = rect.Width * v }, ColorConvert.ToRaylib(slider.fillColor, alpha), true, scale);
    }

    void FillRect(Rectangle rect, RlColor color, bool rounded, float scale)
    {
        if (rect.Width <= 0.5f || rect.Height <= 0.5f) return;
        if (!rounded)
        {
            Emit(new UiDrawCall(UiDrawKind.Rectangle, rect, color));
            return;
        }
        // Raylib's roundness is relative to the shorter side; keep the corner radius fixed in pixels.
        float roundness = Math.Clamp(2f * CornerRadius * scale / MathF.Min(rect.Width, rect.Height), 0f, 1f);
        float cornerPixels = roundness * 0.5f * MathF.Min(rect.Width, rect.Height);
        int segments = Math.Clamp((int)MathF.Ceiling(cornerPixels / CornerPixelsPerSegment), MinCornerSegments, MaxCornerSegments);
        Emit(new UiDrawCall(UiDrawKind.Rounded, rect, color, roundness, 0f, segments));
    }

    /// <summary>
    /// A text as last fitted to its rectangle, worked out again only when the text or the rectangle's shape
    /// against the font size changes. A world label that only grows or shrinks with distance keeps its fit,
    /// so following the player makes no garbage.
    /// </summary>
    sealed class Fitted
    {
        public string Source = "";
        public Vector2 Shape;
        public string Text = "";
        public float Shrink = 1f;
    }

    /// <summary>Rectangle-to-font ratios closer than this share one fit.</summary>
    const float ShapeStep = 0.02f;

    readonly ConditionalWeakTable<Text, Fitted> fitted = new();
    Func<string, float, Vector2>? measure;

    /// <summary>Only for a text that does not fit as it stands, so texts that fit keep no entry.</summary>
    (string Text, float Pixels) FitToRect(Text text, float px, Rectangle rect)
    {
        var box = new Vector2(rect.Width, rect.Height);
        var shape = new Vector2(MathF.Round(box.X / px / ShapeStep), MathF.Round(box.Y / px / ShapeStep));
        if (!fitted.TryGetValue(text, out var fit))
        {
            fit = new Fitted();
            fitted.Add(text, fit);
        }
        if (fit.Source != text.text || fit.Shape != shape)
        {
            measure ??= (s, size) => MeasureTextEx(fonts.For(size), s, size, fonts.Spacing(size));
            var (shown, fitPx) = TextFit.Fit(text.text, px, box, measure);
            fit.Source = text.text;
            fit.Shape = shape;
            fit.Text = shown;
            fit.Shrink = fitPx / px;
        }
        return (fit.Text, px * fit.Shrink);
    }

    void DrawText(Text text, Rectangle rect, float alpha, float scale)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var color = ColorConvert.ToRaylib(text.color, alpha);
        if (color.A == 0) return;
        string shown = text.text;
        float px = MathF.Max(text.fontSize * scale, 1f);
        var font = fonts.For(px);
        float spacing = fonts.Spacing(px);
        var measured = MeasureTextEx(font, shown, px, spacing);
        if (measured.X > rect.Width + 0.5f || measured.Y > rect.Height + 0.5f)
        {
            (shown, px) = FitToRect(text, px, rect);
            font = fonts.For(px);
            spacing = fonts.Spacing(px);
            measured = MeasureTextEx(font, shown, px, spacing);
        }
        float x = text.alignment switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - measured.X,
            _ => rect.X + (rect.Width - measured.X) * 0.5f,
        };
        var pos = new Vector2(x, rect.Y + (rect.Height - measured.Y) * 0.5f);
        if (text.outline && fonts.IsTrueType)
        {
            Emit(Text(shown, pos, px, spacing, OutlineColor with { A = (byte)(color.A * 0.85f) }, outline: true));
        }
        else if (text.outline)
        {
            // Raylib's own font has no thickened copy: shift the text four ways under itself.
            var outline = OutlineColor with { A = (byte)(color.A * 0.85f) };
            float o = MathF.Max(OutlineWidth * scale, 1f);
            Emit(Text(shown, pos + new Vector2(-o, 0), px, spacing, outline));
            Emit(Text(shown, pos + new Vector2(o, 0), px, spacing, outline));
            Emit(Text(shown, pos + new Vector2(0, -o), px, spacing, outline));
            Emit(Text(shown, pos + new Vector2(0, o), px, spacing, outline));
        }
        Emit(Text(shown, pos, px, spacing, color));
    }

    static UiDrawCall Text(string text, Vector2 pos, float px, float spacing, RlColor color, bool outline = false) =>
        new(UiDrawKind.Text, new Rectangle(pos, 0f, 0f), color, px, spacing, 0, text, outline);

    internal void Emit(in UiDrawCall call)
    {
        Recording?.Add(new FrameStep(FrameStepKind.Ui) { Ui = call });
        Replay(call);
    }

    /// <summary>Makes the raylib call; the host's frame and the benchmark's replay both come here.</summary>
    public void Replay(in UiDrawCall c)
    {
        switch (c.Kind)
        {
            case UiDrawKind.Rectangle: DrawRectangleRec(c.Rect, c.Color); break;
            case UiDrawKind.Rounded: DrawRectangleRounded(c.Rect, c.A, c.Segments, c.Color); break;
            case UiDrawKind.Sector: DrawCircleSector(new Vector2(c.Rect.X, c.Rect.Y), c.Rect.Width, c.A, c.B, c.Segments, c.Color); break;
            case UiDrawKind.Circle: DrawCircleV(new Vector2(c.Rect.X, c.Rect.Y), c.Rect.Width, c.Color); break;
            case UiDrawKind.Ring: DrawRing(new Vector2(c.Rect.X, c.Rect.Y), c.Rect.Width, c.Rect.Height, c.A, c.B, c.Segments, c.Color); break;
            case UiDrawKind.Triangle: DrawTriangle(new Vector2(c.Rect.X, c.Rect.Y), new Vector2(c.Rect.Width, c.Rect.Height), new Vector2(c.A, c.B), c.Color); break;
            case UiDrawKind.Text:
                var font = c.Outline ? fonts.OutlineFor(c.A) : fonts.For(c.A);
                DrawTextEx(font, c.Text!, new Vector2(c.Rect.X, c.Rect.Y), c.A, c.B, c.Color);
                break;
        }
    }

    /// <summary>
    /// The floating stick under a held left button. A scene that hides its joystick (a cutscene)
    /// hides this too; a scene without one still shows it, since the drag moves the player anyway.
    /// </summary>
    public void DrawDragStick(FrameComponents frame, Vector2 origin, Vector2 move)
    {
        if (frame.AnyJoystick && !frame.LiveJoystick) return;
        Emit(new UiDrawCall(UiDrawKind.Ring, new Rectangle(origin, MoveInput.DragRadius - StickRingWidth, MoveInput.DragRadius),
            new RlColor(255, 255, 255, 110), 0f, 360f, RadialSegments));
        Circle(origin, MoveInput.DragRadius - StickRingWidth, new RlColor(0, 0, 0, 40));
        var knob = origin + new Vector2(move.X, -move.Y) * MoveInput.DragRadius;
        Circle(knob, StickKnobRadius, new RlColor(255, 255, 255, 200));
    }

    internal void Circle(Vector2 center, float radius, RlColor color) =>
        Emit(new UiDrawCall(UiDrawKind.Circle, new Rectangle(center, radius, 0f), color));

    internal void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color) =>
        Emit(new UiDrawCall(UiDrawKind.Triangle, new Rectangle(a, b), color, c.X, c.Y));

    /// <summary>The pause screen: a dimmed frame, the title and the offered buttons, the one under the pointer lit.</summary>
    public void DrawPaused(Vector2 screenSize, Func<PauseChoice, bool> offered, Vector2 pointer)
    {
        var map = UiTransform.ForScreen(screenSize);
        Emit(new UiDrawCall(UiDrawKind.Rectangle, new Rectangle(Vector2.Zero, screenSize), new RlColor(10, 14, 24, 150)));
        Centered("Paused", 48f * map.Scale, screenSize * 0.5f - new Vector2(0, 90 * map.Scale), new RlColor(255, 255, 255, 255));
        var hovered = PauseMenu.Hit(pointer, screenSize, offered);
        foreach (var choice in PauseMenu.All)
        {
            if (!offered(choice)) continue;
            var (min, size) = PauseMenu.Rect(choice, screenSize);
            var colour = choice == hovered ? new RlColor(255, 255, 255, 90) : new RlColor(255, 255, 255, 45);
            FillRect(new Rectangle(min, size), colour, true, map.Scale);
            Centered(PauseMenu.Label(choice), 26f * map.Scale, min + size * 0.5f, new RlColor(255, 255, 255, 255));
        }
    }

    /// <summary>A strip along the bottom edge for something the player must know, such as progress not being saved.</summary>
    // The notice stays up for as long as saving fails: its capitalised text is made once, not every frame.
    string noticeLine = "", noticeText = "";

    public void DrawNotice(string line, Vector2 screenSize)
    {
        var map = UiTransform.ForScreen(screenSize);
        float px = MathF.Max(20f * map.Scale, 12f);
        var font = fonts.For(px);
        if (!ReferenceEquals(line, noticeLine))
            (noticeLine, noticeText) = (line, char.ToUpperInvariant(line[0]) + line[1..]);
        string text = noticeText;
        var size = MeasureTextEx(font, text, px, fonts.Spacing(px));
        float height = size.Y + 12f * map.Scale;
        var top = new Vector2(0, screenSize.Y - height);
        Emit(new UiDrawCall(UiDrawKind.Rectangle, new Rectangle(top, new Vector2(screenSize.X, height)), new RlColor(150, 30, 30, 220)));
        Emit(Text(text, top + new Vector2((screenSize.X - size.X) * 0.5f, (height - size.Y) * 0.5f), px, fonts.Spacing(px), new RlColor(255, 255, 255, 255)));
    }

    public void DrawCorner(string line, Vector2 screenSize)
    {
        float px = 20f;
        var font = fonts.For(px);
        var size = MeasureTextEx(font, line, px, fonts.Spacing(px));
        Emit(Text(line, screenSize - size - new Vector2(8, 6), px, fonts.Spacing(px), new RlColor(20, 90, 30, 230)));
    }

    void Centered(string s, float px, Vector2 center, RlColor color)
    {
        var font = fonts.For(px);
        var size = MeasureTextEx(font, s, px, fonts.Spacing(px));
        Emit(Text(s, center - size * 0.5f, px, fonts.Spacing(px), color));
    }
}
