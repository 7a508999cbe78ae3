namespace Ostrel.Platform.Audio;

/// <summary>
/// The game's sounds by name: each name has generator parameters, and its samples are generated on first
/// use and kept. There are no sound files; the table is filled by the game (from its sound data).
/// </summary>
public sealed class SoundBank
{
    /// <summary>The sample rate of every generated sound: 44100.</summary>
    public const int SampleRate = 44100;

    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    /// <summary>The generator that makes the samples.</summary>
    public ISoundGenerator Generator { get; set; } = new SynthGenerator();

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => recipes.Keys;

    /// <summary>Registers or replaces the parameters of a name; its samples are made again on next use.</summary>
    public void Register(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The game registers its table again with each scene that carries sounds: the same parameters keep
        // the samples already made.
        if (recipes.TryGetValue(name, out var old) && SynthGenerator.Same(old, recipe)) return;
        recipes[name] = recipe;
        clips.Remove(name);
    }

    /// <summary>
    /// Makes now the samples of every registered sound that <paramref name="which"/> picks and that were not made
    /// yet, so that their first use (a blow, a death in the middle of a fight) finds them ready; returns how
    /// many were made. A generator that allows it makes them side by side on threads of its own (the game's effects
    /// take about 100 ms one after another); the bank's own lists are written on the calling thread alone.
    /// </summary>
    public int Prepare(Func<SoundRecipe, bool> which)
    {
        ArgumentNullException.ThrowIfNull(which);
        var todo = new List<(string Name, SoundRecipe Recipe)>();
        foreach (var (name, recipe) in recipes)
            if (!clips.ContainsKey(name) && which(recipe)) todo.Add((name, recipe));
        var samples = new short[todo.Count][];
        var generator = Generator;
        if (generator.GeneratesConcurrently && todo.Count > 1) GenerateSideBySide(generator, todo, samples);
        else
        {
            for (int i = 0; i < todo.Count; i++) samples[i] = generator.Generate(todo[i].Recipe, SampleRate);
        }
        for (int i = 0; i < todo.Count; i++) clips[todo[i].Name] = new SoundClip(todo[i].Name, samples[i], SampleRate);
        return todo.Count;
    }

    // The calling thread and threads of the bank's own take the sounds in turn. Not the thread pool: a test run
    // builds many scenes at once, and their sounds filled the pool's queue for seconds, so that a request's
    // answer waited behind them until its time ran out. The first fault is the generator's own, thrown as itself.
    private void GenerateSideBySide(ISoundGenerator generator, List<(string Name, SoundRecipe Recipe)> todo, short[][] samples)
    {
        int next = -1;
        Exception? fault = null;
        void Work()
        {
            try
            {
                int i;
                while (fault == null && (i = Interlocked.Increment(ref next)) < todo.Count)
                    samples[i] = generator.Generate(todo[i].Recipe, SampleRate);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, e, null);
            }
        }
        var helpers = new Thread[Math.Min(Environment.ProcessorCount, todo.Count) - 1];
        for (int t = 0; t < helpers.Length; t++)
        {
            helpers[t] = new Thread(Work) { IsBackground = true, Name = "sound bank" };
            helpers[t].Start();
        }
        Work();
        foreach (var helper in helpers) helper.Join();
        if (fault != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
    }

    /// <summary>Whether a sound of that name exists.</summary>
    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>The parameters of a name, or null.</summary>
    public SoundRecipe? Find(string name) => recipes.GetValueOrDefault(name);

    /// <summary>The samples of a name, generated on first use; null for an unknown name.</summary>
    public SoundClip? GetClip(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe)) return null;
        clip = new SoundClip(name, Generator.Generate(recipe, SampleRate), SampleRate);
        clips[name] = clip;
        return clip;
    }
}
