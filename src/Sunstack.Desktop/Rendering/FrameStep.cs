using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Sunstack.Desktop;

internal enum FrameStepKind
{
    /// <summary>The frame cleared to <see cref="FrameStep.Color"/>.</summary>
    Clear,
    /// <summary>Into the frame's 3D camera (its clip planes set first).</summary>
    Begin3D,
    End3D,
    /// <summary>The lit shader on (<see cref="FrameStep.On"/>) or off.</summary>
    Lit,
    /// <summary>What is batched so far handed to GL before a change of GL state.</summary>
    Flush,
    /// <summary>The depth test turned round without depth writes (<see cref="FrameStep.On"/>), or back.</summary>
    DepthBehind,
    /// <summary>Flat shapes pushed back by <see cref="FrameStep.Layers"/> depth layers (0: none).</summary>
    DepthOffset,
    /// <summary>The depth buffer cleared, the colours kept.</summary>
    ClearDepth,
    Shape,
    /// <summary>A blob shadow's disc at <see cref="FrameStep.A"/>, of radius <see cref="FrameStep.Size"/>.</summary>
    Shadow,
    /// <summary>A line's quad A, B, C, D seen from both sides, A and B in <see cref="FrameStep.Color"/>, C and D in <see cref="FrameStep.Color2"/>.</summary>
    Ribbon,
    /// <summary>A particle's cube at <see cref="FrameStep.A"/>, <see cref="FrameStep.Size"/> across.</summary>
    Cube,
    Ui,
}

/// <summary>
/// One thing the host did to draw a frame, in order: a shape, a disc, a UI call, or a change of GL state
/// between them. The render benchmark keeps the last frame's steps and draws them again with bare raylib.
/// </summary>
internal readonly record struct FrameStep(FrameStepKind Kind)
{
    public Renderer.DrawnShape Shape { get; init; }
    public UiDrawCall Ui { get; init; }
    public Vector3 A { get; init; }
    public Vector3 B { get; init; }
    public Vector3 C { get; init; }
    public Vector3 D { get; init; }
    public RlColor Color { get; init; }
    public RlColor Color2 { get; init; }
    public float Size { get; init; }
    public bool On { get; init; }
    public int Layers { get; init; }
}
