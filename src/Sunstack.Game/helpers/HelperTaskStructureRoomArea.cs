using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// A cleaning task for a room helper: the kind, where the chore's clean point stood and the point itself,
/// which the helper follows if it moves. Equal only with the same kind, exact position and the same transform.
/// </summary>
public readonly record struct HelperTaskStructureRoomArea(HelperTasks task, Vector3 goToLocation, Transform? goToTransform);
