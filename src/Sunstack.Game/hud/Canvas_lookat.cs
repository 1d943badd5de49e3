namespace Sunstack.Game;

/// <summary>Keeps a world-space panel turned the way the camera looks, so it reads flat on screen.</summary>
public class Canvas_lookat : Component
{
    public Camera? mainCamera;

    protected override void OnStart() => mainCamera = Camera.Main;

    protected override void Update()
    {
        if (mainCamera is not { IsAlive: true }) return;
        HeadLabel.FaceCamera(Transform, mainCamera);
    }
}
