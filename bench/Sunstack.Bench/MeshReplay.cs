using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sunstack.Desktop;
using Sunstack.Engine;
using static Raylib_cs.Raylib;

namespace Sunstack.Bench;

/// <summary>
/// The frame's shapes as one mesh kept on the GPU, drawn with one call: how much keeping shapes on the
/// GPU could save over handing raylib's batch their vertices every frame. Every shape goes in (an upper
/// bound for keeping the static ones only); capsules go in as cylinders of their size.
/// </summary>
static unsafe class MeshReplay
{
    public static Mesh Build(List<Renderer.DrawnShape> shapes, out int vertices)
    {
        var positions = new List<Vector3>();
        var colours = new List<Raylib_cs.Color>();
        var unit = new Dictionary<ShapeKind, Mesh>
        {
            [ShapeKind.Box] = GenMeshCube(1, 1, 1),
            [ShapeKind.Plane] = GenMeshPlane(1, 1, 1, 1),
            [ShapeKind.Sphere] = GenMeshSphere(0.5f, 6, 8),
            [ShapeKind.Cylinder] = GenMeshCylinder(0.5f, 1, 10),
            [ShapeKind.Cone] = GenMeshCone(0.5f, 1, 10),
            [ShapeKind.Capsule] = GenMeshCylinder(0.5f, 1, 8),
        };
        foreach (var s in shapes)
        {
            var m = unit[s.Kind];
            // The generated cylinders and cones stand on y = 0; the renderer's are centred.
            var lift = s.Kind is ShapeKind.Cylinder or ShapeKind.Cone or ShapeKind.Capsule ? new Vector3(0, -0.5f, 0) : Vector3.Zero;
            var model = s.Kind == ShapeKind.Capsule
                ? Matrix4x4.CreateScale(2 * s.Radius, 2 * (s.Half + s.Radius), 2 * s.Radius) * s.Model
                : s.Model;
            int count = m.TriangleCount * 3;
            for (int k = 0; k < count; k++)
            {
                int v = m.Indices != null ? m.Indices[k] : k;
                var p = new Vector3(m.Vertices[v * 3], m.Vertices[v * 3 + 1], m.Vertices[v * 3 + 2]) + lift;
                positions.Add(Vector3.Transform(p, model));
                colours.Add(s.Color);
            }
        }
        foreach (var m in unit.Values) UnloadMesh(m);
        vertices = positions.Count;
        var mesh = new Mesh { VertexCount = positions.Count, TriangleCount = positions.Count / 3 };
        mesh.Vertices = (float*)MemAlloc((uint)(positions.Count * 3 * sizeof(float)));
        mesh.Colors = (byte*)MemAlloc((uint)(positions.Count * 4));
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Colors[i * 4] = colours[i].R;
            mesh.Colors[i * 4 + 1] = colours[i].G;
            mesh.Colors[i * 4 + 2] = colours[i].B;
            mesh.Colors[i * 4 + 3] = colours[i].A;
        }
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
