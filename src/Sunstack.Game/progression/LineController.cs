using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// The guide line: follows the walkable path from the player to a fixed point, redrawn every frame at
/// one height, its texture scrolling along it and tiled by its length. Callers set the two ends and
/// switch its object on and off.
/// </summary>
public sealed class LineController : Component
{
    const float SampleRadius = 10f;
    const float ScrollPerSecond = 0.5f;

    public Transform? startPos;
    public LineRenderer? lineRenderer;
    public Material? material;
    public float line_renderer_height = 1f;
    public float initialLineLength;
    public float initialTiling;
    public float scalingFactor;
    public NavPath? path;
    public Vector3 Player_navMeshPoint;
    public Vector3 end_pos_NavMeshPoint;

    Vector3 end;
    // Whether the walkable points above belong to the current ends: a new target forgets the old one's.
    bool endFound;
    bool startFound;
    bool pathDrawn;
    readonly List<Vector3> points = new();

    /// <summary>The fixed end. Setting it starts a new target: nothing found for the old one is used again.</summary>
    public Vector3 endPos
    {
        get => end;
        set
        {
            end = value;
            endFound = false;
            pathDrawn = false;
            // Before its first frame the renderer still holds the authored points that set the dash density.
            if (path != null) lineRenderer?.positions.Clear();
        }
    }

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
        lineRenderer?.positions.Clear();
    }

    Camera_Follow? framingCamera;

    // While the line shows, the follow camera keeps its end in frame beside the player.
    void Frame(Vector3? point)
    {
        framingCamera ??= Camera.Main?.Get<Camera_Follow>();
        if (framingCamera != null) framingCamera.framedPoint = point;
    }

    protected override void Update()
    {
        Frame(end);
        if (lineRenderer == null || path == null) return;
        if (material != null) material.textureOffset = new Vector2(material.textureOffset.X - ScrollPerSecond * Time.DeltaTime, 0f);

        if (NavGrid.SamplePosition(end, SampleRadius, out var endHit))
        {
            end_pos_NavMeshPoint = endHit;
            endFound = true;
        }
        if (startPos != null && NavGrid.SamplePosition(startPos.Position, SampleRadius, out var startHit))
        {
            Player_navMeshPoint = startHit;
            startFound = true;
        }

        if (startFound && endFound && NavGrid.CalculatePath(Player_navMeshPoint, end_pos_NavMeshPoint, path))
        {
            points.Clear();
            foreach (var corner in path.Corners) points.Add(corner with { Y = line_renderer_height });
            lineRenderer.SetPositions(points);
            pathDrawn = true;
        }
        else if (!pathDrawn)
        {
            // No way found to this target yet: point straight at it rather than at an old target or the origin.
            DrawStraight();
        }

        if (material != null) material.textureScale = new Vector2(scalingFactor * DrawnLength(), 1f);
    }

    void DrawStraight()
    {
        points.Clear();
        if (startPos != null)
        {
            points.Add(startPos.Position with { Y = line_renderer_height });
            points.Add(end with { Y = line_renderer_height });
        }
        lineRenderer!.SetPositions(points);
    }

    float DrawnLength()
    {
        var drawn = lineRenderer!.positions;
        float length = 0f;
        for (int i = 1; i < drawn.Count; i++) length += Vector3.Distance(drawn[i - 1], drawn[i]);
        return length;
    }

    protected override void OnDisable()
    {
        Frame(null);
        if (material == null) return;
        material.textureOffset = Vector2.Zero;
        material.textureScale = material.textureScale with { X = initialTiling };
    }
}
