using System.Numerics;

namespace Sunstack.Desktop.Tests;

public class SphereMeshTests
{
    /// <summary>
    /// The renderer's own sphere: a closed surface of unit diameter whose every triangle faces outward
    /// (counter-clockwise seen from outside, which back-face culling keeps), with no flat pole triangles.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 144)]
    [InlineData(6, 8, 240)]
    [InlineData(2, 3, 18)]
    public void Every_triangle_of_the_sphere_faces_outward_and_none_is_flat(int bands, int slices, int vertices)
    {
        var mesh = Renderer.SphereMesh(bands, slices);
        Assert.Equal(vertices, mesh.Length);
        for (int i = 0; i < mesh.Length; i += 3)
        {
            Vector3 a = mesh[i], b = mesh[i + 1], c = mesh[i + 2];
            Assert.All(new[] { a, b, c }, p => Assert.Equal(0.5f, p.Length(), 4));
            var normal = Vector3.Cross(b - a, c - a);
            Assert.True(normal.Length() > 1e-5f, $"triangle {i / 3} is flat");
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0f, $"triangle {i / 3} faces inward");
        }
    }
}
