namespace Ostrel.Platform.Audio;

/// <summary>
/// The game's sounds by name: each name has generator parameters, and its samples are generated on first
/// use and kept. There are no sound files; the table is filled by the game (from its sound data).
/// </summary>
public sealed class SoundBank
{
    /// <summary>The sample rate of every generated sound: 44100.</summary>
    public const int SampleRate = 44100;

    private readonly Dictionary<string, SoundSpec> specs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    /// <summary>The generator that makes the samples.</summary>
    public ISoundGenerator Generator { get; set; } = new SynthGenerator();

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => specs.Keys;

    /// <summary>Registers or replaces the parameters of a name; its samples are made again on next use.</summary>
    public void Register(string name, SoundSpec spec)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The game registers its table again with each scene that carries sounds: the same parameters keep
        // the samples already made.
        if (specs.TryGetValue(name, out var old) && SynthGenerator.Same(old, spec)) return;
        specs[name] = spec;
        clips.Remove(name);
    }

    /// <summary>
    /// Makes now the samples of every registered sound that <paramref name="which"/> picks and that were not made
    /// yet, so that their first use (a blow, a death in the middle of a fight) finds them ready; returns how
    /// many were made. A generator that allows it makes them side by side on the thread pool (the game's effects
    /// take about 100 ms one after another); the bank's own lists are written on the calling thread alone.
    /// </summary>
    public int Prepare(Func<SoundSpec, bool> which)
    {
        ArgumentNullException.ThrowIfNull(which);
        var todo = new List<(string Name, SoundSpec Spec)>();
        foreach (var (name, spec) in specs)
            if (!clips.ContainsKey(name) && which(spec)) todo.Add((name, spec));
        var samples = new short[todo.Count][];
        var generator = Generator;
        if (generator.GeneratesConcurrently && todo.Count > 1)
        {
            try
            {
                Parallel.For(0, todo.Count, i => samples[i] = generator.Generate(todo[i].Spec, SampleRate));
            }
            catch (AggregateException e) when (e.InnerExceptions.Count > 0)
            {
                // The generator's own fault, as a one-by-one making would have thrown it.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
            }
        }
        else
        {
            for (int i = 0; i < todo.Count; i++) samples[i] = generator.Generate(todo[i].Spec, SampleRate);
        }
        for (int i = 0; i < todo.Count; i++) clips[todo[i].Name] = new SoundClip(todo[i].Name, samples[i], SampleRate);
        return todo.Count;
    }

    /// <summary>Whether a sound of that name exists.</summary>
    public bool Contains(string name) => specs.ContainsKey(name);

    /// <summary>The parameters of a name, or null.</summary>
    public SoundSpec? Find(string name) => specs.GetValueOrDefault(name);

    /// <summary>The samples of a name, generated on first use; null for an unknown name.</summary>
    public SoundClip? GetClip(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (!specs.TryGetValue(name, out var spec)) return null;
        clip = new SoundClip(name, Generator.Generate(spec, SampleRate), SampleRate);
        clips[name] = clip;
        return clip;
    }
}
