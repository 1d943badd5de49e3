/*
 * Keeps one engine's time: Advance runs early in each tick, then the physics loop drains
 * PhysicsAccumulator in fixed steps.
 */
namespace Sunstack.Engine;

public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    /// <summary>
    /// Five steps of 0.02 s cover the longest frame Advance lets through, 0.1 s.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 5;
    internal static readonly Clock Idle = new();

    float smooth = 1f / 60f;

    public float FrameTime { get; private set; }
    public float DeltaTime => InPhysics ? PhysicsStep : FrameTime;
    public float SmoothDeltaTime => smooth;
    public double Elapsed { get; private set; }
    public int FrameCount { get; private set; }
    public bool InPhysics { get; internal set; }
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; }
    internal double PhysicsAccumulator;

    internal void Advance(float frameTime)
    {
        // A stalled frame (debugger, window drag) must not fast-forward the game by seconds.
        FrameTime = Math.Clamp(frameTime, 0f, 0.1f);
        // Moves a fifth of the way to the new frame time: 0.01 followed by a 0.02 frame gives
        // 0.012.
        smooth = smooth + (FrameTime - smooth) * 0.2f;
        Elapsed += FrameTime;
        FrameCount++;
        PhysicsAccumulator += FrameTime;
    }
}
