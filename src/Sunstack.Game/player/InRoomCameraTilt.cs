namespace Sunstack.Game;

/// <summary>A trigger volume around a room that switches the follow camera to its in-room offsets.</summary>
public class InRoomCameraTilt : Component
{
    Camera_Follow? cam;

    protected override void OnStart()
    {
        cam = Camera.Main?.Get<Camera_Follow>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (cam != null && other.Tag == "Player" && !cam.is_in_room)
            cam.is_in_room = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (cam != null && other.Tag == "Player")
            cam.is_in_room = false;
    }
}
