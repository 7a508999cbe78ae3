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
    private static readonly ConcurrentDictionary<(SoundSpec Spec, int Rate), short[]> made = new(new SameSound());
    private static readonly Func<(SoundSpec Spec, int Rate), short[]> make = static key => Make(key.Spec, key.Rate);

    /// <inheritdoc />
    /// <remarks>Each sound is made from its own parameters alone, into a buffer of its own.</remarks>
    public bool GeneratesConcurrently => true;

    /// <inheritdoc />
    /// <remarks>The array is shared by every caller asking for the same sound: it must not be written to.</remarks>
    public short[] Generate(SoundSpec spec, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(spec);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        return made.GetOrAdd((spec, sampleRate), make);
    }

    /// <summary>Two sounds are the same when their parameters are, the notes compared one by one.</summary>
    internal static bool Same(SoundSpec a, SoundSpec b)
        => ReferenceEquals(a, b) || a.Notes.AsSpan().SequenceEqual(b.Notes) && a with { Notes = b.Notes } == b;

    private sealed class SameSound : IEqualityComparer<(SoundSpec Spec, int Rate)>
    {
        public bool Equals((SoundSpec Spec, int Rate) x, (SoundSpec Spec, int Rate) y) => x.Rate == y.Rate && Same(x.Spec, y.Spec);

        public int GetHashCode((SoundSpec Spec, int Rate) k)
        {
            var h = new HashCode();
            h.Add(k.Rate);
            h.Add(k.Spec.Kind);
            h.Add(k.Spec.Wave);
            h.Add(k.Spec.Pitch);
            h.Add(k.Spec.Length);
            h.Add(k.Spec.Seed);
            foreach (int n in k.Spec.Notes) h.Add(n);
            return h.ToHashCode();
        }
    }

    internal static short[] Make(SoundSpec spec, int sampleRate)
    {
        int n = Math.Max(1, (int)(Math.Clamp(spec.Length, 0.001f, 120f) * sampleRate));
        // The mix is summed in a borrowed scratch buffer: a sound is made once, often in play (its first use),
        // and only its samples stay. A long tune (made once, at a menu) gets its own, so that the pool does not
        // hold megabytes for it.
        bool borrowed = n <= MaxBorrowedSamples;
        float[] scratch = borrowed ? ArrayPool<float>.Shared.Rent(n) : new float[n];
        try
        {
            var buffer = scratch.AsSpan(0, n);
            buffer.Clear();
            switch (spec.Kind)
            {
                case SoundKind.Tone: Tone(buffer, 0, n, spec, spec.Pitch, spec.EndPitch > 0 ? spec.EndPitch : spec.Pitch, sampleRate, spec.Volume); break;
                case SoundKind.Noise: NoiseBurst(buffer, spec, sampleRate); break;
                case SoundKind.Arpeggio: Notes(buffer, spec, sampleRate, bass: false); break;
                case SoundKind.Music: Notes(buffer, spec, sampleRate, bass: true); break;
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

    private static void Tone(Span<float> buf, int from, int count, SoundSpec spec, float f0, float f1, int rate, float volume)
    {
        var rng = new Rng(spec.Seed);
        double phase = 0;
        float noise = Math.Clamp(spec.Noise, 0f, 1f);
        for (int i = 0; i < count && from + i < buf.Length; i++)
        {
            float t = count > 1 ? i / (float)(count - 1) : 0f;
            // A glide in equal steps of pitch (exponential), as the ear hears it.
            double f = f0 * Math.Pow(Math.Max(f1, 1f) / Math.Max(f0, 1f), t);
            phase += f / rate;
            phase -= Math.Floor(phase);
            float s = Osc(spec.Wave, (float)phase);
            if (noise > 0) s = s * (1 - noise) + (rng.Range(0f, 2f) - 1f) * noise;
            buf[from + i] += s * volume * Envelope(i, count, spec, rate);
        }
    }

    private static void NoiseBurst(Span<float> buf, SoundSpec spec, int rate)
    {
        var rng = new Rng(spec.Seed);
        // One-pole low-pass: the pitch sets how bright the noise is.
        float alpha = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(spec.Pitch, 20f, rate / 2f) / rate);
        float y = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            y += alpha * ((rng.Range(0f, 2f) - 1f) - y);
            buf[i] += y * 1.5f * spec.Volume * Envelope(i, buf.Length, spec, rate);
        }
    }

    private static void Notes(Span<float> buf, SoundSpec spec, int rate, bool bass)
    {
        var notes = spec.Notes.Length > 0 ? spec.Notes : [0];
        int step = Math.Max(1, buf.Length / notes.Length);
        for (int k = 0; k < notes.Length; k++)
        {
            float f = spec.Pitch * MathF.Pow(2f, notes[k] / 12f);
            int from = k * step;
            int count = k == notes.Length - 1 ? buf.Length - from : step;
            Tone(buf, from, count, spec with { Seed = spec.Seed + k }, f, f, rate, spec.Volume);
            if (bass && k % 4 == 0)
            {
                // A bass note an octave below the first note of each bar of four.
                int barLen = Math.Min(step * 4, buf.Length - from);
                float fb = spec.Pitch * MathF.Pow(2f, (notes[k] - 12) / 12f);
                Tone(buf, from, barLen, spec with { Wave = Waveform.Triangle, Noise = 0 }, fb, fb, rate, spec.Volume * 0.6f);
            }
        }
    }

    private static float Envelope(int i, int count, SoundSpec spec, int rate)
    {
        float t = i / (float)rate, len = count / (float)rate;
        float attack = MathF.Max(spec.Attack, 1e-4f), release = MathF.Max(spec.Release, 1e-4f);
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
