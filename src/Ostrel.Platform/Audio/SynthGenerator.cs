using System.Buffers;
using System.Collections.Concurrent;
using Ostrel.Platform.Random;

namespace Ostrel.Platform.Audio;

/// <summary>The built-in synthesiser: tones with glides, filtered noise, arpeggios and looping tunes.</summary>
public sealed class SynthGenerator : ISoundGenerator
{
    // Ten seconds at the bank's rate: every effect, none of the tunes.
    private const int MaxBorrowedSamples = 441_000;

    // The samples depend on the parameters and the rate alone: each is made once in the process and shared by
    // every bank (every run, every scene that registers the table again). Their users only read them.
    private static readonly ConcurrentDictionary<(SoundRecipe Recipe, int Rate), short[]> made = new(new SameSound());
    private static readonly Func<(SoundRecipe Recipe, int Rate), short[]> make = static key => Make(key.Recipe, key.Rate);

    /// <inheritdoc />
    /// <remarks>Each sound is made from its own parameters alone, into a buffer of its own.</remarks>
    public bool GeneratesConcurrently => true;

    /// <inheritdoc />
    /// <remarks>The array is shared by every caller asking for the same sound: it must not be written to.</remarks>
    public short[] Generate(SoundRecipe recipe, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        return made.GetOrAdd((recipe, sampleRate), make);
    }

    /// <summary>Two sounds are the same when their parameters are, the notes compared one by one.</summary>
    internal static bool Same(SoundRecipe a, SoundRecipe b)
        => ReferenceEquals(a, b) || a.Notes.AsSpan().SequenceEqual(b.Notes) && a with { Notes = b.Notes } == b;

    private sealed class SameSound : IEqualityComparer<(SoundRecipe Recipe, int Rate)>
    {
        public bool Equals((SoundRecipe Recipe, int Rate) x, (SoundRecipe Recipe, int Rate) y) => x.Rate == y.Rate && Same(x.Recipe, y.Recipe);

        public int GetHashCode((SoundRecipe Recipe, int Rate) k)
        {
            var h = new HashCode();
            h.Add(k.Rate);
            h.Add(k.Recipe.Kind);
            h.Add(k.Recipe.Wave);
            h.Add(k.Recipe.Pitch);
            h.Add(k.Recipe.Length);
            h.Add(k.Recipe.Seed);
            foreach (int n in k.Recipe.Notes) h.Add(n);
            return h.ToHashCode();
        }
    }

    internal static short[] Make(SoundRecipe recipe, int sampleRate)
    {
        int n = Math.Max(1, (int)(Math.Clamp(recipe.Length, 0.001f, 120f) * sampleRate));
        // The mix is summed in a borrowed scratch buffer: a sound is made once, often in play (its first use),
        // and only its samples stay. A long tune (made once, at a menu) gets its own, so that the pool does not
        // hold megabytes for it.
        bool borrowed = n <= MaxBorrowedSamples;
        float[] scratch = borrowed ? ArrayPool<float>.Shared.Rent(n) : new float[n];
        try
        {
            var buffer = scratch.AsSpan(0, n);
            buffer.Clear();
            switch (recipe.Kind)
            {
                case SoundKind.Tone: Tone(buffer, 0, n, recipe, recipe.Pitch, recipe.EndPitch > 0 ? recipe.EndPitch : recipe.Pitch, sampleRate, recipe.Volume); break;
                case SoundKind.Noise: NoiseBurst(buffer, recipe, sampleRate); break;
                case SoundKind.Arpeggio: Notes(buffer, recipe, sampleRate, bass: false); break;
                case SoundKind.Music: Notes(buffer, recipe, sampleRate, bass: true); break;
            }
            var pcm = new short[n];
            for (int i = 0; i < n; i++) pcm[i] = (short)(MathF.Tanh(buffer[i]) * 32000f);
            return pcm;
        }
        finally
        {
            if (borrowed) ArrayPool<float>.Shared.Return(scratch);
        }
    }

    private static void Tone(Span<float> buf, int from, int count, SoundRecipe recipe, float f0, float f1, int rate, float volume)
    {
        var rng = new Rng(recipe.Seed);
        double phase = 0;
        float noise = Math.Clamp(recipe.Noise, 0f, 1f);
        for (int i = 0; i < count && from + i < buf.Length; i++)
        {
            float t = count > 1 ? i / (float)(count - 1) : 0f;
            // A glide in equal steps of pitch (exponential), as the ear hears it.
            double f = f0 * Math.Pow(Math.Max(f1, 1f) / Math.Max(f0, 1f), t);
            phase += f / rate;
            phase -= Math.Floor(phase);
            float s = Osc(recipe.Wave, (float)phase);
            if (noise > 0) s = s * (1 - noise) + (rng.Range(0f, 2f) - 1f) * noise;
            buf[from + i] += s * volume * Envelope(i, count, recipe, rate);
        }
    }

    private static void NoiseBurst(Span<float> buf, SoundRecipe recipe, int rate)
    {
        var rng = new Rng(recipe.Seed);
        // One-pole low-pass: the pitch sets how bright the noise is.
        float alpha = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(recipe.Pitch, 20f, rate / 2f) / rate);
        float y = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            y += alpha * ((rng.Range(0f, 2f) - 1f) - y);
            buf[i] += y * 1.5f * recipe.Volume * Envelope(i, buf.Length, recipe, rate);
        }
    }

    private static void Notes(Span<float> buf, SoundRecipe recipe, int rate, bool bass)
    {
        var notes = recipe.Notes.Length > 0 ? recipe.Notes : [0];
        int step = Math.Max(1, buf.Length / notes.Length);
        for (int k = 0; k < notes.Length; k++)
        {
            float f = recipe.Pitch * MathF.Pow(2f, notes[k] / 12f);
            int from = k * step;
            int count = k == notes.Length - 1 ? buf.Length - from : step;
            Tone(buf, from, count, recipe with { Seed = recipe.Seed + k }, f, f, rate, recipe.Volume);
            if (bass && k % 4 == 0)
            {
                // A bass note an octave below the first note of each bar of four.
                int barLen = Math.Min(step * 4, buf.Length - from);
                float fb = recipe.Pitch * MathF.Pow(2f, (notes[k] - 12) / 12f);
                Tone(buf, from, barLen, recipe with { Wave = Waveform.Triangle, Noise = 0 }, fb, fb, rate, recipe.Volume * 0.6f);
            }
        }
    }

    private static float Envelope(int i, int count, SoundRecipe recipe, int rate)
    {
        float t = i / (float)rate, len = count / (float)rate;
        float attack = MathF.Max(recipe.Attack, 1e-4f), release = MathF.Max(recipe.Release, 1e-4f);
        float up = MathF.Min(1f, t / attack);
        float down = MathF.Min(1f, MathF.Max(0f, len - t) / release);
        return MathF.Min(up, down);
    }

    private static float Osc(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
