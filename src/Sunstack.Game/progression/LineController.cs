using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The guide line: drawn along the walkable path from the player to a fixed point, redrawn every frame,
/// its texture scrolling along it and tiled by its length. Callers set the start and end and switch
/// its object on and off.
/// </summary>
public class LineController : Component
{
    const float SampleRadius = 10f;
    const float ScrollRate = 0.5f;

    public Transform? startPos;
    public Vector3 endPos;
    public LineRenderer? lineRenderer;
    public Material? material;
    public float line_renderer_height = 1f;
    public float initialLineLength;
    public float initialTiling;
    public float scalingFactor;
    public NavPath? path;
    public Vector3 Player_navMeshPoint;
    public Vector3 end_pos_NavMeshPoint;

    protected override void OnStart()
    {
        path = new NavPath();
        lineRenderer ??= Get<LineRenderer>();
        material ??= lineRenderer?.material;
        if (lineRenderer is { positionCount: >= 2 })
            initialLineLength = Vector3.Distance(lineRenderer.positions[0], lineRenderer.positions[1]);
        initialTiling = material?.textureScale.X ?? 1f;
        scalingFactor = initialLineLength > 0f ? initialTiling / initialLineLength : initialTiling;
        if (material != null) material.textureScale = new Vector2(scalingFactor, 1f);
    }

    protected override void Update()
    {
        if (material != null)
            material.textureOffset = new Vector2(material.textureOffset.X - ScrollRate * Time.DeltaTime, 0f);
        if (NavGrid.SamplePosition(endPos, SampleRadius, out var end))
            end_pos_NavMeshPoint = end;
        if (startPos != null && NavGrid.SamplePosition(startPos.Position, SampleRadius, out var start))
            Player_navMeshPoint = start;
        path ??= new NavPath();
        if (lineRenderer != null && NavGrid.CalculatePath(Player_navMeshPoint, end_pos_NavMeshPoint, path) && path.Corners.Count > 0)
        {
            var points = path.Corners.Select(c => c with { Y = line_renderer_height }).ToList();
            lineRenderer.SetPositions(points);
        }
        if (material != null && lineRenderer != null)
        {
            float length = 0f;
            for (int i = 1; i < lineRenderer.positionCount; i++)
                length += Vector3.Distance(lineRenderer.positions[i - 1], lineRenderer.positions[i]);
            material.textureScale = new Vector2(scalingFactor * length, 1f);
        }
    }

    protected override void OnDisable()
    {
        if (material == null)
            return;
        material.textureOffset = Vector2.Zero;
        material.textureScale = material.textureScale with { X = initialTiling };
    }
}
