/*
 * Checks that gameplay and cosmetic random draws stay independent, so that visual effects cannot
 * change a seeded run. Gameplay records a sequence from Rng.Shared while particles, shakes and a
 * caller's own draws run in between; comparing two recordings shows whether anything disturbed it.
 * The other tests compare the runtime's generators with fresh Rng instances of a known seed. A new
 * host is opened with its seed before drawing, because Rng.Shared and Rng.Cosmetic follow that
 * host.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;

namespace Ostrel.Platform.Tests.Random;

/// <summary>Gameplay and cosmetic draws come from two generators of the runtime.</summary>
public class RngStreamTests
{
    /// <summary>
    /// Returns 64 gameplay draws for the seed. The callback gets the index of the draw just made,
    /// so whatever it takes from the gameplay generator at i can show from element i + 1 on.
    /// Effects run at i = 0, 8, up to 56, the same in each recording.
    /// </summary>
    private static int[] Gameplay(int seed, Action<int> between)
    {
        using var host = new HeadlessHost(seed: seed);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        var shake = new GameObject("Camera").AddComponent<CameraShake>();
        var seq = new int[64];
        for (int i = 0; i < seq.Length; i++)
        {
            seq[i] = Rng.Shared.Range(0, 1_000_000);
            between(i);
            if (i % 8 == 0)
            {
                // Particles and shakes in between, as a frame with effects would have.
                sparks.Emit(i + 3);
                shake.ShakeOnce(1f, 4f, 0.1f, 0.5f);
                host.RunFrames(1);
            }
        }
        return seq;
    }

    [Fact]
    public void CosmeticDrawsBetweenGameplayDrawsLeaveTheGameplaySequenceUnchanged()
    {
        var plain = Gameplay(77, _ => { });
        var withVisuals = Gameplay(77, i =>
        {
            // Takes i % 5 + 1 float draws and then one integer draw, so the cosmetic load varies
            // from 2 to 6 draws per step.
            for (int k = 0; k <= i % 5; k++) Rng.Cosmetic.Range(0f, 1f);
            Rng.Cosmetic.Range(0, 10);
        });
        Assert.Equal(plain, withVisuals);
        // The same extra draws taken from the gameplay generator do shift it: the check above can fail.
        var shifted = Gameplay(77, i => { if (i == 10) Rng.Shared.Range(0, 10); });
        // The extra draw happens after element 10 is stored, so elements 0 to 10 still agree and
        // the difference starts at 11.
        Assert.Equal(plain[..11], shifted[..11]);
        Assert.NotEqual(plain[11..], shifted[11..]);
    }

    [Fact]
    public void BothGeneratorsFollowTheHostSeedAndAreDifferentStreams()
    {
        // Opens its own host per call, so the 16 values begin at the start of the stream for that
        // seed.
        float[] Cosmetic(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var v = new float[16];
            for (int i = 0; i < v.Length; i++) v[i] = Rng.Cosmetic.Range(0f, 1f);
            return v;
        }
        Assert.Equal(Cosmetic(5), Cosmetic(5));
        Assert.NotEqual(Cosmetic(5), Cosmetic(6));

        using var h = new HeadlessHost(seed: 9);
        Assert.NotSame(h.Runtime.Random, h.Runtime.CosmeticRandom);
        var gameplay = new Rng(9);
        int same = 0;
        // A fresh Rng(9) stands for the gameplay stream of the same seed; the cosmetic stream must
        // differ from it at all 32 positions.
        for (int i = 0; i < 32; i++) if (h.Runtime.CosmeticRandom.NextUInt() == gameplay.NextUInt()) same++;
        Assert.Equal(0, same);

        // Reseeding restarts both.
        h.Runtime.ReseedRandom(9);
        // Read directly after reseeding, so a and c are the first values of their streams, which
        // the second reseed must bring back.
        uint a = h.Runtime.Random.NextUInt(), c = h.Runtime.CosmeticRandom.NextUInt();
        h.Runtime.ReseedRandom(9);
        Assert.Equal(a, h.Runtime.Random.NextUInt());
        Assert.Equal(c, h.Runtime.CosmeticRandom.NextUInt());
    }

    [Fact]
    public void ParticlesAndShakesDrawOnlyFromTheCosmeticGenerator()
    {
        using var host = new HeadlessHost(seed: 3);
        // Left untouched while the effects run. Its first value equals the host's next one only if
        // nothing has drawn from the gameplay generator.
        var probe = new Rng(3);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Emit(20);
        new GameObject("Camera").AddComponent<CameraShake>().ShakeOnce(2f, 3f, 0f, 1f, Vector3.One, Vector3.One);
        host.RunFrames(3);
        // The gameplay generator is exactly where a fresh one of the same seed is.
        Assert.Equal(probe.NextUInt(), host.Runtime.Random.NextUInt());
        // The opposite check: a fresh generator with the cosmetic seed no longer agrees with the
        // host's, which shows that the effects did draw and the test is not passing on idle
        // effects.
        var cosmetic = new Rng(Rng.CosmeticSeedOf(3));
        Assert.NotEqual(cosmetic.NextUInt(), host.Runtime.CosmeticRandom.NextUInt());
    }
}
