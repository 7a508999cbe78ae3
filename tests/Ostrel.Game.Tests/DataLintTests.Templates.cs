/*
 * Checks that the template paths used by code and data have the right form, and that clip events
 * reach a method on their actor. The event check loads each listed scene, then instantiates the
 * registered templates, and hands what is loaded to ClipEventFaults, which asks HasHandler about
 * each event. Faults are gathered into a list and asserted once, so a single run reports them
 * together. A small made-up actor proves that the event check can fail at all.
 */
using System.Reflection;
using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests;

public partial class DataLintTests
{
    private static readonly string[] Scenes =
        [StartUpScene.SceneName, CharacterSelect.SceneName, CharacterSelect.GameSceneName, BackendDemo.SceneName, WorldDemo.SceneName];

    [Fact]
    public void Every_template_the_code_shows_exists_and_every_template_path_of_the_data_has_its_form()
    {
        using var host = PlayerHost.Create();
        // Registration comes before the Exists lookups below, because they ask this host's own
        // template registry.
        GameEntry.Register(host.Runtime);
        StandModels.RegisterIfMissing(host.Runtime.Templates);
        var db = Items.Value.ItemDB!;
        var shown = new List<string> { CharacterSelect.ManModel, CharacterSelect.WomanModel };
        // The private field is found by name, so renaming StartingItems or changing its tuple type
        // compiles but breaks this line at run time.
        var starting = (ValueTuple<int, bool>[])typeof(CharacterSelect).GetField("StartingItems", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        // An id without a row, or with a row that is no weapon, adds nothing here; the item id
        // lint is what reports a starting item without a row.
        foreach (var (id, _) in starting)
            if (db.GetItemByID(id) is { ItemType: eItemType.eItemType_Weapon } row) shown.Add(CharacterSelect.WeaponPrefix + row.prefabPath);
        var faults = shown.Where(p => !host.Runtime.Templates.Exists(p)).Select(p => "no template " + p).ToList();

        // Rows name templates the later builders register: weapons by bare name under the weapon prefix,
        // costumes and wings by full path; kinds by bare template names under "Enemy/".
        foreach (var row in db.database!)
        {
            string? path = row.prefabPath;
            // Null means the row is fine; otherwise the arm gives the expected form, which ends
            // the fault message. The slices 13 and 10 are the lengths of "Hero/Costume/" and
            // "Item/Wing/" and must change with those prefixes. What follows the prefix must
            // itself be bare, so "Item/Wing/A/B" is a fault, and so is a null path.
            string? fault = row.ItemType switch
            {
                eItemType.eItemType_Weapon or eItemType.eItemType_Shield => IsBareName(path) ? null : "a bare weapon model name",
                eItemType.eItemType_Avatar => path?.StartsWith("Hero/Costume/", StringComparison.Ordinal) == true && IsBareName(path[13..]) ? null : "a path under Hero/Costume/",
                eItemType.eItemType_Wing => path?.StartsWith("Item/Wing/", StringComparison.Ordinal) == true && IsBareName(path[10..]) ? null : "a path under Item/Wing/",
                _ => null,
            };
            if (fault != null) faults.Add("ItemDB row " + row.nItemID + ": prefabPath \"" + path + "\" is not " + fault);
        }
        var kinds = KindTables.Load(Data);
        foreach (string id in kinds.Enemies.Select(k => k.Id).Concat(kinds.Bosses.Select(k => k.Id)))
            if (!IsBareName(id)) faults.Add("kind id \"" + id + "\" is not a bare template name");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Null and empty names fail, and so does a slash, dot, space or hyphen; a full path can
    /// therefore never pass as a bare name.
    /// </summary>
    private static bool IsBareName(string? name)
        => !string.IsNullOrEmpty(name) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    [Fact]
    public void Every_clip_event_of_every_scene_and_template_has_a_handler_on_its_actor()
    {
        var faults = new List<string>();
        // Summed over the scenes and templates so that a walk which finds nothing fails instead of
        // passing with an empty fault list.
        int animators = 0;
        foreach (string scene in Scenes)
        {
            // Each scene gets its own host, and the check runs before that host is disposed, so a
            // fault is reported under the scene it belongs to.
            using var host = PlayerHost.Create();
            GameEntry.Register(host.Runtime);
            SceneManager.LoadScene(scene);
            host.RunFrames(2);
            animators += ClipEventFaults(faults, scene);
        }
        using (var host = PlayerHost.Create())
        {
            GameEntry.Register(host.Runtime);
            StandModels.RegisterIfMissing(host.Runtime.Templates);
            // ToList takes a snapshot of the paths, so a template registered during Instantiate
            // cannot break the enumeration.
            foreach (string path in host.Runtime.Templates.Paths.ToList()) host.Runtime.Templates.Instantiate(path);
            host.RunFrames(1);
            animators += ClipEventFaults(faults, "templates");
        }
        // The character screen's stand has an animator: the walk reaches the actors of the scenes.
        Assert.True(animators > 0, "no animator was found");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void The_clip_event_check_finds_an_event_without_a_handler_and_a_missing_clip()
    {
        using var host = PlayerHost.Create();
        var library = host.Runtime.Services.Get<AnimationLibrary>();
        var clip = library.Add(new AnimationClip("Swing", 1f));
        clip.AddEvent(new AnimationEvent { Time = 0.2f, FunctionName = nameof(Swinger.HitOn) });
        clip.AddEvent(new AnimationEvent { Time = 0.5f, FunctionName = "HitOff" });
        var controller = new AnimatorController("Swinger");
        controller.AddState("Attack", "Swing", 20);
        // The second planned fault: the state names a clip that was never added to the library.
        // The first is the "HitOff" event, for which Swinger has no method.
        controller.AddState("Die", "NoSuchClip", 1000);
        var actor = new GameObject("Actor");
        actor.AddComponent<Swinger>();
        actor.AddComponent<Animator>().Controller = controller;
        host.RunFrames(1);

        var faults = new List<string>();
        // One animator is counted, although it has two states and its clip has two events.
        Assert.Equal(1, ClipEventFaults(faults, "fixture"));
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.Contains("'HitOff'") && f.Contains("Swing"));
        Assert.Contains(faults, f => f.Contains("NoSuchClip"));
        Assert.DoesNotContain(faults, f => f.Contains(nameof(Swinger.HitOn)));
    }

    private sealed class Swinger : Component
    {
        /// <summary>
        /// Takes one parameter, the most HasHandler accepts, so the fixture also shows that a
        /// handler with an argument is matched.
        /// </summary>
        public void HitOn(int strength) { }
    }

    // Checks the animators of every loaded object; returns how many it checked.
    private static int ClipEventFaults(List<string> faults, string where)
    {
        var animators = new List<Animator>();
        GameObject.FindObjectsOfType(animators, includeInactive: true);
        foreach (var animator in animators)
        {
            if (animator.Controller == null) continue;
            var components = new List<Component>();
            // Only components on the animator's own object count; a method on a parent or child
            // object does not answer the event.
            animator.GameObject.GetComponents(components);
            foreach (var state in animator.Controller.States)
            {
                var clip = animator.ClipOf(state.Clip);
                // A state without a clip is a fault of its own, and there are no events to walk,
                // so the loop moves on to the next state.
                if (clip == null)
                {
                    faults.Add(where + ": '" + animator.GameObject.Name + "' state " + state.Name + " has no clip " + state.Clip);
                    continue;
                }
                foreach (var e in clip.Events)
                    if (!components.Any(c => HasHandler(c.GetType(), e.FunctionName)))
                        faults.Add(where + ": '" + animator.GameObject.Name + "' clip " + clip.Name + " calls '" + e.FunctionName + "', which no component has");
            }
        }
        // Animators passed over for having no controller are included in this number.
        return animators.Count;
    }

    // As the message dispatch finds handlers: any instance method of that name with at most one parameter.
    private static bool HasHandler(Type type, string name)
    {
        // Walks up the base types one by one, because reflection on a derived type does not return
        // the private methods of its bases. Among overloads, one that fits is enough: Hit(int,
        // int) alone fails, but Hit() beside it passes.
        for (var t = type; t != null; t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return true;
        return false;
    }
}
