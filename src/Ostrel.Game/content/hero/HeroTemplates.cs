using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>Registers the hero's costume, weapon and wing templates at the paths the hero loads them from.</summary>
public static class HeroTemplates
{
    /// <summary>
    /// Registers every hero template with <paramref name="runtime"/> whose path has none yet, so a template
    /// registered before (a test's own model) stands.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        foreach (var look in HeroCostumes.All) Add(t, look.Path, parent => HeroCostumes.Build(look, parent));
        foreach (var (type, name) in HeroWeapons.Families)
            for (int g = 0; g < HeroWeapons.Grades; g++)
            {
                int grade = g;
                Add(t, HeroWeapons.PathOf(name, g), parent => HeroWeapons.Build(type, grade, parent));
            }
        foreach (var wing in HeroWings.All) Add(t, wing.Path, parent => HeroWings.Build(wing, parent));
    }

    private static void Add(TemplateRegistry t, string path, Func<Transform?, GameObject> build)
    {
        if (!t.Exists(path)) t.Register(path, build);
    }

    /// <summary>Registers them unless the run has them already (the hero's body asks before it dresses).</summary>
    public static void EnsureRegistered(Runtime runtime)
    {
        if (!runtime.Templates.Exists(HeroWings.All[^1].Path)) Register(runtime);
    }
}
