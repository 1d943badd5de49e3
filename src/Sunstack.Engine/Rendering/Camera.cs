using System.Numerics;

namespace Sunstack.Engine;

public sealed class Camera : Component
{
    public float fieldOfView = 50f;
    public float near = 0.3f;
    public float far = 500f;
    public Color background = Color.FromHex(0x8FD3F0);

    /// <summary>The camera tagged "MainCamera", else the first live one.</summary>
    public static Camera? Main
    {
        get
        {
            var all = Engine.Current?.Components;
            if (all == null) return null;
            Camera? first = null;
            // An index loop: the host asks every frame, and a foreach over the interface boxes an enumerator.
            for (int i = 0; i < all.Count; i++)
                if (all[i] is Camera cam && cam.IsActiveAndEnabled)
                {
                    if (cam.Owner.Tag == "MainCamera") return cam;
                    first ??= cam;
                }
            return first;
        }
    }
}
