namespace Sunstack.Game;

/// <summary>
/// A label floating above the player. While shown it hides its sibling labels, and when it goes it
/// brings back only those it hid, so a sibling that was already hidden stays hidden.
/// </summary>
public abstract class HeadLabel : Component
{
    public SceneObject? Target_obj;
    public float yOffest;
    public Camera? mainCamera;

    readonly List<SceneObject> hidden = new();

    // Siblings are labels too: hiding one runs its own disable, and restoring one its enable. While
    // a label is switching its siblings, those nested calls must not switch theirs, or the labels
    // would toggle each other without end. A label hidden this way keeps what it hid, and gives it
    // back when it finally goes. The count is of calls on this thread's stack, so it is the thread's own.
    [ThreadStatic] static int switching;

    protected abstract IEnumerable<SceneObject?> Siblings { get; }

    protected override void OnEnable()
    {
        if (switching > 0) return;
        switching++;
        try
        {
            foreach (var sibling in Siblings)
            {
                if (sibling is not { IsAlive: true, ActiveSelf: true } || sibling == Owner) continue;
                // A sibling this label hid before may have been shown again since: it goes once more.
                if (!hidden.Contains(sibling)) hidden.Add(sibling);
                sibling.SetActive(false);
            }
        }
        finally
        {
            switching--;
        }
    }

    protected override void OnDisable()
    {
        if (switching > 0) return;
        switching++;
        try
        {
            foreach (var sibling in hidden)
                if (sibling.IsAlive) sibling.SetActive(true);
            hidden.Clear();
        }
        finally
        {
            switching--;
        }
    }

    protected override void OnStart() => mainCamera = Camera.Main;

    protected override void Update()
    {
        if (Target_obj is { IsAlive: true })
            Transform.Position = Target_obj.Transform.Position + new System.Numerics.Vector3(0, yOffest, 0);
        if (mainCamera is { IsAlive: true }) FaceCamera(Transform, mainCamera);
    }

    /// <summary>Turns the transform to face the way the camera looks, with the camera's up.</summary>
    internal static void FaceCamera(Transform transform, Camera camera)
    {
        var cam = camera.Transform;
        transform.Rotation = Quat.LookRotation(cam.Forward, cam.Up);
    }
}
