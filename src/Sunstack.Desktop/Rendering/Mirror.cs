using System.Numerics;

namespace Sunstack.Desktop;

/// <summary>
/// The engine is left-handed (y up, +z forward, +x to the right on screen); OpenGL is right-handed.
/// Everything drawn goes through a mirror of x, so a camera looking along +z sees +x on its right.
/// Shapes are mirror-symmetric in their own frame, so a model matrix is conjugated by the mirror:
/// the result is a proper rotation again and triangle winding (and back-face culling) stays right.
/// </summary>
internal static class Mirror
{
    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    public static Vector3 Direction(Vector3 d) => new(-d.X, d.Y, d.Z);

    /// <summary>A model matrix (row vectors, as System.Numerics builds them) for drawing in render space.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineModel)
    {
        // Flip * m * Flip, without the two products: the mirror negates what mixes x with another axis.
        var m = engineModel;
        m.M12 = -m.M12;
        m.M13 = -m.M13;
        m.M14 = -m.M14;
        m.M21 = -m.M21;
        m.M31 = -m.M31;
        m.M41 = -m.M41;
        return m;
    }
}
