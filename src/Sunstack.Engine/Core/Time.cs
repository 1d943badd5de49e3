namespace Sunstack.Engine;

/// <summary>The engine clock. Inside physics steps and trigger callbacks DeltaTime reads the physics step.</summary>
public static class Time
{
    static Clock C => Engine.Current?.Clock ?? Clock.Idle;

    public static float DeltaTime => C.DeltaTime;
    public static float SmoothDeltaTime => C.SmoothDeltaTime;
    public static float FixedDeltaTime => Clock.PhysicsStep;
    public static float UnscaledDeltaTime => C.FrameTime;
    /// <summary>Seconds of game time since the engine started.</summary>
    public static float Elapsed => (float)C.Elapsed;
    public static double ElapsedPrecise => C.Elapsed;
    public static int FrameCount => C.FrameCount;
    public static bool InPhysicsStep => C.InPhysics;
}
