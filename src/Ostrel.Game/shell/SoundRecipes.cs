using Ostrel.Platform.Audio;

namespace Ostrel.Game.Shell;

/// <summary>
/// The generator parameters of a sound from its kind and its name: each kind has a shape (a noise burst
/// for hits, a rising arpeggio for coins, a tune for music), and the name shifts its pitch, length and seed
/// so no two names sound alike.
/// </summary>
public static class SoundRecipes
{
    /// <summary>The kinds <see cref="For"/> knows.</summary>
    public static readonly string[] Kinds =
    [
        "hit", "monster_attack", "pickup", "music", "death", "crush", "explosion", "shot", "button", "break",
        "coin", "fire", "gem", "voice", "boss", "chest", "footstep", "ice", "lightning", "rare", "levelup",
        "magic", "arrow", "potion", "count", "purchase", "skill", "charge", "swing",
    ];

    /// <summary>The parameters of <paramref name="name"/> of <paramref name="kind"/>; null for an unknown kind.</summary>
    public static SoundRecipe? For(string name, string kind)
    {
        uint h = Hash(name);
        float p = 0.8f + (h % 1000) / 1000f * 0.45f;   // 0.8 to 1.25 times the kind's pitch
        float l = 0.9f + ((h >> 10) % 100) / 100f * 0.3f; // 0.9 to 1.2 times its length
        int seed = (int)(h & 0x7fffffff);
        int step = (int)((h >> 17) % 5);
        return kind switch
        {
            "hit" => Noise(700 * p, 0.12f * l, seed, 0.55f),
            "monster_attack" => Tone(Waveform.Saw, 240 * p, 110 * p, 0.28f * l, seed, noise: 0.35f),
            "pickup" => Arp(Waveform.Square, 660 * p, 0.18f * l, [0, 5 + step % 3]),
            "music" => Music(110 * p, seed, step),
            "death" => Tone(Waveform.Saw, 420 * p, 70 * p, 0.7f * l, seed, noise: 0.25f),
            "crush" => Noise(240 * p, 0.3f * l, seed, 0.6f),
            "explosion" => Noise(90 * p, 0.85f * l, seed, 0.8f),
            "shot" => Tone(Waveform.Square, 1400 * p, 180 * p, 0.14f * l, seed, noise: 0.6f),
            "button" => Tone(Waveform.Square, 880 * p, 880 * p, 0.06f * l, seed, volume: 0.35f),
            "break" => Noise(520 * p, 0.38f * l, seed, 0.6f),
            "coin" => Arp(Waveform.Square, 988 * p, 0.22f * l, [0, 5, 12]),
            "fire" => Tone(Waveform.Saw, 160 * p, 90 * p, 0.45f * l, seed, noise: 0.7f),
            "gem" => Arp(Waveform.Sine, 1320 * p, 0.3f * l, [0, 4, 7, 12]),
            "voice" => Tone(Waveform.Triangle, 320 * p, 140 * p, 0.55f * l, seed, noise: 0.1f),
            "boss" => Arp(Waveform.Saw, 98 * p, 1.3f * l, [0, 3, 6, 0 + step]),
            "chest" => Arp(Waveform.Triangle, 523 * p, 0.5f * l, [0, 4, 7, 12, 16]),
            "footstep" => Noise(150 * p, 0.1f * l, seed, 0.45f),
            "ice" => Tone(Waveform.Sine, 1900 * p, 1150 * p, 0.3f * l, seed, noise: 0.4f),
            "lightning" => Noise(2200 * p, 0.32f * l, seed, 0.6f),
            "rare" => Arp(Waveform.Sine, 784 * p, 0.5f * l, [0, 7, 12, 19]),
            "levelup" => Arp(Waveform.Square, 523 * p, 1.1f * l, [0, 4, 7, 12, 16, 19, 24]),
            "magic" => Tone(Waveform.Sine, 600 * p, 1250 * p, 0.4f * l, seed, noise: 0.05f),
            "arrow" => Tone(Waveform.Triangle, 950 * p, 300 * p, 0.16f * l, seed, noise: 0.5f),
            "potion" => Tone(Waveform.Sine, 280 * p, 720 * p, 0.36f * l, seed),
            "count" => Tone(Waveform.Square, 1250 * p, 1250 * p, 0.04f * l, seed, volume: 0.3f),
            "purchase" => Arp(Waveform.Triangle, 784 * p, 0.35f * l, [0, 7, 12]),
            "skill" => Arp(Waveform.Triangle, 440 * p, 0.45f * l, [0, 5, 9, 12]),
            "charge" => Tone(Waveform.Saw, 200 * p, 820 * p, 0.85f * l, seed, noise: 0.15f),
            "swing" => Noise(950 * p, 0.16f * l, seed, 0.4f),
            _ => null,
        };
    }

    /// <summary>FNV-1a of the name: the same on every run and machine.</summary>
    public static uint Hash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return h;
    }

    private static SoundRecipe Noise(float pitch, float length, int seed, float volume)
        => new() { Kind = SoundKind.Noise, Pitch = pitch, Length = length, Seed = seed, Volume = volume, Release = length * 0.6f };

    private static SoundRecipe Tone(Waveform wave, float pitch, float endPitch, float length, int seed, float noise = 0f, float volume = 0.5f)
        => new() { Kind = SoundKind.Tone, Wave = wave, Pitch = pitch, EndPitch = endPitch, Length = length, Seed = seed, Noise = noise, Volume = volume, Release = length * 0.5f };

    private static SoundRecipe Arp(Waveform wave, float pitch, float length, int[] notes)
        => new() { Kind = SoundKind.Arpeggio, Wave = wave, Pitch = pitch, Length = length, Notes = notes, Volume = 0.45f, Release = 0.04f };

    private static SoundRecipe Music(float pitch, int seed, int mode)
    {
        // A sixteen-note tune in a minor or a major mode, picked by the track's name.
        int[] scale = mode % 2 == 0 ? [0, 2, 3, 5, 7, 8, 10, 12] : [0, 2, 4, 5, 7, 9, 11, 12];
        var notes = new int[16];
        uint r = (uint)seed;
        for (int i = 0; i < notes.Length; i++)
        {
            r = r * 1664525 + 1013904223;
            notes[i] = scale[(r >> 24) % (uint)scale.Length] + (i % 8 == 7 ? 12 : 0);
        }
        return new SoundRecipe { Kind = SoundKind.Music, Wave = Waveform.Triangle, Pitch = pitch, Length = 8f, Notes = notes, Seed = seed, Volume = 0.3f, Release = 0.08f };
    }
}
