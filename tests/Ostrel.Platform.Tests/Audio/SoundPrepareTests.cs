/*
 * Checks how a sound bank prepares many clips in one go. A bank of varied recipes is filled, then
 * prepared with the default generator, with one that doesn't declare itself fit for concurrent
 * calls, and with one that does but throws. Results are compared with sounds made singly, and the
 * watching generator records how it was called.
 */
using Ostrel.Platform.Audio;

namespace Ostrel.Platform.Tests.Audio;

public class SoundPrepareTests
{
    // Sounds of every kind, each with parameters of its own, so that a sample array handed to the wrong name shows.
    private static SoundBank BankOfMany(int count)
    {
        var bank = new SoundBank();
        var kinds = new[] { SoundKind.Tone, SoundKind.Noise, SoundKind.Arpeggio, SoundKind.Music };
        for (int i = 0; i < count; i++)
        {
            // For i = 5 this gives Noise, pitch 365, no end pitch, noise 0.3, notes 0, 5, 4 and
            // seed 1005. Pitch, length and seed differ for every i, so no two recipes are equal.
            bank.Register("S" + i, new SoundRecipe
            {
                Kind = kinds[i % kinds.Length],
                Pitch = 180 + 37 * i,
                EndPitch = i % 3 == 0 ? 90 + 11 * i : 0,
                Noise = i % 5 == 0 ? 0.3f : 0f,
                Notes = [0, i % 7, 4],
                Length = 0.05f + 0.013f * i,
                Seed = 1000 + i,
            });
        }
        return bank;
    }

    [Fact]
    public void SoundsMadeSideBySideAreEachTheirOwnSoundAsIfMadeOneByOne()
    {
        var bank = BankOfMany(40);
        Assert.Equal(40, bank.Prepare(_ => true));
        foreach (string name in bank.Names)
        {
            var recipe = bank.Find(name)!;
            // Make runs here one sound at a time and serves as the reference, so a mixed-up name
            // or a buffer shared between threads would show as different samples.
            Assert.Equal(SynthGenerator.Make(recipe, SoundBank.SampleRate), bank.GetClip(name)!.Samples);
        }
        Assert.Equal(0, bank.Prepare(_ => true));
    }

    [Fact]
    public void AGeneratorThatDoesNotAllowItIsCalledOnTheCallersThreadOneSoundAtATime()
    {
        var generator = new WatchingGenerator();
        var bank = BankOfMany(12);
        bank.Generator = generator;
        // Kinds repeat every four, so of twelve sounds numbers 3, 7 and 11 are music and nine
        // remain.
        Assert.Equal(9, bank.Prepare(recipe => recipe.Kind != SoundKind.Music));
        Assert.Equal(9, generator.Calls);
        Assert.Equal(1, generator.MostAtOnce);
        Assert.Equal([Environment.CurrentManagedThreadId], generator.Threads);
    }

    [Fact]
    public void AGeneratorsFaultComesOutAsItselfWhenSoundsAreMadeSideBySide()
    {
        var bank = BankOfMany(8);
        bank.Generator = new FailingGenerator();
        // Throws accepts only this exact type, so an AggregateException wrapped around the fault
        // by parallel work would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => bank.Prepare(_ => true));
        Assert.Equal("no samples", e.Message);
    }

    private sealed class WatchingGenerator : ISoundGenerator
    {
        /// <summary>
        /// Calls in progress at this moment: raised on entry and lowered on exit.
        /// </summary>
        private int now;
        public int Calls;
        public int MostAtOnce;
        public readonly HashSet<int> Threads = [];

        public short[] Generate(SoundRecipe recipe, int sampleRate)
        {
            // Counted before taking the lock, so a call that is waiting for the lock is still seen
            // as overlapping.
            int at = Interlocked.Increment(ref now);
            lock (Threads)
            {
                Calls++;
                MostAtOnce = Math.Max(MostAtOnce, at);
                Threads.Add(Environment.CurrentManagedThreadId);
            }
            // Long enough for a second call to overlap, were calls made side by side.
            Thread.Sleep(2);
            Interlocked.Decrement(ref now);
            return new short[4];
        }
    }

    private sealed class FailingGenerator : ISoundGenerator
    {
        /// <summary>
        /// Opts in to side-by-side calls. WatchingGenerator doesn't declare this member and so
        /// keeps the interface's default.
        /// </summary>
        public bool GeneratesConcurrently => true;

        public short[] Generate(SoundRecipe recipe, int sampleRate) => throw new InvalidOperationException("no samples");
    }
}
