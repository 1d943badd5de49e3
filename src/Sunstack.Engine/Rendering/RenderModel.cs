/*
 * Defines the data needed to draw a scene: colours, materials, shapes, lights, cameras and lines,
 * plus a particle effect that simulates itself. Light, MeshShape and LightingPreset are plain
 * fields with defaults, so the logic sits elsewhere. Camera.Main scans the current engine's
 * components, Lighting.Active searches the scene, and ParticleEffect runs from OnEnable and
 * Update. In that effect Play starts emission, Update advances it along with the live particles,
 * and Particles exposes the list for reading.
 */
using System.Numerics;

namespace Sunstack.Engine;

public enum ShapeKind { Box, Cylinder, Sphere, Capsule, Plane, Cone }

/// <summary>A colour with alpha, components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(0.9f, 0.2f, 0.2f);
    public static readonly Color Green = new(0.3f, 0.8f, 0.3f);
    public static readonly Color Yellow = new(1f, 0.85f, 0.2f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Takes 0xRRGGBB: each shift and mask isolates one byte, so 0xFF8000 becomes (1, 128/255, 0).
    /// </summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Clamps t first, so the result stays between a and b; alpha is blended like the other
    /// channels.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathx.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}

/// <summary>How a shape is coloured. Renderers own an instance each unless one is shared on purpose.</summary>
public sealed class Material
{
    public Color color = Color.White;
    public Color emission = Color.Black;
    public Vector2 textureOffset;
    public Vector2 textureScale = Vector2.One;
    public string? texture;
    readonly Dictionary<string, float> floats = new();

    public Material() { }
    public Material(Color color) => this.color = color;

    /// <summary>
    /// Copies the named floats into the new material's own dictionary, so a later SetFloat on
    /// either one leaves the other alone.
    /// </summary>
    public Material Clone()
    {
        var m = new Material { color = color, emission = emission, textureOffset = textureOffset, textureScale = textureScale, texture = texture };
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        return m;
    }

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}

/// <summary>A low-poly shape drawn at its object's pose; size is in the object's local units.</summary>
public sealed class MeshShape : Component
{
    public ShapeKind shape = ShapeKind.Box;
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    /// <summary>
    /// Each shape begins with its own instance; assigning one material to several shapes makes a
    /// change to it show on them all.
    /// </summary>
    public Material material = new();
    /// <summary>Characters and carried goods get a dark disc on the ground beneath them.</summary>
    public bool castsBlobShadow;
}

/// <summary>The scene's directional light.</summary>
public sealed class Light : Component
{
    public Color color = Color.White;
    public float intensity = 1f;
    public float shadowStrength = 0.5f;
    public Color ambient = new(0.45f, 0.48f, 0.55f);
}

/// <summary>A named lighting look (day, evening) that the renderer applies in place of baked light sets.</summary>
public sealed class LightingPreset
{
    public string name = "Day";
    public Color sky = Color.FromHex(0x8FD3F0);
    public Color ambient = new(0.45f, 0.48f, 0.55f);
    public Color sun = Color.White;
    public float sunIntensity = 1f;
}

public sealed class Lighting : Component
{
    public LightingPreset preset = new();
    /// <summary>
    /// Runs the search on every read instead of caching it, and the result may be null.
    /// </summary>
    public static Lighting? Active => Scene.Find<Lighting>();
}

public sealed class Camera : Component
{
    public float fieldOfView = 50f;
    public float near = 0.3f;
    public float far = 500f;
    public Color background = Color.FromHex(0x8FD3F0);

    /// <summary>The camera tagged "MainCamera", else the first live one.</summary>
    public static Camera? Main
    {
        // A live tagged camera ends the scan at once; otherwise the first live one in component
        // order is kept. The result is null with no current engine or no live camera.
        get
        {
            var all = Engine.Current?.Components;
            if (all == null) return null;
            Camera? first = null;
            foreach (var c in all)
                if (c is Camera cam && cam.IsActiveAndEnabled)
                {
                    if (cam.Owner.Tag == "MainCamera") return cam;
                    first ??= cam;
                }
            return first;
        }
    }
}

public sealed class LineRenderer : Component
{
    public List<Vector3> positions = new();
    public float width = 0.2f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public Material material = new();
    public bool useWorldSpace = true;

    public int positionCount => positions.Count;

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }
}

/// <summary>Simple particles simulated by the engine: a burst or a stream of coloured points.</summary>
public sealed class ParticleEffect : Component
{
    public float startLifetime = 1f;
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake;
    public float rate = 20f;
    public int burst = 12;
    public float speed = 2f;
    public float size = 0.12f;
    public Color color = Color.Yellow;
    public float gravity = 2f;

    readonly List<Particle> particles = new();
    float playTime;
    float emitCarry;
    bool playing;

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }

    public IReadOnlyList<Particle> Particles => particles;
    /// <summary>
    /// Counts leftover particles too, so it can still be true after Stop.
    /// </summary>
    public bool isPlaying => playing || particles.Count > 0;

    /// <summary>
    /// Restarts the clock and adds a full burst on top of any particles still alive.
    /// </summary>
    public void Play()
    {
        playing = true;
        playTime = 0f;
        for (int i = 0; i < burst; i++) Emit();
    }

    public void Stop() => playing = false;

    public void Clear()
    {
        playing = false;
        particles.Clear();
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    void Emit()
    {
        // Y is at least 0.3 before normalizing, so the direction points upwards, and its unit
        // length leaves speed alone to set the launch pace.
        var dir = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(0.3f, 1f), GameRandom.Range(-1f, 1f)).Normalized();
        particles.Add(new Particle { Position = Transform.Position, Velocity = dir * speed, Life = startLifetime });
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (playing)
        {
            playTime += dt;
            if (loop || playTime < duration)
            {
                // The leftover fraction carries to the next frame, so emission keeps to rate
                // whatever the frame time: from zero, 20 * 0.12 = 2.4 emits two and keeps 0.4.
                emitCarry += rate * dt;
                while (emitCarry >= 1f) { emitCarry -= 1f; Emit(); }
            }
            else playing = false;
        }
        // Runs from the end because RemoveAt shifts later entries down, which would make a forward
        // loop skip one.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles.RemoveAt(i); continue; }
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            // Particle is a struct, so p is a copy and its changes are lost unless stored back.
            particles[i] = p;
        }
    }
}
