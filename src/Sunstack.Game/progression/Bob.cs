using System.Numerics;

namespace Sunstack.Game;

/// <summary>Bobs an object up and down about where it was placed, so a marker catches the eye.</summary>
public sealed class Bob : Component
{
    public float amplitude = 0.35f;
    public float period = 1.2f;

    Vector3 rest;
    float elapsed;

    protected override void OnStart() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0, amplitude * MathF.Sin(elapsed * MathF.Tau / period), 0);
    }
}
