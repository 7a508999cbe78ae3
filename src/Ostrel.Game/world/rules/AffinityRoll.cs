using Ostrel.Platform.Random;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// The affinity roll of the facing rules that thin props: a draw from 0 to 1 (both included) on the run's
/// shared source, refused when it is greater than the prop's affinity. Affinity 1 never refuses; affinity 0
/// refuses every draw but an exact 0. The shared source is not the generator's seeded one, so a prop with an
/// affinity below 1 can stand differently when the same seed is built again.
/// </summary>
internal static class AffinityRoll
{
    public static bool Passes(PropTemplateData prop) => !(Rng.Shared.Value > prop.Affinity);
}
