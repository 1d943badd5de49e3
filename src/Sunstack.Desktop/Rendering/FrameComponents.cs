using System.Runtime.InteropServices;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>
/// The frame's drawable components by kind, gathered in one pass over the engine's thousands of
/// components (most of them no concern of drawing), in the engine's order; the renderer and the UI
/// read these lists instead of each walking them all again.
/// </summary>
internal sealed class FrameComponents
{
    // Sized for a full resort up front: a list that grows in play makes garbage mid-game.
    public List<MeshShape> Shapes { get; } = new(4096);
    public List<LineRenderer> Lines { get; } = new(64);
    public List<ParticleEffect> Particles { get; } = new(256);
    public List<Canvas> Canvases { get; } = new(256);
    /// <summary>The first active light, or null.</summary>
    public Light? Sun { get; private set; }
    /// <summary>The camera <see cref="Sunstack.Engine.Camera.Main"/> names: the first live one tagged "MainCamera", else the first live one.</summary>
    public Sunstack.Engine.Camera? Camera => taggedCamera ?? firstCamera;
    /// <summary>What <see cref="Sunstack.Engine.Lighting.Active"/> finds: the first lighting whose object is alive and active.</summary>
    public Lighting? Lighting { get; private set; }

    Sunstack.Engine.Camera? taggedCamera, firstCamera;
    const string MainCameraTag = "MainCamera";
    /// <summary>Whether the scene has a joystick at all, and whether one of them is active.</summary>
    public bool AnyJoystick { get; private set; }
    public bool LiveJoystick { get; private set; }

    public void Gather(Sunstack.Engine.Engine engine)
    {
        Shapes.Clear();
        Lines.Clear();
        Particles.Clear();
        Canvases.Clear();
        Sun = null;
        taggedCamera = firstCamera = null;
        Lighting = null;
        AnyJoystick = LiveJoystick = false;
        var all = engine.Components;
        if (all is List<Component> list)
        {
            // The list as it stands, without a call through the interface for each of its items.
            var span = CollectionsMarshal.AsSpan(list);
            for (int i = 0; i < span.Length; i++) Take(span[i]);
        }
        else
        {
            for (int i = 0; i < all.Count; i++) Take(all[i]);
        }
    }

    void Take(Component c)
    {
        switch (c)
        {
            case MeshShape shape:
                if (shape.IsActiveAndEnabled) Shapes.Add(shape);
                break;
            case Canvas canvas:
                if (canvas.IsActiveAndEnabled) Canvases.Add(canvas);
                break;
            case ParticleEffect effect:
                if (effect.IsActiveAndEnabled) Particles.Add(effect);
                break;
            case LineRenderer line:
                if (line.IsActiveAndEnabled) Lines.Add(line);
                break;
            case Light light:
                if (Sun == null && light.IsActiveAndEnabled) Sun = light;
                break;
            case Sunstack.Engine.Camera camera:
                if (taggedCamera != null || !camera.IsActiveAndEnabled) break;
                if (camera.Owner.Tag == MainCameraTag) taggedCamera = camera;
                firstCamera ??= camera;
                break;
            case Lighting lighting:
                // Every component the engine lists belongs to an object that came alive.
                if (Lighting == null && lighting.IsAlive && lighting.Owner.IsAlive && lighting.Owner.ActiveInHierarchy) Lighting = lighting;
                break;
            case Joystick joystick:
                AnyJoystick = true;
                LiveJoystick |= joystick.IsActiveAndEnabled;
                break;
        }
    }
}
