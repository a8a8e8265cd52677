/*
 * Checks how many particles a ParticleSystem holds, and what state they are in, after a known
 * number of fixed steps. Emitter builds a world with one configured system, and each test then
 * steps that world and reads the count or the particles. Rate emission starts at zero, so bursts,
 * a rate set by the test or a call to Emit account for what appears.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The object stays inactive until setup has run, so the system first wakes with its final
    /// settings. The fixed seed makes a run repeatable.
    /// </summary>
    static (World w, ParticleSystem ps) Emitter(Action<ParticleSystem> setup)
    {
        var w = TestWorld.New();
        var go = new GameObject(w, "Sparkle");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.randomSeed = 7;
        ps.rateOverTime = 0;
        setup(ps);
        go.SetActive(true);
        return (w, ps);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle()
    {
        var (w, ps) = Emitter(p =>
        {
            p.duration = 1f;
            p.startLifetime = 10f;
            p.bursts.Add(new ParticleBurst(0f, 30));
            p.bursts.Add(new ParticleBurst(0.5f, 5));
        });
        w.Step(0.05f);
        Assert.Equal(30, ps.particleCount);
        // Time goes from 0.05 to 0.55, past the burst at 0.5, which adds 5 to the first 30. The
        // ten-second lifetime keeps deaths out of the count.
        for (int i = 0; i < 10; i++) w.Step(0.05f);
        Assert.Equal(35, ps.particleCount);
        for (int i = 0; i < 10; i++) w.Step(0.05f); // into the second cycle
        Assert.Equal(65, ps.particleCount);

        // The next 20 steps span a whole cycle, so both bursts would have fired again if emission
        // were on.
        ps.emissionEnabled = false;
        for (int i = 0; i < 20; i++) w.Step(0.05f);
        Assert.Equal(65, ps.particleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life_fading_and_shrinking_on_the_way()
    {
        var (w, ps) = Emitter(p =>
        {
            p.loop = false;
            p.duration = 0.2f;
            p.startLifetime = 0.5f;
            p.startSize = 2f;
            p.gravity = 10f;
            p.startSpeed = 0f;
            p.bursts.Add(new ParticleBurst(0f, 10));
            p.colorOverLifetimeEnabled = true;
            p.sizeOverLifetimeEnabled = true;
        });
        w.Step(0.05f);
        Assert.Equal(10, ps.particleCount);
        // The burst's particles do not age in the step that creates them. After five steps they
        // are 0.2 old, which is 0.4 of their life: alpha is 1 - 0.4 = 0.6 and size 2 * 0.6 = 1.2.
        for (int i = 0; i < 4; i++) w.Step(0.05f);
        var p0 = ps.GetParticles()[0];
        Assert.Equal(0.4f, p0.lifeProgress, 3);
        Assert.Equal(0.6f, p0.color.a, 3);
        Assert.Equal(1.2f, p0.size, 3);
        Assert.True(p0.velocity.Y < 0, "gravity pulls down");
        // The 0.2 duration is over and the system does not loop, so emission has ended, but it
        // counts as playing while particles live.
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);

        for (int i = 0; i < 6; i++) w.Step(0.05f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Max_particles_caps_rate_emission_and_emit()
    {
        var (w, ps) = Emitter(p =>
        {
            p.maxParticles = 50;
            p.rateOverTime = 1000f;
            p.startLifetime = 5f;
        });
        // The rate asks for 100 particles per step, so the cap of 50 is hit in the first one.
        for (int i = 0; i < 5; i++) w.Step(0.1f);
        Assert.Equal(50, ps.particleCount);
        ps.Emit(10);
        Assert.Equal(50, ps.GetParticles().Length);

        ps.Stop();
        ps.Clear();
        ps.rateOverTime = 10f;
        ps.Play();
        // One second at 10 per second gives exactly 10, so nothing held back by the cap earlier
        // may carry over.
        for (int i = 0; i < 10; i++) w.Step(0.1f);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Stop_keeps_live_particles_until_they_expire_and_world_space_leaves_them_behind()
    {
        var (w, ps) = Emitter(p =>
        {
            p.startLifetime = 1f;
            p.startSpeed = 0f;
            p.bursts.Add(new ParticleBurst(0f, 3));
        });
        w.Step(0.05f);
        ps.Stop();
        Assert.False(ps.isPlaying);
        // The particles have no speed, so if they followed the emitter their X would be near 100.
        ps.transform.position = new Vector3(100, 0, 0);
        w.Step(0.05f);
        Assert.Equal(3, ps.particleCount);
        foreach (var p in ps.GetParticles()) Assert.InRange(p.position.X, -1.01f, 1.01f);
        for (int i = 0; i < 20; i++) w.Step(0.05f);
        Assert.Equal(0, ps.particleCount);
    }
}
