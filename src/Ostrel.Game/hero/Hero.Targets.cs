using Ostrel.Game.World.Breakables;

namespace Ostrel.Game.Heroes;

// A breaking prop takes itself off the hero's list of possible targets through this.
public abstract partial class Hero : IPossibleTargets
{
}
