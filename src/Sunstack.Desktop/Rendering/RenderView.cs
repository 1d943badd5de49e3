using System.Numerics;

namespace Sunstack.Desktop;

/// <summary>The engine camera seen from render space: where the window camera sits, and its projection.</summary>
internal readonly struct RenderView
{
    public RenderView(Vector3 enginePosition, Quaternion engineRotation, float fieldOfView, float near, float far, Vector2 screenSize)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, engineRotation);
        var up = Vector3.Transform(Vector3.UnitY, engineRotation);
        Position = Mirror.Point(enginePosition);
        Forward = Mirror.Direction(forward);
        Up = Mirror.Direction(up);
        FieldOfView = fieldOfView;
        Near = near;
        Far = far;
        ScreenSize = screenSize;
        var view = Matrix4x4.CreateLookAt(Position, Position + Forward, Up);
        float aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, near, far);
        ViewProjection = view * projection;
        Frustum = new Frustum(ViewProjection);
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public Vector3 Up { get; }
    public Vector3 Target => Position + Forward;
    public float FieldOfView { get; }
    public float Near { get; }
    public float Far { get; }
    public Vector2 ScreenSize { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

    /// <summary>Window pixels (origin top-left) of a render-space point; null when it lies behind the camera.</summary>
    public Vector2? ToScreen(Vector3 renderPoint)
    {
        var clip = Vector4.Transform(new Vector4(renderPoint, 1f), ViewProjection);
        if (clip.W <= 1e-5f) return null;
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector2((ndc.X + 1f) * 0.5f * ScreenSize.X, (1f - ndc.Y) * 0.5f * ScreenSize.Y);
    }

    /// <summary>Distance along the view direction; labels shrink with it.</summary>
    public float Depth(Vector3 renderPoint) => Vector3.Dot(renderPoint - Position, Forward);
}
