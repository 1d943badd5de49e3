namespace Sunstack.Game.Scenes;

/// <summary>
/// The resort's own control for the camera tours: when a purchase brings out a new pay pad, the camera
/// shows it for a moment and comes back to the player. Pads already out once the scene has settled are not toured.
/// </summary>
public sealed class NextPadTour : Component
{
    const float ScanSeconds = 0.25f;
    // Opened areas are restored during the first moments of a scene; the pads they bring out are not news.
    const float SettleSeconds = 1f;

    public Camera_Follow? cameraFollow;

    readonly HashSet<PayPad> known = new();
    readonly List<PayPad> scan = new();
    bool settled;

    protected override void OnStart() => CallRepeating(nameof(Scan), SettleSeconds, ScanSeconds);

    void Scan()
    {
        if (!settled)
        {
            foreach (var pad in World.FindAll(results: scan)) known.Add(pad);
            scan.Clear();
            settled = true;
            return;
        }
        if (cameraFollow == null || cameraFollow.lastCoroutine != null) return;
        World.FindAll(results: scan);
        foreach (var pad in scan)
        {
            if (!known.Add(pad) || pad.is_Unlocked) continue;
            cameraFollow.lastCoroutine = cameraFollow.StartRoutine(cameraFollow.showCamTransition(
            [
                new camTutorialStep(pad.Transform, 0.5f, 1.5f, null, false, null, true, false, 20f, 0.8f, 2f),
                new camTutorialStep(cameraFollow.target, 0.6f, 0f, null, false, null, true, false, 20f, 1f, 1f),
            ], 0f, true));
            break;
        }
        scan.Clear();
    }
}
