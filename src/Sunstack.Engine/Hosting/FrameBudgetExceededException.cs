using System.Numerics;

namespace Sunstack.Engine;

/// <summary>Raised when a frame budget runs out before the awaited condition held.</summary>
public sealed class FrameBudgetExceededException(string message) : Exception(message);
