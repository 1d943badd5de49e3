/*
 * Runs a small particle simulation on the component's own list. Play, called directly or from
 * OnEnable, resets the clock and emits the burst at once; Update then streams more at the set rate
 * while the clock allows, and moves, ages and removes what is alive. Ending emission leaves live
 * particles in place, so they last until their age runs out unless Clear drops them.
 */
using System.Numerics;

namespace Sunstack.Engine;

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
    /// Stays true after emission ends, until the last particle expires.
    /// </summary>
    public bool isPlaying => playing || particles.Count > 0;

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

    /// <summary>Room for as many particles as can live at once, made with the effect: a first play later in the game must not allocate.</summary>
    protected internal override void OnCreate()
    {
        float emitting = loop ? startLifetime : MathF.Min(duration, startLifetime);
        // With the defaults this is 12 + ceil(20 * 1) + 2 = 34. A looping effect counts one
        // lifetime of emission, because older particles have expired by then.
        int most = Math.Max(0, burst) + (int)MathF.Ceiling(Math.Max(0f, rate) * Math.Max(0f, emitting)) + 2;
        if (particles.Capacity < most) particles.Capacity = Math.Min(most, MaxReserved);
    }

    /// <summary>A misconfigured effect (a huge rate) grows its list as it plays instead.</summary>
    const int MaxReserved = 4096;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    void Emit()
    {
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
                // Carries the fraction between frames: 20 per second at 0.02 s adds 0.4, so from
                // zero the third frame reaches 1.2, emits one and keeps 0.2.
                emitCarry += rate * dt;
                while (emitCarry >= 1f) { emitCarry -= 1f; Emit(); }
            }
            else playing = false;
        }
        // Goes backwards so that RemoveAt shifts only entries already handled.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles.RemoveAt(i); continue; }
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }
}
