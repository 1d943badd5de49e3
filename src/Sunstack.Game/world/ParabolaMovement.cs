/*
 * Moves the object by elapsed time from its position at start towards the end point, lifted by
 * half a sine wave; once progress passes 1, the following Update destroys it.
 */
using System.Numerics;

namespace Sunstack.Game;

/// <summary>A scene effect that arcs its object to an end point, facing the camera, and removes it there.</summary>
public class ParabolaMovement : Component
{
    public Transform? startPoint;
    public Transform? endPoint;
    public float height = 5f;
    public float duration = 2f;
    public Camera? mainCamera;
    public Vector3 startPosition;
    public float timeElapsed;
    public bool hasReachedTarget;

    protected override void OnStart()
    {
        startPosition = Transform.Position;
        mainCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (hasReachedTarget)
        {
            World.Destroy(Owner);
            return;
        }
        timeElapsed += Time.DeltaTime;
        float a = duration > 0f ? timeElapsed / duration : 1f;
        if (a > 1f)
        {
            // Vector3.Lerp does not clamp, so without this the last step would overshoot the end
            // point.
            a = 1f;
            hasReachedTarget = true;
        }
        // Read every frame, so a moving end point is followed; with none, the object rises and
        // falls in place.
        var end = endPoint?.Position ?? startPosition;
        // With the defaults, 1 s gives a = 0.5 and a sine of 1: 5 units above the midpoint.
        Transform.Position = Vector3.Lerp(startPosition, end, a) + new Vector3(0, MathF.Sin(a * MathF.PI) * height, 0);
        if (mainCamera != null)
            Transform.LookAt(mainCamera.Transform.Position);
    }
}
