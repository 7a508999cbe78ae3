/*
 * Runs particle systems on a headless host with frames of 0.05 s and checks when they emit, drain,
 * stop and replay. Make sets up each system, and time then passes only through RunSeconds or
 * RunFrames. A system stops emitting before it stops being alive, because particles already born
 * live out their lifetime.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// The object is inactive while the settings are written, so that switching it on, which starts
    /// play when playOnAwake is set, finds them in place.
    /// </summary>
    private static ParticleSystem Make(bool looping = false, bool playOnAwake = true)
    {
        var go = new GameObject("Sparks");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Duration = 1f;
        ps.EmissionRate = 30f;
        ps.StartLifetime = 0.5f;
        ps.Looping = looping;
        ps.PlayOnAwake = playOnAwake;
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void OneShotSystemIsAliveUntilItsLastParticleDies()
    {
        using var host = new HeadlessHost(0.05f);
        var ps = Make();
        // Emission lasts 1 s and a particle 0.5 s, so the last one is gone by about 1.5 s. The
        // checks fall at 0.5, 1.1 and 1.7 s, clear of both limits.
        host.RunSeconds(0.5f);
        Assert.True(ps.IsAlive());
        Assert.True(ps.ParticleCount > 0);
        host.RunSeconds(0.6f); // emission over at 1 s, particles still living
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive());
        host.RunSeconds(0.6f);
        Assert.False(ps.IsAlive());
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void EmissionFollowsRateAndBurstAndCap()
    {
        using var host = new HeadlessHost(0.05f);
        var ps = Make();
        // Particles outlive the run, so the count equals the number emitted. Make has already
        // started play; the clearing stop and new start apply the burst from zero.
        ps.StartLifetime = 10f;
        ps.BurstCount = 7;
        ps.Stop(clear: true);
        ps.Play();
        host.RunSeconds(1f);
        // The burst of 7 plus 30 per second for 1 s gives 37; one fewer is accepted.
        Assert.InRange(ps.ParticleCount, 7 + 29, 7 + 30);

        ps.Stop(clear: true);
        // The cap lies below the burst of 7, so it has to cut the burst too.
        ps.MaxParticles = 5;
        ps.Play();
        host.RunSeconds(1f);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void LoopingSystemStaysAliveUntilStoppedThenDrains()
    {
        using var host = new HeadlessHost(0.05f);
        var ps = Make(looping: true);
        host.RunSeconds(3f);
        Assert.True(ps.IsEmitting);
        ps.Stop();
        Assert.True(ps.IsAlive());
        host.RunSeconds(0.6f);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void SystemWithoutPlayOnAwakeWaitsForPlayAndTakesANewDuration()
    {
        using var host = new HeadlessHost(0.05f);
        var ps = Make(playOnAwake: false);
        host.RunFrames(5);
        Assert.False(ps.IsAlive());
        ps.Duration = 2f;
        ps.Play();
        // At 1.5 s the default duration of 1 s would be over, so emitting proves that the new 2 s
        // counts; 2.6 s is past it.
        host.RunSeconds(1.5f);
        Assert.True(ps.IsEmitting);
        host.RunSeconds(1.1f);
        Assert.False(ps.IsEmitting);
    }

    [Fact]
    public void ParticlesMoveAlongTheConeAndRunsRepeat()
    {
        // Each call builds its own host and system, so equal positions mean that a run repeats
        // from a fresh start.
        Vector3[] Run()
        {
            using var host = new HeadlessHost(0.05f);
            var ps = Make();
            ps.ConeAngle = 10f;
            ps.StartSpeed = 4f;
            ps.Transform.Forward = Vector3.UnitY;
            ps.Stop(clear: true);
            ps.Play();
            host.RunSeconds(0.3f);
            var list = new List<Vector3>();
            foreach (var p in ps.Particles) list.Add(p.Position);
            return list.ToArray();
        }
        var a = Run();
        Assert.NotEmpty(a);
        // This allows 45 degrees around +Y, far wider than the 10 degree cone, and also rejects
        // particles below the origin.
        foreach (var p in a) Assert.True(MathF.Abs(p.X) <= p.Y && MathF.Abs(p.Z) <= p.Y, $"particle at {p}");
        Assert.Contains(a, p => p.Y > 0.5f);
        Assert.Equal(a, Run());
    }

    [Fact]
    public void SwitchingOffClearsAndSwitchingOnReplays()
    {
        using var host = new HeadlessHost(0.05f);
        var ps = Make();
        // Two seconds outlast emission and lifetime, so being alive afterwards can only come from
        // the replay, without a call to Play.
        host.RunSeconds(2f);
        Assert.False(ps.IsAlive());
        ps.GameObject.SetActive(false);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsAlive());
    }
}
