namespace Sunstack.Game;

/// <summary>The camera tour a mission starts with: three seconds on its place, then back to the player.</summary>
public static class MissionTour
{
    const float TourSpeed = 20f;

    public static void Show(Transform place)
    {
        var cam = World.Find<Camera_Follow>();
        if (cam == null) return;
        cam.lastCoroutine = cam.StartRoutine(cam.showCamTransition(
        [
            new camTutorialStep(place, 0.5f, 3f, null, false, null, true, false, TourSpeed, 1f, 1f),
            new camTutorialStep(cam.target, 0.6f, 0f, null, false, null, true, false, TourSpeed, 1f, 1f),
        ], 0f, true));
    }
}
