using System.Numerics;

namespace Sunstack.Game;

/// <summary>The fuel hose from the pump's nozzle to the RV's tank, drawn as a sagging curve while the nozzle is in.</summary>
public class PetrolFillEffect : Component
{
    const int HosePositions = 3;

    public LineRenderer? lineRenderer;
    public Transform? point1;
    public Transform? point2;
    public Transform? point3;
    bool isEffectActive;
    public float lineWidth = 0.2f;
    public (Color Start, Color End) pipeColor = (Color.Black, Color.Black);
    public Material? pipeMaterial;
    public float gravityEffect = 1f;
    public float wobbleFrequency = 1f;
    public int curveResolution = 20;

    readonly List<Vector3> points = new();

    protected override void OnStart()
    {
        if (lineRenderer != null)
        {
            lineRenderer.material = pipeMaterial ?? new Material();
            lineRenderer.width = lineWidth;
            lineRenderer.SetPositions(new Vector3[HosePositions]);
            lineRenderer.startColor = pipeColor.Start;
            lineRenderer.endColor = pipeColor.End;
        }
        isEffectActive = true;
    }

    protected override void Update()
    {
        if (!isEffectActive || lineRenderer == null || point1 == null || point2 == null || point3 == null) return;
        HoseCurve(point1.Position, point2.Position, point3.Position, curveResolution, points);
        lineRenderer.SetPositions(points);
    }

    public void StartLineEffect() => SwitchHose(true);

    public void EndLineEffect() => SwitchHose(false);

    void SwitchHose(bool on)
    {
        isEffectActive = on;
        if (lineRenderer != null) lineRenderer.Enabled = on;
    }

    /// <summary>
    /// The nozzle end, then the curve from the bend to the tank (a Catmull-Rom segment with the nozzle before
    /// it and the tank repeated after it), then the tank end again.
    /// </summary>
    public static void HoseCurve(Vector3 p0, Vector3 p1, Vector3 p2, int resolution, List<Vector3> result)
    {
        result.Clear();
        result.Add(p0);
        for (int i = 1; i <= resolution; i++)
        {
            float t = (float)i / resolution, t2 = t * t, t3 = t2 * t;
            result.Add(0.5f * ((-t + 2 * t2 - t3) * p0 + (2 - 5 * t2 + 3 * t3) * p1 + (t + 4 * t2 - 3 * t3) * p2 + (-t2 + t3) * p2));
        }
        result.Add(p2);
    }
}
