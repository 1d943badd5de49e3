using System.Numerics;

namespace Sunstack.Engine;

public sealed class NavPath
{
    // Room for a long walk made with the path: a guest's first paths come frames after its copy is made.
    public List<Vector3> Corners { get; } = new(16);
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
}
