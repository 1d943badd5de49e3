/*
 * Tracks one scene load until Complete or Fail ends it; both set IsDone, but only Complete raises
 * Completed, so a poller reads Failed as well.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;
    public int BuildIndex { get; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    public float Progress => IsDone ? 1f : 0.9f;
    public event Action<SceneLoadOperation>? Completed;
    internal void Complete() { IsDone = true; Completed?.Invoke(this); }
    internal void Fail() { Failed = true; IsDone = true; }
}
