using System.Numerics;

namespace Sunstack.Desktop;

/// <summary>What the player (or a smoke test) asked for on the command line and in the environment.</summary>
internal sealed record DesktopOptions
{
    public required string DataDir { get; init; }
    public bool Dev { get; init; }
    public int? Seed { get; init; }
    /// <summary>Run this many frames, then exit: smoke tests and screenshots.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? Scene { get; init; }
    /// <summary>A movement vector held for the whole run, so a test can walk the player without a keyboard.</summary>
    public Vector2? ScriptMove { get; init; }
    /// <summary>
    /// A scripted run at the player's frame rate rather than as fast as it can: input sent through the
    /// window system arrives in real time, and must meet the game where a player's would.
    /// </summary>
    public bool Paced { get; init; }
    /// <summary>Print the frame statistics at exit.</summary>
    public bool Stats { get; init; }
    /// <summary>Called with the renderers once the last frame of a scripted run is shown (the render benchmark's replay).</summary>
    public Action<Renderer, UiRenderer>? Capture { get; init; }
    /// <summary>Called once the window is open and its GL context current (the render benchmark counts draw calls from there).</summary>
    public Action? WindowOpened { get; init; }
    /// <summary>Seconds the scene plays unseen, at the scripted frame time, before the first frame is drawn (a benchmark's crowd filling in).</summary>
    public float FastForwardSeconds { get; init; }
    /// <summary>Scenes to run in place of the game's (the render benchmark's own scene).</summary>
    public Sunstack.Engine.SceneRegistry? Scenes { get; init; }
}
