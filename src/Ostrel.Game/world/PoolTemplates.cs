using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>
/// Makes the named pools from their table rows. Each row's copies come from the template at its path; a
/// row whose template nobody registered gets its real effect when the effect table has one for its name,
/// else its stand-in look (<see cref="PooledEffect"/>), so a later class takes a pool over by registering its
/// own template there before the pools are built.
/// </summary>
public static class PoolTemplates
{
    /// <summary>Registers the stand-in template of <paramref name="row"/> under <paramref name="folder"/> unless one is there.</summary>
    public static string RegisterIfMissing(TemplateRegistry templates, PoolRow row, string folder)
    {
        string path = row.TemplatePath(folder);
        if (!templates.Exists(path) && Effects.EffectTable.Find(row.Name) is { } effect)
            templates.Register(path, parent => Effects.EffectBuilder.Build(effect, parent));
        else if (!templates.Exists(path))
        {
            var kind = row.Kind ?? PooledEffectKinds.Fallback;
            string name = row.Name;
            var equip = row.Equip;
            templates.Register(path, parent =>
            {
                var copy = PooledEffect.Make(name, kind, parent);
                equip?.Invoke(copy);
                return copy;
            });
        }
        return path;
    }

    /// <summary>Makes the pool of <paramref name="row"/> under <paramref name="parent"/>, filled and marked by a <see cref="PoolObject"/>.</summary>
    public static Pool Fill(PoolRow row, string folder, Transform parent)
    {
        var templates = parent.GameObject.Runtime.Templates;
        string path = RegisterIfMissing(templates, row, folder);
        return PoolObject.Mark(new Pool(row.Name, p => templates.Instantiate(path, p), row.Size, row.CanGrow, parent));
    }
}
