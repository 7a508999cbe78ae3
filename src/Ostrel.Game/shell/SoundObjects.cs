using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Shell;

/// <summary>
/// Builds the sound objects of a scene from the sound table: the service object "SoundManager" with one
/// pool of copies per one-shot sound and the child "BGM" with one looping player per music track, and the
/// interface sounds found by path ("Managers/UISound/BuyItem") under the scene's "Managers" object.
/// </summary>
public static class SoundObjects
{
    /// <summary>The service object's name: "SoundManager".</summary>
    public const string ServiceName = "SoundManager";

    /// <summary>The music node's name: "BGM".</summary>
    public const string MusicNode = "BGM";

    /// <summary>
    /// Makes the service object at the root of the scene being built, its pools of <paramref name="copies"/>
    /// copies each and its music players (switched off), and registers every generator in the run's sound bank.
    /// A run that already has its service keeps it and builds nothing.
    /// </summary>
    public static SoundManager BuildService(int copies = 4)
    {
        if (SoundManager.Instance is { } existing) return existing;
        var table = SoundTable.Instance;
        table.RegisterIn(AudioSystem.Of(Runtime.Current).Bank);
        var root = new GameObject(ServiceName);
        var service = root.AddComponent<SoundManager>();
        var music = new GameObject(MusicNode, root.Transform);
        foreach (var e in table.Entries)
        {
            if (e.IsObjectSound) continue;
            if (e.IsMusic)
            {
                var track = new GameObject(e.name, music.Transform);
                var source = track.AddComponent<AudioSource>();
                source.Clip = e.name;
                source.Group = AudioGroup.Music;
                source.Loop = true;
                source.PlayOnAwake = true;
                track.SetActive(false);
                continue;
            }
            string name = e.name;
            var pool = new Pool(name, parent => MakeCopy(name, parent), copies, canGrow: false, parent: root.Transform);
            pool.Root.AddComponent<SoundPoolObject>().pool = pool;
        }
        return service;
    }

    /// <summary>
    /// Makes the samples of every sound of the run's bank but the tunes (about four megabytes), while a scene of
    /// play is built: a sound made on its first use would cost its making in the frame of a blow or a death.
    /// Returns how many were made (none once they all are).
    /// </summary>
    public static int PrepareEffects() => AudioSystem.Of(Runtime.Current).Bank.Prepare(static recipe => recipe.Kind != SoundKind.Music);

    /// <summary>Makes the interface sounds whose path starts with the name of <paramref name="managers"/>, each an object with its audio source.</summary>
    public static void BuildObjectSounds(Transform managers)
    {
        var table = SoundTable.Instance;
        table.RegisterIn(AudioSystem.Of(Runtime.Current).Bank);
        string prefix = managers.GameObject.Name + "/";
        foreach (var e in table.Entries)
        {
            if (!e.IsObjectSound || !e.name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var at = managers;
            string[] path = e.name[prefix.Length..].Split('/');
            for (int i = 0; i < path.Length; i++)
                at = at.Find(path[i]) ?? new GameObject(path[i], at).Transform;
            var source = at.GameObject.GetComponent<AudioSource>() ?? at.GameObject.AddComponent<AudioSource>();
            source.Clip = e.name;
            source.Group = AudioGroup.UIEffect;
        }
    }

    private static GameObject MakeCopy(string name, Transform parent)
    {
        // Made switched off, so the copy does not play while its pool is being filled.
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = name;
        source.Group = AudioGroup.Effect;
        source.PlayOnAwake = true;
        go.AddComponent<SoundDisable>();
        return go;
    }
}
