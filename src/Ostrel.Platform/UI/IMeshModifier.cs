namespace Ostrel.Platform.UI;

/// <summary>A component on a text's object that is handed the text's vertices each time its mesh is rebuilt.</summary>
public interface IMeshModifier
{
    /// <summary>Reads and rewrites the freshly built vertices.</summary>
    void ModifyMesh(UIVertexBuffer buffer);
}
