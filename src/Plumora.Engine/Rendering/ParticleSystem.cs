using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Rendering;

/// <summary>
/// A small 2D emitter simulated by the engine (sparkles, touch effects). Particles live in one
/// array sized by <see cref="maxParticles"/>, so a running system allocates nothing per frame.
/// It draws its randoms from its own generator and never disturbs the game's shared one.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    Particle[] particles = Array.Empty<Particle>();
    int count;
    int maxParticlesValue = 1000;
    bool playing;
    float cycleTime;
    float rateCarry;
    Random? random;

    // ---- main ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    public Color startColor = Color.white;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity;
    public float simulationSpeed = 1f;
    public bool useUnscaledTime;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.World;
    /// <summary>Seed of the system's own random generator; 0 picks one.</summary>
    public int randomSeed;

    // ---- emission ----

    /// <summary>Switches rate and bursts off and on; live particles carry on.</summary>
    public bool emissionEnabled = true;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    public readonly List<ParticleBurst> bursts = new();

    // ---- shape ----

    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1f;
    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float shapeAngle = 25f;

    // ---- over lifetime ----

    public bool colorOverLifetimeEnabled;
    public Color colorOverLifetimeFrom = Color.white;
    public Color colorOverLifetimeTo = Color.white.WithAlpha(0f);
    public bool sizeOverLifetimeEnabled;
    public float sizeOverLifetimeFrom = 1f;
    public float sizeOverLifetimeTo;

    // ---- rendering ----

    public Sprite? sprite;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Sort key: layer first, then order (same scale as the sprite renderer's).</summary>
    public long SortKey => ((long)SortingLayers.ValueOf(sortingLayerName) << 32) + (sortingOrder + (long)int.MaxValue / 2);

    /// <summary>Most particles alive at once; changing it drops the live particles.</summary>
    public int maxParticles
    {
        get => maxParticlesValue;
        set
        {
            var v = Math.Max(0, value);
            if (v == maxParticlesValue) return;
            maxParticlesValue = v;
            if (particles.Length != 0) { particles = new Particle[v]; count = 0; }
        }
    }

    public int particleCount => count;
    /// <summary>Playing: emitting, or a finished single cycle whose particles still live. False after <see cref="Stop"/>.</summary>
    public bool isPlaying => playing;
    public bool isEmitting => playing && (loop || cycleTime < duration);
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    public bool IsAlive() => playing || count > 0;

    /// <summary>The live particles, read-only, valid until the next step.</summary>
    public ReadOnlySpan<Particle> GetParticles() => new(particles, 0, count);

    // ---- control ----

    /// <summary>Starts a cycle from the beginning (keeps live particles); does nothing while already playing.</summary>
    public void Play()
    {
        if (playing && isEmitting) return;
        playing = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        rateCarry = 0f;
        cycleTime = 0f;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once, whether playing or not (up to the cap).</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        EnsureStorage();
        var emitter = EmitterPose();
        for (int i = 0; i < n && count < particles.Length; i++) Spawn(emitter);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        playing = false;
        count = 0;
    }

    protected internal override void Update()
    {
        if (!playing && count == 0) return;
        Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    /// <summary>Runs the simulation on by <paramref name="deltaSeconds"/> (times the simulation speed).</summary>
    public void Simulate(float deltaSeconds)
    {
        var dt = deltaSeconds * MathF.Max(0f, simulationSpeed);
        if (!(dt > 0)) return;
        AgeParticles(dt);
        if (playing) RunEmission(dt);
        if (playing && !loop && cycleTime >= duration && count == 0) playing = false;
    }

    void AgeParticles(float dt)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0)
            {
                // Order does not matter to the host, so the last particle fills the gap.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
            Dress(ref p);
        }
    }

    void RunEmission(float dt)
    {
        var d = MathF.Max(duration, 0.01f);
        float remaining = dt;
        int guard = 0;
        while (remaining > 0 && guard++ < 1000)
        {
            if (cycleTime >= d)
            {
                if (!loop) { cycleTime = d; return; }
                cycleTime = 0f;
            }
            float span = MathF.Min(remaining, d - cycleTime);
            float from = cycleTime, to = cycleTime + span;
            bool cycleEnds = to >= d;
            if (emissionEnabled)
            {
                rateCarry += MathF.Max(0f, rateOverTime) * span;
                int due = (int)rateCarry;
                rateCarry -= due;
                if (due > 0) Emit(due);
                for (int i = 0; i < bursts.Count; i++)
                {
                    var b = bursts[i];
                    // Each burst once per cycle: [from, to), and the cycle's very end for a single cycle.
                    bool hit = b.time >= from && (b.time < to || (cycleEnds && !loop && b.time <= to));
                    if (hit) Emit(b.count);
                }
            }
            cycleTime = to;
            remaining -= span;
            if (cycleEnds && !loop) { cycleTime = d; return; }
        }
    }

    // ---- particles ----

    void EnsureStorage()
    {
        if (particles.Length != maxParticlesValue) { particles = new Particle[maxParticlesValue]; count = 0; }
        random ??= new Random(randomSeed != 0 ? randomSeed : Random.Shared.Next(1, int.MaxValue));
    }

    readonly record struct Pose(Vector2 origin, float cos, float sin);

    Pose EmitterPose()
    {
        if (simulationSpace == ParticleSimulationSpace.Local) return new Pose(Vector2.Zero, 1f, 0f);
        var rad = transform.rotation * (MathF.PI / 180f);
        var p = transform.position;
        return new Pose(new Vector2(p.X, p.Y), MathF.Cos(rad), MathF.Sin(rad));
    }

    void Spawn(Pose pose)
    {
        var rng = random!;
        Vector2 offset, dir;
        if (shape == ParticleShape.Circle)
        {
            var angle = (float)rng.NextDouble() * MathF.Tau;
            dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            offset = dir * (shapeRadius * MathF.Sqrt((float)rng.NextDouble()));
        }
        else
        {
            var spread = ((float)rng.NextDouble() * 2f - 1f) * shapeAngle * (MathF.PI / 180f);
            dir = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
            offset = new Vector2(((float)rng.NextDouble() * 2f - 1f) * shapeRadius, 0f);
        }
        ref var p = ref particles[count++];
        p.position = pose.origin + Rotate(offset, pose);
        p.velocity = Rotate(dir, pose) * startSpeed;
        p.startLifetime = MathF.Max(startLifetime, 0.0001f);
        p.remainingLifetime = p.startLifetime;
        Dress(ref p);
    }

    static Vector2 Rotate(Vector2 v, Pose pose) => new(v.X * pose.cos - v.Y * pose.sin, v.X * pose.sin + v.Y * pose.cos);

    /// <summary>Size and colour for the particle's age.</summary>
    void Dress(ref Particle p)
    {
        var t = p.lifeProgress;
        p.size = startSize * (sizeOverLifetimeEnabled ? sizeOverLifetimeFrom + (sizeOverLifetimeTo - sizeOverLifetimeFrom) * t : 1f);
        p.color = colorOverLifetimeEnabled ? startColor * Color.Lerp(colorOverLifetimeFrom, colorOverLifetimeTo, t) : startColor;
    }
}
