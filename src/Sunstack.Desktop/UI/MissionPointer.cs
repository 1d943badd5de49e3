using System.Numerics;
using Raylib_cs;
using Sunstack.Engine;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

/// <summary>
/// When the game's screen-edge target (the mission arrow's tip) is off screen (or behind the camera), a
/// pointer at the screen's edge shows which way to walk; while the target is in view the world arrow does that job.
/// </summary>
internal static class MissionPointer
{
    const float Margin = 64f;
    const float Size = 20f;
    static readonly RlColor Fill = new(242, 153, 74, 255);
    static readonly RlColor Back = new(20, 24, 32, 170);

    public static void Draw(UiRenderer ui, Sunstack.Engine.Engine engine, Vector2 screen, RenderView? view, Camera3D camera)
    {
        if (view is not { } v || engine.HostModels.ScreenEdgeTarget is not { } world) return;
        float scale = UiTransform.ForScreen(screen).Scale;
        float margin = Margin * scale, size = Size * scale;
        var point = Mirror.Point(world);
        bool behind = v.Depth(point) <= v.Near;
        var onScreen = GetWorldToScreen(point, camera);
        if (!behind && onScreen.X >= margin && onScreen.X <= screen.X - margin && onScreen.Y >= margin && onScreen.Y <= screen.Y - margin)
            return;

        var centre = screen * 0.5f;
        var dir = onScreen - centre;
        // Behind the camera the projection comes out mirrored through the centre.
        if (behind) dir = -dir;
        if (dir.LengthSquared() < 1f) dir = new Vector2(0, 1);
        dir = Vector2.Normalize(dir);
        float tx = dir.X != 0 ? (centre.X - margin) / MathF.Abs(dir.X) : float.MaxValue;
        float ty = dir.Y != 0 ? (centre.Y - margin) / MathF.Abs(dir.Y) : float.MaxValue;
        var at = centre + dir * MathF.Min(tx, ty);

        var side = new Vector2(-dir.Y, dir.X);
        var tip = at + dir * (size * 1.1f);
        var left = at - dir * (size * 0.7f) + side * (size * 0.45f);
        var right = at - dir * (size * 0.7f) - side * (size * 0.45f);
        ui.Circle(at, size * 1.3f, Back);
        // Both windings: which one raylib keeps depends on the direction.
        ui.Triangle(tip, left, right, Fill);
        ui.Triangle(tip, right, left, Fill);
    }
}
