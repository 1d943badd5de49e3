/*
 * Stores a line's points, width, colours and material as component data.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class LineRenderer : Component
{
    public List<Vector3> positions = new();
    public float width = 0.2f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public Material material = new();
    public bool useWorldSpace = true;

    public int positionCount => positions.Count;

    /// <summary>
    /// Refills the existing list in place, so code that holds positions sees the new points.
    /// </summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }
}
