using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>Turns markers into props: for every marker, every theme in force there offers its props in order.</summary>
public static class ThemeApplier
{
    /// <summary>
    /// Dresses <paramref name="markers"/> with <paramref name="themes"/> (a marker inside a volume takes the
    /// volume's theme instead), asking each prop's rules, and appends the chosen props to <paramref name="placed"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(IReadOnlyList<PropSocket> markers, IReadOnlyList<DungeonTheme> themes, IReadOnlyList<ThemeVolume> volumes,
        DungeonModel model, DungeonRandom random, List<PlacedProp> placed)
    {
        var single = new DungeonTheme[1];
        for (int m = 0; m < markers.Count; m++)
        {
            var socket = markers[m];
            IReadOnlyList<DungeonTheme> inForce = themes;
            var at = socket.Transform.Translation;
            for (int v = volumes.Count - 1; v >= 0; v--)
                if (volumes[v].Contains(at)) { single[0] = volumes[v].Theme; inForce = single; break; }
            for (int t = 0; t < inForce.Count; t++)
            {
                var props = inForce[t].PropsFor(socket.SocketType);
                if (props == null) continue;
                for (int p = 0; p < props.Count; p++)
                {
                    var prop = props[p];
                    var transform = prop.Offset * socket.Transform;
                    bool take = prop.SelectionRule != null
                        ? prop.SelectionRule.CanSelect(socket, prop, transform, model, random)
                        : prop.Affinity >= 1f || random.NextDouble() < prop.Affinity;
                    if (!take) continue;
                    if (prop.TransformRule != null)
                    {
                        prop.TransformRule.GetTransform(socket, model, transform, random, out var pos, out var rot, out var scale);
                        transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos) * transform;
                    }
                    placed.Add(new PlacedProp(prop, transform, socket, inForce[t]));
                    if (prop.ConsumeOnAttach) break;
                }
            }
        }
    }
}
