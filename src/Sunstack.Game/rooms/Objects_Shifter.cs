using System.Collections;

namespace Sunstack.Game;

/// <summary>
/// Moves a level's loose objects onto their places once the level is shown, then switches itself off.
/// Right after the scene opens it waits longer, so the room has settled its own level first.
/// </summary>
public class Objects_Shifter : Component
{
    const float FirstWait = 0.1f;
    const float FirstLaunchWait = 2f;

    public List<SceneObject> gameObjectsToShift = new();
    public List<Transform> shiftPositions = new();

    protected override void OnEnable() => StartRoutine(Shift());

    IEnumerator Shift()
    {
        yield return Wait.Seconds(FirstWait);
        var room = GetInParent<RoomParent>();
        if (room != null && room.firstTimeLaunch)
            yield return Wait.Seconds(FirstLaunchWait);
        else
            yield return null;
        for (int i = 0; i < gameObjectsToShift.Count && i < shiftPositions.Count; i++)
        {
            var moved = gameObjectsToShift[i];
            var place = shiftPositions[i];
            if (moved == null || place == null || !moved.IsAlive) continue;
            moved.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        }
        Owner.SetActive(false);
    }
}
