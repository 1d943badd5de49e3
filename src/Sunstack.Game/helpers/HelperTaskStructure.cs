using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A task posted to a helper: what is needed and where. Copied by value; two tasks are the same task when
/// the kind and every coordinate are exactly equal, which is how posters find their own entry to remove.
/// </summary>
public readonly record struct HelperTaskStructure(HelperTasks task, Vector3 goToLocation);
