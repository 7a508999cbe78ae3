using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

// The dungeon floor build.
public sealed partial class Gamemanager
{
    /// <summary>Starts the build of the floor given by the character's floor counter.</summary>
    public void Build() => throw new NotImplementedException();

    /// <summary>Writes the floor's ambient colour into the vertex colours of <paramref name="obj"/> and its descendants.</summary>
    public void newColor(GameObject obj) => throw new NotImplementedException();

    /// <summary>Batches the direct children of a node (breakable and hero-only props excepted).</summary>
    public void CombineMesh(string strNodeName, float gridSize, bool bMinimap) => throw new NotImplementedException();
}
